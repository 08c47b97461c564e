using System.Numerics;

namespace HexBurst.Desktop.Art;

/// <summary>
/// The arcade mode's house ad (280 by 200 world units), unlike the stages' on purpose: a night sky over a
/// glowing neon floor, a ceiling of bubbles of every colour, two bubbles shooting up on light trails and a gold
/// lightning bolt in the middle.
/// </summary>
public static class ArcadePosterPainter
{
    public const float Width = 280f;

    public static void Paint(Pixmap canvas)
    {
        float s = canvas.Width / Width;
        Vector2 P(float x, float y) => new(x * s, y * s);

        Shape card = PosterLook.Card(canvas, 14 * s);
        PosterLook.Ground(canvas, card, Tone.Of(ArtPalette.ArcadeSkyTop), Tone.Of(ArtPalette.ArcadeSkyBottom), P(140, 130), 18);
        Floor(canvas, card, 132 * s, 9 * s);

        Shot(canvas, P(76, 184), P(58, 118), 13 * s, 5);
        Shot(canvas, P(206, 180), P(224, 112), 13 * s, 8);

        // The ceiling: two packed rows, every colour in turn, clear of the card's rounded corners.
        const float d = 31f;
        for (int i = 0; i < 8; i++) PosterLook.Bubble(canvas, P(140 + (i - 3.5f) * d, 21), 14.6f * s, i % 8 + 1);
        for (int i = 0; i < 9; i++) PosterLook.Bubble(canvas, P(140 + (i - 4f) * d, 21 + d * 0.866f), 14.6f * s, (i + 4) % 8 + 1);

        Bolt(canvas, P(140, 124), 1f * s);
        PosterLook.Sparkle(canvas, P(40, 84), 6 * s);
        PosterLook.Sparkle(canvas, P(246, 78), 5 * s, 0.8f);
        PosterLook.Sparkle(canvas, P(98, 100), 4 * s, 0.7f);
        PosterLook.Frame(canvas, card, 2.5f * s);
    }

    /// <summary>The gold bolt, about 120 units tall at a <paramref name="scale"/> of one pixel a unit, centred on <paramref name="centre"/>.</summary>
    public static void Bolt(Pixmap canvas, Vector2 centre, float scale)
    {
        Vector2 P(float x, float y) => centre + new Vector2(x, y) * scale;
        Shape bolt = Sdf.Polygon(P(10, -66), P(-32, 4), P(-4, 4), P(-22, 64), P(34, -20), P(6, -20), P(26, -66));
        Vector4 gold = Tone.Of(ArtPalette.ArcadeBolt);
        canvas.Fill(Sdf.Grow(bolt, 22 * scale), p => gold with { W = 0.30f * (1f - Tone.SmoothStep(-4 * scale, 22 * scale, bolt(p))) });
        canvas.Fill(Sdf.Grow(bolt, 4.5f * scale), Tone.Of(ArtPalette.ArcadeBoltEdge));
        canvas.Fill(bolt, p => Tone.Mix(Tone.Scale(gold, 1.15f), Tone.Scale(gold, 0.85f), (p.Y - centre.Y) / (130 * scale) + 0.5f) with { W = 1f });
        canvas.Fill(Sdf.Intersect(Sdf.Grow(bolt, -3 * scale), Sdf.Capsule(P(22, -64), P(-24, 2), 7 * scale)), new Vector4(1, 1, 1, 0.45f));
    }

    /// <summary>A neon grid floor from the horizon at <paramref name="horizon"/> pixels down to the card's foot.</summary>
    public static void Floor(Pixmap canvas, Shape card, float horizon, float spacing)
    {
        float cx = canvas.Width / 2f, h = canvas.Height;
        float lineWidth = MathF.Max(1f, spacing * 0.12f);
        Vector4 neon = Tone.Of(ArtPalette.ArcadeNeon), glow = Tone.Of(ArtPalette.ArcadeGlow);
        canvas.Fill(Sdf.Intersect(card, p => horizon - 0.5f - p.Y), p =>
        {
            float below = p.Y - horizon;
            // Lines across: evenly spaced in depth, so they crowd towards the horizon.
            float depth = h / below;
            float across = MathF.Abs(depth - MathF.Round(depth * 1.2f) / 1.2f) * below * below / h;
            // Lines running away: evenly spaced on the ground, meeting at the middle of the horizon.
            float ground = (p.X - cx) / below * spacing * 0.9f;
            float along = MathF.Abs(ground - MathF.Round(ground / spacing) * spacing) * below / (spacing * 0.9f);
            // The lines stop short of the card's edge, so its anti-aliased rim is one colour.
            float line = MathF.Exp(-MathF.Pow(MathF.Min(across, along) / lineWidth, 2)) * Tone.SmoothStep(1f, 4f * lineWidth, -card(p));
            // Far off the lines crowd closer than a pixel: they fade into the horizon's glow instead.
            float fade = Tone.SmoothStep(0.04f * (h - horizon), 0.6f * (h - horizon), below);
            Vector4 c = Tone.Mix(Tone.Of(ArtPalette.ArcadeSkyBottom), Tone.Scale(Tone.Of(ArtPalette.ArcadeSkyTop), 0.8f), 0.5f);
            c = Tone.Mix(c, neon, line * (0.15f + 0.85f * fade));
            // The horizon itself glows.
            c = Tone.Mix(c, glow, 0.8f * MathF.Exp(-below / (0.6f * spacing)));
            return c with { W = 1f };
        });
    }

    /// <summary>A bubble shot from <paramref name="from"/> to <paramref name="to"/>: fading, shrinking glimmers of light where it has been.</summary>
    private static void Shot(Pixmap canvas, Vector2 from, Vector2 to, float r, int colour)
    {
        Vector4 glow = Tone.Of(ArtPalette.ArcadeGlow);
        for (int k = 4; k >= 1; k--)
        {
            Vector2 at = Vector2.Lerp(to, from, k / 4.5f);
            float size = r * (1f - 0.15f * k), alpha = 0.55f * (1f - k / 5f);
            canvas.Fill(Sdf.Circle(at, size), p => glow with { W = alpha * (1f - 0.6f * Tone.SmoothStep(0f, size, Vector2.Distance(p, at))) },
                at - new Vector2(size + 1), at + new Vector2(size + 1));
        }
        PosterLook.Bubble(canvas, to, r, colour);
    }
}
