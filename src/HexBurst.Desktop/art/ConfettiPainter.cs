using System.Numerics;

namespace HexBurst.Desktop.Art;

/// <summary>
/// A strip of a win's confetti in a bubble colour: a slightly rounded paper strip, lighter along one edge and
/// darker along the other, so it reads as a tumbling sheet rather than a flat block.
/// </summary>
public static class ConfettiPainter
{
    public static void Paint(Pixmap canvas, int colour)
    {
        float w = canvas.Width, h = canvas.Height;
        Vector2 c = canvas.Centre;
        var paper = Sdf.Box(c, new Vector2(w * 0.42f, h * 0.44f), w * 0.12f);
        var body = Tone.Of(Palette.Bubble(colour));
        var light = Tone.Mix(body, new Vector4(1, 1, 1, 1), 0.45f);
        var shade = Tone.Scale(body, 0.72f);
        canvas.Fill(paper, p => Tone.Mix(light, shade, Tone.SmoothStep(c.X - 0.4f * w, c.X + 0.4f * w, p.X)));
    }
}
