using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using HexBurst.Board;
using HexBurst.Engine;

namespace HexBurst.Replays;

/// <summary>
/// The replay file: one line of JSON with what the level starts from and how it ended, then the ticks as runs of
/// equal input, one run a line: <c>count touch x y pointerX pointerY held pressed</c>, where touch is <c>-</c> (no
/// touch) or the phase's letter (B, M, S, E, C), positions are world units written so they read back exactly, and
/// the keys are hexadecimal bit masks over the key names the header lists. Loading checks all of it and says
/// what is wrong, with the line.
/// </summary>
public static class ReplayFile
{
    public const string Format = "hexburst-replay";
    public const int Version = 1;
    /// <summary>The ending players see in the file chooser and the replays folder.</summary>
    public const string Extension = ".replay";
    /// <summary>
    /// The longest recording played: an hour of ticks, far beyond any level, and short enough that a damaged or
    /// hostile file cannot keep the window or the simulator busy for days.
    /// </summary>
    public const int MaxTicks = 60 * 60 * 60;

    private static readonly string[] _phases = ["B", "M", "S", "E", "C"];

    public static void Write(Replay replay, Stream stream)
    {
        using var writer = new StreamWriter(stream, new UTF8Encoding(false), leaveOpen: true) { NewLine = "\n" };
        writer.WriteLine(Header(replay).ToJsonString());
        var tape = replay.Tape;
        for (int i = 0; i < tape.RunCount; i++)
        {
            var (f, count) = tape.Run(i);
            writer.Write(count.ToString(CultureInfo.InvariantCulture));
            writer.Write(' ');
            writer.Write(f.Touching ? _phases[(int)f.Phase] : "-");
            writer.Write(' ');
            writer.Write(Number(f.Touch.X)); writer.Write(' ');
            writer.Write(Number(f.Touch.Y)); writer.Write(' ');
            writer.Write(Number(f.PointerPosition.X)); writer.Write(' ');
            writer.Write(Number(f.PointerPosition.Y)); writer.Write(' ');
            writer.Write(f.Held.ToString("x", CultureInfo.InvariantCulture)); writer.Write(' ');
            writer.WriteLine(f.Pressed.ToString("x", CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Writes it atomically: a reader never sees half a file.</summary>
    public static void Save(Replay replay, string path) => AtomicFile.Replace(path, stream => Write(replay, stream));

    /// <exception cref="ReplayFileException">the file cannot be read or is no replay this game can play</exception>
    public static Replay Load(string path)
    {
        string text;
        try
        {
            text = BoundedFile.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ReplayFileException(FileExcerpt.Escape($"cannot read the replay '{path}': {e.Message}"));
        }
        return Parse(text, $"the replay '{FileExcerpt.Escape(path)}'");
    }

    /// <exception cref="ReplayFileException">the text is no replay this game can play</exception>
    public static Replay Parse(string text, string source)
    {
        var lines = text.Split('\n');
        var header = ReadHeader(lines[0], source);
        if (Text(header, "format", source) != Format) throw new ReplayFileException($"{source} is not a HexBurst replay.");
        int version = Whole(header, "version", source);
        if (version > Version)
            throw new ReplayFileException($"{source} was made by a newer HexBurst (replay version {version}; this one plays version {Version}).");
        if (version < 1) throw new ReplayFileException($"{source} has no valid version ({version}).");

        var keyBits = KeyBits(header, source);
        int ticks = Whole(header, "ticks", source);
        if (ticks < 0) throw new ReplayFileException($"{source} has no valid \"ticks\" ({ticks}).");
        if (ticks > MaxTicks)
            throw new ReplayFileException($"{source} lasts {Count(ticks)} ticks, longer than a level can last (an hour, {Count(MaxTicks)} ticks), so it is not played.");
        var tape = new InputTape(Math.Max(1, lines.Length));
        for (int i = 1; i < lines.Length; i++)
        {
            string line = lines[i].TrimEnd('\r');
            if (line.Length == 0) continue;
            var (frame, count) = Tick(line, keyBits, $"{source}, line {i + 1}");
            // Compared before it is added, so no count, however large, can carry the total past what the header says.
            if (count > ticks - tape.Ticks)
                throw new ReplayFileException($"{source}, line {i + 1}: its lines hold more than the {Count(ticks)} ticks its header says.");
            tape.Append(frame, count);
        }
        if (tape.Ticks != ticks)
            throw new ReplayFileException($"{source} is cut short: its header says {ticks} ticks, its lines hold {tape.Ticks}.");

        var colours = header.GetValueOrDefault("colours");
        if (colours.ValueKind != JsonValueKind.Array || colours.GetArrayLength() != 2
            || colours.EnumerateArray().Any(c => !c.TryGetInt32(out int n) || n < 0 || n > 9))
            throw new ReplayFileException($"{source} has no valid \"colours\" (the last two colours before the level, 0 to 9).");
        var board = header.GetValueOrDefault("board");
        if (board.ValueKind != JsonValueKind.Array || board.EnumerateArray().Any(r => r.ValueKind != JsonValueKind.String))
            throw new ReplayFileException($"{source} has no valid \"board\" (the rows it ended on).");
        string mode = Text(header, "mode", source);
        if (mode is not ("levels" or "arcade")) throw new ReplayFileException($"{source} has an unknown mode '{mode}'.");
        string outcome = Text(header, "outcome", source);
        if (outcome is not ("won" or "lost")) throw new ReplayFileException($"{source} has an unknown outcome '{outcome}'.");
        int level = Whole(header, "level", source);
        if (level < 0) throw new ReplayFileException($"{source} names level {level}, and levels count from 0.");

        return new Replay
        {
            Arcade = mode == "arcade",
            Level = level,
            Seed = Whole(header, "seed", source),
            Colours = ((Bubble.Type)colours[0].GetInt32(), (Bubble.Type)colours[1].GetInt32()),
            LevelHash = Text(header, "levelHash", source),
            Outcome = outcome,
            Board = board.EnumerateArray().Select(r => r.GetString()!).ToList(),
            Tape = tape,
            Game = header.GetValueOrDefault("game") is { ValueKind: JsonValueKind.String } g ? g.GetString()! : "unknown",
            Recorded = header.GetValueOrDefault("recorded") is { ValueKind: JsonValueKind.String } d
                && DateTimeOffset.TryParse(d.GetString(), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var at) ? at : default,
        };
    }

    // The header is all or nothing: a replay with a part of its header left out would not play as it was recorded.
    private static Dictionary<string, JsonElement> ReadHeader(string line, string source)
    {
        JsonEntries entries;
        try
        {
            entries = JsonEntries.Parse(line);
        }
        catch (JsonException)
        {
            throw new ReplayFileException($"{source} is not a HexBurst replay (its first line is not the replay's header).");
        }
        if (entries.Dropped.Count > 0) throw new ReplayFileException($"{source} has a header that cannot be read: {entries.Dropped[0]}.");
        var header = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var (name, value) in entries.Entries)
            if (!header.TryAdd(name, value)) throw new ReplayFileException($"{source} gives {FileExcerpt.Quote(name)} twice in its header.");
        return header;
    }

    private static JsonObject Header(Replay replay) => new()
    {
        ["format"] = Format,
        ["version"] = Version,
        ["game"] = replay.Game,
        ["recorded"] = replay.Recorded.ToString("O", CultureInfo.InvariantCulture),
        ["mode"] = replay.Mode,
        ["level"] = replay.Level,
        ["seed"] = replay.Seed,
        ["colours"] = new JsonArray((int)replay.Colours.LastOne, (int)replay.Colours.LastTwo),
        ["levelHash"] = replay.LevelHash,
        ["keys"] = new JsonArray([.. Enum.GetNames<Key>().Select(n => (JsonNode)n)]),
        ["ticks"] = replay.Tape.Ticks,
        ["outcome"] = replay.Outcome,
        ["board"] = new JsonArray([.. replay.Board.Select(r => (JsonNode)r)]),
    };

    // The header names the keys bit by bit, so a build that adds or reorders keys still reads what was pressed.
    private static Key[] KeyBits(Dictionary<string, JsonElement> header, string source)
    {
        var names = header.GetValueOrDefault("keys");
        if (names.ValueKind != JsonValueKind.Array || names.GetArrayLength() > 64)
            throw new ReplayFileException($"{source} has no valid \"keys\" (the names of its key bits).");
        var bits = new Key[names.GetArrayLength()];
        for (int i = 0; i < bits.Length; i++)
        {
            string? name = names[i].ValueKind == JsonValueKind.String ? names[i].GetString() : null;
            if (name is null || !Enum.TryParse(name, ignoreCase: false, out bits[i]))
                throw new ReplayFileException($"{source} uses a key this game does not have: '{name}'.");
        }
        return bits;
    }

    private static (InputFrame, int) Tick(string line, Key[] keyBits, string where)
    {
        var parts = line.Split(' ');
        if (parts.Length != 8) throw new ReplayFileException($"{where}: expected 8 fields (count touch x y px py held pressed), found {parts.Length}.");
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int count) || count < 1)
            throw new ReplayFileException($"{where}: '{parts[0]}' is not a count of ticks.");
        bool touching = parts[1] != "-";
        int phase = Array.IndexOf(_phases, parts[1]);
        if (touching && phase < 0) throw new ReplayFileException($"{where}: '{parts[1]}' is not a touch (-, B, M, S, E or C).");
        var touch = new Vector2(Float(parts[2], where), Float(parts[3], where));
        var pointer = new Vector2(Float(parts[4], where), Float(parts[5], where));
        var frame = new InputFrame(touching, touching ? (TouchPhase)phase : default, touch, pointer,
            Keys(parts[6], keyBits, where), Keys(parts[7], keyBits, where));
        return (frame, count);
    }

    /// <summary>
    /// Moves each recorded bit to the place its key has in this build. With "5", bits 0 and 2 are
    /// set; if the header's names there have the values 3 and 7 here, the result is 8 + 128 = 136.
    /// </summary>
    private static ulong Keys(string text, Key[] keyBits, string where)
    {
        // Takes bare hexadecimal digits; a "0x" prefix or a value beyond 64 bits fails.
        if (!ulong.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ulong recorded))
            throw new ReplayFileException($"{where}: '{text}' is not a key mask.");
        ulong mask = 0;
        // Shifting right ends the loop after the highest set bit, so a mask of 0 never enters it.
        for (int bit = 0; recorded != 0; bit++, recorded >>= 1)
        {
            if ((recorded & 1) == 0) continue;
            if (bit >= keyBits.Length) throw new ReplayFileException($"{where}: key bit {bit} is not among the header's keys.");
            mask |= 1UL << (int)keyBits[bit];
        }
        return mask;
    }

    /// <summary>
    /// The finite check keeps out "NaN" and infinities, which TryParse accepts.
    /// </summary>
    private static float Float(string text, string where) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f)
            ? f
            : throw new ReplayFileException($"{where}: '{text}' is not a position.");

    private static string Count(int ticks) => ticks.ToString("N0", CultureInfo.InvariantCulture);

    // "R" writes the shortest text that reads back to the same float: a replay aims at the very same points.
    private static string Number(float f) => f.ToString("R", CultureInfo.InvariantCulture);

    private static string Text(Dictionary<string, JsonElement> header, string name, string source) =>
        header.GetValueOrDefault(name) is { ValueKind: JsonValueKind.String } v
            ? v.GetString()!
            : throw new ReplayFileException($"{source} has no \"{name}\" in its header.");

    private static int Whole(Dictionary<string, JsonElement> header, string name, string source) =>
        header.GetValueOrDefault(name) is { ValueKind: JsonValueKind.Number } v && v.TryGetInt32(out int n)
            ? n
            : throw new ReplayFileException($"{source} has no whole number \"{name}\" in its header.");
}
