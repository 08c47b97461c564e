using System.Buffers;
using HexBurst.Engine;

namespace HexBurst.Desktop.Art;

/// <summary>
/// Finished pixels, 8-bit RGBA with straight alpha, rows top to bottom: what a texture is made from. The pixels of
/// a rented picture come from a shared pool (pictures are large and short-lived: made, uploaded, dropped) and go
/// back to it with <see cref="Return"/>, after which the picture is not to be read.
/// </summary>
public sealed class Picture
{
    private byte[]? _rgba;
    private readonly bool _rented;

    public Picture(int width, int height, byte[] rgba) : this(width, height, rgba, rented: false)
    {
    }

    private Picture(int width, int height, byte[] rgba, bool rented)
    {
        if (rgba.Length < width * height * 4) throw new ArgumentException($"{rgba.Length} bytes are not {width}x{height} pixels", nameof(rgba));
        Width = width;
        Height = height;
        _rgba = rgba;
        _rented = rented;
    }

    /// <summary>A picture whose pixels, not cleared, are borrowed from the shared pool.</summary>
    public static Picture Rent(int width, int height) => new(width, height, ArrayPool<byte>.Shared.Rent(width * height * 4), rented: true);

    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixels, exactly <see cref="Width"/> × <see cref="Height"/> × 4 bytes.</summary>
    public Span<byte> Rgba => (_rgba ?? throw new ObjectDisposedException(nameof(Picture))).AsSpan(0, Width * Height * 4);

    public Rgba At(int x, int y)
    {
        var rgba = Rgba;
        int i = (y * Width + x) * 4;
        return new Rgba(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    /// <summary>Gives a rented picture's pixels back to the pool; a picture made from its own array keeps them.</summary>
    public void Return()
    {
        if (_rented && _rgba is { } rgba) ArrayPool<byte>.Shared.Return(rgba);
        _rgba = null;
    }
}
