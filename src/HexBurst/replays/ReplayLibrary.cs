using System.Globalization;
using HexBurst.Engine;

namespace HexBurst.Replays;

/// <summary>
/// Where a run's recordings go: the replays folder in the player's data folder, keeping the newest
/// <see cref="Kept"/>, or the one file <c>--record</c> names, which each level played replaces.
/// </summary>
public sealed class ReplayLibrary
{
    public const int Kept = 50;

    private readonly string? _folder;
    private readonly string? _file;

    private ReplayLibrary(string? folder, string? file)
    {
        _folder = folder;
        _file = file;
    }

    /// <summary>The replays folder under the player's data folder ($XDG_DATA_HOME/hexburst/replays).</summary>
    public static string DefaultFolder() => Path.Combine(AppFolders.Data(), "replays");

    public static ReplayLibrary InFolder(string folder) => new(folder, null);

    public static ReplayLibrary ToFile(string file) => new(null, file);

    /// <summary>Saves a recording; a failure is logged and play goes on. Returns where it went, or none.</summary>
    public string? Save(Replay replay, DebugLog log)
    {
        string path = _file ?? Path.Combine(_folder!, FileName(replay));
        // A level left paused for hours: the file could not be played, so there is none; Watch replay still has it.
        if (replay.Tape.Ticks > ReplayFile.MaxTicks)
        {
            log.Info($"the replay of {replay.Title} lasts longer than a replay file plays ({ReplayFile.MaxTicks} ticks); it is not saved");
            return null;
        }
        try
        {
            if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } parent) Directory.CreateDirectory(parent);
            ReplayFile.Save(replay, path);
            if (_folder is not null) Prune(_folder, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Warning($"could not save the replay of {replay.Title} to {path}: {e.Message}");
            return null;
        }
        log.Info($"replay of {replay.Title} saved to {path}");
        return path;
    }

    /// <summary>A name that sorts by time: 20261223-211500-123-level37-lost.replay.</summary>
    public static string FileName(Replay replay) =>
        replay.Recorded.UtcDateTime.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)
        + (replay.Arcade ? "-arcade" : $"-level{replay.Level}") + $"-{replay.Outcome}{ReplayFile.Extension}";

    /// <summary>
    /// Keeps the newest recordings, and removes the temporary files of saves a killed run never finished (one
    /// copy of the game runs at a time, and its own save has finished by now, so any such file is stale).
    /// </summary>
    private static void Prune(string folder, DebugLog log)
    {
        foreach (string problem in AtomicFile.RemoveStale(folder, ReplayFile.Extension)) log.Warning($"could not remove a stale temporary replay {problem}");
        var old = Directory.GetFiles(folder, "*" + ReplayFile.Extension).Order(StringComparer.Ordinal).SkipLast(Kept);
        foreach (string file in old)
        {
            try { File.Delete(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { log.Warning($"could not remove the old replay {file}: {e.Message}"); }
        }
    }
}
