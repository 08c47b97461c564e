using HexBurst.Levels;

namespace HexBurst.Editor;

/// <summary>
/// A player's own levels in play: the editor's test play of the level on its board, or the levels of the
/// player's file one after another from the menu. While it is on, the play scene lays out <see cref="Current"/>
/// instead of a campaign level, and a win stores neither stage progress nor a best result: no campaign level
/// was played.
/// </summary>
public static class OwnPlay
{
    private static IReadOnlyList<LevelData>? _levels;

    /// <summary>Which of the levels is in play, from 0.</summary>
    public static int Index { get; private set; }

    /// <summary>The editor started the play and the way out of it leads back there.</summary>
    public static bool FromEditor { get; private set; }

    public static bool Active => _levels is not null;

    public static int Count => _levels?.Count ?? 0;

    public static LevelData? Current => _levels is { } levels && Index < levels.Count ? levels[Index] : null;

    public static bool HasNext => _levels is { } levels && Index + 1 < levels.Count;

    public static void Start(IReadOnlyList<LevelData> levels, int index, bool fromEditor)
    {
        if (index < 0 || index >= levels.Count) throw new ArgumentOutOfRangeException(nameof(index), index, $"there are {levels.Count} levels");
        _levels = levels;
        Index = index;
        FromEditor = fromEditor;
    }

    /// <summary>On to the next level of the file; false after the last.</summary>
    public static bool MoveNext()
    {
        if (!HasNext) return false;
        Index++;
        return true;
    }

    public static void Stop()
    {
        _levels = null;
        Index = 0;
        FromEditor = false;
    }

    internal static void ResetStatics() => Stop();
}
