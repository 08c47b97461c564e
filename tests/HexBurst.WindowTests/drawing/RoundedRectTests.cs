/*
 * Checks the geometry and textures of rounded panels in the order they are used. NineSlice.Of cuts
 * a rectangle into columns and rows, RoundedRects.TextureFor picks a texture size and a band in
 * quarter pixels for a corner, and CornerPainter.Paint makes the corner's picture. The expected
 * values are worked out here from the radius and the band, so a change to the rounding or the
 * margins in the drawing code has to keep to these formulas.
 */
using HexBurst.Desktop.Art;
using HexBurst.Desktop.Drawing;
using Raylib_cs;

namespace HexBurst.WindowTests.Drawing;

/// <summary>The pieces and corner textures panels and rings are drawn from, worked out without a window.</summary>
public class RoundedRectTests
{
    /// <summary>
    /// A share of the radius, not pixels: the corner pieces reach this much beyond the panel's
    /// edge.
    /// </summary>
    private const float Border = 0.25f;

    [Theory]
    // Corners keep their radius whatever the panel's size.
    [InlineData(10f, 20f, 200f, 80f, 12f, 12f)]
    [InlineData(10f, 20f, 24f, 300f, 12f, 12f)]
    [InlineData(-3.5f, 7.25f, 1000f, 24f, 12f, 12f)]
    // A panel smaller than two radii takes the largest corners it can hold.
    [InlineData(0f, 0f, 20f, 80f, 12f, 10f)]
    [InlineData(0f, 0f, 60f, 16f, 12f, 8f)]
    [InlineData(1234.567f, 89.1f, 37.3f, 37.3f, 100f, 18.65f)]
    [InlineData(0f, 0f, 200f, 40f, float.PositiveInfinity, 20f)]
    // Square corners, and panels that have shrunk to nothing.
    [InlineData(5f, 5f, 100f, 50f, 0f, 0f)]
    [InlineData(5f, 5f, 0.3f, 0.7f, 12f, 0.15f)]
    [InlineData(5f, 5f, 0f, 40f, 12f, 0f)]
    [InlineData(5f, 5f, -4f, 40f, 12f, 0f)]
    public void A_panel_is_cut_with_corners_at_their_radius_and_no_piece_of_negative_size(float x, float y, float w, float h, float corner, float radius)
    {
        // The radius is the smallest of the corner asked for, half the width and half the height,
        // and not below 0: a 60 x 16 panel asking for 12 gets 16 / 2 = 8.
        var s = NineSlice.Of(new Rectangle(x, y, w, h), corner, Border);

        Assert.Equal(radius, s.Radius, 3);
        // For the first case the reach is 12 x 1.25 = 15. With x = 10 the columns stand at 7, 22,
        // 198 and 213, so the outer ones lie 3 outside the panel's edges at 10 and 210.
        float reach = radius * (1f + Border);
        Assert.Equal(reach, s.X1 - s.X0, 3);
        Assert.Equal(reach, s.X3 - s.X2, 3);
        Assert.Equal(reach, s.Y1 - s.Y0, 3);
        Assert.Equal(reach, s.Y3 - s.Y2, 3);
        Assert.Equal(x + radius, s.X1, 3);
        Assert.Equal(y + radius, s.Y1, 3);
        // A negative size counts as 0, so the middle piece of a panel 4 below nothing is 0 wide
        // and not -4.
        Assert.Equal(MathF.Max(w, 0f) - 2f * radius, s.X2 - s.X1, 3);
        Assert.Equal(MathF.Max(h, 0f) - 2f * radius, s.Y2 - s.Y1, 3);
        Assert.True(s.X0 <= s.X1 && s.X1 <= s.X2 && s.X2 <= s.X3, $"columns out of order: {s}");
        Assert.True(s.Y0 <= s.Y1 && s.Y1 <= s.Y2 && s.Y2 <= s.Y3, $"rows out of order: {s}");
    }

    [Theory]
    [InlineData(0.4f)]
    [InlineData(3f)]
    [InlineData(12.6f)]
    [InlineData(16f)]
    [InlineData(17f)]
    [InlineData(130f)]
    [InlineData(700f)]
    public void A_corner_texture_is_never_magnified_and_at_most_halved(float radius)
    {
        var (size, _) = RoundedRects.TextureFor(radius, 2f);
        Assert.True(size >= radius, $"a corner of {radius} px drawn from a texture of {size}");
        // Size 2 is let through because a tiny corner cannot meet the bound: at 0.4 px the texture
        // would have to be under 0.8.
        Assert.True(size < 2f * radius || size == 2, $"a corner of {radius} px drawn from a texture of {size}");
    }

    [Theory]
    [InlineData(30f, 2.1f)]
    [InlineData(30f, 2.3f)]
    [InlineData(9f, 3f)]
    [InlineData(100f, 1f)]
    [InlineData(5f, 0.1f)]
    public void An_outline_keeps_its_width_to_an_eighth_of_a_pixel(float radius, float band)
    {
        var (size, quarters) = RoundedRects.TextureFor(radius, band);
        Assert.NotEqual(RoundedRects.Filled, quarters);
        // The band is held in quarters of a texture pixel and shrinks with the texture by radius /
        // size. As size is at least the radius, one quarter draws as 0.25 px at most, and rounding
        // to the nearest is off by no more than 0.125. A single quarter is the thinnest outline,
        // so it may miss the width asked for.
        float drawn = quarters / 4f * radius / size;
        Assert.True(MathF.Abs(drawn - band) <= 0.125f || quarters == 1, $"an outline of {band} px is drawn {drawn} px wide");
    }

    /// <summary>
    /// A band equal to the radius already leaves no hole, so it counts as filled, as does any band
    /// on a square corner of radius 0.
    /// </summary>
    [Theory]
    [InlineData(12f, 12f)]
    [InlineData(12f, 40f)]
    [InlineData(12f, float.PositiveInfinity)]
    [InlineData(0f, 2f)]
    public void A_band_that_reaches_the_corners_centre_is_the_filled_shape(float radius, float band) =>
        Assert.Equal(RoundedRects.Filled, RoundedRects.TextureFor(radius, band).QuarterBand);

    [Theory]
    [InlineData(16, 16f)]
    [InlineData(16, 2.5f)]
    [InlineData(64, 7.25f)]
    public void A_painted_corner_is_clear_outside_its_edge_and_as_deep_as_its_band_along_the_straight_edge(int radius, float band)
    {
        var picture = CornerPainter.Paint(radius, band);
        // The strip index lies just past the corner's centre, where the edge is straight, so one
        // column or row there shows the band's full profile.
        int size = CornerPainter.Size(radius), strip = CornerPainter.Border + radius + 1;
        Assert.Equal(size, picture.Width);
        Assert.Equal(size, picture.Height);

        // Across the straight edge the coverage adds up to the band: from the edge to the picture's far side when filled.
        float depth = band >= radius ? radius + CornerPainter.Strip : band;
        Assert.Equal(depth, Enumerable.Range(0, size).Sum(y => picture.At(strip, y).A / 255f), 0.05f);
        Assert.Equal(depth, Enumerable.Range(0, size).Sum(x => picture.At(x, strip).A / 255f), 0.05f);
        for (int i = 0; i < CornerPainter.Border; i++) Assert.Equal(0, picture.At(strip, i).A);
        // The corner is round: along its diagonal each pixel is covered as far as the ring's arcs cross it.
        float centre = CornerPainter.Border + radius, reach = band >= radius ? float.PositiveInfinity : band;
        for (int i = 0; i < centre; i++)
        {
            // Signed distance from the pixel's centre to the outer arc: positive outside, negative
            // inside. The root of 2 turns steps along the diagonal into lengths.
            float d = MathF.Sqrt(2f) * (centre - i - 0.5f) - radius;
            // The larger of the distances to the outer and inner arcs decides, with half a pixel
            // of softening. For a band of 2.5, d = -1 gives full alpha, d = 0.2 gives 0.3 of it
            // and d = -3 gives none. An infinite reach removes the inner arc.
            float expected = Math.Clamp(0.5f - MathF.Max(d, -(d + reach)), 0f, 1f) * 255f;
            Assert.True(MathF.Abs(picture.At(i, i).A - expected) <= 2f, $"pixel ({i},{i}) has alpha {picture.At(i, i).A}, not {expected:0}");
        }
    }
}
