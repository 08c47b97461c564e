/*
 * Captures a window by having xwd dump it to a temporary file, then decodes the dump into an array
 * of colours, row by row from the top. Take runs the program and hands the bytes to Read, which
 * learns the pixel layout from the header and uses Channel to bring each colour part to 8 bits.
 * The picture does not change once built: lookups, comparison and SavePng only read it.
 */
using System.Buffers.Binary;
using HexBurst.Engine;

namespace HexBurst.WindowTests.Harness;

/// <summary>The pixels of one window, taken with xwd and read from its file format (a ZPixmap dump).</summary>
public sealed class Screenshot
{
    private readonly Rgba[] _pixels;

    private Screenshot(int width, int height, Rgba[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Expects x from 0 to Width - 1, since the index runs on from one row into the next.
    /// </summary>
    public Rgba At(int x, int y) => _pixels[y * Width + x];

    /// <summary>Whether <paramref name="other"/> shows the very same pixels.</summary>
    public bool SameAs(Screenshot other) => Width == other.Width && Height == other.Height && _pixels.AsSpan().SequenceEqual(other._pixels);

    /// <summary>
    /// Rounds down and then clamps to the picture, so in a shot 1280 wide an x of 1280 reads column
    /// 1279.
    /// </summary>
    public Rgba At(System.Numerics.Vector2 p) =>
        At(Math.Clamp((int)MathF.Floor(p.X), 0, Width - 1), Math.Clamp((int)MathF.Floor(p.Y), 0, Height - 1));

    public static Screenshot Take(string display, string window)
    {
        string file = Path.Combine(Path.GetTempPath(), $"hexburst-shot-{Guid.NewGuid():N}.xwd");
        try
        {
            var (code, _, stderr) = ChildProcess.Run("xwd", ["-silent", "-display", display, "-id", window, "-out", file]);
            if (code != 0) throw new InvalidOperationException($"xwd failed ({code}): {stderr}");
            return Read(File.ReadAllBytes(file));
        }
        finally
        {
            // Deleting a file that does not exist raises nothing, so when xwd fails before writing
            // one, its own error is what the caller sees.
            File.Delete(file);
        }
    }

    /// <summary>Reads an X window dump of 24 or 32 bits per pixel.</summary>
    public static Screenshot Read(byte[] data)
    {
        // The header is 25 32-bit fields, written in the byte order of the machine that wrote it.
        bool bigEndian = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(4)) == 7;
        // Takes the position of a 32-bit field, not a byte offset: Field(4) reads bytes 16 to 19.
        uint Field(int index) => bigEndian
            ? BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(index * 4))
            : BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(index * 4));

        int headerSize = (int)Field(0);
        if (Field(1) != 7) throw new FormatException("not an X window dump (version 7)");
        if (Field(2) != 2) throw new FormatException("only ZPixmap dumps are read");
        int width = (int)Field(4), height = (int)Field(5);
        bool pixelsBigEndian = Field(7) == 1;
        int bitsPerPixel = (int)Field(11), bytesPerLine = (int)Field(12);
        uint redMask = Field(14), greenMask = Field(15), blueMask = Field(16);
        int colours = (int)Field(19);
        if (bitsPerPixel is not (24 or 32)) throw new FormatException($"{bitsPerPixel} bits per pixel is not read");

        // The colour map, 12 bytes an entry, lies between the header and the pixels: a header of
        // 107 bytes and 256 entries put the first pixel at 3179.
        int start = headerSize + colours * 12;
        int bytesPerPixel = bitsPerPixel / 8;
        var pixels = new Rgba[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                // Rows can be padded at the end, so they are stepped by bytesPerLine and not by
                // width times pixel size.
                int at = start + y * bytesPerLine + x * bytesPerPixel;
                uint value = 0;
                for (int b = 0; b < bytesPerPixel; b++)
                    value = pixelsBigEndian ? (value << 8) | data[at + b] : value | ((uint)data[at + b] << (8 * b));
                pixels[y * width + x] = new Rgba(Channel(value, redMask), Channel(value, greenMask), Channel(value, blueMask));
            }
        return new Screenshot(width, height, pixels);
    }

    public void SavePng(string path)
    {
        var rgba = new byte[Width * Height * 4];
        for (int i = 0; i < _pixels.Length; i++)
        {
            rgba[i * 4] = _pixels[i].R;
            rgba[i * 4 + 1] = _pixels[i].G;
            rgba[i * 4 + 2] = _pixels[i].B;
            // Read keeps no alpha, so each pixel is written opaque.
            rgba[i * 4 + 3] = 255;
        }
        PngFile.Write(path, Width, Height, rgba);
    }

    /// <summary>
    /// Shifts the masked bits down and scales them to 0 to 255: with mask 0x3FF00000 the shift is
    /// 20 and max is 1023, so 512 becomes 127. An empty mask returns 0 early, as max would be 0 and
    /// the division would throw.
    /// </summary>
    private static byte Channel(uint value, uint mask)
    {
        if (mask == 0) return 0;
        int shift = System.Numerics.BitOperations.TrailingZeroCount(mask);
        uint max = mask >> shift;
        return (byte)(((value & mask) >> shift) * 255 / max);
    }
}
