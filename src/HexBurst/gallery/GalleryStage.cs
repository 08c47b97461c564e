using System.Diagnostics;
using System.Numerics;
using HexBurst.Board;
using HexBurst.Engine;
using HexBurst.Launch;
using HexBurst.Play;
using HexBurst.Scenes;
using HexBurst.Screens.Common;
using HexBurst.Screens.Menu;
using HexBurst.Screens.Play;

namespace HexBurst.Gallery;

/// <summary>
/// Where a gallery state is set up: a fresh run of the real game, started the way a player's is (past the menu
/// like <c>--level</c>, or from the title), then played forward through the game's own operations and frames.
/// Every step checks that it got where it meant to, and fails loudly when it did not.
/// </summary>
public sealed class GalleryStage
{
    /// <summary>Every gallery run is seeded alike, so a state looks the same each time it is shown.</summary>
    public const int Seed = 1;

    /// <summary>The most game frames a step may take: the time bar runs out in 50 s of game time.</summary>
    public const int MaxFrames = 60 * 70;

    /// <summary>How long a step waits in real time for the outside services, which answer on their own thread.</summary>
    public static readonly TimeSpan ServiceWait = TimeSpan.FromSeconds(5);

    private readonly string _storeFolder;
    private readonly string? _logFile;
    private readonly IPageOpener? _pages;
    private readonly bool _logToConsole;
    private Runtime? _run;

    public GalleryStage(IRunServices services, string storeFolder, string? logFile, IPageOpener? pages, bool logToConsole)
    {
        Services = services;
        _storeFolder = storeFolder;
        _logFile = logFile;
        _pages = pages;
        _logToConsole = logToConsole;
    }

    /// <summary>The language every run of the stage speaks; the store's or the system's when null.</summary>
    public string? Language { get; init; }

    /// <summary>The text size every run of the stage is laid out at; the plain one when unset.</summary>
    public int? TextSize { get; init; }

    /// <summary>The host's outside services, which every run of the stage is given.</summary>
    public IRunServices Services { get; }

    public Runtime Run => _run ?? throw new InvalidOperationException("the state has started no run yet");

    /// <summary>Done once per drawn frame while the state is up (a touch held on the field); none by default.</summary>
    public Action<Runtime>? Hold { get; set; }

    /// <summary>
    /// The state needs game time to run (the aim line shows only while a shot could be fired); it holds still by
    /// <see cref="Hold"/> instead. Every other state is held by stopping game time.
    /// </summary>
    public bool RunsGameTime { get; private set; }

    public BubbleManager Manager => Ours(BubbleManager.Instance) ?? throw new InvalidOperationException("no gameplay controller");

    public FirstShotHint Hint => Run.Scenes.FindAll<FirstShotHint>().FirstOrDefault() ?? throw new InvalidOperationException("no first-play hint");

    public LevelMANAGER Screen => Run.Scenes.FindAll<LevelMANAGER>().FirstOrDefault() ?? throw new InvalidOperationException("no level screen");

    /// <summary>The state's own folder, thrown away with it.</summary>
    public string StoreFolder => _storeFolder;

    public GUIMANAGER Menu => Ours(GUIMANAGER.Instance) ?? throw new InvalidOperationException("no menu");

    /// <summary>The scene's static instance, if it lives in this stage's run and not one the stage has replaced.</summary>
    private T? Ours<T>(T? instance) where T : Component => instance?.Object.Runtime == Run ? instance : null;

    /// <summary>
    /// The play scene over <paramref name="rows"/>, straight past the menu as <c>--level</c> or <c>--arcade</c> goes,
    /// for a player who has played before (the first-play hint is done with); the level is laid out.
    /// </summary>
    public void Play(string[] rows, int level = 1, bool arcade = false)
    {
        var options = arcade ? new LaunchOptions { Language = Language, TextSize = TextSize, Arcade = true, Seed = Seed } : new LaunchOptions { Language = Language, TextSize = TextSize, Level = level, Seed = Seed };
        _run = GameLaunch.WithLevelText(options, GalleryBoards.Text(rows)).Start(null, _storeFolder, _logFile, _logToConsole, _pages, Services.ServicesFor);
        Run.Store.SetInt(StoreKeys.FirstShotHint, StoreKeys.HintLevels | StoreKeys.HintArcade);
        Run.Tick();
        if (Manager.Object.Require<BubbleGrid>().Count == 0) throw new InvalidOperationException("the level was not laid out");
    }

    /// <summary>The shipped level 1, straight past the menu, for a player who has never played: nothing is stored yet.</summary>
    public void FirstPlay()
    {
        _run = GameLaunch.Prepare(new LaunchOptions { Language = Language, TextSize = TextSize, Level = 1, Seed = Seed }).Start(null, _storeFolder, _logFile, _logToConsole, _pages, Services.ServicesFor);
        Run.Tick();
        if (Manager.Object.Require<BubbleGrid>().Count == 0) throw new InvalidOperationException("the level was not laid out");
    }

    /// <summary>
    /// A start at the title, with <paramref name="stored"/> already in the store as a returning player has it,
    /// played on to the menu (and its services' first answers).
    /// </summary>
    public void Title(Action<KeyValueStore>? stored = null)
    {
        _run = GameLaunch.WithLevelText(new LaunchOptions { Language = Language, TextSize = TextSize, Seed = Seed }, GalleryBoards.Text(GalleryBoards.Full))
            .Start(null, _storeFolder, _logFile, _logToConsole, _pages, Services.ServicesFor);
        stored?.Invoke(Run.Store);
        TickUntil(() => Run.Scenes.Active.Name == GameScenes.MainMenu, "the menu");
        Run.Run(2); // the menu's scene start
        // The bottom banner comes once its ad has loaded; a menu without it is not what a player sees.
        WaitFor(() => Services.BottomBannerUp(Run), "the menu's banner");
    }

    /// <summary>
    /// Fires the loaded shooter at <paramref name="degrees"/> and plays until it has parked, or until
    /// <paramref name="over"/>: a shot that loses the level never parks.
    /// </summary>
    public void Fire(float degrees, Func<bool>? over = null)
    {
        Manager.AimAt(degrees);
        Manager.StartFire();
        if (!Manager.Fired) throw new InvalidOperationException("the shot was not fired");
        TickUntil(() => !Manager.Fired || over?.Invoke() == true, "the shot to park");
    }

    /// <summary>Runs game frames until <paramref name="done"/>, at most <see cref="MaxFrames"/>.</summary>
    public void TickUntil(Func<bool> done, string what)
    {
        if (!Run.RunUntil(done, MaxFrames)) throw new InvalidOperationException($"{what} did not come within {MaxFrames} frames");
    }

    /// <summary>Runs frames at the game's own pace until <paramref name="done"/>: the outside services answer in real time.</summary>
    public void WaitFor(Func<bool> done, string what, TimeSpan? within = null)
    {
        var limit = within ?? ServiceWait;
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > limit) throw new InvalidOperationException($"{what} did not come within {limit.TotalSeconds} s");
            Thread.Sleep(TimeSpan.FromSeconds(Clock.TickSeconds));
            Run.Tick();
        }
    }

    /// <summary>
    /// Holds a touch on the field at a point on the line from the launcher at <paramref name="degrees"/>, as a
    /// player aiming there does: the aim line shows for as long as it is held.
    /// </summary>
    public void HoldAim(float degrees)
    {
        var at = AimPoint(degrees);
        Run.Touch.PointerPressed(Run.Camera.WorldToScreen(at));
        var timer = Manager.Timer;
        float bar = timer.Value;
        RunsGameTime = true;
        Hold = run =>
        {
            // The window may be resized while the state is up; the touch stays on the same world point.
            run.Touch.PointerMoved(run.Camera.WorldToScreen(at));
            // Game time runs, but the time bar stays where it was, or the level would run out behind the line.
            timer.Value = bar;
        };
        Run.Run(2);
        if (MathF.Abs(Manager.ShootingAngle - degrees) > 0.5f) throw new InvalidOperationException($"the aim is {Manager.ShootingAngle}, not {degrees}");
    }

    private static Vector3 AimPoint(float degrees) =>
        BoardGeometry.ShooterPoint + new Vector3(BoardGeometry.Direction(degrees) * 120f, 0);
}
