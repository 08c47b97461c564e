using System.Numerics;

namespace HexBurst.Desktop.Art.Backdrops;

/// <summary>The menu's own ground: a night-blue gradient with a soft glow high up and a faint honeycomb fading downwards.</summary>
public static class HoneycombTheme
{
    private const float Sqrt3 = 1.7320508f;
    private const float Cell = 480f / 9f;

    public static Vector4 At(Vector2 p)
    {
        Vector4 top = Tone.Of(Palette.SkyTop), bottom = Tone.Of(Palette.SkyBottom);
        var c = Tone.Mix(bottom, top, Tone.SmoothStep(0f, 1f, Look.Up(p)));
        c = Look.Over(c, Tone.Scale(top, 1.35f), 0.35f * (1f - Tone.SmoothStep(0f, 360f, Vector2.Distance(p, new Vector2(0, 246f)))));
        float edge = HexEdgeDistance(p / Cell) * Cell;
        float line = 1f - Tone.SmoothStep(0.5f, 1.5f, edge);
        return Look.Over(c, Tone.Of(Palette.HexPattern), 0.055f * line * (0.4f + 0.6f * Look.Up(p)));
    }

    /// <summary>Distance from a point (in cell units) to the nearest edge of a hexagonal tiling.</summary>
    private static float HexEdgeDistance(Vector2 p)
    {
        var r = new Vector2(1f, Sqrt3);
        Vector2 a = Mod(p, r) - r / 2f;
        Vector2 b = Mod(p - r / 2f, r) - r / 2f;
        Vector2 g = a.LengthSquared() < b.LengthSquared() ? a : b;
        Vector2 ag = Vector2.Abs(g);
        float hex = MathF.Max(Vector2.Dot(ag, Vector2.Normalize(new Vector2(1f, Sqrt3))), ag.X);
        return 0.5f - hex;
    }

    private static Vector2 Mod(Vector2 v, Vector2 m) =>
        new(v.X - m.X * MathF.Floor(v.X / m.X), v.Y - m.Y * MathF.Floor(v.Y / m.Y));
}
