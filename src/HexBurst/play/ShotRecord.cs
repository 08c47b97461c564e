using Index = HexBurst.Board.Index;

namespace HexBurst.Play;

/// <summary>What the last parked bubble did: its cell, the group it burst, the bubbles it cut off, and the aim it was fired at.</summary>
public sealed record ShotRecord(Index Parked, IReadOnlyList<Index> Group, IReadOnlyList<Index> Unlinked, float Angle = float.NaN);
