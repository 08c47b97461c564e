using System.CommandLine;
using System.Text.Json;
using HexBurst.Launch;

namespace HexBurst.Bot;

/// <summary>
/// The solve command: the full-skill bot plays a level headless, a few games with different draws, and the
/// command prints as JSON whether any was won. The editor asks <see cref="Solve"/> the same on a thread of its own.
/// </summary>
public sealed class SolveCommand
{
    public const string Name = "solve";
    public const int DefaultTries = 3;

    private readonly Option<string> _levels = new("--levels") { HelpName = "FILE", Description = "the level text to play", Required = true };

    private readonly Option<int?> _level = new("--level")
    {
        HelpName = "N",
        Description = "the level's number in the text, from 0 (default 0)",
        CustomParser = OptionValues.WholeNumber("--level", min: 0),
    };

    private readonly Option<int?> _tries = new("--tries")
    {
        HelpName = "K",
        Description = $"games to try, each with its own seed, before the level counts as not won (default {DefaultTries})",
        CustomParser = OptionValues.WholeNumber("--tries", min: 1),
    };

    public Command Define()
    {
        var command = new Command(Name, "Let the full-skill bot try a level headless and print as JSON whether it won, in how many shots and with which seed.")
        {
            _levels, _level, _tries,
        };
        command.SetAction(r => Report(r.GetRequiredValue(_levels), r.GetValue(_level) ?? 0, r.GetValue(_tries) ?? DefaultTries,
            r.InvocationConfiguration.Output));
        return command;
    }

    /// <summary>
    /// The first won game of <paramref name="tries"/>, seeds 1 upwards, or the last lost one; each game is a headless
    /// run of the calling thread.
    /// </summary>
    /// <exception cref="OperationCanceledException"><paramref name="cancel"/> was cancelled; checked before each shot</exception>
    public static (GameResult Result, int Seed) Solve(string levelText, int level, int tries, CancellationToken cancel = default)
    {
        GameResult? last = null;
        for (int seed = 1; seed <= tries; seed++)
        {
            last = BotGame.Play(levelText, level, BotSkill.Full, seed, cancel);
            if (last.Won) return (last, seed);
        }
        return (last!, tries);
    }

    /// <exception cref="UsageException">the level file cannot be read, or has no level of the chosen number</exception>
    /// <exception cref="LevelFileException">the level file is not a level text</exception>
    private static int Report(string file, int level, int tries, TextWriter output)
    {
        var levels = LevelFile.Read(file);
        if (level >= levels.Count) throw new UsageException($"--level {level} is not in the level file, which holds levels 0 to {levels.Count - 1}");
        var (result, seed) = Solve(levels.Text, level, tries);
        output.WriteLine(JsonSerializer.Serialize(new SolveAnswer(result.Won, result.Shots, seed, result.Loss), SolveJson.Default.SolveAnswer));
        return 0;
    }
}

/// <summary>What the solve command prints, and the editor's win check answers.</summary>
public sealed record SolveAnswer(bool Won, int Shots, int Seed, string Loss);

[System.Text.Json.Serialization.JsonSerializable(typeof(SolveAnswer))]
[System.Text.Json.Serialization.JsonSourceGenerationOptions(PropertyNamingPolicy = System.Text.Json.Serialization.JsonKnownNamingPolicy.CamelCase)]
internal sealed partial class SolveJson : System.Text.Json.Serialization.JsonSerializerContext;
