using System.Globalization;
using HexBurst.Engine;

namespace HexBurst.Language;

/// <summary>
/// The one way to the words a player reads: each is found by its key in the run's language. Log lines, files and
/// replay headers never come through here; they stay English and invariant.
/// </summary>
public static class Words
{
    /// <summary>The run's language; English where no run is current (a tool, a test outside any run).</summary>
    public static WordTable Current => Runtime.HasCurrent ? Runtime.Current.StateOf<LanguageState>().Table : WordTable.For(Languages.English);

    public static string Get(string key) => Current.Get(key);

    /// <summary>The words under <paramref name="key"/> with its {0}, {1} filled in, numbers as the language writes them.</summary>
    public static string Format(string key, params object[] args) => string.Format(Current.Culture, Current.Get(key), args);

    /// <summary>A whole number as the language writes it ("1.234" in German): scores, points, counts on screen.</summary>
    public static string Number(int value) => value.ToString("N0", Current.Culture);

    /// <summary>The words under <paramref name="key"/> for a label: it shows them again in a new language.</summary>
    public static Say Key(string key) => Say.Of(() => Get(key));

    /// <summary>Formatted words for a label, made again in a new language.</summary>
    public static Say Key(string key, params object[] args) => Say.Of(() => Format(key, args));

    public static CultureInfo Culture => Current.Culture;
}
