using HexBurst.Engine;

namespace HexBurst;

/// <summary>
/// What the desktop host drives: the run in progress. A game has one run for its whole life; the gallery
/// (<c>--show</c>) starts a fresh run for every state it shows, between two frames.
/// </summary>
public interface IGameSession : IDisposable
{
    /// <summary>The run the host feeds, ticks and draws; it may be another one after <see cref="NextFrame"/>.</summary>
    Runtime Run { get; }

    /// <summary>Once per drawn frame, after the window's input was handed to the run and before its ticks.</summary>
    void NextFrame();

    /// <summary>The player asked for the next (+1) or the previous (−1) of several screens; a game has only one.</summary>
    void Browse(int step);
}
