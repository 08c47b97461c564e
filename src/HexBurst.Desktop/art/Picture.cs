using HexBurst.Engine;

namespace HexBurst.Desktop.Art;

/// <summary>Finished pixels, 8-bit RGBA with straight alpha, rows top to bottom: what a texture is made from.</summary>
public sealed class Picture(int width, int height, byte[] rgba)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Rgba { get; } = rgba;

    public Rgba At(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Rgba(Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }
}
