
namespace HexBurst.Play;

/// <summary>
/// What a shot that stopped did: the cell it parked in (none when the stop is a loss), the group it burst (the
/// parked bubble first, in the order the fill reached them; empty when it made none) and the bubbles left
/// hanging from nothing, row by row. The lists are those of the <see cref="ShotBuffers"/> it was worked out in.
/// </summary>
public readonly record struct ShotResolution(Index? Parked, List<Index> Burst, List<Index> Dropped)
{
    public bool Loses => Parked is null;
}
