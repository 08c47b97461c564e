namespace HexBurst.Engine;

/// <summary>
/// Whether the window has the keyboard focus, as the host last said. A loss is queued like a key press, so a
/// focus that goes and comes back between two frames is still seen once, in the next frame.
/// </summary>
public sealed class WindowFocus
{
    private bool _lossQueued;

    /// <summary>A window starts focused: a host that never reports focus never pauses the game.</summary>
    public bool Focused { get; private set; } = true;

    /// <summary>The focus went away since the last frame.</summary>
    public bool LostThisFrame { get; private set; }

    /// <summary>What the host reads off its window once per drawn frame.</summary>
    public void Report(bool focused)
    {
        if (Focused && !focused) _lossQueued = true;
        Focused = focused;
    }

    /// <param name="heeded">False drops a loss queued since the last frame: the run's input is not the window's now.</param>
    internal void BeginFrame(bool heeded)
    {
        LostThisFrame = _lossQueued && heeded;
        _lossQueued = false;
    }
}
