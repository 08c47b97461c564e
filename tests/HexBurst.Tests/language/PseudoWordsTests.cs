/*
 * Checks PseudoWords.Of on single strings, then checks that the pseudo-language's table is built
 * from the English one by the same method.
 */
using HexBurst.Language;

namespace HexBurst.Tests.Language;

/// <summary>The pseudo-language: longer, accented and bracketed, with placeholders and line breaks kept working.</summary>
public sealed class PseudoWordsTests
{
    [Theory]
    [InlineData("Settings")]
    [InlineData("Level {0} complete!")]
    [InlineData("Scores, stars and opened levels")]
    [InlineData("a\nb")]
    [InlineData("OK")]
    public void A_pseudo_string_is_bracketed_accented_and_at_least_two_fifths_longer(string english)
    {
        string pseudo = PseudoWords.Of(english);
        Assert.StartsWith("[", pseudo);
        Assert.EndsWith("]", pseudo);
        // The two brackets are not counted. "Settings" has 8 characters, so 11.2 are needed, and
        // "Séttîñgs one" just passes with 12.
        Assert.True(pseudo.Length - 2 >= english.Length * 1.4, $"\"{pseudo}\" is not 40 % longer than \"{english}\"");
        Assert.Equal(english.Count(c => c == '\n'), pseudo.Count(c => c == '\n'));
        Assert.All(pseudo, c => Assert.True(c <= 0xFF, $"'{c}' is outside Latin-1"));
    }

    [Fact]
    public void Letters_are_accented_but_placeholders_are_kept_so_formatting_fills_them()
    {
        string pseudo = PseudoWords.Of("Level {0} of {1:N0}");
        // The N in {1:N0} must stay a plain N: it is part of the number format, and an accented
        // letter there would no longer ask for N0.
        Assert.Contains("Lévél {0} öf {1:N0}", pseudo, StringComparison.Ordinal);
        Assert.Contains("Lévél 3 öf 40", string.Format(WordTable.For(Languages.English).Culture, pseudo, 3, 40), StringComparison.Ordinal);
    }

    [Fact]
    public void The_pseudo_language_has_every_key_in_pseudo_form()
    {
        var english = WordTable.For(Languages.English);
        var pseudo = WordTable.For(Languages.Pseudo);
        // Empty words and format keys are passed over, so the loop compares plain words only.
        foreach (var (key, words) in english.Entries)
            if (words.Length > 0 && !WordTable.IsFormat(key)) Assert.Equal(PseudoWords.Of(words), pseudo.Get(key));
        Assert.Equal("[Séttîñgs one]", pseudo.Get("settings.title"));
    }

    [Fact]
    public void An_empty_string_stays_empty() => Assert.Equal("", PseudoWords.Of(""));
}
