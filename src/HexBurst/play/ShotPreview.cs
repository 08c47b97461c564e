
namespace HexBurst.Play;

/// <summary>
/// What a shot at an aim would do: the cell it parks in (none when it is a loss), the size of the group it
/// bursts (0 when none), how many bubbles it cuts off, how many flight steps it takes, and the board after it.
/// </summary>
public sealed record ShotPreview(float Angle, Index? Parked, int Group, int Unlinked, int Steps, BoardSnapshot After)
{
    public bool Loses => Parked is null;

    public int Removed => Group + Unlinked;
}

/// <summary>A <see cref="ShotPreview"/> without its board, which the caller keeps (a preview into a reused board).</summary>
public readonly record struct ShotOutcome(float Angle, Index? Parked, int Group, int Unlinked, int Steps)
{
    public bool Loses => Parked is null;
}
