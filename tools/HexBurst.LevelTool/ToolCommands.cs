/*
 * Parses the command line and hands the work of each verb to the generating, rating, tuning and
 * drawing code. Run makes a fresh instance, Invoke puts the verbs under one root and parses, and
 * the chosen verb's action then reads its values through the same option objects the verb was
 * declared with. Validators run while parsing, so an argument they refuse stops the run before an
 * action touches a file. Exceptions from an action travel back to Invoke, which turns those about
 * files and their contents into an exit code.
 */
using System.CommandLine;
using HexBurst.Engine;
using Spectre.Console;

namespace HexBurst.LevelTool;

/// <summary>
/// The level tool's command line: one definition per verb. Bad arguments print what was wrong and the verb's
/// help and exit with code 2; a file that cannot be read or written, or holds something else than it should,
/// prints why and exits with code 1.
/// </summary>
public sealed class ToolCommands
{
    public const int UsageError = 2;
    public const int InputError = 1;

    // The options several verbs share; each run of the command line makes its own, as a parsed tree owns them.
    private readonly Option<FileInfo> _settings = Required<FileInfo>("--settings", "the campaign settings (seed, re-rolls and shifts)");
    /// <summary>
    /// Rate and check only read this file, but tune overwrites it each time it rates a text.
    /// </summary>
    private readonly Option<FileInfo> _levels = Required<FileInfo>("--levels", "the level text");
    /// <summary>
    /// Optional: without it the value is null and the actions skip the drawing.
    /// </summary>
    private readonly Option<FileInfo> _plot = new("--plot") { Description = "also draw the difficulty curve into this PNG" };
    private readonly Option<int> _workers = Count("--workers", "rating threads to run at once", Environment.ProcessorCount, 1);
    /// <summary>
    /// The defaults of the game counts and seeds come from a new RatingRuns, so they are changed
    /// there and not here.
    /// </summary>
    private readonly Option<int> _runs = Count("--runs", "games per level with the human model", new RatingRuns().Human, 1);
    private readonly Option<int> _fullRuns = Count("--full-runs", "games per level at full skill", new RatingRuns().Full, 1);
    private readonly Option<int> _paceRuns = Count("--pace-runs", $"games per level at {LevelRater.FastPace} s and at {LevelRater.SlowPace} s a shot", new RatingRuns().Pace, 0);
    private readonly Option<int> _straightRuns = Count("--straight-runs", "games per bank-shot lesson by a player who never banks", new RatingRuns().Straight, 0);
    /// <summary>
    /// Made without Count, which would set a lower bound, so zero and negative seeds pass too.
    /// </summary>
    private readonly Option<int> _seed = new("--seed") { Description = "the seed of the tuner's rating games", DefaultValueFactory = _ => new RatingRuns().Seed };
    /// <summary>
    /// At 0 there is no published set, and tune takes its final ratings from the games its passes
    /// already played.
    /// </summary>
    private readonly Option<int> _heldRuns = Count("--held-runs", $"published games per level with the human model at 2.5 s a shot (0: none)", new RatingRuns().HeldHuman, 0);
    private readonly Option<int> _heldFullRuns = Count("--held-full-runs", "published games per level at full skill", new RatingRuns().HeldFull, 0);
    private readonly Option<int> _heldPaceRuns = Count("--held-pace-runs", $"published games per level at {HeldOutRating.FastPace} s and at {HeldOutRating.SlowPace} s a shot", new RatingRuns().HeldPace, 0);
    private readonly Option<int> _heldStraightRuns = Count("--held-straight-runs", "published games per bank-shot lesson by a player who never banks", new RatingRuns().HeldStraight, 0);
    private readonly Option<int> _heldSeed = new("--held-seed") { Description = "the seed of the published games, which the tuner never plays", DefaultValueFactory = _ => new RatingRuns().HeldSeed };
    private readonly Option<string> _range = Selection("--range", "rate (or tune) only these levels, both ends in, as 101-200");
    private readonly Option<string> _only = Selection("--only", "rate (or tune) only these levels, as 810 or 677,747,798");

    public static int Run(string[] args) => new ToolCommands().Invoke(args);

    private int Invoke(string[] args)
    {
        var root = new RootCommand("Makes, rates and tunes the HexBurst campaign.");
        root.Subcommands.Add(Generate());
        root.Subcommands.Add(Rate());
        root.Subcommands.Add(Tune());
        root.Subcommands.Add(PlotCommand());
        root.Subcommands.Add(Check());

        // Parsing gathers the errors of the parser and of the validators without throwing; they
        // are looked at before the action may run.
        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            // The library's own report (the errors, then the help) goes to the error stream; the code says usage.
            parsed.Invoke(new InvocationConfiguration { Output = Console.Error, Error = Console.Error });
            return UsageError;
        }
        try
        {
            // The library's own handler would print a stack trace; a file the user named deserves one plain line.
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException or IOException or UnauthorizedAccessException or FormatException)
        {
            // FormatException stands for contents that do not fit, such as a rating table tune
            // finds was made with other game counts. Other kinds of exception are not caught here
            // and leave Invoke, since the library's handler is switched off.
            Console.Error.WriteLine(e.Message);
            return InputError;
        }
    }

    private Command Generate()
    {
        var output = Required<FileInfo>("--out", "where to write the level text");
        var command = new Command("generate", "writes the level text the campaign settings make") { _settings, output };
        command.SetAction(p =>
        {
            // The settings are parsed and the text is made before the output file is opened, so
            // settings that fail to parse leave an older level text as it was.
            var settings = CampaignSettings.Parse(BoundedFile.ReadAllText(p.GetRequiredValue(_settings).FullName));
            string text = new CampaignGenerator(settings).Generate();
            File.WriteAllText(p.GetRequiredValue(output).FullName, text);
            Console.WriteLine($"wrote {CampaignGenerator.LevelCount} levels to {p.GetRequiredValue(output)}");
            ProgressBar.Output().Write(StageSummary.Colours(Split(text)));
            return 0;
        });
        return command;
    }

    private Command Rate()
    {
        var output = Required<FileInfo>("--out", "where to write the rating table (CSV)");
        var command = new Command("rate", "plays every level with the bots on all cores and writes each level's rating")
            { _levels, output, _plot, _range, _only, _runs, _fullRuns, _paceRuns, _straightRuns, _seed, _heldRuns, _heldFullRuns, _heldPaceRuns, _heldStraightRuns, _heldSeed, _workers };
        // Only options the user typed count: one left out has no result, or an implicit one when
        // it has a default.
        command.Validators.Add(r =>
        {
            if (r.GetResult(_range) is { Implicit: false } && r.GetResult(_only) is { Implicit: false })
                r.AddError("--range and --only cannot be given together");
        });
        command.SetAction(p =>
        {
            string levels = p.GetRequiredValue(_levels).FullName;
            // A level takes eleven lines, ten rows and one more, so this is the number of levels
            // Split would return. The last level counts only when its eleventh line exists, which
            // a closing newline is enough to give.
            int count = BoundedFile.ReadAllText(levels).Split('\n').Length / 11;
            var chosen = LevelSelection.Of(p.GetValue(_range), p.GetValue(_only), count);
            var ratings = ProgressBar.Run("rating", chosen.Count, advance =>
                RateCommand.Rate(levels, chosen, RunsOf(p), p.GetValue(_workers), advance));
            // Written before the plot is drawn, so a picture that cannot be saved does not cost
            // the rating games already played.
            RateCommand.Write(p.GetRequiredValue(output).FullName, ratings);
            if (p.GetValue(_plot) is { } png) CurvePlot.Save(ratings, png.FullName);
            ProgressBar.Output().Write(StageSummary.Table(ratings));
            return 0;
        });
        return command;
    }

    private Command Tune()
    {
        var rating = Required<FileInfo>("--rating", "where to write the rating table (CSV)");
        // The tuner rates once more after the last re-draw: 8 passes mean up to nine ratings
        // before it settles, fewer when a pass moves no level.
        var passes = Count("--passes", "rounds of rating and re-drawing", 8, 1);
        var screenRuns = Count("--screen-runs", "human-model games on the tuner's seeds each level being tuned is chosen by (0: its rating's own)", 128, 0);
        // Each lost game adds TuneCommand.FullLossMiss to the level's miss, so 62 wins out of 64
        // add 2 × 0.15 = 0.3.
        var screenFullRuns = Count("--screen-full-runs", "full-skill games on the tuner's seeds each level being tuned is chosen by, a loss counting against it", 64, 0);
        var command = new Command("tune", "generates, rates and re-draws the levels off the difficulty curve, and writes the settings, the level text and the rating")
            { _settings, _levels, rating, _plot, passes, screenRuns, screenFullRuns, _range, _only, _runs, _fullRuns, _paceRuns, _straightRuns, _seed, _heldRuns, _heldFullRuns, _heldPaceRuns, _heldStraightRuns, _heldSeed, _workers };
        command.Validators.Add(r =>
        {
            if (r.GetResult(_range) is { Implicit: false } && r.GetResult(_only) is { Implicit: false })
                r.AddError("--range and --only cannot be given together");
        });
        // The screen's win rate takes the place of the rating's own when a draw is chosen, so it
        // must not rest on fewer games. With --runs 32, --screen-runs 16 is refused, while 0
        // passes because it turns the screen off.
        command.Validators.Add(r =>
        {
            if (r.GetValue(screenRuns) is > 0 and var human && human < r.GetValue(_runs))
                r.AddError("--screen-runs needs at least the games of --runs");
        });
        command.SetAction(p =>
        {
            string settingsFile = p.GetRequiredValue(_settings).FullName;
            var settings = CampaignSettings.Parse(BoundedFile.ReadAllText(settingsFile));
            // Tuning some levels alone starts from the rating of the text as it stands, which the rest keep.
            TuneScope? scope = p.GetValue(_range) is null && p.GetValue(_only) is null
                ? null
                : new TuneScope(LevelSelection.Of(p.GetValue(_range), p.GetValue(_only), CampaignGenerator.LevelCount).ToHashSet(),
                    RateCommand.Read(p.GetRequiredValue(rating).FullName));
            // With --range or --only, the rating table has been read by now, so it must exist
            // beforehand and match the level text the settings make; the same file is replaced
            // below. Without screen runs the screen is null, and --screen-full-runs then has no
            // effect.
            var (tuned, ratings) = TuneCommand.Tune(settings, p.GetRequiredValue(_levels).FullName, p.GetValue(passes), RunsOf(p), p.GetValue(_workers), Console.Error, scope,
                p.GetValue(screenRuns) == 0 ? null : new TuneScreen(p.GetValue(screenRuns), p.GetValue(screenFullRuns)));
            // Tune has rewritten the level text as it went, but the settings are saved only here,
            // once it has returned. This write brings the two files back in step, so that generate
            // makes the same text from them.
            File.WriteAllText(settingsFile, tuned.Text());
            RateCommand.Write(p.GetRequiredValue(rating).FullName, ratings);
            if (p.GetValue(_plot) is { } png) CurvePlot.Save(ratings, png.FullName);
            ProgressBar.Output().Write(StageSummary.Table(ratings));
            // Tune returns only settings and ratings, so the final text is read back from the file
            // it wrote.
            ProgressBar.Output().Write(StageSummary.Colours(Split(BoundedFile.ReadAllText(p.GetRequiredValue(_levels).FullName))));
            return 0;
        });
        return command;
    }

    /// <summary>
    /// Static because it uses none of the shared options: its --rating is a file to read, where
    /// tune's is also written.
    /// </summary>
    private static Command PlotCommand()
    {
        var rating = Required<FileInfo>("--rating", "the rating table (CSV)");
        var output = Required<FileInfo>("--out", "the PNG to draw");
        var command = new Command("plot", "draws the difficulty curve from a rating table") { rating, output };
        command.SetAction(p =>
        {
            CurvePlot.Save(RateCommand.Read(p.GetRequiredValue(rating).FullName), p.GetRequiredValue(output).FullName);
            return 0;
        });
        return command;
    }

    private Command Check()
    {
        var rating = Required<FileInfo>("--rating", "the rating table (CSV)");
        var command = new Command("check", "says which of the campaign's rules its published games and outlines keep, and what breaks the others") { _levels, rating };
        command.SetAction(p =>
        {
            // Both files are read before anything is printed, so one that cannot be read gives its
            // error without half a report.
            var ratings = RateCommand.Read(p.GetRequiredValue(rating).FullName);
            var levels = Split(BoundedFile.ReadAllText(p.GetRequiredValue(_levels).FullName));
            var output = ProgressBar.Output();
            output.Write(StageSummary.Published(ratings));
            foreach (var (rule, breaks) in CurveRules.All(ratings, levels))
            {
                output.WriteLine(breaks.Count == 0 ? $"holds   {rule}" : $"BROKEN  {rule}: {breaks.Count}");
                // The line above gives the full count and this one at most twelve cases: 40 breaks
                // print as 40, followed by 12 lines.
                foreach (var b in breaks.Take(12)) output.WriteLine($"          {b}");
            }
            // Broken rules do not change the exit code: 0 says that the check ran, and the result
            // is in the printed lines.
            return 0;
        });
        return command;
    }

    /// <summary>
    /// The ten values are all int and passed by position, so two swapped ones would still compile;
    /// keep them in the order RatingRuns declares. Rate and tune both call this, so a new count has
    /// to be added to the option lists of both verbs.
    /// </summary>
    private RatingRuns RunsOf(ParseResult p) =>
        new(p.GetValue(_runs), p.GetValue(_fullRuns), p.GetValue(_paceRuns), p.GetValue(_straightRuns), p.GetValue(_seed),
            p.GetValue(_heldRuns), p.GetValue(_heldFullRuns), p.GetValue(_heldPaceRuns), p.GetValue(_heldStraightRuns), p.GetValue(_heldSeed));

    private static List<string[]> Split(string text)
    {
        var lines = text.Split('\n');
        var levels = new List<string[]>();
        for (int i = 0; i + 10 < lines.Length; i += 11) levels.Add(lines[i..(i + 10)]);
        return levels;
    }

    /// <summary>
    /// A missing value is already an error of the parser, so the actions can call GetRequiredValue
    /// without a check of their own.
    /// </summary>
    private static Option<T> Required<T>(string name, string description) => new(name) { Description = description, Required = true };

    /// <summary>
    /// The name decides which argument of LevelSelection.Of gets the text, so it has to be exactly
    /// --range or --only; with another name nothing would be checked.
    /// </summary>
    private static Option<string> Selection(string name, string description)
    {
        var option = new Option<string>(name) { Description = description };
        option.Validators.Add(r =>
        {
            // The level text is not read yet: here only the form is checked, the levels it holds later.
            try
            {
                // With int.MaxValue as the number of levels, no real level number is too high at
                // this stage. Bad form found here is a usage error, exit code 2; a FormatException
                // from the later call inside an action ends in code 1.
                if (r.Tokens.Count > 0) LevelSelection.Of(name == "--range" ? r.Tokens[^1].Value : null, name == "--only" ? r.Tokens[^1].Value : null, int.MaxValue);
            }
            catch (FormatException e)
            {
                r.AddError(e.Message);
            }
        });
        return option;
    }

    /// <summary>
    /// The fallback is used when the option is left out and is not held against the least value, as
    /// there is no token to check. For --passes, with fallback 8 and least 1, leaving it out gives
    /// 8 and typing 0 is an error.
    /// </summary>
    private static Option<int> Count(string name, string description, int fallback, int least)
    {
        var option = new Option<int>(name) { Description = description, DefaultValueFactory = _ => fallback };
        option.Validators.Add(r =>
        {
            // A value that is no number at all is the parser's own error; reading it here would throw.
            if (r.Tokens.Count > 0 && int.TryParse(r.Tokens[^1].Value, out int value) && value < least)
                r.AddError($"{name} needs a whole number of at least {least}");
        });
        return option;
    }
}
