using System.Numerics;

namespace HexBurst.Desktop.Art;

/// <summary>
/// A glossy bubble: a sphere lit from the upper left with a soft shading that keeps the body close to its
/// palette colour, a darker rim, a little bounce light at the lower right, a specular highlight and the
/// colour's mark.
/// </summary>
public static class BubblePainter
{
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.45f, -0.55f, 0.70f));

    public static void Paint(Pixmap canvas, int colour, bool marked = true) =>
        PaintAt(canvas, canvas.Centre, MathF.Min(canvas.Width, canvas.Height) / 2f - 1.5f, colour, marked);

    /// <summary>
    /// A bubble of radius <paramref name="r"/> pixels centred at <paramref name="c"/> on a larger picture; the
    /// mark is for the board, where colours must be told apart, and may be left off on decoration.
    /// </summary>
    public static void PaintAt(Pixmap canvas, Vector2 c, float r, int colour, bool marked)
    {
        Vector4 baseTone = Tone.Of(Palette.Bubble(colour));
        PaintAt(canvas, c, r, baseTone);
        if (!marked) return;
        Shape mark = BubbleMarks.For(colour, c, r);
        Vector4 outline = Tone.Scale(baseTone, 0.45f) with { W = 0.75f }, fill = Tone.Of(Palette.MarkFill, 0.93f);
        canvas.Fill(Sdf.Grow(mark, 0.055f * r), _ => outline, c - new Vector2(r), c + new Vector2(r));
        canvas.Fill(mark, _ => fill, c - new Vector2(r), c + new Vector2(r));
    }

    /// <summary>A bubble of any tone without a mark (the neutral pictures use a grey one).</summary>
    public static void PaintAt(Pixmap canvas, Vector2 c, float r, Vector4 baseTone)
    {
        Vector4 rimTone = Tone.Scale(baseTone, 0.58f);
        Vector2 min = c - new Vector2(r + 2f), max = c + new Vector2(r + 2f);
        void Fill(Shape shape, Func<Vector2, Vector4> shader) => canvas.Fill(shape, shader, min, max);

        Fill(Sdf.Circle(c, r), p => Body(p, c, r, baseTone, rimTone));

        // The highlight: a broad soft sheen and a small bright core.
        Fill(Sdf.Ellipse(c + new Vector2(-0.36f, -0.40f) * r, new Vector2(0.34f, 0.22f) * r, -38f),
            p => new Vector4(1, 1, 1, 0.30f * Glow(p, c + new Vector2(-0.36f, -0.40f) * r, 0.34f * r)));
        Fill(Sdf.Ellipse(c + new Vector2(-0.40f, -0.45f) * r, new Vector2(0.15f, 0.09f) * r, -38f), _ => new Vector4(1, 1, 1, 0.85f));
    }

    private static Vector4 Body(Vector2 p, Vector2 c, float r, Vector4 baseTone, Vector4 rimTone)
    {
        Vector2 u = (p - c) / r;
        float d = MathF.Min(u.Length(), 1f);
        var normal = new Vector3(u.X, u.Y, MathF.Sqrt(MathF.Max(0f, 1f - d * d)));
        if (d > 0) normal = Vector3.Normalize(normal);
        float diffuse = Math.Clamp(Vector3.Dot(normal, Light), 0f, 1f);

        Vector4 colour = Tone.Scale(baseTone, 0.84f + 0.24f * diffuse);
        colour = Tone.Mix(colour, rimTone, 0.75f * Tone.SmoothStep(0.78f, 1.0f, d));

        float bounce = Tone.SmoothStep(0.35f, 1f, Vector2.Dot(Vector2.Normalize(u + new Vector2(1e-4f)), Vector2.Normalize(new Vector2(0.6f, 0.8f))))
            * Tone.SmoothStep(0.60f, 0.92f, d) * (1f - Tone.SmoothStep(0.95f, 1f, d));
        colour = Tone.Mix(colour, Tone.Scale(baseTone, 1.35f), 0.35f * bounce);
        return colour with { W = 1f };
    }

    /// <summary>1 at the centre of a glow falling to 0 at <paramref name="radius"/>.</summary>
    private static float Glow(Vector2 p, Vector2 centre, float radius) =>
        1f - Tone.SmoothStep(0f, 1f, Vector2.Distance(p, centre) / radius);
}
