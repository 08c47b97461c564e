using System.Buffers.Binary;

namespace HexBurst.Engine;

/// <summary>
/// Text widths read from a TrueType file's own tables (its character map and advance widths), measured as the
/// window's text library measures the font it rasterises from that file: a size is the height from the font's
/// ascent to its descent, each advance is rounded down to whole pixels of the atlas, and letters are spaced by
/// <see cref="TextLabel.LetterSpacing"/>. So a run with no window measures what the window would draw.
/// </summary>
public sealed class FontMetrics : ITextMeasure
{
    private readonly byte[] _file;
    private readonly int _cmap;
    private readonly int _hmtx;
    private readonly int _metrics;
    private readonly float _pixelsPerUnit;
    private readonly int _atlasSize;
    private readonly Dictionary<char, int> _advances = [];

    /// <param name="file">the font file's bytes</param>
    /// <param name="atlasSize">the pixel height the font's glyphs are rasterised at, which its advances are rounded at</param>
    /// <exception cref="FormatException">the bytes are not a TrueType font with the tables measuring needs</exception>
    public FontMetrics(byte[] file, int atlasSize = 96)
    {
        _file = file;
        _atlasSize = atlasSize;
        int hhea = Table("hhea");
        _hmtx = Table("hmtx");
        _cmap = Cmap(Table("cmap"));
        int ascent = BinaryPrimitives.ReadInt16BigEndian(Bytes(hhea + 4, 2));
        int descent = BinaryPrimitives.ReadInt16BigEndian(Bytes(hhea + 6, 2));
        _metrics = U16(hhea + 34);
        if (ascent - descent <= 0 || _metrics == 0) throw new FormatException("the font's horizontal header is empty");
        _pixelsPerUnit = atlasSize / (float)(ascent - descent);
    }

    /// <summary>The metrics of the font file at <paramref name="path"/>, read through the bounded reader.</summary>
    public static FontMetrics Load(string path, int atlasSize = 96) => new(BoundedFile.ReadAllBytes(path), atlasSize);

    public float Width(ReadOnlySpan<char> text, float size)
    {
        if (text.IsEmpty) return 0;
        long pixels = 0;
        int signs = 0;
        for (int i = 0; i < text.Length; i++, signs++)
        {
            // A pair of surrogates is one sign drawn (the replacement, as no such character is in the atlas).
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            pixels += Advance(text[i]);
        }
        return pixels * size / _atlasSize + (signs - 1) * TextLabel.LetterSpacing * size;
    }

    /// <summary>
    /// A character's advance in whole atlas pixels. One the atlas lacks (<see cref="TextGlyphs"/>) is drawn as the
    /// replacement sign, which advances as far as the question mark and its margins; a star the atlas paints when
    /// the font has none as that; any other the font lacks as '?'.
    /// </summary>
    private int Advance(char c)
    {
        if (_advances.TryGetValue(c, out int known)) return known;
        int advance = c != '\n' && !TextGlyphs.Has(c) ? Advance('?') + 2 * TextGlyphs.ReplacementPad(_atlasSize) : GlyphAdvance(c);
        _advances[c] = advance;
        return advance;
    }

    private int GlyphAdvance(char c)
    {
        int glyph = Glyph(c);
        if (glyph == 0 && TextGlyphs.Painted(c)) return TextGlyphs.PaintedStarAdvance(_atlasSize);
        if (glyph == 0 && c != '?') glyph = Glyph('?');
        int units = U16(_hmtx + 4 * Math.Min(glyph, _metrics - 1));
        return (int)(units * _pixelsPerUnit);
    }

    /// <summary>The glyph of a character by the character map's segments (format 4, the basic plane).</summary>
    private int Glyph(char c)
    {
        int segments = U16(_cmap + 6) / 2;
        int ends = _cmap + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            if (U16(ends + 2 * s) < c) continue;
            int start = U16(starts + 2 * s);
            if (start > c) return 0;
            int delta = U16(deltas + 2 * s);
            int range = U16(ranges + 2 * s);
            if (range == 0) return (c + delta) & 0xFFFF;
            int glyph = U16(ranges + 2 * s + range + 2 * (c - start));
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    /// <summary>The character map's Unicode subtable of format 4.</summary>
    private int Cmap(int cmap)
    {
        int count = U16(cmap + 2);
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + 8 * i;
            int platform = U16(record), encoding = U16(record + 2);
            int subtable = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(Bytes(record + 4, 4));
            if ((platform == 0 || platform == 3 && encoding == 1) && U16(subtable) == 4) return subtable;
        }
        throw new FormatException("the font has no Unicode character map of format 4");
    }

    private int Table(string tag)
    {
        int count = U16(4);
        for (int i = 0; i < count; i++)
        {
            int record = 12 + 16 * i;
            if (Bytes(record, 4).SequenceEqual(System.Text.Encoding.ASCII.GetBytes(tag)))
                return (int)BinaryPrimitives.ReadUInt32BigEndian(Bytes(record + 8, 4));
        }
        throw new FormatException($"the font has no '{tag}' table");
    }

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(Bytes(at, 2));

    private ReadOnlySpan<byte> Bytes(int at, int count) =>
        at >= 0 && at + count <= _file.Length ? _file.AsSpan(at, count) : throw new FormatException("the font file is cut short");
}
