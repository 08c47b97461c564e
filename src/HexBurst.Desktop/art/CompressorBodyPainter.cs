using System.Numerics;

namespace HexBurst.Desktop.Art;

/// <summary>
/// The body of the compressor above its bar (460 by 560 world units, its foot on the bar): the press that
/// has come down, in the stage's colours. Its foot shows first as the ceiling descends, so the detail is
/// there: a band of warning stripes, two chrome rams in their collars, a riveted girder, and lamps in the
/// stage's light; higher up the housing fades into shadow.
/// </summary>
public static class CompressorBodyPainter
{
    public const float Width = 460f, Height = 560f;

    /// <param name="light">The stage's bright colour (stripes, lamps).</param>
    /// <param name="deep">The stage's deep colour, which tints the housing's steel.</param>
    public static void Paint(Pixmap canvas, Vector4 light, Vector4 deep)
    {
        float s = canvas.Width / Width;
        float w = canvas.Width, h = canvas.Height;
        Vector2 P(float x, float y) => new(x * s, y * s); // from the top left, in world units
        float Foot(float up) => h - up * s;               // a height above the foot, in pixels

        // The housing: steel tinted by the stage, darker upwards, with seams between its plates.
        Vector4 steel = Tone.Mix(Tone.Of(ArtPalette.SteelDark), deep, 0.45f) with { W = 1f };
        canvas.Shade(p =>
        {
            float up = (h - p.Y) / s;
            var c = Tone.Scale(steel, 1.05f - 0.55f * Tone.SmoothStep(40f, 420f, up));
            float seam = MathF.Abs(((p.X / s) % 115f) - 57.5f);
            if (seam > 56f) c = Tone.Scale(c, 0.7f);
            return c with { W = 1f };
        });

        // Two rams from the housing down to the bar, in collars.
        foreach (float x in new[] { 95f, 365f })
        {
            Shape ram = Sdf.Box(new Vector2(x * s, Foot(150f)), new Vector2(22f * s, 150f * s));
            canvas.Fill(Sdf.Grow(ram, 1.5f * s), Tone.Of(ArtPalette.SteelEdge));
            canvas.Fill(ram, p => Metal.Cylinder(Tone.Of(ArtPalette.SteelLight), (p.X / s - x) / 22f));
            foreach (float up in new[] { 34f, 250f })
            {
                Shape collar = Sdf.Box(new Vector2(x * s, Foot(up)), new Vector2(34f * s, 12f * s), 4f * s);
                canvas.Fill(Sdf.Grow(collar, 1.5f * s), Tone.Of(ArtPalette.SteelEdge));
                canvas.Fill(collar, p => Metal.Cylinder(Tone.Of(ArtPalette.SteelMid), (p.X / s - x) / 34f));
            }
        }

        // A girder across, riveted, with the stage's lamps between the rams.
        Shape girder = Sdf.Box(new Vector2(w / 2f, Foot(118f)), new Vector2(w / 2f, 16f * s));
        canvas.Fill(Sdf.Grow(girder, 1.5f * s), Tone.Of(ArtPalette.SteelEdge));
        canvas.Fill(girder, p => Metal.Band((p.Y - Foot(134f)) / (32f * s)));
        for (float x = 24f; x < Width; x += 44f)
            if (MathF.Abs(x - 95f) > 30f && MathF.Abs(x - 365f) > 30f) Metal.Rivet(canvas, new Vector2(x * s, Foot(118f)), 4f * s);
        foreach (float x in new[] { 180f, 230f, 280f })
        {
            Vector2 at = new(x * s, Foot(72f));
            canvas.Fill(Sdf.Circle(at, 16f * s), p => light with { W = 0.28f * (1f - Tone.SmoothStep(0f, 16f * s, Vector2.Distance(p, at))) });
            canvas.Fill(Sdf.Circle(at, 7.5f * s), Tone.Of(ArtPalette.SteelEdge));
            canvas.Fill(Sdf.Circle(at, 6f * s), p => Tone.Mix(Tone.Scale(light, 1.3f), light, Vector2.Distance(p, at - P(2f, 2f)) / (6f * s)) with { W = 1f });
        }

        // Warning stripes along the foot, just above the bar.
        Shape band = Sdf.Box(new Vector2(w / 2f, Foot(14f)), new Vector2(w / 2f, 14f * s));
        Vector4 dark = Tone.Scale(steel, 0.45f) with { W = 1f };
        canvas.Fill(band, p => ((p.X / s + (h - p.Y) / s) % 36f) < 18f ? light with { W = 1f } : dark);
        canvas.Fill(Sdf.Box(new Vector2(w / 2f, Foot(28f)), new Vector2(w / 2f, 1.5f * s)), Tone.Of(ArtPalette.SteelEdge));
    }
}
