using HexBurst.Engine;
using HexBurst.Levels;

namespace HexBurst.Editor;

/// <summary>
/// A player's own levels in play: the editor's test play of the level on its board, or the levels of the
/// player's file one after another from the menu. While it is on, the play scene lays out <see cref="Current"/>
/// instead of a campaign level, and a win stores neither stage progress nor a best result: no campaign level
/// was played. It is the state of the run current on the calling thread.
/// </summary>
public static class OwnPlay
{
    /// <summary>Which of the levels is in play, from 0.</summary>
    public static int Index { get => State.Index; private set => State.Index = value; }

    /// <summary>The editor started the play and the way out of it leads back there.</summary>
    public static bool FromEditor { get => State.FromEditor; private set => State.FromEditor = value; }

    private static RunState State => Runtime.Current.StateOf<RunState>();

    public static bool Active => State.Levels is not null;

    public static int Count => State.Levels?.Count ?? 0;

    public static LevelData? Current => State.Levels is { } levels && Index < levels.Count ? levels[Index] : null;

    public static bool HasNext => State.Levels is { } levels && Index + 1 < levels.Count;

    public static void Start(IReadOnlyList<LevelData> levels, int index, bool fromEditor)
    {
        if (index < 0 || index >= levels.Count) throw new ArgumentOutOfRangeException(nameof(index), index, $"there are {levels.Count} levels");
        State.Levels = levels;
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
        State.Levels = null;
        Index = 0;
        FromEditor = false;
    }

    private sealed class RunState
    {
        public IReadOnlyList<LevelData>? Levels;
        public int Index;
        public bool FromEditor;
    }
}
