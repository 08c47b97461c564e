namespace HexBurst.Launch;

/// <summary>The command-line options of the desktop game (shortcuts past the menu, a level pack, a seed).</summary>
public sealed record LaunchOptions
{
    /// <summary>Level number of the levels mode, when chosen on the command line.</summary>
    public int? Level { get; init; }
    public bool Arcade { get; init; }
    public string? LevelsFile { get; init; }
    public int? Seed { get; init; }
    /// <summary>The bot plays in the window through the player's own input path.</summary>
    public bool Autoplay { get; init; }
    /// <summary>No shakes, sparks or flashes for this run, whatever the store says.</summary>
    public bool ReducedMotion { get; init; }
    /// <summary>The language of this run, whatever the store or the system says (a code of <c>Languages.Known</c>).</summary>
    public string? Language { get; init; }
    /// <summary>The text size of this run in percent (100, 125 or 150), whatever the store says.</summary>
    public int? TextSize { get; init; }
    /// <summary>Where the recordings of this run's levels go instead of the replays folder.</summary>
    public string? Record { get; init; }
    /// <summary>A recorded level to play back in the window.</summary>
    public string? Replay { get; init; }
    /// <summary>The gallery state to open ("list" lists them, "all" shows each in turn).</summary>
    public string? Show { get; init; }
    /// <summary>Where the run's performance figures are written when the game exits.</summary>
    public string? StatsFile { get; init; }
    /// <summary>The run quits by itself after drawing this many frames.</summary>
    public int? Frames { get; init; }

    /// <exception cref="UsageException">an unknown option, a missing or malformed value, or clashing options</exception>
    public static LaunchOptions Parse(IReadOnlyList<string> args) => GameCommand.ParseOptions(args);
}
