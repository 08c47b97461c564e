/*
 * Converts byte colours to float vectors, blends them there and converts back. Painters typically
 * feed a SmoothStep result to Mix as the weight of a gradient.
 */
using System.Numerics;
using HexBurst.Engine;

namespace HexBurst.Desktop.Art;

/// <summary>Colour arithmetic for the painters, on straight-alpha colours with channels 0 to 1.</summary>
public static class Tone
{
    public static Vector4 Of(Rgba c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    public static Vector4 Of(Rgba c, float alpha) => Of(c) with { W = alpha };

    public static Vector4 Mix(Vector4 a, Vector4 b, float t) => Vector4.Lerp(a, b, Math.Clamp(t, 0f, 1f));

    /// <summary>Lighter (factor above 1) or darker, keeping alpha.</summary>
    public static Vector4 Scale(Vector4 c, float factor) =>
        new(Math.Clamp(c.X * factor, 0, 1), Math.Clamp(c.Y * factor, 0, 1), Math.Clamp(c.Z * factor, 0, 1), c.W);

    public static Rgba ToRgba(Vector4 c) => new(Byte(c.X), Byte(c.Y), Byte(c.Z), Byte(c.W));

    /// <summary>
    /// The edges must differ, as their difference is the divisor. For edges 0.35 and 0.45, x =
    /// 0.375 gives t = 0.25 and a result of about 0.156.
    /// </summary>
    public static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>
    /// Clamping comes before the cast, so an overshoot such as 1.2 becomes 255 instead of an
    /// unrelated byte.
    /// </summary>
    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
