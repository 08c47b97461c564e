using System.Numerics;

namespace HexBurst.Engine;

/// <summary>A touch point in screen pixels (y down) and its phase in this frame.</summary>
public readonly record struct Touch(Vector2 Position, TouchPhase Phase);
