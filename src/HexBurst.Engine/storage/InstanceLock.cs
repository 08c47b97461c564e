namespace HexBurst.Engine;

/// <summary>
/// One copy of the game at a time on one store: a lock file in the store's folder, locked by the system for as long
/// as the handle is open. The system lets go of it when the process ends in any way, a crash or a kill included, so
/// a stale lock can never keep the game from starting. The file itself stays; only the lock on it matters.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "running.lock";

    private readonly FileStream _file;

    private InstanceLock(FileStream file) => _file = file;

    /// <summary>
    /// Takes the lock of <paramref name="folder"/>: true with <paramref name="taken"/> set when this process now
    /// holds it. False with no <paramref name="problem"/> when another process holds it; false with a
    /// <paramref name="problem"/> (one sentence, naming the file) when the lock cannot be taken at all, so
    /// whether another copy runs cannot be told.
    /// </summary>
    public static bool TryTake(string folder, out InstanceLock? taken, out string? problem)
    {
        taken = null;
        problem = null;
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (UnixFiles.NotRegular(path) is { } kind)
            {
                problem = $"its lock file {path} is {kind}, not a regular file";
                return false;
            }
            taken = new InstanceLock(Open(path));
            return true;
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            problem = $"its lock file {path} may not be opened by this user (a run with sudo may have left it)";
            return false;
        }
        catch (IOException e)
        {
            problem = $"its lock file {path} cannot be opened ({e.Message.TrimEnd('.')})";
            return false;
        }
    }

    // FileShare.None is an exclusive lock of the whole file (flock on Unix, a share mode on Windows). A lock file
    // left by a run under another user (sudo) may be read but not written: the system locks it all the same.
    private static FileStream Open(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
    }

    public void Dispose() => _file.Dispose();

    // EWOULDBLOCK on Unix, ERROR_SHARING_VIOLATION on Windows.
    private static bool IsHeldElsewhere(IOException e) => e.HResult is 11 or 35 or unchecked((int)0x80070020);
}
