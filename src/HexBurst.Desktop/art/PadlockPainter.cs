/*
 * Draws the lock about the canvas centre, back to front: a dark outline, the shackle, the body
 * over the shackle's ends, a pale strip, and the keyhole.
 */
using System.Numerics;

namespace HexBurst.Desktop.Art;

/// <summary>The lock of a level not open yet: a brass body with a keyhole on a round steel shackle.</summary>
public static class PadlockPainter
{
    public static void Paint(Pixmap canvas)
    {
        float s = MathF.Min(canvas.Width, canvas.Height);
        Vector2 c = canvas.Centre;
        Vector2 P(float x, float y) => c + new Vector2(x * s, y * s);

        // The legs continue the arc's ends at 0.2 either side and reach down to 0.10, below the
        // body's top at -0.07, so no gap shows.
        Shape shackle = Sdf.Union(
            Sdf.Arc(P(0, -0.12f), 0.2f * s, 0.1f * s, 180, 360),
            Sdf.Capsule(P(-0.2f, -0.12f), P(-0.2f, 0.05f), 0.05f * s),
            Sdf.Capsule(P(0.2f, -0.12f), P(0.2f, 0.05f), 0.05f * s));
        Shape body = Sdf.Box(P(0, 0.17f), new Vector2(0.33f * s, 0.24f * s), 0.08f * s);

        canvas.Fill(Sdf.Grow(Sdf.Union(shackle, body), 0.04f * s), Tone.Of(ArtPalette.LockLine));
        // The whole shackle is shaded as one cylinder: 0.25 is its outer half-width, 0.2 plus the
        // leg's 0.05.
        canvas.Fill(shackle, p => Metal.Cylinder(Tone.Of(ArtPalette.SteelMid), (p.X - c.X) / (0.25f * s)));
        canvas.Fill(body, p => Tone.Mix(Tone.Of(ArtPalette.BrassLight), Tone.Of(ArtPalette.BrassDark), Tone.SmoothStep(P(0, -0.05f).Y, P(0, 0.4f).Y, p.Y)));
        canvas.Fill(Sdf.Box(P(0, 0.0f), new Vector2(0.29f * s, 0.035f * s), 0.03f * s), new Vector4(1, 1, 1, 0.4f));

        // The circle ends at 0.195 and the slot starts at 0.15, so they overlap into one hole.
        Shape keyhole = Sdf.Union(Sdf.Circle(P(0, 0.13f), 0.065f * s), Sdf.Box(P(0, 0.23f), new Vector2(0.03f * s, 0.08f * s), 0.02f * s));
        canvas.Fill(keyhole, Tone.Of(ArtPalette.LockLine));
    }
}
