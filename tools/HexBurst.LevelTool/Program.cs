using System.Globalization;
using HexBurst.LevelTool;

const string usage = """
    Usage: HexBurst.LevelTool COMMAND [options]

      generate --settings FILE --out FILE
          writes the level text the campaign settings (seed and re-rolls) make
      rate --levels FILE --out CSV [--plot PNG] [--runs R] [--full-runs F] [--seed S] [--workers W]
          plays every level with the bot and writes its rating per level, with a progress bar
      tune --settings FILE --levels FILE --rating CSV [--plot PNG] [--passes P] [--workers W]
          generates, rates and re-rolls the levels off the difficulty curve, and writes all three files
      plot --rating CSV --out PNG
          draws the win rate by level from a rating file
    """;

if (args.Length == 0) return Fail("expected a command");
Dictionary<string, string> options;
try
{
    options = Options(args.Skip(1).ToArray());
}
catch (FormatException e)
{
    return Fail(e.Message);
}

try
{
    switch (args[0])
    {
        case "generate":
            {
                var settings = CampaignSettings.Parse(File.ReadAllText(Required("--settings")));
                File.WriteAllText(Required("--out"), new CampaignGenerator(settings).Generate());
                Console.WriteLine($"wrote {CampaignGenerator.LevelCount} levels to {options["--out"]}");
                return 0;
            }
        case "rate":
            {
                string levels = Required("--levels");
                int count = File.ReadAllText(levels).Split('\n').Length / 11;
                var ratings = RateCommand.Rate(levels, Enumerable.Range(0, count).ToList(),
                    Int("--runs", RateCommand.DefaultRuns), Int("--full-runs", RateCommand.DefaultFullRuns),
                    Int("--seed", RateCommand.DefaultSeed), Int("--workers", Environment.ProcessorCount), Console.Error);
                RateCommand.Write(Required("--out"), ratings);
                if (options.TryGetValue("--plot", out var png)) CurvePlot.Save(ratings, png);
                Console.Write(StageSummary.Text(ratings));
                return 0;
            }
        case "tune":
            {
                string settingsFile = Required("--settings");
                var settings = CampaignSettings.Parse(File.ReadAllText(settingsFile));
                var (tuned, ratings) = TuneCommand.Tune(settings, Required("--levels"), Int("--passes", 6), Int("--workers", Environment.ProcessorCount), Console.Error);
                File.WriteAllText(settingsFile, tuned.Text());
                RateCommand.Write(Required("--rating"), ratings);
                if (options.TryGetValue("--plot", out var png)) CurvePlot.Save(ratings, png);
                Console.Write(StageSummary.Text(ratings));
                return 0;
            }
        case "plot":
            {
                CurvePlot.Save(RateCommand.Read(Required("--rating")), Required("--out"));
                return 0;
            }
        case "worker":
            return RateCommand.Work(Required("--levels"), Int("--runs", RateCommand.DefaultRuns), Int("--full-runs", RateCommand.DefaultFullRuns),
                Int("--seed", RateCommand.DefaultSeed), Console.In, Console.Out);
        default:
            return Fail($"unknown command '{args[0]}'");
    }
}
catch (Exception e) when (e is ArgumentException or FormatException or IOException or UnauthorizedAccessException)
{
    return Fail(e.Message);
}

string Required(string name) => options.TryGetValue(name, out var v) ? v : throw new ArgumentException($"{name} is needed");

int Int(string name, int fallback) =>
    !options.TryGetValue(name, out var v) ? fallback
    : int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) && n >= 0 ? n
    : throw new FormatException($"{name} needs a whole number, not '{v}'");

static Dictionary<string, string> Options(string[] rest)
{
    var options = new Dictionary<string, string>(StringComparer.Ordinal);
    for (int i = 0; i < rest.Length; i += 2)
    {
        if (!rest[i].StartsWith("--", StringComparison.Ordinal) || i + 1 >= rest.Length) throw new FormatException($"cannot use '{rest[i]}'");
        options[rest[i]] = rest[i + 1];
    }
    return options;
}

int Fail(string message)
{
    Console.Error.WriteLine(message);
    Console.Error.WriteLine(usage);
    return 2;
}
