namespace HexBurst.Play;

/// <summary>The result of one flight step: where the bubble is, which way it goes, and whether it has stopped.</summary>
public readonly record struct ParkingStateInfo(bool final, float x, float y, float dx, float dy);
