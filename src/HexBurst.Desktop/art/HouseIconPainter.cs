/*
 * Paints each icon from back to front with the shared poster pieces: card and ground, then bubbles
 * and the main figure, and the frame on top. Both methods work in units of a 64-wide design and
 * multiply by the canvas width over 64. Only the width sets that scale, so the canvas should be
 * square.
 */
using System.Numerics;

namespace HexBurst.Desktop.Art;

/// <summary>The 64 by 64 icons of the house ads, each its poster's look in small: the stage number, or the arcade's bolt.</summary>
public static class HouseIconPainter
{
    public const float Width = 64f;

    public static void Stage(Pixmap canvas, int stage)
    {
        float s = canvas.Width / Width;
        Vector2 P(float x, float y) => new(x * s, y * s);
        // The stage is the index itself, with no offset or range check.
        var (topRgba, bottomRgba) = ArtPalette.StagePosters[stage];
        Vector4 bottom = Tone.Of(bottomRgba);

        Shape card = PosterLook.Card(canvas, 14 * s);
        PosterLook.Ground(canvas, card, Tone.Of(topRgba), bottom, P(32, 30), 10);
        // Only the colours of the first and last bubbles are used, not their fitted places; the
        // formation must not be empty.
        var (bubbles, _) = BubbleFormations.Fit(stage, P(32, 32), P(40, 40), 10 * s);
        PosterLook.Bubble(canvas, P(50, 49), 8 * s, bubbles[0].Colour);
        PosterLook.Bubble(canvas, P(15, 14), 6 * s, bubbles[^1].Colour);
        const float height = 42f;
        // Starts half the digit's width left of 32, to centre it; height stays in design units
        // until it is passed on.
        PosterNumber.Paint(canvas, stage, P(32 - Digits.Width * height / 2f, 10), height * s, bottom);
        PosterLook.Frame(canvas, card, 1.5f * s);
    }

    public static void Arcade(Pixmap canvas)
    {
        float s = canvas.Width / Width;
        Vector2 P(float x, float y) => new(x * s, y * s);
        Shape card = PosterLook.Card(canvas, 14 * s);
        PosterLook.Ground(canvas, card, Tone.Of(ArtPalette.ArcadeSkyTop), Tone.Of(ArtPalette.ArcadeSkyBottom), P(32, 42), 12);
        // Goes on before the bolt, which must stay on top of it.
        ArcadePosterPainter.Floor(canvas, card, 44 * s, 5 * s);
        PosterLook.Bubble(canvas, P(13, 13), 6 * s, 5);
        PosterLook.Bubble(canvas, P(51, 15), 6 * s, 8);
        ArcadePosterPainter.Bolt(canvas, P(32, 32), 0.4f * s);
        PosterLook.Frame(canvas, card, 1.5f * s);
    }
}
