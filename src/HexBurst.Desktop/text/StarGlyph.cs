namespace HexBurst.Desktop.Text;

/// <summary>
/// The star signs (U+2605, and U+2606 hollow) for a font that has none, as the achievements and a day's result
/// mark what was won with them: a five-pointed star filling a square, one byte of coverage a pixel, its edges
/// smoothed by sampling each pixel sixteen times; the hollow one keeps an outline a sixth of its size wide.
/// </summary>
public static class StarGlyph
{
    private const float Inner = 0.48f;

    /// <summary>A <paramref name="side"/> by <paramref name="side"/> star, its top point at the top edge.</summary>
    public static byte[] Paint(int side, bool hollow = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(side);
        var corners = Corners(side, 1f);
        var hole = hollow ? Corners(side, 0.55f) : null;
        var pixels = new byte[side * side];
        for (int y = 0; y < side; y++)
            for (int x = 0; x < side; x++)
            {
                int inside = 0;
                for (int sy = 0; sy < 4; sy++)
                    for (int sx = 0; sx < 4; sx++)
                    {
                        float px = x + (sx + 0.5f) / 4f, py = y + (sy + 0.5f) / 4f;
                        if (Inside(corners, px, py) && (hole is null || !Inside(hole, px, py))) inside++;
                    }
                pixels[y * side + x] = (byte)(inside * 255 / 16);
            }
        return pixels;
    }

    // The star's ten corners, scaled by <paramref name="scale"/> about its centre.
    private static (float X, float Y)[] Corners(int side, float scale)
    {
        var corners = new (float X, float Y)[10];
        float radius = side / 2f * scale, centreY = side * 0.54f;
        for (int i = 0; i < corners.Length; i++)
        {
            float r = i % 2 == 0 ? radius : radius * Inner;
            float angle = -MathF.PI / 2 + i * MathF.PI / 5;
            corners[i] = (side / 2f + r * MathF.Cos(angle), centreY + r * MathF.Sin(angle));
        }
        return corners;
    }

    // Even-odd crossing of a ray to the right: the star's outline never crosses itself.
    private static bool Inside((float X, float Y)[] corners, float x, float y)
    {
        bool inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var (xi, yi) = corners[i];
            var (xj, yj) = corners[j];
            if ((yi > y) != (yj > y) && x < (xj - xi) * (y - yi) / (yj - yi) + xi) inside = !inside;
        }
        return inside;
    }
}
