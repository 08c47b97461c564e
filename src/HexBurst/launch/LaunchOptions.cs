using System.Globalization;

namespace HexBurst;

/// <summary>The command-line options of the desktop game (shortcuts past the menu, a level pack, a seed).</summary>
public sealed record LaunchOptions
{
    public const string Usage = """
        Usage: HexBurst.Desktop [options]

          --level N       play level N (1 to 900) of the levels mode, straight past the menu
          --arcade        play the arcade mode, straight past the menu
          --levels FILE   use the level text in FILE instead of the built-in levels
          --seed N        seed the random source, for a reproducible game
          --autoplay      let the bot play, as a demo (level 1 unless --level or --arcade says otherwise)
          --show NAME     open one screen in a fixed state, for looking (--show list names them, --show all
                          shows each in turn: Page Down and Page Up move on and back)
          --help          show this help
        """;

    /// <summary>Level number of the levels mode, when chosen on the command line.</summary>
    public int? Level { get; init; }
    public bool Arcade { get; init; }
    public string? LevelsFile { get; init; }
    public int? Seed { get; init; }
    public bool Help { get; init; }
    /// <summary>The bot plays in the window through the player's own input path.</summary>
    public bool Autoplay { get; init; }
    /// <summary>The gallery state to open ("list" lists them, "all" shows each in turn).</summary>
    public string? Show { get; init; }

    /// <exception cref="UsageException">an unknown option, a missing or malformed value, or clashing options</exception>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                case "--arcade":
                    options = options with { Arcade = true };
                    break;
                case "--autoplay":
                    options = options with { Autoplay = true };
                    break;
                case "--level":
                    int level = CommandLine.Int(arg, CommandLine.Value(args, ref i));
                    if (level < 1) throw new UsageException($"--level needs a level number of 1 or more, not {level}");
                    options = options with { Level = level };
                    break;
                case "--levels":
                    options = options with { LevelsFile = CommandLine.Value(args, ref i) };
                    break;
                case "--show":
                    options = options with { Show = CommandLine.Value(args, ref i) };
                    break;
                case "--seed":
                    options = options with { Seed = CommandLine.Int(arg, CommandLine.Value(args, ref i)) };
                    break;
                default:
                    throw new UsageException($"unknown option '{arg}'");
            }
        }
        if (options.Arcade && options.Level is not null)
            throw new UsageException("choose either --arcade or --level, not both");
        if (options.Autoplay && !options.Arcade && options.Level is null) options = options with { Level = 1 };
        return options;
    }
}
