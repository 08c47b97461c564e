using HexBurst.Desktop.Art;

namespace HexBurst.WindowTests.Art;

/// <summary>The smaller copies a texture is filtered from when drawn small, made on the CPU before the upload.</summary>
public class PictureTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(5, 3, 3)]
    [InlineData(503, 921, 10)]
    public void Each_copy_is_half_the_one_before_down_to_a_single_pixel(int width, int height, int levels)
    {
        var picture = Picture.Rent(width, height);
        picture.Rgba.Fill(200);
        picture.MakeSmallerCopies();

        Assert.Equal(levels, picture.Levels);
        int bytes = 0, w = width, h = height;
        for (int level = 0; level < levels; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) bytes += w * h * 4;
        Assert.Equal(bytes, picture.Chain.Length);
        Assert.All(picture.Chain.ToArray(), b => Assert.Equal(200, b));
        picture.Return();
    }

    [Theory]
    // 3 x 2: the one half-size pixel covers the first two columns of both rows.
    [InlineData(3, 2, new byte[] { 0, 40, 100, 80, 120, 200 }, (0 + 40 + 80 + 120 + 2) / 4)]
    // 2 x 1: there is no second row, so the only row stands in for it.
    [InlineData(2, 1, new byte[] { 10, 50 }, (10 + 50 + 10 + 50 + 2) / 4)]
    public void A_smaller_pixel_is_the_mean_of_the_four_it_covers_and_a_missing_row_repeats_the_last(int width, int height, byte[] values, int expected)
    {
        var picture = Picture.Rent(width, height);
        for (int i = 0; i < values.Length; i++) picture.Rgba.Slice(i * 4, 4).Fill(values[i]);
        picture.MakeSmallerCopies();

        Assert.Equal(2, picture.Levels);
        Assert.Equal(expected, picture.Chain[width * height * 4]);
        picture.Return();
    }

    [Fact]
    public void A_picture_on_an_array_of_its_own_has_no_room_for_copies_and_says_so()
    {
        var picture = new Picture(2, 2, new byte[16]);
        Assert.Throws<InvalidOperationException>(picture.MakeSmallerCopies);
    }
}
