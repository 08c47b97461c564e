using System.Numerics;

namespace HexBurst.Desktop.Art;

/// <summary>
/// The launcher's operator: a gloved fist closed round the knob of the firing lever that rises from behind the
/// launcher's base. It is part of the machine, not a control: no finger points, nothing invites a press; it
/// pumps the lever while a bubble flies.
/// </summary>
public static class OperatorHandPainter
{
    public static void Paint(Pixmap canvas)
    {
        float s = MathF.Min(canvas.Width, canvas.Height);
        Vector2 P(float x, float y) => new(x * s, y * s);

        // The lever: a steel rod from the base's side up to a gold knob under the fist.
        Shape rod = Sdf.Capsule(P(0.22f, 0.98f), P(0.46f, 0.50f), 0.055f * s);
        Vector2 axis = Vector2.Normalize(P(0.46f, 0.50f) - P(0.22f, 0.98f));
        var across = new Vector2(-axis.Y, axis.X);
        canvas.Fill(Sdf.Grow(rod, 0.02f * s), Tone.Of(ArtPalette.SteelEdge));
        canvas.Fill(rod, p => Metal.Cylinder(Tone.Of(ArtPalette.SteelMid), Vector2.Dot(p - P(0.34f, 0.74f), across) / (0.055f * s)));
        Shape knob = Sdf.Circle(P(0.48f, 0.44f), 0.10f * s);
        canvas.Fill(Sdf.Grow(knob, 0.02f * s), Tone.Of(ArtPalette.HandLine));
        canvas.Fill(knob, Tone.Of(ArtPalette.LauncherTrim));

        // The fist round the knob, the cuff leading off to the right where the operator stands.
        Shape fist = Sdf.Box(P(0.56f, 0.36f), P(0.17f, 0.13f), 0.09f * s);
        Shape knuckles = Sdf.Union(
            Sdf.Circle(P(0.44f, 0.27f), 0.07f * s),
            Sdf.Circle(P(0.55f, 0.24f), 0.075f * s),
            Sdf.Circle(P(0.66f, 0.26f), 0.07f * s));
        Shape thumb = Sdf.Capsule(P(0.46f, 0.47f), P(0.62f, 0.47f), 0.06f * s);
        Shape glove = Sdf.Union(fist, knuckles, thumb);
        Shape cuff = Sdf.Box(P(0.84f, 0.40f), P(0.11f, 0.15f), 0.04f * s);

        Vector4 line = Tone.Of(ArtPalette.HandLine);
        Vector4 fill = Tone.Of(ArtPalette.HandFill);
        canvas.Fill(Sdf.Grow(Sdf.Union(glove, cuff), 0.035f * s), line);
        canvas.Fill(glove, p => Tone.Scale(fill, 1.02f - 0.18f * Tone.SmoothStep(0.2f * s, 0.6f * s, p.Y + 0.2f * p.X)) with { W = 1f });
        canvas.Fill(cuff, Tone.Of(ArtPalette.LauncherBody));
        canvas.Fill(Sdf.Box(P(0.75f, 0.40f), P(0.025f, 0.15f), 0.01f * s), Tone.Of(ArtPalette.LauncherTrim));

        // Creases between the curled fingers, and the thumb laid over them.
        canvas.Fill(Sdf.Capsule(P(0.495f, 0.25f), P(0.495f, 0.36f), 0.011f * s), line with { W = 0.6f });
        canvas.Fill(Sdf.Capsule(P(0.605f, 0.25f), P(0.605f, 0.36f), 0.011f * s), line with { W = 0.6f });
        canvas.Fill(Sdf.Capsule(P(0.47f, 0.415f), P(0.63f, 0.415f), 0.011f * s), line with { W = 0.6f });
        canvas.Fill(Sdf.Ellipse(P(0.52f, 0.21f), P(0.05f, 0.022f)), new Vector4(1, 1, 1, 0.55f));
    }
}
