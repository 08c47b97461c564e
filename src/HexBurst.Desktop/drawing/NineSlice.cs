using Raylib_cs;

namespace HexBurst.Desktop.Drawing;

/// <summary>
/// Where the nine pieces of a rounded rectangle lie in the window: the grid lines <c>X0</c> to <c>X3</c> and
/// <c>Y0</c> to <c>Y3</c> (pixels) and the corners' <c>Radius</c> as drawn. The corner pieces are squares of the
/// radius plus the clear border their texture keeps round the soft edge, so a corner is drawn at its true radius
/// whatever the rectangle's size; the edges and the middle stretch between them. A rectangle narrower than two radii takes smaller corners, as a
/// rounded rectangle does, so no piece is ever of negative size.
/// </summary>
public readonly record struct NineSlice(float Radius, float X0, float X1, float X2, float X3, float Y0, float Y1, float Y2, float Y3)
{
    /// <param name="rect">The shape's outer edge.</param>
    /// <param name="radius">The corner's radius in pixels, before it is fitted to the rectangle.</param>
    /// <param name="border">The corner texture's clear border as a share of its radius: how far past the edge the corners reach.</param>
    public static NineSlice Of(Rectangle rect, float radius, float border)
    {
        float w = MathF.Max(rect.Width, 0f), h = MathF.Max(rect.Height, 0f);
        float r = FittedRadius(w, h, radius), outside = r * border;
        // The far corners' lines never cross the near ones', not even by a rounding error when the corners meet.
        float x1 = rect.X + r, x2 = MathF.Max(x1, rect.X + w - r), y1 = rect.Y + r, y2 = MathF.Max(y1, rect.Y + h - r);
        return new NineSlice(r, rect.X - outside, x1, x2, MathF.Max(x2, rect.X + w) + outside,
            rect.Y - outside, y1, y2, MathF.Max(y2, rect.Y + h) + outside);
    }

    /// <summary>The radius a corner of a <paramref name="width"/> by <paramref name="height"/> rectangle can have.</summary>
    public static float FittedRadius(float width, float height, float radius) =>
        Math.Clamp(radius, 0f, MathF.Min(MathF.Max(width, 0f), MathF.Max(height, 0f)) / 2f);
}
