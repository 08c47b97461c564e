using Mono.Unix.Native;

namespace HexBurst.Engine;

/// <summary>The two things the standard library cannot ask of a Unix file system: a path's file type, and a folder's fsync.</summary>
internal static class UnixFiles
{
    private static bool IsUnix => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD();

    /// <summary>
    /// Why the path, after links, is not a regular file ("a FIFO", "a device", ...); none when it is one or when the
    /// system cannot tell (Windows, where neither FIFOs nor devices sit among a player's files).
    /// </summary>
    public static string? NotRegular(string path)
    {
        if (!IsUnix || Syscall.stat(path, out Stat status) != 0) return null;
        return Kind(status);
    }

    /// <summary>
    /// True when the path itself, not following a link, is a regular file: the only kind the game removes as its
    /// own. Off Unix, any file that is no link.
    /// </summary>
    public static bool IsPlainFile(string path)
    {
        if (!IsUnix)
        {
            var info = new FileInfo(path);
            return info.Exists && info.LinkTarget is null;
        }
        return Syscall.lstat(path, out Stat status) == 0 && Kind(status) is null;
    }

    /// <summary>True when anything has the name, a dangling link included.</summary>
    public static bool Named(string path) =>
        IsUnix ? Syscall.lstat(path, out _) == 0 : Path.Exists(path) || new FileInfo(path).LinkTarget is not null;

    private static string? Kind(Stat status) =>
        (status.st_mode & FilePermissions.S_IFMT) switch
        {
            FilePermissions.S_IFREG => null,
            FilePermissions.S_IFDIR => "a folder",
            FilePermissions.S_IFIFO => "a named pipe (FIFO)",
            FilePermissions.S_IFCHR or FilePermissions.S_IFBLK => "a device",
            FilePermissions.S_IFSOCK => "a socket",
            FilePermissions.S_IFLNK => "a symbolic link",
            _ => "not a regular file",
        };

    /// <summary>
    /// Makes a rename in <paramref name="folder"/> durable: until the folder itself is flushed, a power cut can bring the
    /// old entry back. A no-op off Unix, where the file system keeps the rename in its journal.
    /// </summary>
    /// <exception cref="IOException">the folder cannot be opened or flushed</exception>
    public static void FlushFolder(string folder)
    {
        if (!IsUnix) return;
        int fd = Syscall.open(folder, OpenFlags.O_RDONLY);
        if (fd < 0) throw Failure("open", folder);
        try
        {
            if (Syscall.fsync(fd) != 0) throw Failure("flush", folder);
        }
        finally
        {
            // The flush above has answered; a failed close of a folder opened only to flush it loses nothing.
            _ = Syscall.close(fd);
        }
    }

    private static IOException Failure(string what, string folder)
    {
        var errno = Stdlib.GetLastError();
        return new IOException($"cannot {what} the folder {folder}: {Stdlib.strerror(errno)}", (int)NativeConvert.FromErrno(errno));
    }
}
