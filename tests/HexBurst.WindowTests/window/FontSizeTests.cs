using HexBurst.Desktop.Text;
using HexBurst.Scenes;

namespace HexBurst.WindowTests.Window;

/// <summary>The font's glyph size: the largest label, fullscreen on the largest monitor, is never scaled up.</summary>
public class FontSizeTests
{
    [Theory]
    [InlineData(new int[0], 96)]
    [InlineData(new[] { 1280, 1024 }, 96)] // the title is 84 px there
    [InlineData(new[] { 1920, 1080, 2560, 1440 }, 118)] // the larger monitor counts: 72 × 1440 / 880
    [InlineData(new[] { 3840, 2160 }, 177)]
    [InlineData(new[] { 7680, 4320 }, 192)] // capped: the atlas would be too large
    [InlineData(new[] { 3440, 1440 }, 118)] // a wide monitor: the height limits the view
    public void The_glyphs_are_made_as_large_as_the_largest_text_is_drawn(int[] sizes, int expected)
    {
        var monitors = sizes.Chunk(2).Select(m => (m[0], m[1]));
        Assert.Equal(expected, FontLoader.LoadSizeFor(monitors, World.Size));
    }
}
