using System.Numerics;

namespace HexBurst.Desktop.Art;

/// <summary>
/// The game's own icon (the window's, the launcher menu's): a cluster of bubbles hanging over the launcher,
/// which aims a dotted line at it, on a rounded card of the menu's night sky. Square, at any size; it is laid
/// out on 256 units and reads down to the 32 pixels of a task bar.
/// </summary>
public static class GameIconPainter
{
    public const float Design = 256f;

    // The cluster: rows of hexagonal packing from the top, each bubble's colour from the game's palette.
    private static readonly int[][] _rows = [[1, 2, 4, 5], [3, 1, 6], [7, 2]];
    private const float Radius = 24f;

    public static void Paint(Pixmap canvas)
    {
        if (canvas.Width != canvas.Height) throw new ArgumentException($"an icon is square, not {canvas.Width}x{canvas.Height}", nameof(canvas));
        float s = canvas.Width / Design;
        Vector2 P(float x, float y) => new(x * s, y * s);

        Shape card = PosterLook.Card(canvas, 52 * s);
        PosterLook.Ground(canvas, card, Tone.Of(ArtPalette.SkyTop), Tone.Of(ArtPalette.SkyBottom), P(128, 60), 12);

        for (int row = 0; row < _rows.Length; row++)
        {
            int[] colours = _rows[row];
            float first = 128 - (colours.Length - 1) * Radius;
            for (int i = 0; i < colours.Length; i++)
                PosterLook.Bubble(canvas, P(first + i * 2 * Radius, 50 + row * Radius * 1.7320508f), Radius * s, colours[i]);
        }

        // The aim, from the muzzle up into the gap beside the lowest row.
        for (int i = 0; i < 3; i++)
            canvas.Fill(Sdf.Circle(P(128 + 9 * i, 168 - 17 * i), (5.5f - i) * s), new Vector4(1, 1, 1, 0.85f - 0.2f * i));

        Launcher(canvas, card, s);
        PosterLook.Frame(canvas, card, 3f * s);
    }

    /// <summary>The barrel, pointing up, on its dome: the in-game launcher drawn bolder, so it holds when small.</summary>
    private static void Launcher(Pixmap canvas, Shape card, float s)
    {
        Vector2 P(float x, float y) => new(x * s, y * s);
        // A warm glow behind it, so the dark steel stands off the night sky.
        Vector2 glow = P(128, 220);
        canvas.Fill(Sdf.Intersect(Sdf.Circle(glow, 90 * s), card),
            p => Tone.Of(ArtPalette.LauncherTrim, 0.5f * (1f - Tone.SmoothStep(0f, 90 * s, Vector2.Distance(p, glow)))));

        Vector4 body = Tone.Of(ArtPalette.LauncherBody);
        Vector4 edge = Tone.Of(ArtPalette.SteelEdge);
        float half = 17 * s;
        float cx = 128 * s;

        Shape tube = Sdf.Box(P(128, 208), new Vector2(half, 26 * s), 6 * s);
        canvas.Fill(Sdf.Grow(tube, 3 * s), edge);
        canvas.Fill(tube, p => Metal.Cylinder(body, (p.X - cx) / half));
        Shape muzzle = Sdf.Box(P(128, 184), new Vector2(half * 1.35f, 8 * s), 4 * s);
        canvas.Fill(Sdf.Grow(muzzle, 3 * s), edge);
        canvas.Fill(muzzle, p => Metal.Cylinder(Tone.Of(ArtPalette.LauncherTrim), (p.X - cx) / (half * 1.35f)));

        var domeCentre = P(128, 256);
        var domeRadii = new Vector2(64, 40) * s;
        Shape dome = Sdf.Intersect(Sdf.Ellipse(domeCentre, domeRadii), card);
        canvas.Fill(Sdf.Grow(dome, 3 * s), edge);
        canvas.Fill(dome, p =>
        {
            Vector2 u = (p - domeCentre) / domeRadii;
            float light = Math.Clamp(0.75f - 0.5f * u.X - 0.3f * MathF.Min(u.Length(), 1f), 0f, 1f);
            return Tone.Scale(body, 0.65f + 0.65f * light) with { W = 1f };
        });
        canvas.Fill(Sdf.Circle(P(128, 232), 7 * s), Tone.Of(ArtPalette.LauncherTrim));
    }
}
