/*
 * Turns the simulate command line into one of three jobs and prints its result as one indented
 * JSON document. Define ties the options to a validator and an action; the action picks the day's
 * puzzle, a replay or a list of shots, in that order. A replay runs through ReplaySimulation and a
 * list of shots through Simulation, and both end in the same Write, so their JSON has the same
 * shape. The option objects are also the keys by which the validator, the action and Read look up
 * parsed values, so the instance that defined the command must be the one that reads it.
 */
using System.CommandLine;
using System.Globalization;
using System.Text.Json;
using HexBurst.Board;
using HexBurst.Launch;

namespace HexBurst.Simulate;

/// <summary>The simulate command: plays shots headless and prints what each did as JSON. Needs no display.</summary>
public sealed class SimulateCommand
{
    public const string Name = "simulate";

    private readonly Option<string> _levels = new("--levels")
    {
        HelpName = "FILE",
        Description = "the level text to play (with --replay, the built-in levels when left out)",
    };

    private readonly Option<string> _replay = new("--replay")
    {
        HelpName = "FILE",
        Description = "play a recorded level tick for tick instead of firing --shots",
    };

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
        Description = "the random seed (required without --replay)",
        CustomParser = OptionValues.WholeNumber("--seed"),
    };

    private readonly Option<IReadOnlyList<float>> _shots = new("--shots")
    {
        HelpName = "A1,A2,...",
        Description = "the aim of each shot in degrees (15 to 165; 90 is straight up; required without --replay)",
        CustomParser = OptionValues.List("--shots", Angle),
    };

    private readonly Option<IReadOnlyList<Bubble.Type>> _queue = new("--queue")
    {
        HelpName = "C1,C2,...",
        Description = "the colours of the shooters in order, 0 to 7, instead of drawing them",
        CustomParser = OptionValues.List("--queue", Colour),
    };

    /// <summary>
    /// Takes exactly one token in the exact pattern, whatever the machine's culture; a month or day
    /// without its leading zero is refused. The value is nullable because the action tells a daily
    /// request from the other jobs by its being non-null.
    /// </summary>
    private readonly Option<DateOnly?> _daily = new("--daily")
    {
        HelpName = "YYYY-MM-DD",
        Description = "print the daily puzzle of that date (UTC) as the game offers it: its board, seed and rating",
        CustomParser = r => r.Tokens.Count == 1 && DateOnly.TryParseExact(r.Tokens[0].Value, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var d)
            ? d
            : ParseError<DateOnly?>(r, $"'{(r.Tokens.Count == 1 ? r.Tokens[0].Value : "")}' is not a date YYYY-MM-DD for --daily"),
    };

    /// <summary>
    /// Lets a parser written as a single expression report its error and still yield a value. The
    /// default it returns is only a filler: the added error keeps the command's action from
    /// running.
    /// </summary>
    private static T? ParseError<T>(System.CommandLine.Parsing.ArgumentResult r, string message)
    {
        r.AddError(message);
        return default;
    }

    /// <summary>The command's definition; running it prints to the invocation's output.</summary>
    public Command Define()
    {
        var command = new Command(Name, "Fire each aim in turn through the real game, without a window, and print what each shot did as JSON.")
        {
            _levels, _level, _arcade, _seed, _shots, _queue, _replay, _daily,
        };
        // Checks which options go together before the action runs. Errors are added rather than
        // thrown, so one run can report several missing or clashing options.
        command.Validators.Add(r =>
        {
            if (r.GetResult(_daily) is not null)
            {
                foreach (var other in new Option[] { _levels, _level, _arcade, _seed, _shots, _queue, _replay })
                    if (r.GetResult(other) is not null) r.AddError($"--daily prints the day's puzzle: {other.Name} does not go with it");
                // Leaves before the checks below, which would otherwise demand --levels, --seed
                // and --shots of a daily request.
                return;
            }
            if (r.GetResult(_replay) is not null)
            {
                // The level, mode and seed come from the replay itself. --levels is missing from
                // this list on purpose, as a replay may be played over a level text from a file.
                foreach (var other in new Option[] { _level, _arcade, _seed, _shots, _queue })
                    if (r.GetResult(other) is not null) r.AddError($"--replay plays the recorded level: {other.Name} does not go with it");
                return;
            }
            if (r.GetResult(_levels) is null) r.AddError("--levels FILE is required without --replay");
            if (r.GetResult(_seed) is null) r.AddError("--seed S is required without --replay");
            if (r.GetResult(_shots) is null) r.AddError("--shots A1,A2,... is required without --replay");
            if (r.GetResult(_level) is null && r.GetResult(_arcade) is null) r.AddError("--level N is required without --arcade");
        });
        // Tests the jobs in the validator's order; firing shots is what remains when neither
        // --daily nor --replay has a value. The number returned is the exit code.
        command.SetAction(r => r.GetValue(_daily) is { } date ? ReportDaily(date, r.InvocationConfiguration.Output)
            : r.GetValue(_replay) is { } replay
            ? ReportReplay(replay, r.GetValue(_levels), r.InvocationConfiguration.Output)
            : Report(Read(r), r.InvocationConfiguration.Output));
        return command;
    }

    /// <exception cref="UsageException">the level file cannot be read</exception>
    /// <exception cref="LevelFileException">the level file is not a level text</exception>
    /// <exception cref="Replays.ReplayFileException">the replay cannot be read, or was recorded over another level text</exception>
    private static int ReportReplay(string file, string? levelsFile, TextWriter output)
    {
        var replay = Replays.ReplayFile.Load(file);
        string text = levelsFile is not null ? LevelFile.Read(levelsFile).Text : GameLaunch.BuiltInLevelText();
        // The constructor throws if the text does not hold the recorded level, so nothing is
        // played or printed then. Disposal at the end of the method also removes the run's
        // temporary store folder.
        using var simulation = new ReplaySimulation(replay, text, levelsFile is null ? "the built-in levels" : $"the level file '{Engine.FileExcerpt.Escape(levelsFile)}'");
        var ending = simulation.Play();
        WriteJson(output, json => Write(json, replay.Level, replay.Arcade, replay.Seed, simulation.Shots, ending.Outcome, ending.Board));
        return 0;
    }

    private static int ReportDaily(DateOnly date, TextWriter output)
    {
        // A date may have no puzzle; that ends as a usage error before any JSON is written.
        if (Daily.DailyPuzzles.For(date) is not { } puzzle)
            throw new UsageException($"no draw of {date:yyyy-MM-dd} passed the bots' check");
        WriteJson(output, json =>
        {
            json.WriteStartObject();
            json.WriteString("date", puzzle.Date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
            json.WriteNumber("draw", puzzle.Draw);
            json.WriteNumber("seed", puzzle.Seed);
            json.WriteString("difficulty", puzzle.Rating.Difficulty);
            json.WriteNumber("humanWinRate", Math.Round(puzzle.Rating.HumanWinRate, 3));
            json.WriteStartArray("board");
            // Only the first rowsInData lines of the level text are the board; whatever follows
            // them is left out. A text with fewer lines would make the range throw.
            foreach (var row in puzzle.LevelText.Split('\n')[..Board.G.rowsInData]) json.WriteStringValue(row);
            json.WriteEndArray();
            json.WriteEndObject();
        });
        return 0;
    }

    /// <summary>
    /// Runs only after the validator has passed, so --levels, --seed and --shots were given. The
    /// level may be absent with --arcade, and then 0 stands in for it and is also what the JSON
    /// shows. A missing --queue becomes an empty list.
    /// </summary>
    private SimulateOptions Read(ParseResult r) => new(
        r.GetRequiredValue(_levels), r.GetValue(_level) ?? 0, r.GetValue(_arcade), r.GetValue(_seed) ?? 0, r.GetValue(_shots) ?? [],
        r.GetValue(_queue) ?? []);

    /// <exception cref="UsageException">the level file cannot be read, or has no level of the chosen number</exception>
    /// <exception cref="LevelFileException">the level file is not a level text</exception>
    private static int Report(SimulateOptions options, TextWriter output)
    {
        var levels = LevelFile.Read(options.LevelsFile);
        // Levels count from 0, so in a file of 5 levels --level 4 is the last and 5 is refused.
        // Arcade skips the check because its level is drawn with the seed.
        if (!options.Arcade && options.Level >= levels.Count)
            throw new UsageException($"--level {options.Level} is not in the level file, which holds levels 0 to {levels.Count - 1}");

        using var simulation = new Simulation(levels.Text, options.Level, options.Arcade, options.Seed, options.Queue);
        var shots = Fire(simulation, options.Shots);
        // The outcome and the board are read inside the callback, after the last shot and while
        // the simulation is still undisposed.
        WriteJson(output, json => Write(json, options.Level, options.Arcade, options.Seed, shots, simulation.Outcome, simulation.BoardRows()));
        return 0;
    }

    /// <summary>
    /// Builds the whole document in memory first, so a callback that throws leaves nothing
    /// half-written on the output.
    /// </summary>
    private static void WriteJson(TextWriter output, Action<Utf8JsonWriter> write)
    {
        using var stream = new MemoryStream();
        // The writer must be disposed before the stream is read: disposal flushes what it still
        // buffers, and without it the end of the JSON could be missing.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            write(json);
        output.WriteLine(System.Text.Encoding.UTF8.GetString(stream.ToArray()));
    }

    /// <summary>
    /// Parsing accepts "NaN" and infinities, which a JSON number cannot hold, hence the test for a
    /// finite value. The invariant culture keeps the point as the decimal mark; 15 to 165 is not
    /// tested here.
    /// </summary>
    private static float Angle(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float a) && float.IsFinite(a)
            ? a
            : throw new FormatException($"'{text}' is not an angle in degrees");

    /// <summary>
    /// The length test comes first, so empty text never reaches the index and "10" is refused
    /// rather than read as 1.
    /// </summary>
    private static Bubble.Type Colour(string text) =>
        text.Length == 1 && text[0] is >= '0' and <= '7'
            ? Bubble.CharToType(text[0])
            : throw new FormatException($"'{text}' is not a colour 0 to 7");

    /// <summary>Fires each aim in turn until the level ends or a shot cannot be fired.</summary>
    private static List<SimulatedShot> Fire(Simulation simulation, IReadOnlyList<float> angles)
    {
        var shots = new List<SimulatedShot>();
        foreach (float angle in angles)
        {
            if (simulation.Outcome != "playing") break;
            // Kept to compare by reference after the shot: a new object in LastShot means that
            // this shot parked. If it is unchanged, the entry gets a null cell and empty lists
            // instead of the previous shot's results.
            var before = simulation.Manager.LastShot;
            bool fired = simulation.Shoot(angle);
            var shot = simulation.Manager.LastShot;
            bool parked = fired && shot is not null && !ReferenceEquals(shot, before);
            shots.Add(new SimulatedShot(angle, fired, parked ? shot!.Parked : null, parked ? shot!.Group : [], parked ? shot!.Unlinked : [],
                simulation.Manager.CompressorLevel, Play.BubbleManager.CountShooter, Math.Round(simulation.Manager.Timer.Value, 3), simulation.Outcome));
            // The refused shot is already in the list with fired false, so the reader sees where
            // play stopped. If the second of three aims is refused, the list has two entries.
            if (!fired) break;
        }
        return shots;
    }

    /// <summary>
    /// Shared by fired shots and replays. Property order follows the order of the calls, and
    /// outcome and board after the shots describe the end of play.
    /// </summary>
    private static void Write(Utf8JsonWriter json, int level, bool arcade, int seed, IReadOnlyList<SimulatedShot> shots, string outcome,
        IReadOnlyList<string> board)
    {
        json.WriteStartObject();
        json.WriteNumber("level", level);
        json.WriteBoolean("arcade", arcade);
        json.WriteNumber("seed", seed);
        json.WriteStartArray("shots");
        foreach (var shot in shots)
        {
            json.WriteStartObject();
            json.WriteNumber("angle", shot.Angle);
            json.WriteBoolean("fired", shot.Fired);
            // The property is written either way, as an object or as null, so each shot has the
            // same keys.
            if (shot.Parked is { } cell) WriteCell(json, "parked", cell);
            else json.WriteNull("parked");
            WriteCells(json, "group", shot.Group);
            WriteCells(json, "unlinked", shot.Unlinked);
            json.WriteNumber("compressorLevel", shot.CompressorLevel);
            json.WriteNumber("shotsLeft", shot.ShotsLeft);
            json.WriteNumber("timer", shot.Timer);
            json.WriteString("outcome", shot.Outcome);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteString("outcome", outcome);
        json.WriteStartArray("board");
        foreach (var row in board) json.WriteStringValue(row);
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

    /// <summary>
    /// Writes cells as bare pairs, row first, unlike the named object of WriteCell: cells (2, 3)
    /// and (2, 4) become [[2,3],[2,4]]. An empty list gives an empty array.
    /// </summary>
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
