using System.Numerics;

namespace HexBurst.Desktop.Art;

/// <summary>A spark of a burst: a white dot with a wide soft glow, tinted in the bubble's colour when drawn.</summary>
public static class SparkPainter
{
    public static void Paint(Pixmap canvas)
    {
        Vector2 c = canvas.Centre;
        float r = MathF.Min(canvas.Width, canvas.Height) / 2f;
        canvas.Fill(Sdf.Circle(c, r - 0.5f), p =>
        {
            float d = Vector2.Distance(p, c) / r;
            return new Vector4(1, 1, 1, MathF.Pow(1f - Math.Clamp(d, 0f, 1f), 1.6f));
        });
        canvas.Fill(Sdf.Circle(c, 0.3f * r), new Vector4(1, 1, 1, 1));
    }
}
