using System.Globalization;

namespace HexBurst.Language;

/// <summary>
/// The languages the game ships, by the codes the command line, the store and the resources use, and how the
/// system's own choice is read: the POSIX locale variables on Linux (as the C library ranks them), the user
/// interface culture elsewhere.
/// </summary>
public static class Languages
{
    public const string English = "en";

    /// <summary>The pseudo-language: every string lengthened and accented, so a layout fault shows untranslated.</summary>
    public const string Pseudo = "qps";

    /// <summary>
    /// Every shipped language, English first; the order the settings step through. The store keeps a choice as its
    /// place here, so a new language goes at the end.
    /// </summary>
    public static readonly IReadOnlyList<string> Shipped = [English, "de", "fr", "es", "pt-BR"];

    /// <summary>The shipped languages and the pseudo-language: what <c>--language</c> takes.</summary>
    public static readonly IReadOnlyList<string> Known = [.. Shipped, Pseudo];

    /// <summary>
    /// The shipped language a locale name stands for ("de_DE.UTF-8", "pt-BR", "fr_CA@euro"), matched on its
    /// language (Portuguese of any country reads the Brazilian words); null for a language the game lacks or none.
    /// </summary>
    public static string? FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return null;
        string name = locale.Split('.', '@')[0].Replace('_', '-').Trim();
        if (name.Length == 0 || name == "C" || name == "POSIX") return null;
        string language = name.Split('-')[0];
        foreach (var code in Shipped)
            if (string.Equals(code, name, StringComparison.OrdinalIgnoreCase)) return code;
        foreach (var code in Shipped)
            if (string.Equals(code.Split('-')[0], language, StringComparison.OrdinalIgnoreCase)) return code;
        return null;
    }

    /// <summary>A code as the game spells it ("PT-br" is "pt-BR"); null for one it does not know.</summary>
    public static string? Normalize(string code)
    {
        foreach (var known in Known)
            if (string.Equals(known, code.Trim(), StringComparison.OrdinalIgnoreCase)) return known;
        return null;
    }

    /// <summary>
    /// The system's language: on Linux the first of LC_ALL, LC_MESSAGES and LANG that is set, else the user
    /// interface culture; English when that is none the game ships.
    /// </summary>
    public static string FromSystem(Func<string, string?> environment)
    {
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            string? value = environment(variable);
            if (string.IsNullOrEmpty(value)) continue;
            // The first variable set decides, as for the C library: "LC_ALL=C" means untranslated.
            return FromLocale(value) ?? English;
        }
        return FromLocale(CultureInfo.CurrentUICulture.Name) ?? English;
    }
}
