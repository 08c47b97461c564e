/*
 * Plays the game end to end: Launch turns command-line arguments into a prepared GameLaunch, and a
 * ScreenRun steps its scenes frame by frame while the tests click, touch and read the screen. The
 * temporary folder holds both the level file and the saved progress, so a second ScreenRun over
 * the same folder starts from what the first one stored. GUIMANAGER.Instance and
 * BubbleManager.Instance are static and belong to the running scenes, so the tests read them only
 * once the scene they need has been reached.
 */
using System.Text.Json;
using HexBurst.Board;
using HexBurst.Engine;
using HexBurst.Launch;
using HexBurst.Play;
using HexBurst.Scenes;
using HexBurst.Screens.Menu;
using HexBurst.Tests.Play;

namespace HexBurst.Tests.Screens;

public sealed class GameFlowTests : IDisposable
{
    // Level 1 (the first of stage 1) is two bubbles of colour 1 at the top: one more of that colour, fired
    // straight up, parks below them at (1, 3) and clears the board.
    private static readonly string _text = PlayScene.Text(["00000000"], ["---00---"], ["11111111"]);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets an empty
    /// folder and no progress leaks from one to another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("hexburst-flow-").FullName;

    /// <summary>
    /// The test's own arguments come first, then the level file and a fixed seed. Calling it again
    /// rewrites the same level text and leaves saved progress in the folder alone.
    /// </summary>
    private GameLaunch Launch(params string[] args)
    {
        string levels = Path.Combine(_folder, "levels.txt");
        File.WriteAllText(levels, _text);
        return GameLaunch.Prepare(LaunchOptions.Parse([.. args, "--levels", levels, "--seed", "11"]));
    }

    /// <summary>
    /// One digit per panel in array order, 1 for a panel switched on, so "10000" means that only
    /// the first is up.
    /// </summary>
    private static string Shown(SceneObject[] panels) => string.Concat(panels.Select(p => p.ShownSelf ? '1' : '0'));

    [Fact]
    public void From_start_up_through_the_menu_to_a_won_level_and_back_with_the_progress_kept_for_the_next_run()
    {
        using (var game = new ScreenRun(Launch(), _folder))
        {
            Assert.Equal(GameScenes.Startup, game.Scene);
            game.RunUntilScene(GameScenes.MainMenu, 200);
            game.Run.Tick();
            var gui = game.Gui;
            Assert.Equal("10000", Shown(gui.Panels));

            game.Click(gui.Panels[0], "Play");
            game.Click(gui.Panels[1], "Levels");
            game.Click(gui.Panels[2], "Stage1");
            Assert.True(gui.Level_Slection[0].ShownSelf);
            // Nothing is stored yet, so level 2 is still locked.
            Assert.False(gui.Contents[0].Child(1).Require<Button>().Interactable);
            game.Click(gui.Contents[0].Child(0));
            Assert.Equal("00010", Shown(gui.Panels));

            game.RunUntilScene(GameScenes.Levels, 120);
            // The win needs a shot of colour 1, so the colour queue is replaced before the next
            // frame runs.
            BubbleManager.Instance!.shooterColours = new Queue<Bubble.Type>([Bubble.Type.Color1]);
            game.Run.Tick();
            var grid = BubbleManager.Instance.Object.Require<BubbleGrid>();
            Assert.Equal(2, grid.Count);

            // Aim and fire by touch, straight up from the launcher.
            var above = game.Run.Camera.WorldToScreen(new System.Numerics.Vector3(0, 0, 0));
            game.Run.Touch.PointerPressed(above);
            game.Run.Touch.PointerReleased(above);
            var screen = game.Screen;
            Assert.True(game.Run.RunUntil(() => screen.LevelComplete.ShownSelf, 200), "the level was not won");
            Assert.Equal((0, 0f), (grid.Count, game.Run.Clock.TimeScale));
            // The store began empty, so the total is just the 50 points of one won level.
            Assert.Equal(("50", 50), (screen.TotalScore!.Text, game.Run.Store.GetInt("TotalScore")));

            game.Click(screen.LevelComplete, "Next");
            Assert.Equal(GameScenes.MainMenu, game.Scene);
            game.Run.Tick();
            gui = game.Gui;
            // Next leads straight to the stage's level page, so none of the five main panels is
            // up.
            Assert.Equal(("00000", true), (Shown(gui.Panels), gui.Level_Slection[0].ShownSelf));
            // Winning level 1 unlocks level 2 and nothing beyond it.
            Assert.Equal([true, true, false], gui.Contents[0].Children.Take(3).Select(c => c.Require<Button>().Interactable));
            Assert.True(gui.Contents[0].Child(1).Shown);
            Assert.Equal("50", gui.TotalScore!.Text);

            // Reads the file while the run is still alive, so the progress must reach the disk
            // without waiting for the game to close.
            using var file = JsonDocument.Parse(File.ReadAllText(game.Run.Store.FilePath));
            Assert.Equal(1, file.RootElement.GetProperty("Stage1").GetInt32());
            Assert.DoesNotContain(game.Run.Log.Entries, e => e.Level == LogLevel.Error);
        }

        // The first run is disposed by now; this one knows the progress only through the shared
        // folder.
        using var again = new ScreenRun(Launch(), _folder);
        again.RunUntilScene(GameScenes.MainMenu, 200);
        again.Run.Tick();
        var menu = again.Gui;
        Assert.Equal("10000", Shown(menu.Panels)); // a fresh start opens no stage
        Assert.Equal([true, true, false], menu.Contents[0].Children.Take(3).Select(c => c.Require<Button>().Interactable));
        Assert.Equal("50", menu.TotalScore!.Text);

        // The level unlocked in the first run can be chosen in the second.
        again.Click(menu.Panels[0], "Play");
        again.Click(menu.Panels[1], "Levels");
        again.Click(menu.Panels[2], "Stage1");
        again.Click(menu.Contents[0].Child(1));
        again.RunUntilScene(GameScenes.Levels, 120);
        Assert.Equal((true, 2), (GUIMANAGER.Instance!.Levels, GUIMANAGER.Instance.Number));
    }

    [Theory]
    [InlineData(new string[0], "Startup", false, false, 0)]
    [InlineData(new[] { "--level", "2" }, "Levels", false, true, 2)]
    [InlineData(new[] { "--arcade" }, "Levels", true, false, 0)]
    public void A_plain_start_begins_at_the_start_up_scene_and_the_shortcuts_go_straight_to_play(string[] args, string scene, bool arcade,
        bool levels, int number)
    {
        using var game = new ScreenRun(Launch(args), _folder);
        Assert.Equal(scene, game.Scene);
        if (scene == GameScenes.Startup)
        {
            // No menu object exists yet in the start-up scene, so there is no choice to check and
            // the case ends here.
            Assert.Null(GUIMANAGER.Instance);
            return;
        }
        game.Run.Tick();
        Assert.Equal((arcade, levels, number), (GUIMANAGER.Instance!.Arcade, GUIMANAGER.Instance.Levels, GUIMANAGER.Instance.Number));
        Assert.True(BubbleManager.Instance!.Object.Require<BubbleGrid>().Count > 0);
    }

    [Fact]
    public void A_shortcut_run_keeps_the_players_sound_setting()
    {
        // Written before the run is created, because a shortcut skips the menu and the play scene
        // itself has to apply the stored value: 2 means muted, with the second sound button
        // showing.
        File.WriteAllText(Path.Combine(_folder, KeyValueStore.FileName), """{ "sound": 2 }""");
        using var game = new ScreenRun(Launch("--level", "1"), _folder);
        Assert.True(game.Run.Audio.Paused);
        Assert.Equal((false, true), (game.Screen.SoundBtn[0].ShownSelf, game.Screen.SoundBtn[1].ShownSelf));
    }

    public void Dispose()
    {
        // An IOException here leaves the folder behind instead of failing a test that has already
        // passed.
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }
}
