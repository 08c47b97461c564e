/*
 * Layers the base from back to front: the dome, the socket on it, then the plinth, which hides the
 * dome's flat foot. Each part is laid over a larger shape in the dark edge colour, which leaves an
 * outline. Places are fractions of the canvas's width and height, with y down.
 */
using System.Numerics;

namespace HexBurst.Desktop.Art;

/// <summary>The launcher's base: a dome on a steel plinth, with a socket where the barrel turns.</summary>
public static class LauncherBasePainter
{
    public static void Paint(Pixmap canvas)
    {
        float w = canvas.Width, h = canvas.Height;
        Vector4 body = Tone.Of(ArtPalette.LauncherBody);
        Vector4 edge = Tone.Of(ArtPalette.SteelEdge);

        var domeCentre = new Vector2(w / 2f, h * 0.80f);
        var domeRadii = new Vector2(w * 0.36f, h * 0.68f);
        // The second shape is negative above the centre line, so only the ellipse's upper half is
        // left, from 0.12h to 0.80h; the plinth starts near 0.75h and covers the cut.
        Shape dome = Sdf.Intersect(Sdf.Ellipse(domeCentre, domeRadii), p => p.Y - domeCentre.Y);
        canvas.Fill(Sdf.Grow(dome, w * 0.012f), edge);
        canvas.Fill(dome, p =>
        {
            // In units of the radii the rim is at length 1. Halfway out, the left side (-0.5, 0)
            // gets light 0.85 and the right side 0.35; past 0.8 the tone sinks to half the body
            // colour.
            Vector2 u = (p - domeCentre) / domeRadii;
            float d = MathF.Min(u.Length(), 1f);
            float light = Math.Clamp(0.75f - 0.5f * u.X - 0.3f * d, 0f, 1f);
            Vector4 c = Tone.Scale(body, 0.65f + 0.65f * light);
            return Tone.Mix(c, Tone.Scale(body, 0.5f), Tone.SmoothStep(0.8f, 1f, d)) with { W = 1f };
        });
        canvas.Fill(Sdf.Ellipse(domeCentre + new Vector2(-0.38f, -0.62f) * domeRadii, new Vector2(0.22f, 0.10f) * domeRadii, -20f), new Vector4(1, 1, 1, 0.35f));

        // The socket at the top of the dome.
        var socket = new Vector2(w / 2f, h * 0.30f);
        canvas.Fill(Sdf.Circle(socket, h * 0.13f), edge);
        canvas.Fill(Sdf.Circle(socket, h * 0.095f), Tone.Of(ArtPalette.LauncherTrim));
        canvas.Fill(Sdf.Circle(socket + new Vector2(-0.03f, -0.03f) * h, h * 0.035f), new Vector4(1, 1, 1, 0.6f));

        // The plinth.
        Shape plinth = Sdf.Box(new Vector2(w / 2f, h * 0.87f), new Vector2(w / 2f - 2f, h * 0.12f - 1f), h * 0.06f);
        canvas.Fill(plinth, edge);
        // The face lies within 0.77h to 0.98h, so the value given to Band, which doesn't clamp it,
        // stays between 0 and 1.
        canvas.Fill(Sdf.Grow(plinth, -h * 0.025f), p => Metal.Band((p.Y - h * 0.77f) / (h * 0.21f)));
        float rivet = h * 0.035f;
        // Centres run from 0.12w to 0.88w, symmetric about the middle; change the count and the
        // step together.
        for (int i = 0; i < 5; i++)
            Metal.Rivet(canvas, new Vector2(w * (0.12f + 0.19f * i), h * 0.87f), rivet);
    }
}
