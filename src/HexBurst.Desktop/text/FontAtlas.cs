using HexBurst.Engine;
using Raylib_cs;

namespace HexBurst.Desktop.Text;

/// <summary>
/// The text font found, its glyphs rasterised and packed into one atlas image: all of it CPU work, done on a
/// worker thread while the window opens, so that only the upload waits for the window. Owned by whoever takes it:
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

    /// <summary>Starts finding and rasterising the font at <paramref name="size"/> pixels; null when no font is found or it will not load.</summary>
    public static Task<FontAtlas?> Start(int size) => Task.Run(() => FontFinder.Find() is { } path ? Make(path, size) : null);

    /// <summary>The font from a TrueType file at <paramref name="size"/> pixels; null when it will not load.</summary>
    public static FontAtlas? Make(string path, int size)
    {
        byte[] file;
        try
        {
            // System font collections run to tens of megabytes; nothing a font file holds goes past this.
            file = BoundedFile.ReadAllBytes(path, maxBytes: 256L * 1024 * 1024);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        int[] codepoints = FontLoader.Codepoints();
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, size, wanted, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        // The smaller copies text drawn small is filtered from, made here rather than by the software rasteriser,
        // which takes a tenth of a second over them on the window's thread.
        Raylib.ImageMipmaps(&atlas);
        return new FontAtlas(path, size, codepoints.Length, glyphs, recs, atlas);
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
