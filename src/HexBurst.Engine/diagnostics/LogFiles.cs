namespace HexBurst.Engine;

/// <summary>
/// The last few runs' logs: a run that starts a log anew moves the one before it to the name ending in ".1", that
/// one to ".2", and so on; the oldest of <see cref="Kept"/> is replaced. Each file is capped by
/// <see cref="DebugLog.MaxFileBytes"/>, so the logs never hold more than <see cref="Kept"/> times that.
/// </summary>
public static class LogFiles
{
    public const int Kept = 4;

    /// <summary>hexburst.log, then hexburst.1.log, hexburst.2.log, ...: <paramref name="age"/> runs back.</summary>
    public static string Older(string path, int age)
    {
        if (age == 0) return path;
        string folder = Path.GetDirectoryName(path) ?? "";
        return Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(path)}.{age}{Path.GetExtension(path)}");
    }

    /// <summary>
    /// Moves the older logs one step back, so <paramref name="path"/> is free for a new run. Only regular files
    /// are moved, and only onto a regular file or a free name: a link, a folder or a device in the way stops the
    /// moves there, and the new run then appends to what is left (capped all the same).
    /// </summary>
    /// <returns>why the logs could not all be moved; none when they were</returns>
    public static string? StartRun(string path, int kept = Kept)
    {
        // A start that wrote no log (one with no display) leaves the older ones where they are.
        if (!UnixFiles.IsPlainFile(path)) return null;
        for (int age = kept - 1; age >= 1; age--)
        {
            string from = Older(path, age - 1), to = Older(path, age);
            if (!UnixFiles.IsPlainFile(from)) continue;
            if (UnixFiles.Named(to) && !UnixFiles.IsPlainFile(to)) return $"the old log {to} is not a regular file; the logs are not moved past it";
            try { File.Move(from, to, overwrite: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return $"the log {from} could not be moved to {to}: {e.Message}"; }
        }
        return null;
    }
}
