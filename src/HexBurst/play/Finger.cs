namespace HexBurst.Play;

/// <summary>A touch point in screen pixels.</summary>
public readonly record struct Finger(float x, float y);
