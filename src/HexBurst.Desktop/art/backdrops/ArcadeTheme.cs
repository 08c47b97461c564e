using System.Numerics;

namespace HexBurst.Desktop.Art.Backdrops;

/// <summary>The arcade: a purple night over a neon grid running to the horizon, with a striped sun setting behind it.</summary>
public static class ArcadeTheme
{
    private static readonly Vector4 Night = Look.Hex("#0a0720"), Dusk = Look.Hex("#2b1060"), Horizon = Look.Hex("#7a1f7a");
    private static readonly Vector4 Neon = Look.Hex("#ff4fd8"), Glow = Look.Hex("#44e8ff"), Sun = Look.Hex("#ffcf4a"), SunFoot = Look.Hex("#ff4f8a");

    private const float HorizonY = -170f;

    public static Vector4 At(Vector2 p)
    {
        var c = Look.Vertical(p, Night, Horizon, Dusk, Night);
        var sunAt = new Vector2(0, HorizonY + 10f);
        float sun = Look.Inside(Vector2.Distance(p, sunAt) - 130f, 1.5f) * (p.Y > HorizonY ? 1 : 0);
        // The sun's bands, thicker towards its foot.
        float stripe = (p.Y - HorizonY) / 130f;
        sun *= Tone.SmoothStep(0.05f, 0.12f, ((stripe * 6f) % 1f + 1f) % 1f + stripe * 0.9f - 0.25f);
        c = Look.Over(c, Tone.Mix(SunFoot, Sun, Math.Clamp(stripe, 0f, 1f)), 0.5f * sun);
        c = Look.Over(c, Neon, 0.3f * Look.Glow(p, sunAt, 320f));

        if (p.Y < HorizonY)
        {
            // The floor in perspective: rows close up towards the horizon, columns fan out from its centre.
            float depth = (HorizonY - p.Y) / 270f;
            float row = 3f / (depth + 0.05f);
            float column = p.X / (depth + 0.05f) / 90f;
            // Distance to the nearest line of each set, in cells.
            float toRow = 0.5f - MathF.Abs((row % 1f + 1f) % 1f - 0.5f), toCol = 0.5f - MathF.Abs((column % 1f + 1f) % 1f - 0.5f);
            float width = 0.03f + 0.05f * depth;
            float grid = MathF.Max(1f - Tone.SmoothStep(0f, width, toRow), 1f - Tone.SmoothStep(0f, width, toCol));
            c = Look.Over(c, Neon, 0.7f * grid * Tone.SmoothStep(0f, 0.25f, depth));
        }
        return Look.Over(c, Glow, 0.35f * (1f - Tone.SmoothStep(0f, 6f, MathF.Abs(p.Y - HorizonY))));
    }
}
