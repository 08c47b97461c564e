using Mono.Unix.Native;

namespace HexBurst.Tests.Engine;

/// <summary>Named pipes for the tests that a file read must not hang on.</summary>
internal static class Fifo
{
    public static void Make(string path)
    {
        if (Syscall.mkfifo(path, FilePermissions.S_IRUSR | FilePermissions.S_IWUSR) != 0)
            throw new IOException($"mkfifo {path}: {Stdlib.GetLastError()}");
    }

    /// <summary>Lets a reader stuck on the pipe go: a writer opens it and closes it at once.</summary>
    public static void Release(string path)
    {
        int fd = Syscall.open(path, OpenFlags.O_WRONLY | OpenFlags.O_NONBLOCK);
        if (fd >= 0) Syscall.close(fd);
    }
}
