using System.Numerics;

namespace HexBurst.Desktop.Art;

/// <summary>
/// The pictures of the placeholder ad, shown while the game has given no ads of its own: quiet slate with grey
/// bubbles, so it reads as a space for an ad and not as one of the game's.
/// </summary>
public static class NeutralAdPainter
{
    public static void Poster(Pixmap canvas)
    {
        float s = canvas.Width / 280f;
        Vector2 P(float x, float y) => new(x * s, y * s);
        Shape card = PosterLook.Card(canvas, 14 * s);
        PosterLook.Ground(canvas, card, Tone.Of(ArtPalette.NeutralAdTop), Tone.Of(ArtPalette.NeutralAdBottom), P(140, 100), 12);
        Vector4 grey = Tone.Of(ArtPalette.NeutralAdMark);
        foreach (var at in new[] { P(140, 76), P(118, 114), P(162, 114) })
        {
            PosterLook.Shadow(canvas, at, 21 * s);
            BubblePainter.PaintAt(canvas, at, 21 * s, grey);
        }
        canvas.Fill(Sdf.Subtract(Sdf.Grow(card, -12 * s), Sdf.Grow(card, -14.5f * s)), p =>
            grey with { W = (p.X + p.Y) / (16 * s) % 1f < 0.55f ? 0.55f : 0f });
    }

    public static void Icon(Pixmap canvas)
    {
        float s = canvas.Width / 64f;
        Shape card = PosterLook.Card(canvas, 14 * s);
        PosterLook.Ground(canvas, card, Tone.Of(ArtPalette.NeutralAdTop), Tone.Of(ArtPalette.NeutralAdBottom), canvas.Centre, 10);
        PosterLook.Shadow(canvas, canvas.Centre, 18 * s);
        BubblePainter.PaintAt(canvas, canvas.Centre, 18 * s, Tone.Of(ArtPalette.NeutralAdMark));
        PosterLook.Frame(canvas, card, 1.5f * s);
    }
}
