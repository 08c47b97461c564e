using HexBurst.Engine;
using Raylib_cs;

namespace HexBurst.Desktop.Drawing;

public static class Colors
{
    public static Color ToColor(this Rgba c) => new(c.R, c.G, c.B, c.A);

    /// <summary>The colour with its alpha multiplied by <paramref name="factor"/> (0 to 1).</summary>
    public static Color Faded(this Rgba c, float factor) =>
        new(c.R, c.G, c.B, (byte)MathF.Round(c.A * Math.Clamp(factor, 0f, 1f)));
}
