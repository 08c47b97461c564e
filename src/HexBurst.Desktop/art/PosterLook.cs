using System.Numerics;

namespace HexBurst.Desktop.Art;

/// <summary>
/// What every house ad shares: a rounded card with a gradient ground, soft rays from a bright point, a thin
/// light frame, sparkles, and bubbles that cast a soft shadow.
/// </summary>
public static class PosterLook
{
    /// <summary>The card: the whole canvas, with rounded corners of <paramref name="corner"/> pixels.</summary>
    public static Shape Card(Pixmap canvas, float corner) => Sdf.Box(canvas.Centre, canvas.Centre - new Vector2(0.5f), corner);

    /// <summary>Fills <paramref name="card"/> from <paramref name="top"/> to <paramref name="bottom"/>, lit around <paramref name="light"/> with <paramref name="rays"/> rays.</summary>
    public static void Ground(Pixmap canvas, Shape card, Vector4 top, Vector4 bottom, Vector2 light, int rays)
    {
        float w = canvas.Width, h = canvas.Height;
        float reach = MathF.Max(w, h);
        canvas.Fill(card, p =>
        {
            // A slight diagonal, so the light seems to come from the upper left.
            float t = Tone.SmoothStep(0f, 1f, (p.Y / h) * 0.8f + (p.X / w) * 0.2f);
            Vector4 c = Tone.Mix(top, bottom, t);
            Vector2 d = p - light;
            float near = 1f - Tone.SmoothStep(0f, 0.8f * reach, d.Length());
            float ray = Tone.SmoothStep(0.2f, 0.9f, 0.5f + 0.5f * CosOfMultiple(d, rays));
            c = Tone.Mix(c, Tone.Scale(top, 1.45f), 0.45f * near * near + 0.10f * ray * near);
            Vector2 q = (p - canvas.Centre) / canvas.Centre;
            c = Tone.Scale(c, 1f - 0.30f * Tone.SmoothStep(0.7f, 1.5f, q.Length()));
            return c with { W = 1f };
        });
    }

    /// <summary>cos(n·θ) for the direction θ of <paramref name="d"/>: the real part of its unit vector to the n-th power, cheaper than the angle.</summary>
    private static float CosOfMultiple(Vector2 d, int n)
    {
        float length = d.Length();
        if (length < 1e-6f) return 1f;
        float re = d.X / length, im = d.Y / length, accRe = 1f, accIm = 0f;
        for (; n > 0; n >>= 1)
        {
            if ((n & 1) != 0) (accRe, accIm) = (accRe * re - accIm * im, accRe * im + accIm * re);
            (re, im) = (re * re - im * im, 2f * re * im);
        }
        return accRe;
    }

    /// <summary>A thin light line just inside the card's edge.</summary>
    public static void Frame(Pixmap canvas, Shape card, float width) =>
        canvas.Fill(Sdf.Subtract(Sdf.Grow(card, -width), Sdf.Grow(card, -2f * width)), new Vector4(1, 1, 1, 0.32f));

    /// <summary>A four-pointed glint with a soft halo.</summary>
    public static void Sparkle(Pixmap canvas, Vector2 at, float size, float alpha = 0.9f)
    {
        Vector2 min = at - new Vector2(size * 1.1f), max = at + new Vector2(size * 1.1f);
        canvas.Fill(Sdf.Circle(at, size), p => new Vector4(1, 1, 1, 0.25f * alpha * (1f - Tone.SmoothStep(0f, size, Vector2.Distance(p, at)))), min, max);
        canvas.Fill(Sdf.Star(at, 4, size, 0.22f * size, -90), _ => new Vector4(1, 1, 1, alpha), min, max);
    }

    /// <summary>A glossy bubble resting on a soft shadow.</summary>
    public static void Bubble(Pixmap canvas, Vector2 at, float r, int colour)
    {
        Shadow(canvas, at, r);
        BubblePainter.PaintAt(canvas, at, r, colour, marked: false);
    }

    public static void Shadow(Pixmap canvas, Vector2 at, float r)
    {
        Vector2 centre = at + new Vector2(0.10f * r, 0.22f * r);
        Vector2 min = centre - new Vector2(1.3f * r), max = centre + new Vector2(1.3f * r);
        canvas.Fill(Sdf.Circle(centre, 1.15f * r),
            p => new Vector4(0, 0, 0.05f, 0.38f * (1f - Tone.SmoothStep(0.6f * r, 1.15f * r, Vector2.Distance(p, centre)))), min, max);
    }
}
