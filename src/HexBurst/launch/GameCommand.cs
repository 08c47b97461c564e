/*
 * Builds one System.CommandLine root command from the option fields, parses the arguments, and
 * either reports what is wrong or invokes the chosen command. For the game itself, invoking reads
 * the options into a LaunchOptions, lets GameLaunch.Prepare check them, and only then calls the
 * play function. Complaints can thus come from the parser or from the invoked command, and Run
 * turns both into an exit code. The option fields serve as definitions and as keys for reading
 * values back, so a parse result must be read by the instance that defined it.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using HexBurst.Engine;
using HexBurst.Language;
using HexBurst.Screens.Play;

namespace HexBurst.Launch;

/// <summary>
/// The game's command line, defined once: its options, the <c>simulate</c> command under it, the help, the errors
/// (exit code 2 with the usage), <c>--version</c> and shell completion. Reading a level file happens here too,
/// before any window opens, so a file the game cannot play is reported instead of played as an empty board.
/// </summary>
public sealed class GameCommand
{
    public const string ProgramName = "HexBurst.Desktop";
    public const int UsageError = 2;
    public const int Failure = 1;

    /// <summary>
    /// Nullable, so that no choice differs from a number. The range is checked while parsing;
    /// whether the level text in use holds that level is known only in GameLaunch.Prepare, once the
    /// text is read.
    /// </summary>
    private readonly Option<int?> _level = new("--level")
    {
        HelpName = "N",
        Description = $"play level N (1 to {LevelMANAGER.LastStagedLevel}, and in a --levels file) of the levels mode, straight past the menu",
        CustomParser = OptionValues.WholeNumber("--level", 1, LevelMANAGER.LastStagedLevel),
    };

    private readonly Option<bool> _arcade = new("--arcade") { Description = "play the arcade mode, straight past the menu" };

    private readonly Option<string> _levelsFile = new("--levels")
    {
        HelpName = "FILE",
        Description = "use the level text in FILE instead of the built-in levels; its first level is level 0, the arcade's",
    };

    private readonly Option<int?> _seed = new("--seed")
    {
        HelpName = "N",
        Description = "seed the random source, for a reproducible game",
        CustomParser = OptionValues.WholeNumber("--seed"),
    };

    private readonly Option<bool> _autoplay = new("--autoplay")
    {
        Description = "let the bot play, as a demo that stores nothing (level 1 unless --level or --arcade says otherwise)",
    };

    /// <summary>
    /// This can only switch reduced motion on: without it, a 1 in the store still applies.
    /// </summary>
    private readonly Option<bool> _reducedMotion = new("--reduced-motion")
    {
        Description = "no shakes, sparks or flashes (also kept as \"reducedMotion\": 1 in the store)",
    };

    private readonly Option<string?> _language = new("--language")
    {
        HelpName = "CODE",
        Description = $"the language of this run ({string.Join(", ", Languages.Known)}; {Languages.Pseudo} lengthens and accents "
            + "every string, for checking layouts); otherwise the one picked in the settings, else the system's",
        CustomParser = OptionValues.LanguageCode("--language"),
    };

    /// <summary>
    /// A trailing percent sign is accepted, so 125 and 125% both give 125.
    /// </summary>
    private readonly Option<int?> _textSize = new("--text-size")
    {
        HelpName = "PERCENT",
        Description = $"the text size of this run ({string.Join(", ", TextSettings.Sizes)}); otherwise the one picked in the settings, else 100",
        CustomParser = OptionValues.TextSize("--text-size"),
    };

    private readonly Option<string> _record = new("--record")
    {
        HelpName = "FILE",
        Description = "save the recording of each level played to FILE (the last level played stays) instead of the replays folder",
    };

    private readonly Option<string> _replay = new("--replay")
    {
        HelpName = "FILE",
        Description = "play a recorded level back in the window, tick for tick; it stores nothing",
    };

    private readonly Option<string> _show = new("--show")
    {
        HelpName = "NAME",
        Description = "open one screen in a fixed state, for looking (--show list names them, --show all shows each in turn: "
            + "Page Down and Page Up move on and back)",
    };

    private readonly Option<string> _stats = new("--stats")
    {
        HelpName = "FILE",
        Description = "write the run's performance figures to FILE when the game exits (frames, frame times, garbage "
            + "collections, memory, time to the first frame); F3 shows them live in the window's corner",
    };

    /// <summary>
    /// Zero is refused with "--frames needs 1 or more, not 0"; null means no limit was given.
    /// </summary>
    private readonly Option<int?> _frames = new("--frames")
    {
        HelpName = "N",
        Description = "quit after drawing N frames: a run of fixed length, for measuring with --stats",
        CustomParser = OptionValues.WholeNumber("--frames", 1, int.MaxValue),
    };

    private GameCommand()
    {
    }

    /// <summary>
    /// Runs the command line: help, version and errors are written here; a game to play is prepared and handed to
    /// <paramref name="play"/>, whose result is the exit code. The usage calls the program <paramref name="programName"/>.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, Func<GameLaunch, int> play, TextWriter output, TextWriter errors, string programName = ProgramName)
    {
        var root = new GameCommand().Define(play, programName);
        var result = root.Parse(args);
        var command = result.CommandResult.Command;
        // Goes by the action the parser chose, not the error count, so a line with another action
        // goes on to Invoke.
        if (result.Action is System.CommandLine.Invocation.ParseErrorAction)
        {
            foreach (var error in result.Errors) errors.WriteLine($"{Prefix(command)}: {error.Message}");
            return Usage(root, command, errors);
        }
        try
        {
            // The library's own exception handler is off so that exceptions from the command's
            // action reach the catches below, which choose the message and exit code.
            return result.Invoke(new InvocationConfiguration { Output = output, Error = errors, EnableDefaultExceptionHandler = false });
        }
        catch (UsageException e)
        {
            // Reached when the line parsed but could not be acted on, for example when --level is
            // in range but missing from the --levels file.
            errors.WriteLine($"{Prefix(command)}: {e.Message}");
            return Usage(root, command, errors);
        }
        catch (Exception e) when (e is LevelFileException or Replays.ReplayFileException)
        {
            // The options were well formed and the file's content was at fault, so no usage is
            // printed and the code is 1, not 2.
            errors.WriteLine($"{Prefix(command)}: {e.Message}");
            return Failure;
        }
    }

    /// <summary>The options of a game command line, as the game would start with them (tests and tools).</summary>
    /// <exception cref="UsageException">the command line is not one the game can act on</exception>
    public static LaunchOptions ParseOptions(IReadOnlyList<string> args)
    {
        // Kept in a variable because Read must use the same option objects that Define registered.
        var command = new GameCommand();
        // The play function is only a placeholder: nothing is invoked here, so no level or replay
        // file is read.
        var result = command.Define(_ => 0).Parse(args);
        if (result.Errors.Count > 0) throw new UsageException(result.Errors[0].Message);
        // A subcommand can parse without errors, yet its line does not describe a game launch.
        if (result.CommandResult.Command is not RootCommand) throw new UsageException("not a command line of the game itself");
        return command.Read(result);
    }

    private RootCommand Define(Func<GameLaunch, int> play, string programName = ProgramName)
    {
        var root = new RootCommand("HexBurst, a bubble shooter. Without options it opens on its title and menu.")
        {
            HelpName = programName,
        };
        root.Options.Add(_level);
        root.Options.Add(_arcade);
        root.Options.Add(_levelsFile);
        root.Options.Add(_seed);
        root.Options.Add(_autoplay);
        root.Options.Add(_reducedMotion);
        root.Options.Add(_language);
        root.Options.Add(_textSize);
        root.Options.Add(_record);
        root.Options.Add(_replay);
        root.Options.Add(_show);
        root.Options.Add(_stats);
        root.Options.Add(_frames);
        // Runs during parsing, so a clash joins the other parse errors and is seen by both Run and
        // ParseOptions.
        root.Validators.Add(NotBoth);
        root.Subcommands.Add(new Simulate.SimulateCommand().Define());
        root.Subcommands.Add(new Bot.SolveCommand().Define());
        // Runs only on Invoke. If Prepare throws, play is not called, and so no window opens for a
        // bad file.
        root.SetAction(r => play(GameLaunch.Prepare(Read(r))));
        return root;
    }

    /// <summary>
    /// Goes by whether an option is present, not by its value.
    /// </summary>
    private void NotBoth(CommandResult result)
    {
        if (result.GetResult(_arcade) is not null && result.GetResult(_level) is not null)
            result.AddError("choose either --arcade or --level, not both");
        // A recording brings its own level, mode and seed. Each clashing option adds its own
        // error, so --replay with --level and --seed gives two. --levels is left out of the list
        // because Prepare checks the recording against that text.
        if (result.GetResult(_replay) is not null)
            foreach (var other in new Option[] { _level, _arcade, _seed, _autoplay, _record, _show })
                if (result.GetResult(other) is not null) result.AddError($"--replay plays the recorded level: {other.Name} does not go with it");
    }

    private LaunchOptions Read(ParseResult result)
    {
        var options = new LaunchOptions
        {
            Level = result.GetValue(_level),
            Arcade = result.GetValue(_arcade),
            LevelsFile = result.GetValue(_levelsFile),
            Seed = result.GetValue(_seed),
            Autoplay = result.GetValue(_autoplay),
            ReducedMotion = result.GetValue(_reducedMotion),
            Language = result.GetValue(_language),
            TextSize = result.GetValue(_textSize),
            Show = result.GetValue(_show),
            Record = result.GetValue(_record),
            Replay = result.GetValue(_replay),
            StatsFile = result.GetValue(_stats),
            Frames = result.GetValue(_frames),
        };
        // Without a mode or level the run would open on the menu instead of in play. So --autoplay
        // alone becomes level 1, while --autoplay --arcade keeps Level null.
        if (options.Autoplay && !options.Arcade && options.Level is null) options = options with { Level = 1 };
        return options;
    }

    /// <summary>
    /// Errors of a subcommand start with its own name, as in "simulate: ...".
    /// </summary>
    private static string Prefix(Command command) => command is RootCommand ? "HexBurst" : command.Name;

    /// <summary>The help of the command that was wrong, written after its errors.</summary>
    private static int Usage(RootCommand root, Command command, TextWriter errors)
    {
        errors.WriteLine();
        // The help comes from parsing a fresh help request, such as "simulate --help", against the
        // same root.
        string[] help = ReferenceEquals(command, root) ? ["--help"] : [command.Name, "--help"];
        // Help is written to the normal output, so that is pointed at the error writer to keep it
        // beside the messages. Invoke's own result is dropped, as the exit code must stay 2.
        root.Parse(help).Invoke(new InvocationConfiguration { Output = errors });
        return UsageError;
    }
}
