using System.Numerics;

namespace HexBurst.Desktop.Art;

/// <summary>
/// The glow round the next level to play: a bright gold edge hugging a level button's rounded square, fading
/// out into a soft halo. The button covers the middle, so the middle is left clear.
/// </summary>
public static class HighlightPainter
{
    // The level button inside, as fractions of the picture: 72 of 104 world units, corners 0.32 of its side.
    private const float Button = 72f / 104f;
    private const float Halo = 0.155f;

    public static void Paint(Pixmap canvas)
    {
        float s = MathF.Min(canvas.Width, canvas.Height);
        Vector2 c = canvas.Centre;
        float half = 0.5f * Button * s;
        Shape edge = Sdf.Box(c, new Vector2(half), 0.32f * 2 * half);
        float reach = Halo * s;

        canvas.Shade(p =>
        {
            float d = edge(p);
            if (d < 0 || d > reach) return Vector4.Zero;
            float glow = MathF.Pow(1f - d / reach, 1.6f);
            return Tone.Of(ArtPalette.HighlightGlow, 0.9f * glow);
        });
        // A gold band hugging the button, with a pale line on its inner edge where it meets the button.
        canvas.Fill(Sdf.Subtract(Sdf.Grow(edge, 0.05f * s), Sdf.Grow(edge, -0.006f * s)), Tone.Of(ArtPalette.HighlightGlow));
        canvas.Fill(Sdf.Subtract(Sdf.Grow(edge, 0.018f * s), Sdf.Grow(edge, -0.006f * s)), Tone.Of(ArtPalette.HighlightEdge));
    }
}
