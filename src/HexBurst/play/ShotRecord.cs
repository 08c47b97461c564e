
namespace HexBurst.Play;

/// <summary>What the last parked bubble did: its cell, the group it burst and the bubbles it cut off.</summary>
public sealed record ShotRecord(Index Parked, IReadOnlyList<Index> Group, IReadOnlyList<Index> Unlinked);
