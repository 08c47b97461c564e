namespace HexBurst.Engine;

/// <summary>
/// Turns real elapsed time between drawn frames into a whole number of 60 Hz game ticks.
/// A slow display gets the missed ticks, up to <see cref="MaxTicksPerFrame"/>; anything beyond that
/// (a dragged window, a breakpoint) is dropped, so a stall never fast-forwards the game.
/// </summary>
public sealed class FixedStepper(int maxTicksPerFrame = 5)
{
    private double _carry;

    public int MaxTicksPerFrame { get; } = maxTicksPerFrame;

    public int TicksFor(double elapsedSeconds)
    {
        if (elapsedSeconds < 0 || double.IsNaN(elapsedSeconds)) elapsedSeconds = 0;
        _carry += elapsedSeconds;
        int ticks = (int)Math.Floor(_carry / Clock.TickSeconds + 1e-6);
        if (ticks > MaxTicksPerFrame)
        {
            _carry = 0;
            return MaxTicksPerFrame;
        }
        _carry = Math.Max(0, _carry - ticks * (double)Clock.TickSeconds);
        return ticks;
    }
}
