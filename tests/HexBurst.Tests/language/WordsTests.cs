/*
 * Holds the shipped word tables to the English one, which is the reference for keys and
 * placeholders. Other tests read the game's source to see that the keys it asks for exist, and
 * format numbers and dates with each table's culture. The last ones check that an unknown key or
 * language code throws.
 */
using System.Text.RegularExpressions;
using HexBurst.Language;
using HexBurst.StandIns;

namespace HexBurst.Tests.Language;

/// <summary>The shipped words: every language complete, its placeholders those of the English, numbers as it writes them.</summary>
public sealed partial class WordsTests
{
    private static readonly WordTable _english = WordTable.For(Languages.English);

    public static TheoryData<string> Translations() => [.. Languages.Shipped.Where(code => code != Languages.English)];

    /// <summary>
    /// Takes in the format after the number, so {0} and {0:N0} count as different placeholders.
    /// </summary>
    [GeneratedRegex(@"\{\d+[^}]*\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Sorted, so a translation may put its placeholders in another order, but must have each as
    /// often as the English: "{1} / {0:N0}" gives {0:N0}, {1}.
    /// </summary>
    private static string[] Holes(string text) => [.. Placeholder().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal)];

    [Theory]
    [MemberData(nameof(Translations))]
    public void A_translation_has_words_for_every_English_key_with_the_same_placeholders_and_no_key_of_its_own(string code)
    {
        var table = WordTable.For(code);
        var missing = _english.Entries.Keys.Where(key => !table.Has(key)).ToList();
        var extra = table.Entries.Keys.Where(key => !_english.Has(key)).ToList();
        // Empty words are accepted where the English is empty too, and for the "number." keys,
        // which a language may leave blank.
        var empty = table.Entries.Where(e => e.Value.Length == 0 && _english.Get(e.Key).Length > 0 && !e.Key.StartsWith("number.", StringComparison.Ordinal));
        // Has comes before Get, which throws on a key the table lacks; such keys are already
        // reported as extra.
        var holes = table.Entries.Where(e => _english.Has(e.Key) && !Holes(e.Value).SequenceEqual(Holes(_english.Get(e.Key))));
        Assert.Empty(missing);
        Assert.Empty(extra);
        Assert.Empty(empty.Select(e => e.Key));
        Assert.Empty(holes.Select(e => $"{e.Key}: \"{e.Value}\""));
    }

    [Fact]
    public void Every_key_the_game_asks_for_is_in_the_English_words()
    {
        // The keys written out in the game's code; a typo there would only show as a crash on its screen.
        string root = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src");
        // The path climbs five folders from the test's output folder to reach src. Files under obj
        // are skipped, as the build writes those.
        var asked = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .SelectMany(f => KeyCall().Matches(File.ReadAllText(f)).Select(m => (File: Path.GetFileName(f), Key: m.Groups[1].Value)))
            .ToList();
        // Without this, a pattern that matched nothing would leave an empty list, and the check
        // below would pass without testing a key.
        Assert.NotEmpty(asked);
        Assert.Empty(asked.Where(a => !_english.Has(a.Key)).Select(a => $"{a.File}: {a.Key}"));
    }

    // A whole key written out; one put together (the controls page's) is read by the gallery's states.
    [GeneratedRegex(@"Words\.(?:Get|Key|Format)\(""([a-z0-9.]+)""\s*[,)]")]
    private static partial Regex KeyCall();

    /// <summary>
    /// The French separator is U+202F, a narrow no-break space, written as an escape because it
    /// looks like an ordinary space. 999 has no thousands, so it must come out with no separator.
    /// </summary>
    [Theory]
    [InlineData("en", 1234567, "1234567")] // English totals read as they always have
    [InlineData("de", 1234, "1.234")]
    [InlineData("fr", 1234, "1\u202f234")]
    [InlineData("es", 1234, "1.234")]
    [InlineData("pt-BR", 1234567, "1.234.567")]
    [InlineData("de", 999, "999")]
    public void A_number_is_written_with_the_language_s_own_separators(string code, int value, string expected) =>
        Assert.Equal(expected, value.ToString("N0", WordTable.For(code).Culture));

    /// <summary>
    /// The point in 0.## only marks the place of the decimal mark; the culture supplies the
    /// character, so 2.5 becomes 2,5 in German.
    /// </summary>
    [Theory]
    [InlineData("de", "+{0:0.##} s", 2.5f, "+2,5 s")]
    [InlineData("en", "+{0:0.##} s", 2.5f, "+2.5 s")]
    public void A_decimal_takes_the_language_s_decimal_mark(string code, string format, float value, string expected) =>
        Assert.Equal(expected, string.Format(WordTable.For(code).Culture, format, value));

    // The daily puzzle's date on its screen and in play's caption, as each language writes one.
    [Theory]
    [InlineData("en", "Saturday 2 January 2027", "2 Jan")]
    [InlineData("de", "Samstag, 2. Januar 2027", "2. Jan.")]
    [InlineData("fr", "samedi 2 janvier 2027", "2 janv.")]
    [InlineData("es", "sábado, 2 de enero de 2027", "2 ene")]
    [InlineData("pt-BR", "sábado, 2 de janeiro de 2027", "2 de jan")]
    public void A_date_is_written_with_the_language_s_own_names_and_order(string code, string full, string day)
    {
        var date = new DateOnly(2027, 1, 2);
        var culture = WordTable.For(code).Culture;
        // "D" and "M" use the culture's long date and month-day patterns, so both patterns must be
        // right in the table's culture. The one-digit day also shows that no zero is put before
        // it.
        Assert.Equal((full, day), (date.ToString("D", culture), date.ToString("M", culture)));
    }

    /// <summary>
    /// A missing key is turned into a "no key" text, so the failure names it instead of ending in
    /// an exception from Get.
    /// </summary>
    [Fact]
    public void The_services_own_words_are_in_the_game_s_words_as_the_services_say_them_without_a_host() =>
        Assert.All(StandInWords.EnglishWords, e => Assert.Equal(e.Value, _english.Has(e.Key) ? _english.Get(e.Key) : $"no key {e.Key}"));

    [Fact]
    public void A_key_no_language_has_fails_loudly() =>
        Assert.Throws<KeyNotFoundException>(() => WordTable.For("de").Get("no.such.key"));

    /// <summary>
    /// Assert.Throws wants this exact exception type; one derived from ArgumentException would fail
    /// the test.
    /// </summary>
    [Fact]
    public void An_unknown_language_code_is_refused() =>
        Assert.Throws<ArgumentException>(() => WordTable.For("xx"));
}
