using System.Numerics;

namespace HexBurst.Desktop.Art;

/// <summary>The play field's ground: a soft vertical gradient, a faint honeycomb and a gentle vignette.</summary>
public static class BackgroundPainter
{
    private const float Sqrt3 = 1.7320508f;

    public static void Paint(Pixmap canvas)
    {
        Vector4 top = Tone.Of(Palette.SkyTop), bottom = Tone.Of(Palette.SkyBottom);
        Vector4 pattern = Tone.Of(Palette.HexPattern);
        float w = canvas.Width, h = canvas.Height;
        float cell = w / 9f;
        float line = MathF.Max(1f, w / 480f);

        canvas.Shade(p =>
        {
            float t = p.Y / h;
            Vector4 c = Tone.Mix(top, bottom, Tone.SmoothStep(0f, 1f, t));

            // A soft glow high in the field, where the bubbles hang.
            float glow = 1f - Tone.SmoothStep(0f, 0.75f * w, Vector2.Distance(p, new Vector2(w / 2f, 0.22f * h)));
            c = Tone.Mix(c, Tone.Scale(top, 1.35f), 0.35f * glow);

            // The honeycomb, fading out towards the bottom.
            float edge = HexEdgeDistance(p / cell) * cell;
            float lineCover = 1f - Tone.SmoothStep(line * 0.5f, line * 1.5f, edge);
            c = Tone.Mix(c, pattern, 0.055f * lineCover * (1f - 0.6f * t));

            // Vignette at the sides and corners.
            Vector2 q = (p - new Vector2(w, h) / 2f) / new Vector2(w, h) * 2f;
            float vignette = Tone.SmoothStep(0.55f, 1.45f, q.Length());
            c = Tone.Scale(c, 1f - 0.35f * vignette);
            return c with { W = 1f };
        });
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
