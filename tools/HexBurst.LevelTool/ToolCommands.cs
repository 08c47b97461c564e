using System.CommandLine;
using Spectre.Console;

namespace HexBurst.LevelTool;

/// <summary>
/// The level tool's command line: one definition per verb. Bad arguments print what was wrong and the verb's
/// help and exit with code 2; a file that cannot be read or written, or holds something else than it should,
/// prints why and exits with code 1.
/// </summary>
public static class ToolCommands
{
    public const int UsageError = 2;
    public const int InputError = 1;

    private static readonly Option<FileInfo> Settings = Required<FileInfo>("--settings", "the campaign settings (seed, re-rolls and shifts)");
    private static readonly Option<FileInfo> Levels = Required<FileInfo>("--levels", "the level text");
    private static readonly Option<FileInfo> Plot = new("--plot") { Description = "also draw the difficulty curve into this PNG" };
    private static readonly Option<int> Workers = Count("--workers", "rating processes to run at once", Environment.ProcessorCount, 1);
    private static readonly Option<int> Runs = Count("--runs", "games per level with the human model", new RatingRuns().Human, 1);
    private static readonly Option<int> FullRuns = Count("--full-runs", "games per level at full skill", new RatingRuns().Full, 1);
    private static readonly Option<int> PaceRuns = Count("--pace-runs", $"games per level at {LevelRater.FastPace} s and at {LevelRater.SlowPace} s a shot", new RatingRuns().Pace, 0);
    private static readonly Option<int> StraightRuns = Count("--straight-runs", "games per bank-shot lesson by a player who never banks", new RatingRuns().Straight, 0);
    private static readonly Option<int> Seed = new("--seed") { Description = "the seed of the rating games", DefaultValueFactory = _ => new RatingRuns().Seed };

    public static int Run(string[] args)
    {
        var root = new RootCommand("Makes, rates and tunes the HexBurst campaign.");
        root.Subcommands.Add(Generate());
        root.Subcommands.Add(Rate());
        root.Subcommands.Add(Tune());
        root.Subcommands.Add(PlotCommand());
        root.Subcommands.Add(Worker());

        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            // The library's own report (the errors, then the help) goes to the error stream; the code says usage.
            parsed.Invoke(new InvocationConfiguration { Output = Console.Error, Error = Console.Error });
            return UsageError;
        }
        try
        {
            return parsed.Invoke();
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException or IOException or UnauthorizedAccessException or FormatException)
        {
            Console.Error.WriteLine(e.Message);
            return InputError;
        }
    }

    private static Command Generate()
    {
        var output = Required<FileInfo>("--out", "where to write the level text");
        var command = new Command("generate", "writes the level text the campaign settings make") { Settings, output };
        command.SetAction(p =>
        {
            var settings = CampaignSettings.Parse(File.ReadAllText(p.GetRequiredValue(Settings).FullName));
            string text = new CampaignGenerator(settings).Generate();
            File.WriteAllText(p.GetRequiredValue(output).FullName, text);
            Console.WriteLine($"wrote {CampaignGenerator.LevelCount} levels to {p.GetRequiredValue(output)}");
            ProgressBar.Output().Write(StageSummary.Colours(Split(text)));
            return 0;
        });
        return command;
    }

    private static Command Rate()
    {
        var output = Required<FileInfo>("--out", "where to write the rating table (CSV)");
        var command = new Command("rate", "plays every level with the bots on all cores and writes each level's rating")
            { Levels, output, Plot, Runs, FullRuns, PaceRuns, StraightRuns, Seed, Workers };
        command.SetAction(p =>
        {
            string levels = p.GetRequiredValue(Levels).FullName;
            int count = File.ReadAllText(levels).Split('\n').Length / 11;
            var ratings = ProgressBar.Run("rating", count, advance =>
                RateCommand.Rate(levels, Enumerable.Range(0, count).ToList(), RunsOf(p), p.GetValue(Workers), advance));
            RateCommand.Write(p.GetRequiredValue(output).FullName, ratings);
            if (p.GetValue(Plot) is { } png) CurvePlot.Save(ratings, png.FullName);
            ProgressBar.Output().Write(StageSummary.Table(ratings));
            return 0;
        });
        return command;
    }

    private static Command Tune()
    {
        var rating = Required<FileInfo>("--rating", "where to write the rating table (CSV)");
        var passes = Count("--passes", "rounds of rating and re-drawing", 8, 1);
        var command = new Command("tune", "generates, rates and re-draws the levels off the difficulty curve, and writes the settings, the level text and the rating")
            { Settings, Levels, rating, Plot, passes, Runs, FullRuns, PaceRuns, StraightRuns, Seed, Workers };
        command.SetAction(p =>
        {
            string settingsFile = p.GetRequiredValue(Settings).FullName;
            var settings = CampaignSettings.Parse(File.ReadAllText(settingsFile));
            var (tuned, ratings) = TuneCommand.Tune(settings, p.GetRequiredValue(Levels).FullName, p.GetValue(passes), RunsOf(p), p.GetValue(Workers), Console.Error);
            File.WriteAllText(settingsFile, tuned.Text());
            RateCommand.Write(p.GetRequiredValue(rating).FullName, ratings);
            if (p.GetValue(Plot) is { } png) CurvePlot.Save(ratings, png.FullName);
            ProgressBar.Output().Write(StageSummary.Table(ratings));
            ProgressBar.Output().Write(StageSummary.Colours(Split(File.ReadAllText(p.GetRequiredValue(Levels).FullName))));
            return 0;
        });
        return command;
    }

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

    /// <summary>A rating process: the level numbers come in on standard input, one rating line goes out per level.</summary>
    private static Command Worker()
    {
        var command = new Command("worker", "rates the level numbers read from standard input") { Levels, Runs, FullRuns, PaceRuns, StraightRuns, Seed };
        command.Hidden = true;
        command.SetAction(p => RateCommand.Work(p.GetRequiredValue(Levels).FullName, RunsOf(p), Console.In, Console.Out));
        return command;
    }

    private static RatingRuns RunsOf(ParseResult p) =>
        new(p.GetValue(Runs), p.GetValue(FullRuns), p.GetValue(PaceRuns), p.GetValue(StraightRuns), p.GetValue(Seed));

    private static List<string[]> Split(string text)
    {
        var lines = text.Split('\n');
        var levels = new List<string[]>();
        for (int i = 0; i + 10 < lines.Length; i += 11) levels.Add(lines[i..(i + 10)]);
        return levels;
    }

    private static Option<T> Required<T>(string name, string description) => new(name) { Description = description, Required = true };

    private static Option<int> Count(string name, string description, int fallback, int least)
    {
        var option = new Option<int>(name) { Description = description, DefaultValueFactory = _ => fallback };
        option.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<int>() < least) r.AddError($"{name} needs a whole number of at least {least}");
        });
        return option;
    }
}
