namespace HexBurst.Desktop.Text;

/// <summary>
/// The star sign (U+2605) for a font that has none, as the achievements list marks a trophy won with it: a
/// five-pointed star filling a square, one byte of coverage a pixel, its edges smoothed by sampling each pixel
/// sixteen times.
/// </summary>
public static class StarGlyph
{
    private const float Inner = 0.48f;

    /// <summary>A <paramref name="side"/> by <paramref name="side"/> star, its top point at the top edge.</summary>
    public static byte[] Paint(int side)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(side);
        var corners = new (float X, float Y)[10];
        float radius = side / 2f, centreY = side * 0.54f;
        for (int i = 0; i < corners.Length; i++)
        {
            float r = i % 2 == 0 ? radius : radius * Inner;
            float angle = -MathF.PI / 2 + i * MathF.PI / 5;
            corners[i] = (side / 2f + r * MathF.Cos(angle), centreY + r * MathF.Sin(angle));
        }
        var pixels = new byte[side * side];
        for (int y = 0; y < side; y++)
            for (int x = 0; x < side; x++)
            {
                int inside = 0;
                for (int sy = 0; sy < 4; sy++)
                    for (int sx = 0; sx < 4; sx++)
                        if (Inside(corners, x + (sx + 0.5f) / 4f, y + (sy + 0.5f) / 4f)) inside++;
                pixels[y * side + x] = (byte)(inside * 255 / 16);
            }
        return pixels;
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
