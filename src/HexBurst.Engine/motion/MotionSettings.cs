namespace HexBurst.Engine;

/// <summary>
/// The player's choice of motion, read from this one place by everything that only moves for the eye: with
/// <see cref="Reduced"/> set, shakes hold still, no sparks are thrown and nothing flashes. The game's rules
/// never read it.
/// </summary>
public sealed class MotionSettings
{
    public bool Reduced { get; set; }
}
