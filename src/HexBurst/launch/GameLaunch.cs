using System.Reflection;
using HexBurst.Engine;
using HexBurst.Language;
using HexBurst.Scenes;
using HexBurst.Screens;
using HexBurst.Screens.Common;
using HexBurst.Screens.Menu;
using HexBurst.Screens.Play;

namespace HexBurst.Launch;

/// <summary>
/// Turns launch options into a run of the game. <see cref="Prepare"/> does everything that can fail on the
/// player's input (reading a level pack) before a window exists; <see cref="Start"/> starts the run.
/// </summary>
public sealed class GameLaunch : IDisposable
{
    public const string LevelTextName = "leveldata";

    private readonly string _levelText;
    private DemoStore? _demoStore;

    private GameLaunch(LaunchOptions options, string levelText, Replays.Replay? replay = null)
    {
        Options = options;
        _levelText = levelText;
        Replay = replay;
    }

    /// <summary>The recording <c>--replay</c> plays, read and checked against the level text.</summary>
    public Replays.Replay? Replay { get; }

    public LaunchOptions Options { get; }

    /// <summary>Reads and checks the level text, and that the chosen level is in it, before any window opens.</summary>
    /// <exception cref="UsageException">the level file cannot be read, or holds no level of the chosen number, or
    /// <c>--show</c> names no state or comes with play options</exception>
    /// <exception cref="LevelFileException">the level file is not a level text</exception>
    public static GameLaunch Prepare(LaunchOptions options)
    {
        if (options.Show is not null) Gallery.GalleryStates.CheckOptions(options);
        // Said before play, not only when the first level ends: the recording would be lost then.
        if (options.Record is { } record && AtomicFile.Refusal(record) is { } refusal) throw new UsageException($"--record: {refusal}");
        var levels = options.LevelsFile is { } file
            ? LevelFile.Read(file)
            : LevelFile.Check(BuiltInLevelText(), "the built-in level text");
        if (options.Level is int level && level >= levels.Count)
            throw new UsageException(options.LevelsFile is { } named
                ? $"--level {level} is not in the level file '{Engine.FileExcerpt.Escape(named)}', which holds levels 0 to {levels.Count - 1}"
                : $"--level {level} is not among the built-in levels, 1 to {levels.Count - 1}");
        Replays.Replay? replay = null;
        if (options.Replay is { } replayFile)
        {
            replay = Replays.ReplayFile.Load(replayFile);
            Replays.ReplayCheck.Against(replay, levels.Text, options.LevelsFile is { } named ? $"the level file '{Engine.FileExcerpt.Escape(named)}'" : "the built-in levels");
        }
        return new GameLaunch(options, levels.Text, replay);
    }

    /// <summary>A launch over a level text given in code, as if read from a file.</summary>
    public static GameLaunch WithLevelText(LaunchOptions options, string levelText) => new(options, levelText);

    /// <summary>
    /// What the host drives: the gallery for <c>--show</c>, otherwise one run started as <see cref="Start"/> does.
    /// The gallery plays no sound and keeps its store in a folder it throws away.
    /// </summary>
    /// <exception cref="UsageException"><c>--show</c> names no state</exception>
    public IGameSession Open(IAudioDevice? audio, string? logFile, IPageOpener? pages, Gallery.IRunServices services) =>
        Options.Show is { } show
            ? new Gallery.GallerySession(Gallery.GalleryStates.Chosen(show, services), services, logFile, pages, Console.Out, language: Options.Language,
                textSize: Options.TextSize)
            : new SingleRun(Start(audio, logFile: logFile, pages: pages, outside: services.ServicesFor,
                replays: Replays.ReplayLibrary.InFolder(Replays.ReplayLibrary.DefaultFolder())));

    /// <summary>True when the command line goes straight to the play scene, past the start-up scene and the menu.</summary>
    public bool SkipsMenu => Options.Arcade || Options.Level is not null || Replay is not null;

    /// <summary>
    /// Starts a fresh run; the first frame has not run yet when this returns. A plain start begins at the start-up
    /// scene (build index 0) and the player goes on through the menu; <c>--level</c> and <c>--arcade</c> go straight
    /// into the play scene with that choice made. The host gives the outside services through <paramref name="outside"/>;
    /// without it the run has none, and every ad, sign-in and push call does nothing. The demo (<c>--autoplay</c>)
    /// runs over a throwaway copy of the store in <paramref name="storeFolder"/>: it never changes the player's
    /// progress, score or settings; so does a replay (<c>--replay</c>). Each level played to its result is recorded and
    /// saved through <paramref name="replays"/> (the window's replays folder), or to the file <c>--record</c> names.
    /// </summary>
    public Runtime Start(IAudioDevice? audio = null, string? storeFolder = null, string? logFile = null, bool logToConsole = true,
        IPageOpener? pages = null, Func<Runtime, OutsideServices>? outside = null, Replays.ReplayLibrary? replays = null)
    {
        // A replay reads the player's settings and writes nothing back, as the demo does.
        if (Options.Autoplay || Replay is not null)
        {
            _demoStore?.Dispose();
            _demoStore = DemoStore.CopyOf(storeFolder ?? AppFolders.Config());
            storeFolder = _demoStore.Folder;
        }
        var run = Runtime.StartFresh(new RuntimeOptions
        {
            BuildList = GameScenes.BuildList,
            WorldSize = World.Size,
            FirstScene = SkipsMenu ? GameScenes.IndexOf(GameScenes.Levels) : 0,
            StoreFolder = storeFolder,
            LogFile = logFile,
            LogToConsole = logToConsole,
            Seed = Replay?.Seed ?? Options.Seed,
            AudioDevice = audio,
            PageOpener = pages,
            Outside = outside,
            Prepare = r =>
            {
                Replays.LevelTape.Pending = Replay;
                // Before the first scene is laid out, so its labels are made in the run's language.
                LanguageState.Use(r, LanguageState.Choose(Options.Language, r.Store, Environment.GetEnvironmentVariable));
                // So is their size: the command line's for this run, else the player's.
                r.Text.Percent = Options.TextSize ?? Settings.PlayerSettings.TextSize(r.Store);
            },
            Resources = RegisterResources,
            ReducedMotion = Options.ReducedMotion,
        });
        run.Log.Info($"random seed {run.Random.Seed}");
        run.Log.Info($"language {Words.Current.Code}, text size {run.Text.Percent} %");
        run.Navigation.RingColor = UiPalette.Focus;
        // The one place the choice is read: the engine's motion settings are what every effect asks.
        if (run.Store.GetInt(StoreKeys.ReducedMotion) == 1) run.Motion.Reduced = true;
        Settings.PlayerSettings.Apply(run);
        Services.SaveProblemNotice.AttachTo(run);
        // The demo's bot fires through the controller, not the input, so its levels are not recorded; nor is a replay.
        Replays.LevelTape.Recording = !Options.Autoplay && Replay is null;
        Replays.LevelTape.Library = Options.Record is { } record ? Replays.ReplayLibrary.ToFile(record) : replays;
        if (SkipsMenu)
        {
            if (Replay is { } replay) GUIMANAGER.ChooseFromCommandLine(replay.Arcade, replay.Arcade ? null : replay.Level);
            else GUIMANAGER.ChooseFromCommandLine(Options.Arcade, Options.Level);
            // The menu that was skipped would have put the player's sound setting in force.
            foreach (var screen in run.Scenes.FindAll<LevelMANAGER>()) GUIMANAGER.ApplyStoredSound(run, screen.SoundBtn);
        }
        if (Options.Autoplay)
        {
            var demo = run.Scenes.Active.Create("(demo) AutoPlayer");
            demo.KeepAcrossLoads();
            demo.Add<Bot.AutoPlayer>(a => a.Bot = new Bot.AimPicker(Bot.BotSkill.Full, run.Random.Seed));
        }
        return run;
    }

    /// <summary>Throws the demo's store away.</summary>
    public void Dispose()
    {
        _demoStore?.Dispose();
        _demoStore = null;
    }

    private void RegisterResources(PackagedResources resources)
    {
        resources.Register(LevelTextName, new TextResource(LevelTextName, _levelText));
    }

    /// <summary>The levels the game ships with.</summary>
    public static string BuiltInLevelText() =>
        ReadEmbedded(LevelTextName) ?? throw new InvalidOperationException("the built-in levels are missing from the build");

    private static string? ReadEmbedded(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(name);
        if (stream is null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
