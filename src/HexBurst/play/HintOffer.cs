namespace HexBurst.Play;

/// <summary>
/// When the failed panel offers a hint: after the third loss of the same level in a row. A win, or a loss of
/// another level, starts the count again. The offer taken, the level starts over and the hint is asked for as
/// soon as the first shot could be fired.
/// </summary>
public static class HintOffer
{
    public const int LossesBeforeOffer = 3;

    // The state of the run current on the calling thread.
    private static State RunState => Engine.Runtime.Current.StateOf<State>();

    /// <summary>Counts a loss of <paramref name="level"/>; true when the failed panel should offer the hint.</summary>
    public static bool Lost(int level)
    {
        if (RunState.Level != level) (RunState.Level, RunState.Losses) = (level, 0);
        RunState.Losses++;
        return RunState.Losses >= LossesBeforeOffer;
    }

    public static void Won() => (RunState.Level, RunState.Losses) = (null, 0);

    /// <summary>The next start of the play scene asks for the hint at once.</summary>
    public static bool AtStart { get => RunState.AtStart; set => RunState.AtStart = value; }

    private sealed class State
    {
        public int? Level;
        public int Losses;
        public bool AtStart;
    }
}
