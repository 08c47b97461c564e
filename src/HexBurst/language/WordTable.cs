using System.Collections;
using System.Globalization;
using System.Resources;

namespace HexBurst.Language;

/// <summary>
/// One language's words, read from its own neutral resource (<c>words.resx</c> for English, <c>words.de.resx</c>
/// for German, ...) embedded in the game's assembly, so the natively compiled build holds them all and no culture
/// lookup or satellite assembly is involved. A key the language lacks reads the English words; the resource tests
/// keep every shipped language complete.
/// </summary>
public sealed class WordTable
{
    private static readonly Dictionary<string, WordTable> _loaded = new(StringComparer.Ordinal);
    private static readonly Lock _lock = new();

    private readonly Dictionary<string, string> _words;
    private readonly WordTable? _fallback;

    public string Code { get; }

    /// <summary>
    /// How this language writes numbers and dates: the invariant rules with its own separators, its names of the
    /// months and days, and its long ("D") and short ("M") date patterns.
    /// </summary>
    public CultureInfo Culture { get; }

    private WordTable(string code, Dictionary<string, string> words, WordTable? fallback)
    {
        Code = code;
        _words = words;
        _fallback = fallback;
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberGroupSeparator = Get("number.group");
        culture.NumberFormat.NumberDecimalSeparator = Get("number.decimal");
        var dates = culture.DateTimeFormat;
        string[] months = [.. Enumerable.Range(1, 12).Select(m => Get($"date.month.{m}")), ""];
        string[] shortMonths = [.. Enumerable.Range(1, 12).Select(m => Get($"date.month.short.{m}")), ""];
        // A day before the month takes the genitive forms: the same words in the languages shipped.
        dates.MonthNames = dates.MonthGenitiveNames = months;
        dates.AbbreviatedMonthNames = dates.AbbreviatedMonthGenitiveNames = shortMonths;
        dates.DayNames = [.. Enumerable.Range(0, 7).Select(d => Get($"date.day.{d}"))];
        dates.LongDatePattern = Get("date.pattern.long");
        dates.MonthDayPattern = Get("date.pattern.short");
        Culture = CultureInfo.ReadOnly(culture);
    }

    public IReadOnlyDictionary<string, string> Entries => _words;

    /// <summary>The words of <paramref name="code"/> (a code of <see cref="Languages.Known"/>), read once per process.</summary>
    public static WordTable For(string code)
    {
        if (!Languages.Known.Contains(code)) throw new ArgumentException($"no language \"{code}\"", nameof(code));
        lock (_lock)
        {
            if (_loaded.TryGetValue(code, out var table)) return table;
            var english = code == Languages.English ? null : For(Languages.English);
            table = code switch
            {
                Languages.English => new WordTable(code, Read(Languages.English), null),
                Languages.Pseudo => new WordTable(code, english!._words.ToDictionary(e => e.Key, e => IsFormat(e.Key) ? e.Value : PseudoWords.Of(e.Value), StringComparer.Ordinal), english),
                _ => new WordTable(code, Read(code), english),
            };
            _loaded[code] = table;
            return table;
        }
    }

    /// <summary>Whether the key holds how the language writes numbers or dates rather than words: the same in the pseudo-language.</summary>
    public static bool IsFormat(string key) => key.StartsWith("number.", StringComparison.Ordinal) || key.StartsWith("date.pattern.", StringComparison.Ordinal);

    /// <summary>The words under <paramref name="key"/>; a key no language has is the program's own mistake.</summary>
    public string Get(string key)
    {
        if (_words.TryGetValue(key, out var words)) return words;
        if (_fallback is not null) return _fallback.Get(key);
        throw new KeyNotFoundException($"no words under the key \"{key}\"");
    }

    /// <summary>Whether the language has words of its own under <paramref name="key"/>.</summary>
    public bool Has(string key) => _words.ContainsKey(key);

    private static Dictionary<string, string> Read(string code)
    {
        string name = code == Languages.English ? "HexBurst.words" : "HexBurst.words." + code;
        var manager = new ResourceManager(name, typeof(WordTable).Assembly);
        var set = manager.GetResourceSet(CultureInfo.InvariantCulture, createIfNotExists: true, tryParents: false)
            ?? throw new InvalidOperationException($"the words of \"{code}\" are not in the build");
        var words = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (DictionaryEntry entry in set)
            if (entry.Key is string key && entry.Value is string value) words[key] = value;
        return words;
    }
}
