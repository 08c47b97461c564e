using System.Numerics;

namespace HexBurst.Desktop.Art;

/// <summary>One dot of the aiming line: a white dot with a soft glow.</summary>
public static class AimDotPainter
{
    public static void Paint(Pixmap canvas)
    {
        Vector2 c = canvas.Centre;
        float r = MathF.Min(canvas.Width, canvas.Height) / 2f;
        canvas.Fill(Sdf.Circle(c, r - 1f), p => new Vector4(1, 1, 1, 0.35f * (1f - Tone.SmoothStep(0.45f * r, r, Vector2.Distance(p, c)))));
        canvas.Fill(Sdf.Circle(c, 0.48f * r), new Vector4(1, 1, 1, 0.95f));
    }
}
