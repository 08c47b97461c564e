using System.Numerics;

namespace HexBurst.Desktop.Art;

/// <summary>The ceiling that pushes the field down: a steel bar with a groove and a row of rivets.</summary>
public static class CompressorPainter
{
    public static void Paint(Pixmap canvas)
    {
        float w = canvas.Width, h = canvas.Height;
        Vector2 c = canvas.Centre;
        float corner = h * 0.22f;
        Shape bar = Sdf.Box(c, new Vector2(w / 2f - 1f, h / 2f - 1f), corner);

        canvas.Fill(bar, Tone.Of(ArtPalette.SteelEdge));
        canvas.Fill(Sdf.Grow(bar, -h * 0.06f), p => Metal.Band((p.Y - h * 0.06f) / (h * 0.88f)));

        // A bright bevel along the top and a dark groove along the lower third.
        canvas.Fill(Sdf.Box(new Vector2(c.X, h * 0.16f), new Vector2(w / 2f - corner, h * 0.025f), h * 0.02f), new Vector4(1, 1, 1, 0.55f));
        canvas.Fill(Sdf.Box(new Vector2(c.X, h * 0.74f), new Vector2(w / 2f - corner * 1.5f, h * 0.035f), h * 0.03f), Tone.Of(ArtPalette.SteelEdge, 0.6f));

        float rivet = h * 0.13f;
        int count = Math.Max(2, (int)MathF.Round(w / (h * 1.25f)));
        float step = (w - 2f * corner - 2f * rivet) / (count - 1);
        for (int i = 0; i < count; i++)
            Metal.Rivet(canvas, new Vector2(corner + rivet + i * step, h * 0.45f), rivet);
    }
}
