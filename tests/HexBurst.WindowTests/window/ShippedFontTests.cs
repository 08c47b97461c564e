using HexBurst.Desktop.Text;
using HexBurst.Engine;

namespace HexBurst.WindowTests.Window;

/// <summary>The font the game ships, rasterised as the game does (no window needed): it draws every character of the set.</summary>
public class ShippedFontTests
{
    [Fact]
    public void The_font_beside_the_game_draws_every_character_of_the_atlas_and_only_the_spaces_are_blank()
    {
        Assert.True(File.Exists(FontFile.Path), $"{FontFile.Path} is not beside the game");
        Assert.True(File.Exists(Path.Combine(Path.GetDirectoryName(FontFile.Path)!, "OFL.txt")), "the font's licence is not beside it");
        using var atlas = FontAtlas.Make(FontFile.Path, 48);

        Assert.NotNull(atlas);
        Assert.Equal(TextGlyphs.Codepoints.Length, atlas.Count);
        // The replacement sign is painted when the font lacks one, so it is never among the blank.
        Assert.Equal([0x20, 0xA0, 0x202F], atlas.Blank()); // the space, the no-break space and the narrow one French groups digits with
    }

    [Fact]
    public void The_replacement_sign_is_a_rounded_block_with_the_question_mark_cut_out()
    {
        // A 4 by 6 mark: a bar of full coverage across its middle rows.
        byte[] mark = new byte[4 * 6];
        for (int x = 0; x < 4; x++) mark[2 * 4 + x] = mark[3 * 4 + x] = 255;
        const int pad = 3;
        byte[] sign = ReplacementGlyph.Paint(mark, 4, 6, pad);
        int width = 4 + 2 * pad;

        Assert.Equal(width * (6 + 2 * pad), sign.Length);
        Assert.Equal(0, sign[0]); // the corner is rounded off
        Assert.Equal(255, sign[1 * width + width / 2]); // the block's edge, clear of the mark
        Assert.Equal(255, sign[(pad + 0) * width + pad + 1]); // the mark's empty top row is block
        Assert.Equal(0, sign[(pad + 2) * width + pad + 1]); // its bar is cut out
        Assert.Throws<ArgumentException>(() => ReplacementGlyph.Paint(mark, 5, 6, pad));
    }
}
