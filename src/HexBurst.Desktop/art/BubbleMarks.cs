using System.Numerics;

namespace HexBurst.Desktop.Art;

/// <summary>
/// The small emblem on each bubble colour, so that players who cannot tell two colours apart can still tell
/// the bubbles apart: a dot, a ring, a triangle, a square, a cross, a diamond, a star and two bars.
/// </summary>
public static class BubbleMarks
{
    /// <summary>The mark of <paramref name="colour"/> (1 to 8) on a bubble of radius <paramref name="r"/> pixels.</summary>
    public static Shape For(int colour, Vector2 c, float r) => colour switch
    {
        1 => Sdf.Circle(c, 0.21f * r),
        2 => Sdf.Ring(c, 0.25f * r, 0.12f * r),
        3 => Sdf.Star(c + new Vector2(0, 0.06f * r), 3, 0.40f * r, 0.20f * r),
        4 => Sdf.Box(c, new Vector2(0.25f * r), 0.05f * r),
        5 => Sdf.Union(
            Sdf.Box(c, new Vector2(0.34f * r, 0.095f * r), 0.03f * r),
            Sdf.Box(c, new Vector2(0.095f * r, 0.34f * r), 0.03f * r)),
        6 => Sdf.Polygon(c + new Vector2(0, -0.40f * r), c + new Vector2(0.28f * r, 0), c + new Vector2(0, 0.40f * r), c + new Vector2(-0.28f * r, 0)),
        7 => Sdf.Star(c + new Vector2(0, 0.03f * r), 5, 0.40f * r, 0.17f * r),
        8 => Sdf.Union(
            Sdf.Box(c + new Vector2(-0.13f * r, 0), new Vector2(0.065f * r, 0.29f * r), 0.04f * r),
            Sdf.Box(c + new Vector2(0.13f * r, 0), new Vector2(0.065f * r, 0.29f * r), 0.04f * r)),
        _ => throw new ArgumentOutOfRangeException(nameof(colour), colour, "bubble colours are 1 to 8"),
    };
}
