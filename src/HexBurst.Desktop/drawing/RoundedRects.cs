using System.Numerics;
using HexBurst.Desktop.Art;
using Raylib_cs;

namespace HexBurst.Desktop.Drawing;

/// <summary>
/// Rounded rectangles and their outlines with smooth edges and no multisampling: each is drawn in nine pieces
/// (<see cref="NineSlice"/>) from a small soft-edged corner texture (<see cref="CornerPainter"/>), painted the first
/// time its size and outline width are drawn and kept. A corner is painted at the power of two at or above the
/// radius it is drawn at, so it is never magnified (sharp at any window size, a 4K fullscreen too) and at most
/// halved, through mipmaps and trilinear filtering as the art is. An outline's width is kept to a quarter pixel of
/// its texture, so the few widths the screens use make a handful of textures.
/// </summary>
public sealed class RoundedRects : IDisposable
{
    private const int SmallestRadius = 2;
    private const int LargestRadius = 1024;
    private const int Filled = -1;

    private readonly Dictionary<(int Radius, int QuarterBand), Texture2D> _textures = [];

    /// <summary>A filled rectangle; a corner larger than the rectangle allows is fitted to it.</summary>
    public void Fill(Rectangle rect, float corner, Color color) => Draw(rect, corner, float.PositiveInfinity, color);

    /// <summary>
    /// An outline <paramref name="width"/> pixels wide just outside <paramref name="rect"/>, its corners round the
    /// rectangle's (fitted to it): the native library's rounded outline.
    /// </summary>
    public void Outline(Rectangle rect, float corner, float width, Color color)
    {
        float r = NineSlice.FittedRadius(rect.Width, rect.Height, corner);
        var outer = new Rectangle(rect.X - width, rect.Y - width, rect.Width + 2f * width, rect.Height + 2f * width);
        Draw(outer, r + width, width, color);
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values) Raylib.UnloadTexture(texture);
        _textures.Clear();
    }

    /// <param name="band">How far the shape reaches in from its edge, in pixels: the whole shape when it reaches the middle.</param>
    private void Draw(Rectangle rect, float corner, float band, Color color)
    {
        if (rect.Width <= 0f || rect.Height <= 0f || band <= 0f || color.A == 0) return;
        float radius = NineSlice.FittedRadius(rect.Width, rect.Height, corner);
        int size = (int)Math.Clamp(System.Numerics.BitOperations.RoundUpToPowerOf2((uint)MathF.Ceiling(radius)), SmallestRadius, LargestRadius);
        int quarters = band >= radius ? Filled : (int)MathF.Max(1f, MathF.Round(band / radius * size * 4f));
        var texture = Texture(size, quarters >= 4 * size ? Filled : quarters);
        var slices = NineSlice.Of(rect, radius, CornerPainter.Border / (float)size);
        bool middle = 2f * band >= MathF.Min(rect.Width, rect.Height);

        // Texture coordinates: the corner, a stretch of the straight strip between texel centres (the same all
        // along), and the corner mirrored.
        float extent = CornerPainter.Size(size);
        float corner1 = (CornerPainter.Border + size) / extent;
        float strip0 = (CornerPainter.Border + size + 0.5f) / extent, strip1 = (CornerPainter.Border + size + 1.5f) / extent;
        Span<float> xs = [slices.X0, slices.X1, slices.X2, slices.X3];
        Span<float> ys = [slices.Y0, slices.Y1, slices.Y2, slices.Y3];
        Span<float> from = [0f, strip0, corner1];
        Span<float> to = [corner1, strip1, 0f];

        // One batch of quads, the pieces sharing their edges exactly: no pixel is left out or drawn twice.
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !middle) continue;
                if (xs[col + 1] <= xs[col] || ys[row + 1] <= ys[row]) continue;
                Piece(new Vector4(xs[col], ys[row], xs[col + 1], ys[row + 1]), new Vector4(from[col], from[row], to[col], to[row]));
            }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>One piece: window corners (left, top, right, bottom) and their texture coordinates, in the native library's order.</summary>
    private static void Piece(Vector4 at, Vector4 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(at.X, at.Y);
        Rlgl.TexCoord2f(uv.X, uv.W);
        Rlgl.Vertex2f(at.X, at.W);
        Rlgl.TexCoord2f(uv.Z, uv.W);
        Rlgl.Vertex2f(at.Z, at.W);
        Rlgl.TexCoord2f(uv.Z, uv.Y);
        Rlgl.Vertex2f(at.Z, at.Y);
    }

    private Texture2D Texture(int radius, int quarterBand)
    {
        if (_textures.TryGetValue((radius, quarterBand), out var texture)) return texture;
        texture = Upload(CornerPainter.Paint(radius, quarterBand == Filled ? radius : quarterBand / 4f));
        _textures[(radius, quarterBand)] = texture;
        return texture;
    }

    private static unsafe Texture2D Upload(Picture picture)
    {
        Texture2D texture;
        fixed (byte* pixels = picture.Rgba)
        {
            var image = new Image { Data = pixels, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
