using HexBurst.Engine;
using Raylib_cs;

namespace HexBurst.Desktop.Text;

/// <summary>
/// Loads the text font once, large, and filters it down: one atlas serves every label size. Its glyphs are
/// made as large as the largest label can be drawn on the largest monitor, fullscreen, so no text is ever
/// scaled up (and blurred) from a smaller atlas. Raylib falls back to its 10-pixel bitmap font without saying
/// so, so the result is checked.
/// </summary>
public static class FontLoader
{
    public const int MinLoadSize = 96;
    /// <summary>Enough for the title on a 4K monitor; the atlas of a larger size would cost tens of megabytes.</summary>
    public const int MaxLoadSize = 192;
    /// <summary>The largest text size of any label, in world units (the menu's title).</summary>
    public const float LargestText = 72f;

    /// <summary>The glyph size that draws <see cref="LargestText"/> at full size on the largest of these monitor sizes.</summary>
    public static int LoadSizeFor(IEnumerable<(int Width, int Height)> monitors, System.Numerics.Vector2 world)
    {
        float scale = 0;
        foreach (var (width, height) in monitors) scale = MathF.Max(scale, MathF.Min(width / world.X, height / world.Y));
        return Math.Clamp((int)MathF.Ceiling(LargestText * scale), MinLoadSize, MaxLoadSize);
    }

    /// <summary>
    /// The font at <paramref name="loadSize"/> pixels: the one <paramref name="prepared"/> rasterised while the
    /// window opened, made again from the same file when the monitor wants another size, or found and made now.
    /// </summary>
    public static GameFont Load(DebugLog log, int loadSize = MinLoadSize, Task<FontAtlas?>? prepared = null)
    {
        var atlas = prepared?.Result ?? (FontFinder.Find() is { } found ? FontAtlas.Make(found, loadSize) : null);
        if (atlas is not null && atlas.Size != loadSize)
        {
            string again = atlas.Path;
            atlas.Dispose();
            atlas = FontAtlas.Make(again, loadSize);
        }
        if (atlas is null)
        {
            log.Warning("no TrueType font could be found and loaded: using the built-in bitmap font");
            return new GameFont(Raylib.GetFontDefault(), true, null);
        }

        string path = atlas.Path;
        Font font = atlas.ToFont();
        uint defaultTexture = Raylib.GetFontDefault().Texture.Id;
        if (font.BaseSize != loadSize || font.GlyphCount == 0 || font.Texture.Id == 0 || font.Texture.Id == defaultTexture)
        {
            if (font.Texture.Id != 0 && font.Texture.Id != defaultTexture) Raylib.UnloadFont(font);
            log.Warning($"could not load the font {path}: using the built-in bitmap font");
            return new GameFont(Raylib.GetFontDefault(), true, null);
        }
        // Sampled as every texture the game draws is (see TextureUpload); its mipmaps come with the atlas.
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(font.Texture, TextureWrap.Clamp);
        log.Info($"font {path} at {loadSize} px");
        return new GameFont(font, false, path);
    }

    /// <summary>
    /// Latin-1 and the few typographic signs a game's texts use (the minus sign on the volume buttons among them, the
    /// German opening quote and the narrow space French groups digits with).
    /// </summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x202F, 0x2190, 0x2191, 0x2192, 0x2193, 0x2212, 0x2605, 0x2713]);
        return list.ToArray();
    }
}
