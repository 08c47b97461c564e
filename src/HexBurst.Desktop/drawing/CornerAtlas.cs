using HexBurst.Desktop.Art;
using Raylib_cs;

namespace HexBurst.Desktop.Drawing;

/// <summary>
/// Where the corner pictures live: packed in rows onto shared pages, so the panels of a screen, their outlines
/// and the focus ring all draw from one texture and go to the native library's batch together, as the shapes it
/// drew itself did. A clear gutter round each picture keeps the mipmaps from blending a neighbour in; a picture
/// larger than a page gets a page of its own.
/// </summary>
public sealed class CornerAtlas : IDisposable
{
    public const int PageSize = 512;
    /// <summary>Clear texels after each picture; with the pictures' own border, enough for two mipmap levels.</summary>
    private const int Gutter = 4;
    // Clear white, so that filtering at a picture's edge never darkens it.
    private static readonly Color _clear = new(255, 255, 255, 0);

    private readonly List<Texture2D> _pages = [];
    private int _shared = -1, _x, _y, _rowHeight;

    /// <summary>A picture's page and its top-left texel there.</summary>
    public readonly record struct Place(Texture2D Page, int X, int Y);

    public Place Add(Picture picture)
    {
        int width = Aligned(picture.Width), height = Aligned(picture.Height);
        if (width > PageSize || height > PageSize) return Put(NewPage(width, height), 0, 0, picture);
        if (_shared < 0 || _x + width > PageSize)
        {
            _x = 0;
            _y += _rowHeight;
            _rowHeight = 0;
        }
        if (_shared < 0 || _y + height > PageSize)
        {
            _shared = NewPage(PageSize, PageSize);
            _x = _y = _rowHeight = 0;
        }
        var place = Put(_shared, _x, _y, picture);
        _x += width;
        _rowHeight = Math.Max(_rowHeight, height);
        return place;
    }

    public void Dispose()
    {
        foreach (var page in _pages) Raylib.UnloadTexture(page);
        _pages.Clear();
        _shared = -1;
    }

    /// <summary>A picture's extent with its gutter, kept to multiples of four so the mipmaps' texels line up with it.</summary>
    private static int Aligned(int size) => (size + Gutter + 3) / 4 * 4;

    private int NewPage(int width, int height)
    {
        var image = Raylib.GenImageColor(width, height, _clear);
        var page = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureWrap(page, TextureWrap.Clamp);
        _pages.Add(page);
        return _pages.Count - 1;
    }

    private Place Put(int index, int x, int y, Picture picture)
    {
        var page = _pages[index];
        Raylib.UpdateTextureRec(page, new Rectangle(x, y, picture.Width, picture.Height), picture.Rgba);
        // The whole chain again: a new picture is rare (a new radius or outline width), and filtered as the art is.
        Raylib.GenTextureMipmaps(ref page);
        Raylib.SetTextureFilter(page, TextureFilter.Trilinear);
        _pages[index] = page;
        return new Place(page, x, y);
    }
}
