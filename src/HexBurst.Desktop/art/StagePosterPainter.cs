using System.Numerics;

namespace HexBurst.Desktop.Art;

/// <summary>
/// The house ad of one stage (280 by 200 world units): the stage's own ground and rays, its bubbles in their
/// shape on the right, and the stage number big on the left.
/// </summary>
public static class StagePosterPainter
{
    public const float Width = 280f;

    public static void Paint(Pixmap canvas, int stage)
    {
        float s = canvas.Width / Width;
        Vector2 P(float x, float y) => new(x * s, y * s);
        var (topRgba, bottomRgba) = ArtPalette.StagePosters[stage];
        Vector4 top = Tone.Of(topRgba), bottom = Tone.Of(bottomRgba);

        Shape card = PosterLook.Card(canvas, 14 * s);
        Vector2 bubblesAt = P(192, 102);
        PosterLook.Ground(canvas, card, top, bottom, bubblesAt, 14);

        var (bubbles, radius) = BubbleFormations.Fit(stage, bubblesAt, P(150, 168), 27 * s);
        foreach (var (at, _) in bubbles) PosterLook.Shadow(canvas, at, radius);
        foreach (var (at, colour) in bubbles) BubblePainter.PaintAt(canvas, at, radius, colour, marked: false);

        PosterNumber.Paint(canvas, stage, P(30, 42), 124 * s, bottom);

        PosterLook.Sparkle(canvas, P(22, 24), 7 * s);
        PosterLook.Sparkle(canvas, P(118, 30), 5 * s, 0.8f);
        PosterLook.Sparkle(canvas, P(260, 178), 6 * s, 0.8f);
        PosterLook.Sparkle(canvas, P(112, 176), 4 * s, 0.7f);
        PosterLook.Frame(canvas, card, 2.5f * s);
    }
}
