using System.Buffers;
using System.Numerics;

namespace HexBurst.Desktop.Art;

/// <summary>
/// A canvas that painters fill with shapes, in pixel coordinates with y down. Colours are kept premultiplied
/// while painting so layers composite exactly; <see cref="Finish"/> turns them into straight alpha.
/// </summary>
public sealed class Pixmap
{
    private const int ParallelPixels = 64 * 1024;

    // Rented: a backdrop's canvas is megabytes, painted once and dropped.
    private Vector4[]? _pixels;
    private Vector4[] Pixels => _pixels ?? throw new InvalidOperationException("the picture is finished: nothing more can be painted on it");

    public Pixmap(int width, int height)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"{width}x{height} is no picture size");
        Width = width;
        Height = height;
        _pixels = ArrayPool<Vector4>.Shared.Rent(width * height);
        Array.Clear(_pixels, 0, width * height);
    }

    public int Width { get; }
    public int Height { get; }

    public Vector2 Centre => new(Width / 2f, Height / 2f);

    /// <summary>Paints <paramref name="shape"/> in one colour, anti-aliased on its edge.</summary>
    public void Fill(Shape shape, Vector4 colour) => Fill(shape, _ => colour);

    /// <summary>Paints <paramref name="shape"/> with a colour per pixel (straight alpha), anti-aliased on its edge.</summary>
    public void Fill(Shape shape, Func<Vector2, Vector4> shader)
    {
        // Rows are independent and shapes are pure, so large pictures are painted on all cores at start-up.
        if (Width * Height >= ParallelPixels) Parallel.For(0, Height, y => FillRow(y, shape, shader, 0, Width));
        else
            for (int y = 0; y < Height; y++) FillRow(y, shape, shader, 0, Width);
    }

    /// <summary>
    /// Paints <paramref name="shape"/> only where it lies within the pixels from <paramref name="min"/> to
    /// <paramref name="max"/>: the shape must not reach outside them. Small shapes on a large canvas cost little.
    /// </summary>
    public void Fill(Shape shape, Func<Vector2, Vector4> shader, Vector2 min, Vector2 max)
    {
        int left = Math.Clamp((int)MathF.Floor(min.X), 0, Width), right = Math.Clamp((int)MathF.Ceiling(max.X), 0, Width);
        int top = Math.Clamp((int)MathF.Floor(min.Y), 0, Height), bottom = Math.Clamp((int)MathF.Ceiling(max.Y), 0, Height);
        for (int y = top; y < bottom; y++) FillRow(y, shape, shader, left, right);
    }

    /// <summary>Paints every pixel with a colour per pixel (backgrounds, gradients).</summary>
    public void Shade(Func<Vector2, Vector4> shader) => Fill(_ => -1f, shader);

    /// <summary>
    /// The finished pixels, in a rented picture (<see cref="Picture.Return"/>); nothing more can be painted after.
    /// Fully transparent pixels take the colour of their visible neighbours, so that filtering and mipmaps never
    /// blend a black fringe into the edges.
    /// </summary>
    public Picture Finish()
    {
        var pixels = Pixels;
        int count = Width * Height;
        var straight = ArrayPool<Vector4>.Shared.Rent(count);
        var known = ArrayPool<bool>.Shared.Rent(count);
        Array.Clear(known, 0, count);
        Vector4 sum = Vector4.Zero;
        int visible = 0;
        for (int i = 0; i < count; i++)
        {
            Vector4 p = pixels[i];
            if (p.W <= 0.5f / 255f) continue;
            straight[i] = new Vector4(p.X / p.W, p.Y / p.W, p.Z / p.W, p.W);
            known[i] = true;
            sum += straight[i] with { W = 1 };
            visible++;
        }

        var add = new List<(int Index, Vector4 Colour)>();
        for (int pass = 0; pass < 8; pass++) Bleed(straight, known, add);

        Vector4 mean = visible > 0 ? sum / visible : Vector4.Zero;
        var picture = Picture.Rent(Width, Height);
        var bytes = picture.Rgba;
        for (int i = 0; i < count; i++)
        {
            Vector4 c = known[i] ? straight[i] : mean with { W = 0 };
            var rgba = Tone.ToRgba(c);
            bytes[i * 4] = rgba.R;
            bytes[i * 4 + 1] = rgba.G;
            bytes[i * 4 + 2] = rgba.B;
            bytes[i * 4 + 3] = rgba.A;
        }
        ArrayPool<Vector4>.Shared.Return(straight);
        ArrayPool<bool>.Shared.Return(known);
        ArrayPool<Vector4>.Shared.Return(pixels);
        _pixels = null;
        return picture;
    }

    private void FillRow(int y, Shape shape, Func<Vector2, Vector4> shader, int left, int right)
    {
        for (int x = left; x < right; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            float coverage = Math.Clamp(0.5f - shape(p), 0f, 1f);
            if (coverage <= 0f) continue;
            Vector4 c = shader(p);
            Over(y * Width + x, c, c.W * coverage);
        }
    }

    private void Over(int i, Vector4 colour, float alpha)
    {
        var src = new Vector4(colour.X * alpha, colour.Y * alpha, colour.Z * alpha, alpha);
        var pixels = Pixels;
        pixels[i] = src + pixels[i] * (1f - alpha);
    }

    /// <summary>One ring of colour outward from the known pixels into the transparent ones.</summary>
    private void Bleed(Vector4[] straight, bool[] known, List<(int Index, Vector4 Colour)> add)
    {
        add.Clear();
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                int i = y * Width + x;
                if (known[i]) continue;
                Vector4 sum = Vector4.Zero;
                int n = 0;
                for (int dy = -1; dy <= 1; dy++)
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int nx = x + dx, ny = y + dy;
                        if (nx < 0 || ny < 0 || nx >= Width || ny >= Height) continue;
                        int j = ny * Width + nx;
                        if (!known[j]) continue;
                        sum += straight[j] with { W = 1 };
                        n++;
                    }
                if (n > 0) add.Add((i, (sum / n) with { W = 0 }));
            }
        foreach (var (index, colour) in add)
        {
            straight[index] = colour;
            known[index] = true;
        }
    }
}
