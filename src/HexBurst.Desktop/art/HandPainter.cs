/*
 * Builds the hand from overlapping layers, so the order of the fills matters: a dark enlarged
 * silhouette, the glove, the cuff, then the creases and a highlight.
 */
using System.Numerics;

namespace HexBurst.Desktop.Art;

/// <summary>The pointing hand shown while a bubble flies: a cartoon glove with the index finger up.</summary>
public static class HandPainter
{
    public static void Paint(Pixmap canvas)
    {
        float s = MathF.Min(canvas.Width, canvas.Height);
        // Fractions of the shorter side, measured from the top-left corner: the hand keeps its
        // proportions, but is not centred on a canvas that isn't square.
        Vector2 P(float x, float y) => new(x * s, y * s);

        Shape palm = Sdf.Box(P(0.54f, 0.64f), P(0.20f, 0.16f), 0.09f * s);
        Shape finger = Sdf.Capsule(P(0.42f, 0.58f), P(0.42f, 0.15f), 0.075f * s);
        Shape thumb = Sdf.Capsule(P(0.36f, 0.70f), P(0.23f, 0.55f), 0.065f * s);
        Shape knuckles = Sdf.Union(
            Sdf.Circle(P(0.55f, 0.50f), 0.075f * s),
            Sdf.Circle(P(0.66f, 0.52f), 0.07f * s));
        Shape glove = Sdf.Union(palm, finger, thumb, knuckles);
        Shape cuff = Sdf.Box(P(0.55f, 0.86f), P(0.19f, 0.07f), 0.03f * s);

        Vector4 line = Tone.Of(ArtPalette.HandLine);
        Vector4 fill = Tone.Of(ArtPalette.HandFill);
        // Grown as one shape and painted first, so only a rim 0.035 wide stays visible round the
        // glove and cuff.
        canvas.Fill(Sdf.Grow(Sdf.Union(glove, cuff), 0.035f * s), line);
        // Darkens to the right and, more weakly, downwards: at the palm's right edge 0.74 + 0.3 *
        // 0.64 is past 0.8, so the factor there is 0.86.
        canvas.Fill(glove, p => Tone.Scale(fill, 1.02f - 0.16f * Tone.SmoothStep(0.3f * s, 0.8f * s, p.X + 0.3f * p.Y)) with { W = 1f });
        canvas.Fill(cuff, Tone.Of(ArtPalette.LauncherTrim));

        // Creases between the folded fingers and along the finger.
        canvas.Fill(Sdf.Capsule(P(0.61f, 0.47f), P(0.61f, 0.56f), 0.011f * s), line with { W = 0.6f });
        canvas.Fill(Sdf.Capsule(P(0.50f, 0.46f), P(0.50f, 0.56f), 0.011f * s), line with { W = 0.6f });
        canvas.Fill(Sdf.Ellipse(P(0.40f, 0.24f), P(0.025f, 0.06f)), new Vector4(1, 1, 1, 0.6f));
    }
}
