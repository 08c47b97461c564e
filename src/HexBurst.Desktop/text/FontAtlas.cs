using HexBurst.Engine;
using Raylib_cs;

namespace HexBurst.Desktop.Text;

/// <summary>
/// The text font's glyphs rasterised and packed into one atlas image: all of it CPU work, done on a worker thread
/// while the window opens, so that only the upload waits for the window. Owned by whoever takes it:
/// <see cref="ToFont"/> hands the glyphs on to the font it makes, <see cref="Dispose"/> frees an atlas not taken.
/// </summary>
public sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>Pixels of space round each glyph in the atlas, so filtering never reaches a neighbour (raylib's own choice).</summary>
    public const int Padding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;

    private FontAtlas(string path, int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        Path = path;
        Size = size;
        Count = count;
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
    }

    public string Path { get; }
    public int Size { get; }
    public int Count { get; }

    /// <summary>Starts rasterising the game's font at <paramref name="size"/> pixels; null when it will not load.</summary>
    public static Task<FontAtlas?> Start(int size) => Task.Run(() => Make(FontFile.Path, size));

    /// <summary>The font from a TrueType file at <paramref name="size"/> pixels; null when it will not load.</summary>
    public static FontAtlas? Make(string path, int size)
    {
        byte[] file;
        try
        {
            // The shipped font is a tenth of a megabyte; a file far past that is not it.
            file = BoundedFile.ReadAllBytes(path, maxBytes: 8L * 1024 * 1024);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        int[] codepoints = TextGlyphs.Codepoints.ToArray();
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, size, wanted, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        PaintReplacement(glyphs, codepoints, size);
        PaintStar(glyphs, codepoints, size, TextGlyphs.Star);
        PaintStar(glyphs, codepoints, size, TextGlyphs.HollowStar);
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        // The smaller copies text drawn small is filtered from, made here rather than by the software rasteriser,
        // which takes a tenth of a second over them on the window's thread.
        Raylib.ImageMipmaps(&atlas);
        return new FontAtlas(path, size, codepoints.Length, glyphs, recs, atlas);
    }

    /// <summary>A font of the atlas's glyphs with no texture, for measuring text without a window; valid while the atlas lives.</summary>
    public Font Untextured()
    {
        ObjectDisposedException.ThrowIf(_glyphs == null, this);
        return new Font { BaseSize = Size, GlyphCount = Count, GlyphPadding = Padding, Recs = _recs, Glyphs = _glyphs };
    }

    /// <summary>The codepoints whose glyph has no ink: the spaces, and any character the font lacks.</summary>
    public List<int> Blank()
    {
        ObjectDisposedException.ThrowIf(_glyphs == null, this);
        var blank = new List<int>();
        for (int i = 0; i < Count; i++)
        {
            Image image = _glyphs[i].Image;
            var pixels = new ReadOnlySpan<byte>(image.Data, image.Data == null ? 0 : image.Width * image.Height);
            if (!pixels.ContainsAnyExcept((byte)0)) blank.Add(_glyphs[i].Value);
        }
        return blank;
    }

    /// <summary>Gives the replacement sign its picture when the font has none (the rasteriser leaves such a glyph empty).</summary>
    private static void PaintReplacement(GlyphInfo* glyphs, int[] codepoints, int size)
    {
        int sign = Array.IndexOf(codepoints, TextGlyphs.Replacement), question = Array.IndexOf(codepoints, '?');
        ref GlyphInfo glyph = ref glyphs[sign];
        GlyphInfo mark = glyphs[question];
        if ((glyph.Image.Width > 0 && glyph.Image.Height > 0) || mark.Image.Width == 0) return;

        int pad = TextGlyphs.ReplacementPad(size);
        byte[] pixels = ReplacementGlyph.Paint(new ReadOnlySpan<byte>(mark.Image.Data, mark.Image.Width * mark.Image.Height),
            mark.Image.Width, mark.Image.Height, pad);
        SetImage(ref glyph, pixels, mark.Image.Width + 2 * pad, mark.Image.Height + 2 * pad);
        glyph.OffsetX = mark.OffsetX;
        glyph.OffsetY = mark.OffsetY - pad;
        glyph.AdvanceX = mark.AdvanceX + 2 * pad;
    }

    /// <summary>Gives a star its picture when the font has none, centred on the height of the question mark.</summary>
    private static void PaintStar(GlyphInfo* glyphs, int[] codepoints, int size, char star)
    {
        ref GlyphInfo glyph = ref glyphs[Array.IndexOf(codepoints, star)];
        GlyphInfo mark = glyphs[Array.IndexOf(codepoints, '?')];
        if (glyph.Image.Width > 0 && glyph.Image.Height > 0) return;
        int side = TextGlyphs.PaintedStarSide(size), advance = TextGlyphs.PaintedStarAdvance(size);
        SetImage(ref glyph, StarGlyph.Paint(side, hollow: star == TextGlyphs.HollowStar), side, side);
        glyph.OffsetX = (advance - side) / 2;
        glyph.OffsetY = mark.OffsetY + (mark.Image.Height - side) / 2;
        glyph.AdvanceX = advance;
    }

    // Native memory, as the library frees it with the other glyphs.
    private static void SetImage(ref GlyphInfo glyph, byte[] pixels, int width, int height)
    {
        byte* data = (byte*)Raylib.MemAlloc((uint)pixels.Length);
        pixels.CopyTo(new Span<byte>(data, pixels.Length));
        if (glyph.Image.Data != null) Raylib.UnloadImage(glyph.Image);
        glyph.Image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    }

    /// <summary>Uploads the atlas and makes the font, which owns the glyphs from now on; on the window's thread.</summary>
    public Font ToFont()
    {
        ObjectDisposedException.ThrowIf(_glyphs == null, this);
        var texture = Raylib.LoadTextureFromImage(_atlas);
        // As the library's own loader leaves them: each glyph's image is its piece of the atlas.
        for (int i = 0; i < Count; i++)
        {
            Raylib.UnloadImage(_glyphs[i].Image);
            _glyphs[i].Image = Raylib.ImageFromImage(_atlas, _recs[i]);
        }
        Raylib.UnloadImage(_atlas);
        var font = new Font { BaseSize = Size, GlyphCount = Count, GlyphPadding = Padding, Texture = texture, Recs = _recs, Glyphs = _glyphs };
        _glyphs = null;
        _recs = null;
        return font;
    }

    public void Dispose()
    {
        if (_glyphs == null) return;
        Raylib.UnloadFontData(_glyphs, Count);
        Raylib.MemFree(_recs);
        Raylib.UnloadImage(_atlas);
        _glyphs = null;
        _recs = null;
    }
}
