using System.Text.Json;

namespace HexBurst.Engine;

/// <summary>
/// The store file's text as values: every key whose value is a whole number in the range of an int is kept; any
/// other value is dropped with a line naming its key, so one bad value costs only itself.
/// </summary>
internal static class StoreFile
{
    private const int LongestQuoted = 40;

    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>The values, and a line for each dropped key.</summary>
    /// <exception cref="JsonException">the text is not JSON, or not a JSON object</exception>
    public static (SortedDictionary<string, int> Values, List<string> Dropped) Parse(string text)
    {
        using var doc = JsonDocument.Parse(text, Options);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException($"the file holds {doc.RootElement.ValueKind.ToString().ToLowerInvariant()}, not an object of values");

        var values = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var dropped = new List<string>();
        foreach (var entry in doc.RootElement.EnumerateObject())
        {
            if (WholeNumber(entry.Value) is { } n) values[entry.Name] = n;
            else
            {
                values.Remove(entry.Name);
                dropped.Add($"\"{entry.Name}\" holds {Quote(entry.Value.GetRawText())}, not a whole number from {int.MinValue} to {int.MaxValue}");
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

    private static string Quote(string raw) => raw.Length <= LongestQuoted ? raw : raw[..LongestQuoted] + "…";
}
