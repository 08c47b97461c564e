using System.Numerics;

namespace HexBurst.Desktop.Art;

/// <summary>
/// The top-left corner of a rounded rectangle, or of its outline, in white with a soft edge: what panels and
/// rings are drawn from in nine pieces, the other corners mirroring it. The corner's circle is centred
/// <see cref="Border"/> + radius pixels from the picture's top and left; the clear border round the edge holds
/// the outer half of the soft edge and keeps the mipmaps' edge inside the picture; past the corner a strip of
/// <see cref="Strip"/> pixels holds the straight edge, which the edge and middle pieces stretch.
/// </summary>
public static class CornerPainter
{
    public const int Border = 2;
    public const int Strip = 4;

    /// <summary>The picture's width and height for a corner of <paramref name="radius"/> pixels.</summary>
    public static int Size(int radius) => Border + radius + Strip;

    /// <param name="radius">The corner's radius in pixels.</param>
    /// <param name="band">How far the outline reaches in from the edge, in pixels; the filled shape when it reaches the corner's centre.</param>
    public static Picture Paint(int radius, float band)
    {
        int size = Size(radius);
        var canvas = new Pixmap(size, size);
        // A box reaching well past the picture's right and bottom, so only its top-left corner shows.
        var box = Sdf.Box(new Vector2(Border + size), new Vector2(size), radius);
        canvas.Fill(band < radius ? Sdf.Subtract(box, Sdf.Grow(box, -band)) : box, Vector4.One);
        return canvas.Finish();
    }
}
