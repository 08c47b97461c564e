using System.Numerics;
using HexBurst.Engine;

namespace HexBurst.Desktop.Art.Backdrops;

/// <summary>
/// A backdrop theme: the colour of its scene at every point of the world plane (world units, origin at the view's
/// centre, y up). Defined beyond the view too, so the bars beside a letterboxed view continue the same scene.
/// </summary>
public delegate Vector4 Scenery(Vector2 world);

/// <summary>The small tools the themes are painted with: gradients, soft edges, glows and a seeded hash.</summary>
public static class Look
{
    /// <summary>Half the view's height: the top edge is at +Top, the bottom at -Top.</summary>
    public const float Top = 440f;

    public static Vector4 Hex(string hex) => Tone.Of(Rgba.Hex(hex));

    /// <summary>How high a point is in the view, 0 at the bottom edge and 1 at the top (beyond them, clamped).</summary>
    public static float Up(Vector2 p) => Math.Clamp((p.Y + Top) / (2 * Top), 0f, 1f);

    /// <summary>A gradient through evenly spaced stops from the bottom of the view to its top.</summary>
    public static Vector4 Vertical(Vector2 p, params Vector4[] bottomToTop)
    {
        float t = Up(p) * (bottomToTop.Length - 1);
        int i = Math.Min((int)t, bottomToTop.Length - 2);
        return Tone.Mix(bottomToTop[i], bottomToTop[i + 1], Tone.SmoothStep(0f, 1f, t - i));
    }

    /// <summary>1 inside a shape whose signed distance is <paramref name="d"/>, 0 outside, over a soft world-unit edge.</summary>
    public static float Inside(float d, float soft = 1.2f) => 1f - Tone.SmoothStep(-soft, soft, d);

    /// <summary>A round glow: 1 at the centre, fading to 0 at <paramref name="radius"/>.</summary>
    public static float Glow(Vector2 p, Vector2 centre, float radius)
    {
        float t = 1f - Math.Clamp(Vector2.Distance(p, centre) / radius, 0f, 1f);
        return t * t;
    }

    /// <summary><paramref name="c"/> laid over <paramref name="under"/> by <paramref name="amount"/>.</summary>
    public static Vector4 Over(Vector4 under, Vector4 c, float amount) => Tone.Mix(under, c with { W = under.W }, amount);

    /// <summary>A repeatable number in [0, 1) for an integer cell and a salt, so the same scene paints the same way every time.</summary>
    public static float Hash(int x, int y, int salt = 0)
    {
        uint h = (uint)x * 0x8da6b343u ^ (uint)y * 0xd8163841u ^ (uint)salt * 0xcb1ab31fu;
        h ^= h >> 13;
        h *= 0x5bd1e995u;
        h ^= h >> 15;
        return (h & 0xffffff) / 16777216f;
    }

    /// <summary>Smooth value noise, about 1 cell per unit of <paramref name="p"/>, in [0, 1].</summary>
    public static float Noise(Vector2 p, int salt = 0)
    {
        int x = (int)MathF.Floor(p.X), y = (int)MathF.Floor(p.Y);
        float fx = p.X - x, fy = p.Y - y;
        float u = fx * fx * (3 - 2 * fx), v = fy * fy * (3 - 2 * fy);
        float a = Hash(x, y, salt), b = Hash(x + 1, y, salt), c = Hash(x, y + 1, salt), d = Hash(x + 1, y + 1, salt);
        return a + (b - a) * u + (c - a) * v + (a - b - c + d) * u * v;
    }

    /// <summary>Three octaves of noise: soft clouds and mist.</summary>
    public static float Clouds(Vector2 p, int salt = 0) =>
        (Noise(p, salt) * 0.57f + Noise(p * 2.03f, salt + 1) * 0.29f + Noise(p * 4.1f, salt + 2) * 0.14f);

    /// <summary>
    /// Scattered round specks (stars, sprinkles, embers): on a grid of <paramref name="cell"/> world units, each cell
    /// holds one speck with chance <paramref name="density"/>. Returns its brightness here (0 to 1) and its cell's hash.
    /// </summary>
    public static (float Light, float Pick) Specks(Vector2 p, float cell, float radius, float density, int salt)
    {
        int cx = (int)MathF.Floor(p.X / cell), cy = (int)MathF.Floor(p.Y / cell);
        float pick = Hash(cx, cy, salt);
        if (pick > density) return (0f, pick);
        var centre = new Vector2((cx + 0.2f + 0.6f * Hash(cx, cy, salt + 1)) * cell, (cy + 0.2f + 0.6f * Hash(cx, cy, salt + 2)) * cell);
        float r = radius * (0.5f + Hash(cx, cy, salt + 3));
        return (Glow(p, centre, r), pick / density);
    }
}
