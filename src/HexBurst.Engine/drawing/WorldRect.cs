using System.Numerics;

namespace HexBurst.Engine;

/// <summary>A rectangle in world units, y up.</summary>
public readonly record struct WorldRect(float Left, float Bottom, float Right, float Top)
{
    public bool Contains(Vector2 p) => p.X >= Left && p.X <= Right && p.Y >= Bottom && p.Y <= Top;
}
