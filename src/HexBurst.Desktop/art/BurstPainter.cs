using System.Numerics;

namespace HexBurst.Desktop.Art;

/// <summary>
/// A burst where a bubble was: a soft flash, a bright ring and short rays, tinted with one of the bubble
/// colours. The seven kinds differ in colour and in how many rays they throw, so a cascade never looks stamped.
/// </summary>
public static class BurstPainter
{
    public static void Paint(Pixmap canvas, int kind)
    {
        Vector2 c = canvas.Centre;
        float r = MathF.Min(canvas.Width, canvas.Height) / 2f;
        var tint = Tone.Of(ArtPalette.Bubble(kind));
        var light = Tone.Mix(tint, Vector4.One, 0.55f);

        canvas.Fill(Sdf.Circle(c, 0.62f * r), p =>
            light with { W = 0.45f * (1f - Tone.SmoothStep(0f, 0.62f * r, Vector2.Distance(p, c))) });
        canvas.Fill(Sdf.Ring(c, 0.56f * r, 0.07f * r), light with { W = 0.95f });

        int rays = 5 + kind;
        for (int i = 0; i < rays; i++)
        {
            float a = (i + 0.5f * (kind % 2)) * MathF.Tau / rays;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            canvas.Fill(Sdf.Capsule(c + dir * 0.7f * r, c + dir * 0.92f * r, 0.05f * r), tint with { W = 0.9f });
        }
    }
}
