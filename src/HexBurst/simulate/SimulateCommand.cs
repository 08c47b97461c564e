using System.CommandLine;
using System.Globalization;
using System.Text.Json;
using HexBurst.Board;
using Index = HexBurst.Board.Index;

namespace HexBurst.Simulate;

/// <summary>The simulate command: plays shots headless and prints what each did as JSON. Needs no display.</summary>
public sealed class SimulateCommand
{
    public const string Name = "simulate";

    private readonly Option<string> _levels = new("--levels") { HelpName = "FILE", Description = "the level text to play", Required = true };

    private readonly Option<int?> _level = new("--level")
    {
        HelpName = "N",
        Description = "the level's number in the text, from 0 (levels mode; required without --arcade)",
        CustomParser = OptionValues.WholeNumber("--level", min: 0),
    };

    private readonly Option<bool> _arcade = new("--arcade") { Description = "play the arcade mode (the level is drawn from the text with the seed)" };

    private readonly Option<int?> _seed = new("--seed")
    {
        HelpName = "S",
        Description = "the random seed",
        Required = true,
        CustomParser = OptionValues.WholeNumber("--seed"),
    };

    private readonly Option<IReadOnlyList<float>> _shots = new("--shots")
    {
        HelpName = "A1,A2,...",
        Description = "the aim of each shot in degrees (15 to 165; 90 is straight up)",
        Required = true,
        CustomParser = OptionValues.List("--shots", Angle),
    };

    private readonly Option<IReadOnlyList<Bubble.Type>> _queue = new("--queue")
    {
        HelpName = "C1,C2,...",
        Description = "the colours of the shooters in order, 0 to 7, instead of drawing them",
        CustomParser = OptionValues.List("--queue", Colour),
    };

    /// <summary>The command's definition; running it prints to the invocation's output.</summary>
    public Command Define()
    {
        var command = new Command(Name, "Fire each aim in turn through the real game, without a window, and print what each shot did as JSON.")
        {
            _levels, _level, _arcade, _seed, _shots, _queue,
        };
        command.Validators.Add(r =>
        {
            if (r.GetResult(_level) is null && r.GetResult(_arcade) is null) r.AddError("--level N is required without --arcade");
        });
        command.SetAction(r => Report(Read(r), r.InvocationConfiguration.Output));
        return command;
    }

    private SimulateOptions Read(ParseResult r) => new(
        r.GetRequiredValue(_levels), r.GetValue(_level) ?? 0, r.GetValue(_arcade), r.GetValue(_seed) ?? 0, r.GetRequiredValue(_shots),
        r.GetValue(_queue) ?? []);

    /// <exception cref="UsageException">the level file cannot be read, or has no level of the chosen number</exception>
    /// <exception cref="LevelFileException">the level file is not a level text</exception>
    private static int Report(SimulateOptions options, TextWriter output)
    {
        var levels = LevelFile.Read(options.LevelsFile);
        if (!options.Arcade && options.Level >= levels.Count)
            throw new UsageException($"--level {options.Level} is not in the level file, which holds levels 0 to {levels.Count - 1}");

        using var simulation = new Simulation(levels.Text, options.Level, options.Arcade, options.Seed, options.Queue);
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            Write(json, simulation, options);
        output.WriteLine(System.Text.Encoding.UTF8.GetString(stream.ToArray()));
        return 0;
    }

    private static float Angle(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float a) && float.IsFinite(a)
            ? a
            : throw new FormatException($"'{text}' is not an angle in degrees");

    private static Bubble.Type Colour(string text) =>
        text.Length == 1 && text[0] is >= '0' and <= '7'
            ? Bubble.CharToType(text[0])
            : throw new FormatException($"'{text}' is not a colour 0 to 7");

    private static void Write(Utf8JsonWriter json, Simulation simulation, SimulateOptions options)
    {
        json.WriteStartObject();
        json.WriteNumber("level", options.Level);
        json.WriteBoolean("arcade", options.Arcade);
        json.WriteNumber("seed", options.Seed);
        json.WriteStartArray("shots");
        foreach (float angle in options.Shots)
        {
            if (simulation.Outcome != "playing") break;
            var before = simulation.Manager.LastShot;
            bool fired = simulation.Shoot(angle);
            var shot = simulation.Manager.LastShot;
            bool parked = fired && shot is not null && !ReferenceEquals(shot, before);

            json.WriteStartObject();
            json.WriteNumber("angle", angle);
            json.WriteBoolean("fired", fired);
            if (parked) WriteCell(json, "parked", shot!.Parked);
            else json.WriteNull("parked");
            WriteCells(json, "group", parked ? shot!.Group : []);
            WriteCells(json, "unlinked", parked ? shot!.Unlinked : []);
            json.WriteNumber("compressorLevel", simulation.Manager.CompressorLevel);
            json.WriteNumber("shotsLeft", Play.BubbleManager.CountShooter);
            json.WriteNumber("timer", Math.Round(simulation.Manager.Timer.Value, 3));
            json.WriteString("outcome", simulation.Outcome);
            json.WriteEndObject();
            if (!fired) break;
        }
        json.WriteEndArray();
        json.WriteString("outcome", simulation.Outcome);
        json.WriteStartArray("board");
        foreach (var row in simulation.BoardRows()) json.WriteStringValue(row);
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static void WriteCell(Utf8JsonWriter json, string name, Index cell)
    {
        json.WriteStartObject(name);
        json.WriteNumber("row", cell.row);
        json.WriteNumber("col", cell.col);
        json.WriteEndObject();
    }

    private static void WriteCells(Utf8JsonWriter json, string name, IReadOnlyList<Index> cells)
    {
        json.WriteStartArray(name);
        foreach (var c in cells)
        {
            json.WriteStartArray();
            json.WriteNumberValue(c.row);
            json.WriteNumberValue(c.col);
            json.WriteEndArray();
        }
        json.WriteEndArray();
    }
}
