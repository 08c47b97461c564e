using System.Numerics;

namespace HexBurst.Desktop.Art.Backdrops;

/// <summary>The arcade: a purple night over a neon grid running to the horizon, with a striped sun setting behind it.</summary>
public static class ArcadeTheme
{
    private static readonly Vector4 _night = Look.Hex("#0a0720"), _dusk = Look.Hex("#2b1060"), _horizon = Look.Hex("#7a1f7a");
    private static readonly Vector4 _neon = Look.Hex("#ff4fd8"), _glow = Look.Hex("#44e8ff"), _sun = Look.Hex("#ffcf4a"), _sunFoot = Look.Hex("#ff4f8a");

    private const float HorizonY = -170f;

    public static Vector4 At(Vector2 p)
    {
        var c = Look.Vertical(p, _night, _horizon, _dusk, _night);
        var sunAt = new Vector2(0, HorizonY + 10f);
        float sun = Look.Inside(Vector2.Distance(p, sunAt) - 130f, 1.5f) * (p.Y > HorizonY ? 1 : 0);
        // The sun's bands, thicker towards its foot.
        float stripe = (p.Y - HorizonY) / 130f;
        sun *= Tone.SmoothStep(0.05f, 0.12f, ((stripe * 6f) % 1f + 1f) % 1f + stripe * 0.9f - 0.25f);
        c = Look.Over(c, Tone.Mix(_sunFoot, _sun, Math.Clamp(stripe, 0f, 1f)), 0.5f * sun);
        c = Look.Over(c, _neon, 0.3f * Look.Glow(p, sunAt, 320f));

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
            c = Look.Over(c, _neon, 0.7f * grid * Tone.SmoothStep(0f, 0.25f, depth));
        }
        return Look.Over(c, _glow, 0.35f * (1f - Tone.SmoothStep(0f, 6f, MathF.Abs(p.Y - HorizonY))));
    }
}
