namespace HexBurst.Desktop.Text;

/// <summary>
/// The sign drawn for a character the font lacks: a rounded block with the font's own question mark cut out of
/// it, so a gap in a player's text is seen and never read as a letter. Painted from the question mark's coverage
/// (one byte a pixel, as the rasteriser gives glyphs), with a soft edge like every other shape the game paints.
/// </summary>
public static class ReplacementGlyph
{
    /// <summary>The block round a <paramref name="markWidth"/> by <paramref name="markHeight"/> mark, <paramref name="pad"/> pixels clear of it on each side.</summary>
    public static byte[] Paint(ReadOnlySpan<byte> mark, int markWidth, int markHeight, int pad)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pad);
        if (mark.Length != markWidth * markHeight) throw new ArgumentException("the mark's pixels do not fill its size", nameof(mark));
        int width = markWidth + 2 * pad, height = markHeight + 2 * pad;
        float radius = pad * 1.5f;
        var pixels = new byte[width * height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // The distance outside a rounded rectangle inset by the radius, sampled at the pixel's centre.
                float dx = MathF.Max(MathF.Abs(x + 0.5f - width / 2f) - (width / 2f - radius), 0);
                float dy = MathF.Max(MathF.Abs(y + 0.5f - height / 2f) - (height / 2f - radius), 0);
                float block = Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                int mx = x - pad, my = y - pad;
                float cut = mx >= 0 && mx < markWidth && my >= 0 && my < markHeight ? mark[my * markWidth + mx] / 255f : 0f;
                pixels[y * width + x] = (byte)MathF.Round(255f * block * (1f - cut));
            }
        }
        return pixels;
    }
}
