using System.Numerics;

namespace HexBurst.Desktop.Art.Backdrops;

/// <summary>Stage 4, the volcano: a smoky red night, a dark cone glowing at its crater with lava down its flanks, and rising embers.</summary>
public static class VolcanoTheme
{
    private static readonly Vector4 Ash = Look.Hex("#160a0e"), Smoke = Look.Hex("#3a1414"), Ember = Look.Hex("#7a2410");
    private static readonly Vector4 Glow = Look.Hex("#ff6a1f"), Lava = Look.Hex("#ffb23a"), Rock = Look.Hex("#1c0d0d"), RockLit = Look.Hex("#4a1a12");

    private static readonly Vector2 Crater = new(40f, -150f);

    public static Vector4 At(Vector2 p)
    {
        var c = Look.Vertical(p, Ember, Smoke, Ash);
        c = Look.Over(c, Glow, 0.55f * Look.Glow(p, Crater, 380f));
        // Smoke rolling up out of the crater.
        float smoke = Look.Clouds(new Vector2(p.X * 0.008f, p.Y * 0.006f - 0.4f), 41);
        c = Look.Over(c, Ash, 0.55f * Tone.SmoothStep(0.45f, 0.8f, smoke) * Tone.SmoothStep(-100f, 300f, p.Y));

        // The cone, with a notch for the crater.
        float dx = p.X - Crater.X;
        float flank = Crater.Y - MathF.Pow(MathF.Abs(dx) / 60f, 1.35f) * 38f;
        float notch = 16f * MathF.Max(0f, 1f - MathF.Abs(dx) / 44f);
        float top = MathF.Min(flank, Crater.Y + 6f) - notch;
        float rock = Look.Inside(p.Y - top, 2f);
        var face = Tone.Mix(Rock, RockLit, 0.6f * Look.Glow(p, Crater, 200f));
        c = Look.Over(c, face, rock);

        // Lava rivers running down the flanks, wavering as they go.
        for (int i = 0; i < 3; i++)
        {
            float side = i - 1f;
            float x = Crater.X + side * (Crater.Y - p.Y) * 0.55f + 10f * MathF.Sin(p.Y * 0.03f + i * 2f);
            float width = 3f + (Crater.Y - p.Y) * 0.02f;
            float river = Look.Inside(MathF.Abs(p.X - x) - width, 1.5f) * (p.Y < Crater.Y ? 1 : 0);
            c = Look.Over(c, Lava, 0.85f * river * rock * (1f - Tone.SmoothStep(-440f, -250f, Crater.Y - p.Y - 440f)));
            c = Look.Over(c, Glow, 0.25f * (1f - Tone.SmoothStep(0f, 26f, MathF.Abs(p.X - x))) * rock);
        }
        c = Look.Over(c, Lava, 0.9f * Look.Inside(Vector2.Distance(p, Crater + new Vector2(0, -6f)) - 22f, 4f) * rock);

        var (spark, pick) = Look.Specks(p, 46f, 3.5f, 0.25f, 42);
        return Look.Over(c, pick < 0.5f ? Lava : Glow, 0.75f * spark * (1f - Look.Up(p) * 0.6f));
    }
}
