using System.Globalization;
using System.Text.RegularExpressions;
using HexBurst.Engine;
using HexBurst.Gallery;
using HexBurst.Tests.Gallery;

namespace HexBurst.Tests.Screens;

/// <summary>
/// Every character the game shows of its own is one the font's atlas holds: the labels of each screen as the
/// gallery sets it up, and every text written in the game's sources, shown or not yet. Any other character, as
/// a player's own text may hold, is shown as the replacement sign.
/// </summary>
public sealed partial class ShownTextTests
{
    private static readonly StandInRunServices _services = new();
    private static readonly string _root = FindRoot();
    private static readonly string[] _gameSources = ["src/HexBurst", "src/HexBurst.StandIns"];
    // Texts that leave the game, drawn by other programs with their own fonts: the share line of a day.
    private static readonly string[] _sentOut = ["DailyShare.cs"];

    public static TheoryData<string> States() => GalleryTests.States();

    [Theory]
    [MemberData(nameof(States))]
    public void Every_label_of_a_screen_is_drawn_from_the_atlas(string name)
    {
        using var session = new GallerySession(GalleryStates.Chosen(name, _services), _services, null, null, TextWriter.Null, logToConsole: false);
        var labels = session.Run.Scenes.FindAll<TextLabel>();

        Assert.NotEmpty(labels);
        var missing = labels.SelectMany(l => Missing(l.Text).Select(c => $"{l.Object.Name} \"{l.Text}\": {c}")).ToList();
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    [Fact]
    public void Every_text_written_in_the_game_is_drawn_from_the_atlas()
    {
        var literals = _gameSources
            .SelectMany(top => Directory.EnumerateFiles(Path.Combine(_root, top), "*.cs", SearchOption.AllDirectories))
            .Where(f => !f.Contains("/obj/", StringComparison.Ordinal) && !f.Contains("/bin/", StringComparison.Ordinal))
            .Where(f => !_sentOut.Contains(Path.GetFileName(f)))
            .SelectMany(f => Literals(File.ReadAllText(f)).Select(text => (File: Path.GetFileName(f), Text: text)))
            .ToList();

        // The scan reads the texts themselves, escapes decoded: the minus sign of the volume buttons is one.
        Assert.Contains(literals, l => l.Text == "\u2212");
        var missing = literals.SelectMany(l => Missing(l.Text).Select(c => $"{l.File} \"{l.Text}\": {c}")).ToList();
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    [Theory]
    [InlineData("Café ½ – Straße, ¿qué? «ça» …", "Café ½ – Straße, ¿qué? «ça» …")]
    [InlineData("Ünë\nŁódź", "Ünë\nŁódź")] // a line break stays one
    [InlineData("日本", "\uFFFD\uFFFD")]
    [InlineData("a🫧b", "a\uFFFDb")] // a pair of surrogates is one character
    [InlineData("tab\there", "tab\uFFFDhere")]
    [InlineData("", "")]
    public void A_character_the_atlas_lacks_is_shown_as_the_replacement_sign(string text, string shown)
    {
        var into = new char[text.Length];
        int length = TextGlyphs.Substitute(text, into);
        Assert.Equal(shown, new string(into, 0, length));
        Assert.Throws<ArgumentException>(() => TextGlyphs.Substitute("ab", new char[1]));
    }

    [Fact]
    public void A_lone_half_of_a_surrogate_pair_is_not_text_and_is_replaced()
    {
        // Built here: a test case's attribute cannot carry a lone surrogate.
        string text = "x" + '\ud800' + "y" + '\udc00';
        var into = new char[text.Length];
        Assert.Equal("x\uFFFDy\uFFFD", new string(into, 0, TextGlyphs.Substitute(text, into)));
    }

    private static IEnumerable<string> Missing(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            int c = char.IsSurrogatePair(text, i) ? char.ConvertToUtf32(text[i], text[++i]) : text[i];
            if (c != '\n' && !TextGlyphs.Has(c)) yield return $"U+{c:X4}";
        }
    }

    /// <summary>The regular and interpolated string literals of a C# file, outside its comments, with their escapes decoded.</summary>
    private static IEnumerable<string> Literals(string source)
    {
        foreach (Match m in Literal().Matches(source))
        {
            if (m.Groups["comment"].Success) continue;
            yield return Escape().Replace(m.Groups["text"].Value, e => e.Value[1] switch
            {
                'u' => ((char)int.Parse(e.Value[2..], NumberStyles.HexNumber, CultureInfo.InvariantCulture)).ToString(),
                'n' => "\n",
                't' => "\t",
                _ => e.Value[1..],
            });
        }
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "HexBurst.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the tests run outside the source tree");
    }

    // A comment is matched first so that the quotes inside it are passed over.
    [GeneratedRegex(@"(?<comment>//[^\n]*|/\*.*?\*/)|\$?""(?<text>(?:[^""\\\n]|\\.)*)""", RegexOptions.Singleline)]
    private static partial Regex Literal();

    [GeneratedRegex(@"\\(u[0-9A-Fa-f]{4}|.)")]
    private static partial Regex Escape();
}
