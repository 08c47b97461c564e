using System.Numerics;

namespace HexBurst.Desktop.Art;

/// <summary>The launcher's barrel, pointing up: a steel tube with bands and a coloured muzzle.</summary>
public static class LauncherPainter
{
    public static void Paint(Pixmap canvas)
    {
        float w = canvas.Width, h = canvas.Height;
        float cx = w / 2f;
        float half = w * 0.27f;
        Vector4 body = Tone.Of(ArtPalette.LauncherBody);
        Vector4 trim = Tone.Of(ArtPalette.LauncherTrim);
        Vector4 edge = Tone.Of(ArtPalette.SteelEdge);

        Shape tube = Sdf.Box(new Vector2(cx, h * 0.56f), new Vector2(half, h * 0.40f), half * 0.35f);
        canvas.Fill(Sdf.Grow(tube, w * 0.025f), edge);
        canvas.Fill(tube, p => Metal.Cylinder(body, (p.X - cx) / half));

        // Bands around the tube.
        foreach (float y in new[] { 0.42f, 0.62f, 0.82f })
        {
            Shape band = Sdf.Box(new Vector2(cx, h * y), new Vector2(half * 1.04f, h * 0.022f), h * 0.01f);
            canvas.Fill(band, p => Metal.Cylinder(Tone.Of(ArtPalette.SteelMid), (p.X - cx) / half));
        }

        // The muzzle: a wider ring in the trim colour with a dark bore.
        Shape muzzle = Sdf.Box(new Vector2(cx, h * 0.13f), new Vector2(half * 1.3f, h * 0.075f), h * 0.04f);
        canvas.Fill(Sdf.Grow(muzzle, w * 0.025f), edge);
        canvas.Fill(muzzle, p => Metal.Cylinder(trim, (p.X - cx) / (half * 1.3f)));
        canvas.Fill(Sdf.Ellipse(new Vector2(cx, h * 0.075f), new Vector2(half * 0.85f, h * 0.028f)), Tone.Scale(body, 0.35f) with { W = 1f });
    }
}
