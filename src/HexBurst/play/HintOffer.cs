namespace HexBurst.Play;

/// <summary>
/// When the failed panel offers a hint: after the third loss of the same level in a row. A win, or a loss of
/// another level, starts the count again. The offer taken, the level starts over and the hint is asked for as
/// soon as the first shot could be fired.
/// </summary>
public static class HintOffer
{
    public const int LossesBeforeOffer = 3;

    private static State _state = new();

    /// <summary>Counts a loss of <paramref name="level"/>; true when the failed panel should offer the hint.</summary>
    public static bool Lost(int level)
    {
        if (_state.Level != level) (_state.Level, _state.Losses) = (level, 0);
        _state.Losses++;
        return _state.Losses >= LossesBeforeOffer;
    }

    public static void Won() => (_state.Level, _state.Losses) = (null, 0);

    /// <summary>The next start of the play scene asks for the hint at once.</summary>
    public static bool AtStart { get => _state.AtStart; set => _state.AtStart = value; }

    internal static void ResetStatics() => _state = new State();

    private sealed class State
    {
        public int? Level;
        public int Losses;
        public bool AtStart;
    }
}
