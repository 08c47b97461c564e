using System.Reflection;
using HexBurst.Engine;
using HexBurst.Scenes;
using HexBurst.Screens;

namespace HexBurst;

/// <summary>
/// Turns launch options into a run of the game. <see cref="Prepare"/> does everything that can fail on the
/// player's input (reading a level pack) before a window exists; <see cref="Start"/> starts the run.
/// </summary>
public sealed class GameLaunch
{
    public const string LevelTextName = "leveldata";

    private readonly string? _levelText;

    private GameLaunch(LaunchOptions options, string? levelText)
    {
        Options = options;
        _levelText = levelText;
    }

    public LaunchOptions Options { get; }

    /// <exception cref="UsageException">the level file cannot be read</exception>
    public static GameLaunch Prepare(LaunchOptions options)
    {
        string? text = null;
        if (options.LevelsFile is { } file)
        {
            try
            {
                text = File.ReadAllText(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                throw new UsageException($"cannot read the level file '{file}': {e.Message}");
            }
        }
        return new GameLaunch(options, text);
    }

    /// <summary>Starts a fresh run; the first frame has not run yet when this returns.</summary>
    public Runtime Start(IAudioDevice? audio = null, string? storeFolder = null, string? logFile = null, bool logToConsole = true)
    {
        var run = Runtime.StartFresh(new RuntimeOptions
        {
            BuildList = GameScenes.BuildList,
            FirstScene = GameScenes.IndexOf(GameScenes.Levels),
            StoreFolder = storeFolder,
            LogFile = logFile,
            LogToConsole = logToConsole,
            Seed = Options.Seed,
            AudioDevice = audio,
            ResetStatics = GameStatics.Reset,
            Resources = RegisterResources,
        });
        run.Log.Info($"random seed {run.Random.Seed}");
        // Until the player can choose in a menu, the command line chooses; no choice means level 1.
        GUIMANAGER.ChooseFromCommandLine(Options.Arcade, Options.Arcade ? null : Options.Level ?? 1);
        return run;
    }

    private void RegisterResources(PackagedResources resources)
    {
        string? text = _levelText ?? ReadEmbedded(LevelTextName);
        if (text is not null) resources.Register(LevelTextName, new TextResource(LevelTextName, text));
    }

    private static string? ReadEmbedded(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(name);
        if (stream is null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
