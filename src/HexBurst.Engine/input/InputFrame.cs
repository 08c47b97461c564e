using System.Numerics;

namespace HexBurst.Engine;

/// <summary>
/// Everything the frame loop reads from the player in one tick, in world units so it means the same in a window
/// of any size: the first touch (if any) with its phase, the pointer, and the keys held and pressed as bit masks
/// (bit n is the <see cref="Key"/> of value n).
/// </summary>
public readonly record struct InputFrame(bool Touching, TouchPhase Phase, Vector2 Touch, Vector2 Pointer, ulong Held, ulong Pressed)
{
    /// <summary>A frame without a touch, the pointer at the world's centre, no key.</summary>
    public static readonly InputFrame Idle = default;
}
