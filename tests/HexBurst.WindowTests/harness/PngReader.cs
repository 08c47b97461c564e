/*
 * Decodes a PNG held in memory into RGBA bytes, top row first, and fails the test on a pixel
 * format it does not handle. Read walks the chunks, gathers the IDAT bodies and inflates them,
 * then Unfilter undoes each row's prediction, with Paeth choosing the neighbour for filter 4.
 * Chunks other than IHDR and IDAT are passed over.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace HexBurst.WindowTests.Harness;

/// <summary>Reads the 8-bit RGBA PNGs the packaging writes into icon files, so a test can compare their pixels.</summary>
public static class PngReader
{
    public static (int Width, int Height, byte[] Rgba) Read(ReadOnlySpan<byte> png)
    {
        Assert.True(png.Length > 8 && png[..8].SequenceEqual((byte[])[0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]), "not a PNG");
        int width = 0, height = 0;
        using var packed = new MemoryStream();
        for (int at = 8; at + 8 <= png.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png[at..]);
            string type = Encoding.ASCII.GetString(png.Slice(at + 4, 4));
            var body = png.Slice(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                Assert.True(body[8] == 8 && body[9] == 6 && body[12] == 0, "not 8-bit RGBA without interlacing");
            }
            else if (type == "IDAT") packed.Write(body);
            // The 12 bytes are the length, type and checksum fields, four each; the checksum is
            // stepped over unread.
            at += 12 + length;
        }
        // The IDAT bodies are pieces of a single zlib stream, so inflating waits until they are
        // joined and rewound.
        packed.Position = 0;
        using var raw = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionMode.Decompress)) zlib.CopyTo(raw);
        return (width, height, Unfilter(raw.ToArray(), width, height));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height)
    {
        int stride = width * 4;
        // Each row has a filter byte ahead of its pixels: 2 by 3 pixels make 3 * (8 + 1) = 27
        // bytes.
        Assert.Equal(height * (stride + 1), raw.Length);
        var rgba = new byte[height * stride];
        for (int y = 0; y < height; y++)
        {
            byte filter = raw[y * (stride + 1)];
            for (int i = 0; i < stride; i++)
            {
                // Neighbours come from bytes already decoded, so the order of the loops matters;
                // those outside the image count as 0.
                int left = i >= 4 ? rgba[y * stride + i - 4] : 0;
                int up = y > 0 ? rgba[(y - 1) * stride + i] : 0;
                int corner = i >= 4 && y > 0 ? rgba[(y - 1) * stride + i - 4] : 0;
                int predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, corner),
                    _ => throw new InvalidDataException($"unknown PNG filter {filter}"),
                };
                // The cast keeps the low 8 bits, so 200 + 100 gives 44, as PNG filtering requires.
                rgba[y * stride + i] = (byte)(raw[y * (stride + 1) + 1 + i] + predicted);
            }
        }
        return rgba;
    }

    /// <summary>
    /// Picks the neighbour nearest to left + up - corner, ties going to left, then up: 10, 20 and
    /// 10 estimate 20, so up is returned.
    /// </summary>
    private static int Paeth(int left, int up, int corner)
    {
        int p = left + up - corner, pa = Math.Abs(p - left), pb = Math.Abs(p - up), pc = Math.Abs(p - corner);
        return pa <= pb && pa <= pc ? left : pb <= pc ? up : corner;
    }
}
