using System.Numerics;

namespace HexBurst.Desktop.Art.Backdrops;

/// <summary>
/// Paints a theme three ways: the backdrop of the whole view, the dimmed and blurred surround that fills the bars
/// beside a letterboxed view, and the framed tile on a stage button.
/// </summary>
public static class BackdropPainter
{
    /// <summary>The world area the surround covers, centred on the view: wide enough for a 16:9 window beside the portrait view.</summary>
    public static readonly Vector2 SurroundSize = new(4 * 480f, 2 * 880f);

    /// <summary>Pixels per world unit of the surround: it is blurred anyway, so a coarse one costs little.</summary>
    public const float SurroundDensity = 1f / 8f;

    /// <summary>How bright the surround is beside the view: enough to read as the same scene, dark enough not to compete.</summary>
    private const float SurroundLight = 0.5f;

    /// <summary>The view's backdrop, 480 by 880 world units over the whole canvas.</summary>
    public static void PaintView(Pixmap canvas, Theme theme) =>
        Paint(canvas, theme.At, Vector2.Zero, new Vector2(480f, 880f));

    /// <summary>The scene beyond the view's edges, blurred and dimmed, over <see cref="SurroundSize"/>.</summary>
    public static void PaintSurround(Pixmap canvas, Theme theme)
    {
        int w = canvas.Width, h = canvas.Height;
        var pixels = new Vector4[w * h];
        Parallel.For(0, h, y =>
        {
            for (int x = 0; x < w; x++)
                pixels[y * w + x] = theme.At(ToWorld(new Vector2(x + 0.5f, y + 0.5f), canvas, Vector2.Zero, SurroundSize));
        });
        // Three box passes each way come close to a gaussian blur.
        for (int pass = 0; pass < 3; pass++)
        {
            BoxBlur(pixels, w, h, 4, horizontal: true);
            BoxBlur(pixels, w, h, 4, horizontal: false);
        }
        canvas.Shade(p =>
        {
            var c = pixels[(int)p.Y * w + (int)p.X];
            float grey = 0.3f * c.X + 0.59f * c.Y + 0.11f * c.Z;
            var muted = Vector4.Lerp(c, new Vector4(grey, grey, grey, 1f), 0.3f);
            return Tone.Scale(muted, SurroundLight) with { W = 1f };
        });
    }

    /// <summary>
    /// A stage button's picture: the part of the scene round the theme's focus, in a rounded frame, darker at the top
    /// and the foot where the button's title and progress sit.
    /// </summary>
    public static void PaintTile(Pixmap canvas, Theme theme, float corner)
    {
        float w = canvas.Width, h = canvas.Height;
        var span = new Vector2(320f, 320f * h / w);
        Shape frame = Sdf.Box(canvas.Centre, canvas.Centre, corner);
        canvas.Fill(frame, p =>
        {
            var c = theme.At(ToWorld(p, canvas, theme.TileFocus, span));
            float t = p.Y / h;
            float shade = 0.4f * (1f - Tone.SmoothStep(0f, 0.38f, t)) + 0.45f * Tone.SmoothStep(0.45f, 1f, t);
            return Tone.Scale(c, 1f - shade) with { W = 1f };
        });
        // A fine light rim, like glass over the picture.
        canvas.Fill(Sdf.Subtract(frame, Sdf.Grow(frame, -MathF.Max(1f, w / 120f))), new Vector4(1f, 1f, 1f, 0.35f));
    }

    private static void Paint(Pixmap canvas, Scenery scenery, Vector2 centre, Vector2 size) =>
        canvas.Shade(p => scenery(ToWorld(p, canvas, centre, size)) with { W = 1f });

    /// <summary>A canvas pixel (y down) to the world point it shows, the canvas covering <paramref name="size"/> round <paramref name="centre"/>.</summary>
    private static Vector2 ToWorld(Vector2 pixel, Pixmap canvas, Vector2 centre, Vector2 size) =>
        new(centre.X + (pixel.X / canvas.Width - 0.5f) * size.X, centre.Y + (0.5f - pixel.Y / canvas.Height) * size.Y);

    private static void BoxBlur(Vector4[] pixels, int w, int h, int radius, bool horizontal)
    {
        int lines = horizontal ? h : w, length = horizontal ? w : h;
        Parallel.For(0, lines, line =>
        {
            int At(int i) => horizontal ? line * w + i : i * w + line;
            var source = new Vector4[length];
            for (int i = 0; i < length; i++) source[i] = pixels[At(i)];
            for (int i = 0; i < length; i++)
            {
                Vector4 sum = Vector4.Zero;
                for (int k = -radius; k <= radius; k++) sum += source[Math.Clamp(i + k, 0, length - 1)];
                pixels[At(i)] = sum / (2 * radius + 1);
            }
        });
    }
}
