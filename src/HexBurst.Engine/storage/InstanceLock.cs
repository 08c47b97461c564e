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
    /// Takes the lock of <paramref name="folder"/>. False when another process holds it. True otherwise, with
    /// <paramref name="taken"/> unset when no lock file can be made there (a read-only folder): that copy cannot
    /// save anyway, and it says so itself, so it is let run.
    /// </summary>
    public static bool TryTake(string folder, out InstanceLock? taken, out string? problem)
    {
        taken = null;
        problem = null;
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            // FileShare.None is an exclusive lock of the whole file (flock on Unix, a share mode on Windows).
            taken = new InstanceLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            return true;
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"cannot make the lock file {path}: {e.Message}";
            return true;
        }
    }

    public void Dispose() => _file.Dispose();

    // EWOULDBLOCK on Unix, ERROR_SHARING_VIOLATION on Windows.
    private static bool IsHeldElsewhere(IOException e) => e.HResult is 11 or 35 or unchecked((int)0x80070020);
}
