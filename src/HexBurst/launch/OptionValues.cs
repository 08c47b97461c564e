using System.CommandLine.Parsing;
using System.Globalization;
using HexBurst.Engine;
using HexBurst.Language;

namespace HexBurst.Launch;

/// <summary>Option values read with the messages a player sees when one is wrong (the parser's own name .NET types).</summary>
internal static class OptionValues
{
    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static Func<ArgumentResult, int?> WholeNumber(string option, int min = int.MinValue, int max = int.MaxValue) => result =>
    {
        string text = result.Tokens[0].Value;
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
            result.AddError(text.StartsWith("--", StringComparison.Ordinal) ? $"{option} needs a value" : $"{option} needs a whole number, not '{text}'");
        else if (n < min || n > max)
            result.AddError(max == int.MaxValue ? $"{option} needs {min} or more, not {n}" : $"{option} needs {min} to {max}, not {n}");
        else return n;
        return null;
    };

    /// <summary>A language the game knows, spelt as it spells them ("pt-br" is "pt-BR").</summary>
    public static Func<ArgumentResult, string?> LanguageCode(string option) => result =>
    {
        string text = result.Tokens[0].Value;
        if (Languages.Normalize(text) is { } code) return code;
        result.AddError($"{option} needs one of {string.Join(", ", Languages.Known)}, not '{text}'");
        return null;
    };

    /// <summary>A text size in percent, one of those the settings offer.</summary>
    public static Func<ArgumentResult, int?> TextSize(string option) => result =>
    {
        string text = result.Tokens[0].Value.Trim().TrimEnd('%');
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int percent) && TextSettings.IsSize(percent)) return percent;
        result.AddError($"{option} needs one of {string.Join(", ", TextSettings.Sizes)}, not '{result.Tokens[0].Value}'");
        return null;
    };

    /// <summary>A comma-separated list, each item read by <paramref name="item"/>, which throws <see cref="FormatException"/>.</summary>
    public static Func<ArgumentResult, IReadOnlyList<T>> List<T>(string option, Func<string, T> item) => result =>
    {
        try
        {
            return result.Tokens[0].Value.Split(',', StringSplitOptions.TrimEntries).Select(item).ToList();
        }
        catch (FormatException e)
        {
            result.AddError($"{option}: {e.Message}");
            return [];
        }
    };
}
