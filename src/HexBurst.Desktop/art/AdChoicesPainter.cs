using System.Numerics;

namespace HexBurst.Desktop.Art;

/// <summary>The small mark in the corner of a native ad that says it is an ad: a white "i" on a blue disc.</summary>
public static class AdChoicesPainter
{
    public static void Paint(Pixmap canvas)
    {
        float s = canvas.Width / 20f;
        Vector2 P(float x, float y) => new(x * s, y * s);
        Vector4 blue = Tone.Of(ArtPalette.AdChoices), white = new(1, 1, 1, 1);
        canvas.Fill(Sdf.Circle(P(10, 10), 9.3f * s), p => Tone.Mix(Tone.Scale(blue, 1.2f), Tone.Scale(blue, 0.8f), p.Y / canvas.Height) with { W = 1f });
        canvas.Fill(Sdf.Ring(P(10, 10), 8.2f * s, 1.1f * s), white with { W = 0.9f });
        canvas.Fill(Sdf.Circle(P(10, 5.9f), 1.6f * s), white);
        canvas.Fill(Sdf.Capsule(P(10, 9.2f), P(10, 14.4f), 1.45f * s), white);
    }
}
