using System.Numerics;

namespace HexBurst.Desktop.Input;

/// <summary>A press or release of the main button at a point in window pixels.</summary>
public readonly record struct PointerEdge(bool Down, Vector2 Position);
