namespace HexBurst.Desktop.Window;

/// <summary>
/// Whether a pass of the frame loop draws. In play every pass does. While the screen is still (a level paused in a
/// window that lost the focus) or the window is minimised, nothing moves but what input or a change of state moves,
/// so a pass draws only for a short while after such a change (a panel's fade, a button's press, to play out), and
/// otherwise at a low rate; the passes between still read input, tick and feed the music,
/// so play resumes at the first input. On the software renderer the drawing is nearly all of a frame's cost.
/// A minimised window draws nothing at all: nothing of it is seen.
/// </summary>
public sealed class FrameRest
{
    /// <summary>Seconds after a change that every pass draws: longer than the panels' fades and the buttons' presses.</summary>
    public const double SettleSeconds = 0.75;

    /// <summary>Frames a second while resting in view with nothing changing: a change the loop cannot see still shows soon.</summary>
    public const double RestingRate = 5;

    private double _changedAt = double.NegativeInfinity;
    private double _drawnAt = double.NegativeInfinity;
    private bool _wasResting;

    /// <summary>Whether the last pass asked about was a resting one.</summary>
    public bool Resting => _wasResting;

    /// <param name="now">Seconds of real time.</param>
    /// <param name="still">Nothing on screen moves by itself.</param>
    /// <param name="changed">Something in the pass may change what is seen: input, a scene loaded, the focus, the window's size.</param>
    public bool ShouldDraw(double now, bool still, bool minimised, bool changed)
    {
        bool resting = still || minimised;
        // Coming to rest is a change too: the panel that paused the game is still fading in.
        if (changed || resting != _wasResting) _changedAt = now;
        _wasResting = resting;
        bool draw = !minimised && (!resting || now - _changedAt < SettleSeconds || now - _drawnAt >= 1 / RestingRate);
        if (draw) _drawnAt = now;
        return draw;
    }
}
