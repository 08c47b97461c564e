using Raylib_cs;

namespace HexBurst.Desktop.Art;

/// <summary>The one way a painted picture becomes a texture; on the window's (GL) thread.</summary>
public static class TextureUpload
{
    /// <summary>
    /// Uploads <paramref name="picture"/> with its smaller copies (made now, on the CPU, unless they are made
    /// already). Every texture is sampled alike, smoothly between sizes and clamped at its edges: the software
    /// rasteriser compiles its drawing code afresh for each way of sampling a frame uses, a stall the first time
    /// each is met, and makes mipmaps itself far slower than the CPU does. The picture stays the caller's.
    /// </summary>
    public static unsafe Texture2D Upload(Picture picture)
    {
        if (picture.Levels == 1) picture.MakeSmallerCopies();
        Texture2D texture;
        fixed (byte* pixels = &picture.Chain[0])
        {
            var image = new Image { Data = pixels, Width = picture.Width, Height = picture.Height, Mipmaps = picture.Levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
