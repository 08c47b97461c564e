using System.Numerics;

namespace HexBurst.Desktop.Art;

/// <summary>A big poster number: a dark outline and drop shadow, a white-to-gold body and a gloss on its upper half.</summary>
public static class PosterNumber
{
    public static void Paint(Pixmap canvas, int digit, Vector2 topLeft, float height, Vector4 edge)
    {
        float outline = 0.055f * height;
        // Whole pixels, so the shadow reads the same samples as the body.
        Vector2 drop = new(MathF.Round(0.035f * height), MathF.Round(0.05f * height));
        Vector2 min = topLeft - new Vector2(0.2f * height), max = topLeft + new Vector2((Digits.Width + 0.2f) * height, 1.2f * height);
        Shape body = Sdf.Sampled(Digits.For(digit, topLeft, height), min - drop, max);
        Vector4 top = Tone.Of(ArtPalette.PosterNumberTop), foot = Tone.Of(ArtPalette.PosterNumberFoot);

        canvas.Fill(Sdf.Grow(p => body(p - drop), outline * 1.6f),
            p => new Vector4(0, 0, 0.04f, 0.45f * Tone.SmoothStep(-0.06f * height, 0, -body(p - drop) + outline * 1.6f - 0.03f * height)), min, max);
        canvas.Fill(Sdf.Grow(body, outline), _ => Tone.Scale(edge, 0.55f) with { W = 1f }, min, max);
        canvas.Fill(body, p => Tone.Mix(top, foot, Tone.SmoothStep(0.25f, 1f, (p.Y - topLeft.Y) / height)) with { W = 1f }, min, max);
        canvas.Fill(Sdf.Intersect(Sdf.Grow(body, -0.025f * height), p => p.Y - (topLeft.Y + 0.42f * height)),
            _ => new Vector4(1, 1, 1, 0.35f), min, max);
    }
}
