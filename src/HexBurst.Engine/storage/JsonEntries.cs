using System.Globalization;
using System.Text;
using System.Text.Json;

namespace HexBurst.Engine;

/// <summary>
/// The entries of a player's JSON object file (the store, the settings, a replay's header), each one safe to read:
/// an entry whose key or any text in its value is not whole Unicode (a lone surrogate escape such as
/// <c>"\ud800"</c>, which the parser accepts and then refuses to hand out as text), or whose value is nested
/// deeper than <see cref="MaxDepth"/>, is left out and said in <see cref="Dropped"/>, so one bad entry costs only
/// itself. A key given twice is listed twice, in the file's order, for the caller to settle.
/// </summary>
public sealed class JsonEntries
{
    /// <summary>The parser's own default depth: a value inside it reads as it always has.</summary>
    public const int MaxDepth = 64;

    private static readonly JsonReaderOptions _options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        // The reader keeps one bit a level, so it walks past a value of any depth; the depth is judged here.
        MaxDepth = int.MaxValue,
    };

    private JsonEntries(List<KeyValuePair<string, JsonElement>> entries, List<string> dropped)
    {
        Entries = entries;
        Dropped = dropped;
    }

    /// <summary>Every entry that can be read, in the file's order.</summary>
    public IReadOnlyList<KeyValuePair<string, JsonElement>> Entries { get; }

    /// <summary>What was left out and why, one phrase an entry (<c>'Deep' holds a value nested more than 64 levels deep</c>), quoting the file as <see cref="FileExcerpt"/> does.</summary>
    public IReadOnlyList<string> Dropped { get; }

    /// <exception cref="JsonException">the text is not JSON, or not a JSON object</exception>
    public static JsonEntries Parse(string text)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text), _options);
        if (!reader.Read()) throw new JsonException("the file is empty");
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"the file holds {Kind(reader.TokenType)}, not an object", null, 0, 0);

        var entries = new List<KeyValuePair<string, JsonElement>>();
        var dropped = new List<string>();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string? name = Text(ref reader);
            string shown = FileExcerpt.Quote(name ?? Unescaped(Encoding.UTF8.GetString(reader.ValueSpan)));
            reader.Read();
            // A copy of the reader walks the value first, so a value that cannot be kept is stepped over whole.
            var walk = reader;
            string? problem = Problem(ref walk);
            if (name is null) problem = "is a key that is not whole Unicode text";
            if (problem is null) entries.Add(new(name!, JsonElement.ParseValue(ref reader)));
            else
            {
                reader = walk;
                dropped.Add($"{shown} {problem}");
            }
        }
        // Whatever follows the object's end must be nothing but space and comments.
        if (reader.Read()) throw new JsonException("the file goes on after its object ends", null, reader.TokenStartIndex, null);
        return new JsonEntries(entries, dropped);
    }

    // Walks the value the reader stands on to its end; why it cannot be kept, or none.
    private static string? Problem(ref Utf8JsonReader reader)
    {
        string? problem = null;
        if (reader.TokenType is not (JsonTokenType.StartObject or JsonTokenType.StartArray))
            return reader.TokenType == JsonTokenType.String && Text(ref reader) is null ? "holds text that is not whole Unicode" : null;
        int start = reader.CurrentDepth;
        while (reader.Read() && reader.CurrentDepth > start)
        {
            if (problem is not null) continue;
            if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray && reader.CurrentDepth >= MaxDepth)
                problem = $"holds a value nested more than {MaxDepth} levels deep";
            else if (reader.TokenType is JsonTokenType.String or JsonTokenType.PropertyName && Text(ref reader) is null)
                problem = "holds text that is not whole Unicode";
        }
        return problem;
    }

    private static string? Text(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static string Kind(JsonTokenType token) => token switch
    {
        JsonTokenType.StartArray => "a list",
        JsonTokenType.String => "text",
        JsonTokenType.Number => "a number",
        JsonTokenType.True or JsonTokenType.False => token.ToString().ToLowerInvariant(),
        _ => "null",
    };

    // A key as the file means it, lone surrogates and all, for the log line to show them as escapes: the reader
    // itself refuses to hand such a key out.
    private static string Unescaped(string raw)
    {
        var text = new StringBuilder(raw.Length);
        for (int i = 0; i < raw.Length; i++)
        {
            if (raw[i] != '\\' || i + 1 >= raw.Length)
            {
                text.Append(raw[i]);
                continue;
            }
            char escape = raw[++i];
            if (escape == 'u' && i + 4 < raw.Length && ushort.TryParse(raw.AsSpan(i + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ushort unit))
            {
                text.Append((char)unit);
                i += 4;
            }
            else text.Append(escape switch { 'b' => '\b', 'f' => '\f', 'n' => '\n', 'r' => '\r', 't' => '\t', _ => escape });
        }
        return text.ToString();
    }
}
