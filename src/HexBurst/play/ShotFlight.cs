
namespace HexBurst.Play;

/// <summary>A shot's flight alone: the aim as fired, the cell it parks in (none when it is a loss) and the steps it takes.</summary>
public readonly record struct ShotFlight(float Angle, Index? Cell, int Steps);
