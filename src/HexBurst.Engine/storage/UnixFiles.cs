using Microsoft.Win32.SafeHandles;
using Mono.Unix.Native;

namespace HexBurst.Engine;

/// <summary>
/// What the standard library cannot ask of a Unix file system: a path's file type, an open that cannot wait on a
/// FIFO, and a folder's fsync.
/// </summary>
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
    /// The file opened for reading if it is a regular file: the open does not wait (a FIFO with no writer would
    /// block it for ever, and a device could), and the file's type is asked of what was opened, so nothing that
    /// took the path's place since an earlier look is read. Off Unix none, and nothing is opened.
    /// </summary>
    /// <param name="kind">what the path turned out to be when it was not a regular file</param>
    /// <exception cref="IOException">the file cannot be opened</exception>
    /// <exception cref="UnauthorizedAccessException">the file may not be read</exception>
    public static SafeFileHandle? OpenRegularForReading(string path, out string? kind)
    {
        kind = null;
        if (!IsUnix) return null;
        int fd = Syscall.open(path, OpenFlags.O_RDONLY | OpenFlags.O_NONBLOCK | OpenFlags.O_NOCTTY | OpenFlags.O_CLOEXEC);
        if (fd < 0)
        {
            var errno = Stdlib.GetLastError();
            string why = $"cannot open {path}: {Stdlib.strerror(errno)}";
            throw errno switch
            {
                Errno.ENOENT => new FileNotFoundException(why, path),
                Errno.EACCES or Errno.EPERM => new UnauthorizedAccessException(why),
                _ => new IOException(why, (int)NativeConvert.FromErrno(errno)),
            };
        }
        kind = Syscall.fstat(fd, out Stat status) == 0 ? Kind(status) : "a file whose type cannot be told";
        if (kind is null) return new SafeFileHandle(fd, ownsHandle: true);
        _ = Syscall.close(fd);
        return null;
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
