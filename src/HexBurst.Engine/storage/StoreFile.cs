using System.Text.Json;

namespace HexBurst.Engine;

/// <summary>
/// The store file's text as values: every key whose value is a whole number in the range of an int is kept; any
/// other entry (another kind of value, a key or text that is not whole Unicode, a value nested too deep) is
/// dropped and named, so one bad value costs only itself.
/// </summary>
internal static class StoreFile
{
    /// <summary>The values, and a phrase for each dropped key.</summary>
    /// <exception cref="JsonException">the text is not JSON, or not a JSON object</exception>
    public static (SortedDictionary<string, int> Values, List<string> Dropped) Parse(string text)
    {
        var file = JsonEntries.Parse(text);
        var values = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var dropped = new List<string>(file.Dropped);
        foreach (var (name, value) in file.Entries)
        {
            if (WholeNumber(value) is { } n) values[name] = n;
            else
            {
                values.Remove(name);
                dropped.Add($"{FileExcerpt.Quote(name)} holds {FileExcerpt.Quote(value.GetRawText())}, not a whole number from {int.MinValue} to {int.MaxValue}");
            }
        }
        return (values, dropped);
    }

    // 5.0 and 5e2 are whole numbers as JSON writes them; 1.5, 1e400, "12" and true are not.
    private static int? WholeNumber(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Number) return null;
        if (value.TryGetInt32(out int n)) return n;
        if (value.TryGetDecimal(out decimal d) && decimal.IsInteger(d) && d is >= int.MinValue and <= int.MaxValue) return (int)d;
        return null;
    }
}
