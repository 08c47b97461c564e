using HexBurst.LevelStore;

namespace HexBurst.Replays;

/// <summary>Whether a replay can be played over a level text: the level it was recorded on must be the same there.</summary>
public static class ReplayCheck
{
    /// <exception cref="ReplayFileException">the text lacks the replay's level, or holds another one under its number</exception>
    public static void Against(Replay replay, string levelText, string textName)
    {
        var levels = Levels.Parse(levelText);
        if (!replay.Arcade && replay.Level >= levels.Count)
            throw new ReplayFileException($"the replay is of level {replay.Level}, which {textName} does not hold (levels 0 to {levels.Count - 1}).");
        if (LevelHash.Of(levels, replay.Arcade, replay.Level) != replay.LevelHash)
            throw new ReplayFileException(replay.Arcade
                ? $"the replay was recorded over another level text than {textName}: give the --levels file it was recorded with."
                : $"the replay was recorded over another level {replay.Level} than the one in {textName}: give the --levels file it was recorded with.");
    }
}
