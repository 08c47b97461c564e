/*
 * Builds the badge by painting concentric discs from back to front, each smaller one leaving a rim
 * of the one before, then a gloss and the tick on top. Sizes and offsets are fractions of the
 * canvas's shorter side, so the order of the fills matters but the resolution does not.
 */
using System.Numerics;

namespace HexBurst.Desktop.Art;

/// <summary>The badge of a won level: a glossy green disc in a white rim with a bold white tick.</summary>
public static class TickPainter
{
    public static void Paint(Pixmap canvas)
    {
        float s = MathF.Min(canvas.Width, canvas.Height);
        Vector2 c = canvas.Centre;
        Vector2 P(float x, float y) => c + new Vector2(x * s, y * s);

        canvas.Fill(Sdf.Circle(P(0, 0.03f), 0.47f * s), new Vector4(0, 0, 0, 0.3f));
        canvas.Fill(Sdf.Circle(c, 0.46f * s), Tone.Of(ArtPalette.TickLine));
        canvas.Fill(Sdf.Circle(c, 0.42f * s), new Vector4(1, 1, 1, 1));
        canvas.Fill(Sdf.Circle(c, 0.34f * s),
            p => Tone.Mix(Tone.Of(ArtPalette.TickTop), Tone.Of(ArtPalette.TickBottom), Tone.SmoothStep(c.Y - 0.3f * s, c.Y + 0.3f * s, p.Y)));
        canvas.Fill(Sdf.Intersect(Sdf.Circle(c, 0.34f * s), Sdf.Ellipse(P(0, -0.17f), new Vector2(0.26f * s, 0.13f * s))), new Vector4(1, 1, 1, 0.35f));

        // Both strokes share the point (-0.05, 0.13), so their round ends close the elbow; as one
        // union they also get a single unbroken outline.
        Shape tick = Sdf.Union(
            Sdf.Capsule(P(-0.17f, 0.0f), P(-0.05f, 0.13f), 0.058f * s),
            Sdf.Capsule(P(-0.05f, 0.13f), P(0.19f, -0.14f), 0.058f * s));
        canvas.Fill(Sdf.Grow(tick, 0.025f * s), Tone.Of(ArtPalette.TickLine, 0.55f));
        canvas.Fill(tick, new Vector4(1, 1, 1, 1));
    }
}
