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
    /// window opened, made again from the same file when the monitor wants another size, or made now.
    /// </summary>
    public static GameFont Load(DebugLog log, int loadSize = MinLoadSize, Task<FontAtlas?>? prepared = null)
    {
        var atlas = prepared?.Result ?? FontAtlas.Make(FontFile.Path, loadSize);
        if (atlas is not null && atlas.Size != loadSize)
        {
            string again = atlas.Path;
            atlas.Dispose();
            atlas = FontAtlas.Make(again, loadSize);
        }
        if (atlas is null)
        {
            log.Warning($"the game's font {FontFile.Path} could not be read: using the built-in bitmap font");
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
}
