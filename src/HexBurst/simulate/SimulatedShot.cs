using Index = HexBurst.Board.Index;

namespace HexBurst.Simulate;

/// <summary>What one shot did, as the simulator prints it: where it parked (none if it was not fired or did not park) and after it.</summary>
public sealed record SimulatedShot(float Angle, bool Fired, Index? Parked, IReadOnlyList<Index> Group, IReadOnlyList<Index> Unlinked,
    int CompressorLevel, int ShotsLeft, double Timer, string Outcome);
