using HexBurst.Desktop.Text;
using HexBurst.Engine;

namespace HexBurst.WindowTests.Text;

/// <summary>
/// The font file's own metrics, which the headless layout check measures by, against the window's text library
/// measuring the font it rasterises from the same file (its glyph data needs no window).
/// </summary>
public class FontMetricsTests
{
    [Theory]
    [InlineData("Level 1 complete!", 36)]
    [InlineData("The level code is damaged: a character has changed on the way. Ask for it again.", 15)]
    [InlineData("You have no levels of your own yet: make one in the level editor.", 21)]
    [InlineData("Watch replay", 22)]
    [InlineData("ééé – „quoted“ ¿Ñandú? «ça» …", 30)]
    [InlineData("★★☆ First win", 22)] // the stars the atlas paints: the font has none
    [InlineData("漢字 ✓", 30)] // none of them in the atlas: both measure the replacement sign drawn instead
    public void The_file_measures_a_text_as_the_window_does(string text, float size)
    {
        using var atlas = FontAtlas.Make(FontFile.Path, FontLoader.MinLoadSize);
        Assert.NotNull(atlas);
        var measure = new FontMeasure(new GameFont(atlas.Untextured(), isDefault: false, FontFile.Path));
        var metrics = new FontMetrics(File.ReadAllBytes(FontFile.Path), FontLoader.MinLoadSize);

        Assert.Equal(measure.Width(text, size), metrics.Width(text, size), 0.01f);
    }

    [Fact]
    public void A_file_that_is_no_font_is_refused_with_a_reason()
    {
        Assert.Throws<FormatException>(() => new FontMetrics("not a font at all, only words"u8.ToArray()));
        Assert.Throws<FormatException>(() => new FontMetrics([0, 1, 0, 0, 0, 9]));
    }
}
