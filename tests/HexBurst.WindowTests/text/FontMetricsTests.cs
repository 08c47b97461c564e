using HexBurst.Desktop.Text;
using HexBurst.Engine;
using Raylib_cs;

namespace HexBurst.WindowTests.Text;

/// <summary>
/// The font file's own metrics, which the headless layout check measures by, against the window's text library
/// measuring the font it rasterises from the same file (its glyph data needs no window).
/// </summary>
public class FontMetricsTests
{
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    [SkippableTheory]
    [InlineData("Level 1 complete!", 36)]
    [InlineData("The level code is damaged: a character has changed on the way. Ask for it again.", 15)]
    [InlineData("You have no levels of your own yet: make one in the level editor.", 21)]
    [InlineData("Watch replay", 22)]
    [InlineData("ééé – “quoted” ✓ ★", 30)]
    [InlineData("漢字", 30)] // no such glyphs: both measure the '?' drawn instead
    public unsafe void The_file_measures_a_text_as_the_window_does(string text, float size)
    {
        Skip.IfNot(File.Exists(DejaVu), $"{DejaVu} is not installed");
        byte[] file = File.ReadAllBytes(DejaVu);
        int[] codepoints = FontLoader.Codepoints();
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, FontLoader.MinLoadSize, wanted, codepoints.Length, FontType.Default);
        Assert.True(glyphs != null, "the window's library could not read the font");
        try
        {
            var font = new Font { BaseSize = FontLoader.MinLoadSize, GlyphCount = codepoints.Length, Glyphs = glyphs };
            var measure = new FontMeasure(new GameFont(font, isDefault: false, DejaVu));
            var metrics = new FontMetrics(file, FontLoader.MinLoadSize);

            Assert.Equal(measure.Width(text, size), metrics.Width(text, size), 0.01f);
        }
        finally
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
    }

    [Fact]
    public void A_file_that_is_no_font_is_refused_with_a_reason()
    {
        Assert.Throws<FormatException>(() => new FontMetrics("not a font at all, only words"u8.ToArray()));
        Assert.Throws<FormatException>(() => new FontMetrics([0, 1, 0, 0, 0, 9]));
    }
}
