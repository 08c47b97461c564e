using HexBurst.Engine;

namespace HexBurst.Tests.Engine;

/// <summary>Quoting a player's file in a message: a few characters at most, nothing that acts on a terminal.</summary>
public class FileExcerptTests
{
    [Theory]
    [InlineData("012301230", "'012301230'")]
    [InlineData("", "''")]
    [InlineData("01234567890123456789", "'01234567890123456789'")]
    [InlineData("012345678901234567890", "'01234567890123456789…' (21 characters)")]
    [InlineData("\u001b[2J\r\n\t\0", @"'\e[2J\r\n\t\0'")]
    [InlineData("\u009b31m\u0007", @"'\u009b31m\u0007'")]                 // a C1 control, a bell
    [InlineData("a\u202eb\u200bc", @"'a\u202eb\u200bc'")]                 // turns the text around, hides a gap
    [InlineData(@"C:\x", @"'C:\\x'")]                                     // a backslash cannot pass for an escape
    [InlineData("ééé🙂🙂", "'ééé🙂🙂'")]                                  // printable text stays as it is
    [InlineData("0123456789012345678🙂", "'0123456789012345678…' (21 characters)")] // a pair is never split
    [InlineData("\u001b\u001b\u001b\u001b\u001b\u001b\u001b\u001b\u001b\u001b\u001b", @"'\e\e\e\e\e\e\e\e\e\e…' (11 characters)")]
    public void A_quote_is_the_start_of_the_text_escaped_and_cut_to_a_few_dozen_characters(string text, string quoted)
    {
        Assert.Equal(quoted, FileExcerpt.Quote(text));
    }

    [Fact]
    public void A_quote_of_a_line_of_megabytes_stays_short_and_an_escaped_path_keeps_its_length()
    {
        Assert.Equal("'00000000000000000000…' (15,000,000 characters)", FileExcerpt.Quote(new string('0', 15_000_000)));
        // Half of a pair (an attribute cannot carry one to the table above).
        Assert.Equal(@"'x\ud800'", FileExcerpt.Quote("x" + (char)0xD800));

        string path = "/home/player/" + new string('d', 80) + "/\u001b]0;x\u0007.txt";
        Assert.Equal("/home/player/" + new string('d', 80) + @"/\e]0;x\u0007.txt", FileExcerpt.Escape(path));
    }

    [Theory]
    [InlineData("/home/ann/.local/share/hexburst/my-levels.txt", "~/.local/share/hexburst/my-levels.txt")]
    [InlineData("Access to the path '/home/ann/.config/hexburst/store.json' is denied.", "Access to the path '~/.config/hexburst/store.json' is denied.")]
    [InlineData("/home/ann", "~")]
    [InlineData("/home/anna/levels.txt", "/home/anna/levels.txt")]       // another player's folder that starts alike
    [InlineData("/mnt/home/ann/levels.txt", "/mnt/home/ann/levels.txt")] // the same names further down another path
    [InlineData("/tmp/levels.txt", "/tmp/levels.txt")]
    public void A_path_shown_to_the_player_starts_from_the_home_folder_as_a_tilde(string text, string shown)
    {
        Assert.Equal(shown, FileExcerpt.Homed(text, "/home/ann"));
        Assert.Equal(shown, FileExcerpt.Homed(text, "/home/ann/"));
    }
}
