using HexBurst.Engine;
using HexBurst.Launch;
using HexBurst.Scenes;
using HexBurst.Screens.Menu;
using HexBurst.Screens.Play;
using HexBurst.StandIns;

namespace HexBurst.Tests.Screens;

/// <summary>
/// A run of the game's real build list from a chosen scene, over a store folder of its own (kept when a test
/// passes one in, for a second run over the same folder). Buttons are pressed the way a player does: a press and
/// a release through the touch input at the button's place on the screen. The outside services are the desktop's
/// stand-ins, as the player's desktop has them.
/// </summary>
public sealed class ScreenRun : IDisposable
{
    private readonly bool _ownsFolder;

    public ScreenRun(int firstScene, string? folder = null, string? levelText = null, IAudioDevice? audio = null, IPageOpener? pages = null,
        Action<KeyValueStore>? stored = null, int seed = 3)
    {
        _ownsFolder = folder is null;
        Folder = folder ?? Directory.CreateTempSubdirectory("hexburst-screens-").FullName;
        Run = Runtime.StartFresh(new RuntimeOptions
        {
            BuildList = GameScenes.BuildList,
            WorldSize = World.Size,
            FirstScene = firstScene,
            StoreFolder = Folder,
            LogToConsole = false,
            Seed = seed,
            AudioDevice = audio,
            PageOpener = pages,
            Outside = StandIns,
            RethrowComponentErrors = true,
            Resources = r =>
            {
                if (levelText is not null) r.Register(GameLaunch.LevelTextName, new TextResource(GameLaunch.LevelTextName, levelText));
            },
        });
        // Stored values as a previous run left them; the scene's components have not started yet.
        stored?.Invoke(Run.Store);
    }

    /// <summary>A run of the program as the player starts it, over <paramref name="folder"/> (kept afterwards).</summary>
    public ScreenRun(GameLaunch launch, string folder, IPageOpener? pages = null)
    {
        Folder = folder;
        Run = launch.Start(storeFolder: folder, logToConsole: false, pages: pages, outside: StandIns);
    }

    public static int Menu => GameScenes.IndexOf(GameScenes.MainMenu);

    /// <summary>The play scene over a level text, with the mode chosen as the command line does, after its first frame.</summary>
    public static ScreenRun Level(string levelText, bool arcade, int level, Action<KeyValueStore>? stored = null)
    {
        var play = new ScreenRun(GameScenes.IndexOf(GameScenes.Levels), levelText: levelText, stored: stored);
        GUIMANAGER.ChooseFromCommandLine(arcade, arcade ? null : level);
        play.Run.Tick();
        return play;
    }

    /// <summary>Which of the level screen's panels show: complete, failed, arcade complete, arcade failed, pause.</summary>
    public static string Panels(LevelMANAGER s) => string.Concat(
        new[] { s.LevelComplete, s.LevelFail, s.LevelCompleteArcade, s.Levelfailarcade, s.LevelPause }.Select(p => p.ShownSelf ? '1' : '0'));

    private static OutsideServices StandIns(Runtime run) => new DesktopStandIns(run).Services;

    public string Folder { get; }

    public Runtime Run { get; }

    public string Scene => Run.Scenes.Active.Name;

    public GUIMANAGER Gui => GUIMANAGER.Instance.Of(Run, "no menu controller");

    public LevelMANAGER Screen => Run.Scenes.FindAll<LevelMANAGER>().Single();

    public int Played(string clip) => Run.Audio.Played.Count(c => c == clip);

    /// <summary>Presses and releases the button on <paramref name="obj"/> at its centre; fails when something else would take the press.</summary>
    public void Click(SceneObject obj)
    {
        var button = obj.Require<Button>();
        var at = Run.Camera.WorldToScreen(obj.Placement.Position);
        Assert.True(ReferenceEquals(Run.Buttons.TopmostAt(at), button), $"'{obj.Name}' cannot be pressed where it is");
        Run.Touch.PointerPressed(at);
        Run.Tick();
        Run.Touch.PointerReleased(at);
        Run.Tick();
    }

    /// <summary>Presses and lets go of a key, a frame each, as a player's key press reaches the game.</summary>
    public void PressKey(Key key)
    {
        Run.Keys.KeyDown(key);
        Run.Tick();
        Run.Keys.KeyUp(key);
        Run.Tick();
    }

    /// <summary>Clicks the button named <paramref name="name"/> under <paramref name="root"/>.</summary>
    public void Click(SceneObject root, string name) =>
        Click(root.Name == name ? root : root.FindChild(name) ?? throw new InvalidOperationException($"no '{name}' under '{root.Name}'"));

    /// <summary>Ticks until the scene named <paramref name="scene"/> is loaded (its components created, not yet started).</summary>
    public void RunUntilScene(string scene, int maxFrames = 600) =>
        Assert.True(Run.RunUntil(() => Scene == scene, maxFrames), $"'{scene}' was not loaded; the scene is '{Scene}'");

    public void Dispose()
    {
        Run.Dispose();
        if (!_ownsFolder) return;
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
