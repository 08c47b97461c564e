using System.Numerics;
using HexBurst.Desktop.Art;
using Raylib_cs;

namespace HexBurst.Desktop.Drawing;

/// <summary>
/// Rounded rectangles and their outlines with smooth edges and no multisampling: each is drawn in nine pieces
/// (<see cref="NineSlice"/>) from a small soft-edged corner texture (<see cref="CornerPainter"/>), painted the first
/// time its size and outline width are drawn and kept (a few kilobytes each). A corner is painted at the power of two at or above the
/// radius it is drawn at, so it is never magnified (sharp at any window size, a 4K fullscreen too) and at most
/// halved, through mipmaps and trilinear filtering as the art is. An outline's width is kept to a quarter pixel of
/// its texture, so the few widths the screens use make a handful of textures.
/// </summary>
public sealed class RoundedRects : IDisposable
{
    private const int SmallestRadius = 2;
    private const int LargestRadius = 1024;
    public const int Filled = -1;

    private readonly Dictionary<(int Radius, int QuarterBand), Texture2D> _textures = [];

    /// <summary>How many corner textures have been painted: each the first time a radius and band are drawn.</summary>
    public int Painted => _textures.Count;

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
        var (size, quarterBand) = TextureFor(radius, band);
        var texture = Texture(size, quarterBand);
        var slices = NineSlice.Of(rect, radius, CornerPainter.Border / (float)size);
        bool middle = 2f * band >= MathF.Min(rect.Width, rect.Height);

        // Texture coordinates: the corner, a stretch of the straight strip between texel centres (the same all
        // along), and the corner mirrored; the middle from the same strip, so a panel is one batch.
        float edge = CornerPainter.Border + size, n = CornerPainter.Size(size);
        Span<float> xs = [slices.X0, slices.X1, slices.X2, slices.X3];
        Span<float> ys = [slices.Y0, slices.Y1, slices.Y2, slices.Y3];
        Span<float> us = [0f, (edge + 0.5f) / n, edge / n];
        Span<float> ue = [edge / n, (edge + 1.5f) / n, 0f];
        Span<float> vs = [0f, (edge + 0.5f) / n, edge / n];
        Span<float> ve = [edge / n, (edge + 1.5f) / n, 0f];

        // The pieces share their edges exactly, so no pixel is left out or drawn twice.
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        if (quarterBand == Filled)
        {
            for (int row = 0; row < 3; row++)
                for (int col = 0; col < 3; col++)
                    if ((row != 1 || col != 1 || middle) && xs[col + 1] > xs[col] && ys[row + 1] > ys[row])
                        Piece(new Vector4(xs[col], ys[row], xs[col + 1], ys[row + 1]), new Vector4(us[col], vs[row], ue[col], ve[row]));
        }
        else
        {
            for (int row = 0; row < 3; row += 2)
                for (int col = 0; col < 3; col += 2)
                    Piece(new Vector4(xs[col], ys[row], xs[col + 1], ys[row + 1]), new Vector4(us[col], vs[row], ue[col], ve[row]));
            // An outline's edges only as deep as its band and soft edge: inside them it is clear, and on a software
            // renderer every pixel drawn costs, clear or not.
            float texels = CornerPainter.Border + MathF.Min(size, MathF.Ceiling(quarterBand / 4f) + 1f), deep = texels * slices.Radius / size;
            float reach = texels / n;
            if (xs[2] > xs[1])
            {
                Piece(new Vector4(xs[1], ys[0], xs[2], ys[0] + deep), new Vector4(us[1], 0f, ue[1], reach));
                Piece(new Vector4(xs[1], ys[3] - deep, xs[2], ys[3]), new Vector4(us[1], reach, ue[1], 0f));
            }
            if (ys[2] > ys[1])
            {
                Piece(new Vector4(xs[0], ys[1], xs[0] + deep, ys[2]), new Vector4(0f, vs[1], reach, ve[1]));
                Piece(new Vector4(xs[3] - deep, ys[1], xs[3], ys[2]), new Vector4(reach, vs[1], 0f, ve[1]));
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// The corner texture that draws a corner of <paramref name="radius"/> pixels whose shape reaches
    /// <paramref name="band"/> pixels in from the edge: its radius in texels, and its band in quarter texels
    /// (<see cref="Filled"/> for the whole shape).
    /// </summary>
    public static (int Radius, int QuarterBand) TextureFor(float radius, float band)
    {
        int size = (int)Math.Clamp(BitOperations.RoundUpToPowerOf2((uint)MathF.Ceiling(MathF.Min(radius, LargestRadius))), SmallestRadius, LargestRadius);
        if (band >= radius) return (size, Filled);
        int quarters = (int)MathF.Max(1f, MathF.Round(band / radius * size * 4f));
        return (size, quarters >= 4 * size ? Filled : quarters);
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
        var corner = CornerPainter.Paint(radius, quarterBand == Filled ? radius : quarterBand / 4f);
        texture = TextureUpload.Upload(corner);
        corner.Return();
        _textures[(radius, quarterBand)] = texture;
        return texture;
    }
}
