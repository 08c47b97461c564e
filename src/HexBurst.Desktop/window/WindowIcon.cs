using HexBurst.Desktop.Art;
using Raylib_cs;

namespace HexBurst.Desktop.Window;

/// <summary>The game's icon as the window library takes it: painted, then handed over or written out as an image.</summary>
public static class WindowIcon
{
    /// <summary>The size the window is given: what task bars and window switchers show, scaled down by them.</summary>
    public const int WindowSize = 64;

    /// <summary>The size of the icon file a desktop's launcher menu takes (its largest common theme size).</summary>
    public const int FileSize = 256;

    public static Picture Paint(int size)
    {
        var canvas = new Pixmap(size, size);
        GameIconPainter.Paint(canvas);
        return canvas.Finish();
    }

    /// <summary>Gives the open window its icon.</summary>
    public static void SetOnWindow() => Use(Paint(WindowSize), image =>
    {
        Raylib.SetWindowIcon(image);
        return true;
    });

    /// <summary>Writes the icon as a PNG file; false when the file could not be written. Needs no window.</summary>
    public static bool Export(string path) => Use(Paint(FileSize), image => (bool)Raylib.ExportImage(image, path));

    /// <summary>The picture's pixels, in place, as an image of the window library, for as long as <paramref name="use"/> runs.</summary>
    private static unsafe bool Use(Picture picture, Func<Image, bool> use)
    {
        fixed (byte* pixels = picture.Rgba)
            return use(new Image { Data = pixels, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }
}
