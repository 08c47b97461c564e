namespace HexBurst.Play;

/// <summary>
/// One flight step worked out without its effects: where the bubble goes, how many walls it struck (each one
/// a rebound sound) and whether it stopped in the losing row (a loss to report).
/// </summary>
public readonly record struct FlightStep(ParkingStateInfo Info, int Rebounds, bool Losing);
