using System.Numerics;
using HexBurst.Engine;

namespace HexBurst.Desktop.Art;

/// <summary>
/// The star of a result: an earned star is a plump gold star with rounded tips, a bevelled face and a gloss, on a
/// dark line; the slot of a star not earned is the same shape pressed into the plate.
/// </summary>
public static class StarPainter
{
    public static void Earned(Pixmap canvas) => Paint(canvas, ArtPalette.StarFace, ArtPalette.StarBody, ArtPalette.StarRim, ArtPalette.StarLine);

    /// <summary>The star of a relaxed win: the earned star in blue, so it never reads as timed play's gold.</summary>
    public static void Relaxed(Pixmap canvas) =>
        Paint(canvas, ArtPalette.RelaxedStarFace, ArtPalette.RelaxedStarBody, ArtPalette.RelaxedStarRim, ArtPalette.RelaxedStarLine);

    private static void Paint(Pixmap canvas, Rgba faceColour, Rgba bodyColour, Rgba rimColour, Rgba lineColour)
    {
        float s = MathF.Min(canvas.Width, canvas.Height);
        Vector2 c = canvas.Centre + new Vector2(0, 0.03f * s);

        canvas.Fill(Sdf.Grow(Shape(c + new Vector2(0, 0.035f * s), s), 0.035f * s), new Vector4(0, 0, 0, 0.28f));
        canvas.Fill(Sdf.Grow(Shape(c, s), 0.035f * s), Tone.Of(lineColour));
        canvas.Fill(Shape(c, s), p => Tone.Mix(Tone.Of(bodyColour), Tone.Of(rimColour), Tone.SmoothStep(c.Y - 0.2f * s, c.Y + 0.45f * s, p.Y)));

        // The face, inset from the rim: lighter at the top, so the star reads as raised.
        var face = Sdf.Grow(Shape(c, s), -0.07f * s);
        canvas.Fill(face, p => Tone.Mix(Tone.Of(faceColour), Tone.Of(bodyColour), Tone.SmoothStep(c.Y - 0.35f * s, c.Y + 0.3f * s, p.Y)));

        // A gloss over the upper left, kept inside the face.
        var gloss = Sdf.Intersect(face, Sdf.Ellipse(c + new Vector2(-0.09f * s, -0.17f * s), new Vector2(0.2f * s, 0.11f * s), -25));
        canvas.Fill(gloss, new Vector4(1, 1, 1, 0.55f));
    }

    public static void Slot(Pixmap canvas)
    {
        float s = MathF.Min(canvas.Width, canvas.Height);
        Vector2 c = canvas.Centre + new Vector2(0, 0.03f * s);

        canvas.Fill(Sdf.Grow(Shape(c, s), 0.03f * s), new Vector4(1, 1, 1, 0.22f));
        canvas.Fill(Shape(c, s), p => new Vector4(0.02f, 0.03f, 0.1f, 0.55f - 0.2f * Tone.SmoothStep(c.Y - 0.4f * s, c.Y + 0.4f * s, p.Y)));
    }

    /// <summary>A five-pointed star with rounded tips, fitting the canvas with room for its line.</summary>
    private static Shape Shape(Vector2 c, float s)
    {
        float round = 0.05f * s;
        return Sdf.Grow(Sdf.Star(c, 5, 0.43f * s - round, 0.205f * s - round * 0.4f), round);
    }
}
