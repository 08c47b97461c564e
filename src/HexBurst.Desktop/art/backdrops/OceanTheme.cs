using System.Numerics;

namespace HexBurst.Desktop.Art.Backdrops;

/// <summary>Stage 1, the ocean: deep blue water lit by slanting rays from the surface, a sandy floor with swaying weed, and a few rising bubbles.</summary>
public static class OceanTheme
{
    private static readonly Vector4 Deep = Look.Hex("#051a36"), Mid = Look.Hex("#0a3a66"), Shallow = Look.Hex("#17628e");
    private static readonly Vector4 Ray = Look.Hex("#9fe3ff"), Sand = Look.Hex("#2b5f7d"), Weed = Look.Hex("#0b4a5a");

    public static Vector4 At(Vector2 p)
    {
        var c = Look.Vertical(p, Deep, Mid, Shallow);

        // Light shafts from the surface, fading with depth.
        float shaft = MathF.Pow(0.5f + 0.5f * MathF.Sin((p.X + 0.42f * p.Y) * 0.021f + 3f * Look.Noise(new Vector2(p.X * 0.006f, 0.5f), 11)), 5f);
        c = Look.Over(c, Ray, 0.16f * shaft * Tone.SmoothStep(-300f, 440f, p.Y));

        // Ripples of caustic light near the surface.
        float ripple = MathF.Abs(Look.Noise(p * 0.02f, 12) - 0.5f);
        c = Look.Over(c, Ray, 0.10f * (1f - Tone.SmoothStep(0f, 0.08f, ripple)) * Tone.SmoothStep(200f, 440f, p.Y));

        // Swaying weed and the sandy floor.
        for (int i = 0; i < 7; i++)
        {
            float root = -330f + 120f * i - 60f * (i % 2);
            float height = 120f + 70f * Look.Hash(i, 0, 13);
            float rise = (p.Y + 440f) / height;
            if (rise is < 0f or > 1f) continue;
            float sway = 14f * MathF.Sin(p.Y * 0.035f + i * 1.7f) * rise;
            float width = 9f * (1f - rise) + 1.5f;
            c = Look.Over(c, Weed, 0.8f * Look.Inside(MathF.Abs(p.X - root - sway) - width));
        }
        float floor = -392f + 18f * MathF.Sin(p.X * 0.011f + 1f) + 10f * Look.Noise(new Vector2(p.X * 0.02f, 0), 14);
        c = Look.Over(c, Sand, 0.9f * Look.Inside(p.Y - floor, 2f));

        // Bubbles on their way up: faint rings, never as bold as the board's.
        var (ring, _) = Look.Specks(p, 70f, 7f, 0.35f, 15);
        float edge = 1f - Tone.SmoothStep(0.05f, 0.35f, MathF.Abs(ring - 0.45f));
        return Look.Over(c, Ray, 0.22f * edge * (ring > 0 ? 1 : 0));
    }
}
