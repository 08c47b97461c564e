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

    /// <summary>A picture whose pixels, not cleared, are borrowed from the shared pool, with room for its smaller copies.</summary>
    public static Picture Rent(int width, int height) => new(width, height, ArrayPool<byte>.Shared.Rent(ChainBytes(width, height)), rented: true);

    /// <summary>How many sizes <see cref="MakeSmallerCopies"/> has made: 1, the picture alone, until it is called.</summary>
    public int Levels { get; private set; } = 1;

    /// <summary>The picture and its smaller copies, one after another, as a texture with mipmaps is loaded from.</summary>
    public Span<byte> Chain => (_rgba ?? throw new ObjectDisposedException(nameof(Picture))).AsSpan(0, ChainBytes(Width, Height, Levels));

    /// <summary>
    /// Makes each half-size copy down to one pixel from the one before (each pixel the mean of four), after the
    /// pixels: on the CPU, where it costs a few milliseconds, rather than by the software rasteriser, which takes
    /// ten times as long on the frame's thread (and compiles its code for it first). Only a rented picture has the room.
    /// </summary>
    public void MakeSmallerCopies()
    {
        var chain = (_rgba ?? throw new ObjectDisposedException(nameof(Picture))).AsSpan();
        if (!_rented || chain.Length < ChainBytes(Width, Height)) throw new InvalidOperationException("only a rented picture has room for its smaller copies");
        int w = Width, h = Height, from = 0;
        Levels = 1;
        while (w > 1 || h > 1)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2), to = from + w * h * 4;
            for (int y = 0; y < nh; y++)
            {
                int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
                for (int x = 0; x < nw; x++)
                {
                    int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                    int a = from + (y0 * w + x0) * 4, b = from + (y0 * w + x1) * 4, c = from + (y1 * w + x0) * 4, d = from + (y1 * w + x1) * 4;
                    int o = to + (y * nw + x) * 4;
                    for (int k = 0; k < 4; k++) chain[o + k] = (byte)((chain[a + k] + chain[b + k] + chain[c + k] + chain[d + k] + 2) >> 2);
                }
            }
            from = to;
            w = nw;
            h = nh;
            Levels++;
        }
    }

    private static int ChainBytes(int width, int height, int levels = int.MaxValue)
    {
        int bytes = 0;
        for (int level = 0; level < levels; level++)
        {
            bytes += width * height * 4;
            if (width == 1 && height == 1) break;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
        return bytes;
    }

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
