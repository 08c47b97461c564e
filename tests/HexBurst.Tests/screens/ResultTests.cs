using System.Text.Json;
using HexBurst.Engine;
using HexBurst.Play;
using HexBurst.Scenes;
using HexBurst.Screens.Common;
using HexBurst.Screens.Menu;
using HexBurst.Screens.Play;
using HexBurst.Tests.Play;

namespace HexBurst.Tests.Screens;

/// <summary>A level's result as the level screen shows it: final once shown, with the board closed behind it and a win stored at once.</summary>
public sealed class ResultTests
{
    // Levels 0 and 1 (the arcade always draws level 0 from two) are a pair that a shot straight up clears.
    private static readonly string _text = PlayScene.Text(["---00---"], ["---00---"]);

    private static ScreenRun Play(bool arcade = false, int level = 1) => ScreenRun.Level(_text, arcade, level);

    private static string Panels(LevelMANAGER s) => ScreenRun.Panels(s);

    /// <summary>An outcome as the gameplay hands it to the screen; "shots" is the arcade running out of shots.</summary>
    private static void Raise(string outcome)
    {
        switch (outcome)
        {
            case "Lwin": BubbleManager.Lwin = true; break;
            case "Llose": BubbleManager.Llose = true; break;
            case "arcadewin": BubbleManager.arcadewin = true; break;
            case "arcadelose": BubbleManager.arcadelose = true; break;
            case "shots": BubbleManager.CountShooter = 0; break;
            default: throw new ArgumentException(outcome);
        }
    }

    [Theory]
    [InlineData(false, "01000")]
    [InlineData(true, "00010")]
    public void A_bubble_in_flight_that_clears_the_board_after_the_time_ran_out_leaves_the_failed_panel(bool arcade, string panels)
    {
        using var play = Play(arcade);
        var manager = BubbleManager.Instance!;
        var grid = manager.Object.Require<HexBurst.Board.BubbleGrid>();
        manager.AimAt(90);
        manager.StartFire();
        manager.Timer.Value = 0.01f; // runs out in the next frame, with the bubble on its way
        play.Run.Run(120);

        Assert.Equal(0, grid.Count); // the shot did clear the board behind the panel
        Assert.Equal(panels, Panels(play.Screen));
        Assert.Equal((0, 0, 1), (play.Screen.Score, play.Played("win"), play.Played("lose")));
        Assert.False(BubbleManager.Lwin || BubbleManager.arcadewin);
        Assert.False(play.Run.Store.HasKey(StoreKeys.TotalScore));
        Assert.DoesNotContain(play.Run.Store.Snapshot().Keys, k => k.StartsWith("Stage", StringComparison.Ordinal));
    }

    // The first outcome, then another in a later frame: the panel, points and clips of the first one stay.
    [Theory]
    [InlineData(false, "Llose", "Lwin", "01000", 0)]
    [InlineData(false, "Lwin", "Llose", "10000", 50)]
    [InlineData(true, "arcadelose", "arcadewin", "00010", 0)]
    [InlineData(true, "shots", "arcadewin", "00010", 0)]
    [InlineData(true, "arcadewin", "arcadelose", "00100", 100)]
    [InlineData(true, "arcadewin", "shots", "00100", 100)]
    public void A_shown_result_is_final(bool arcade, string first, string later, string panels, int score)
    {
        using var play = Play(arcade, level: 0);
        Raise(first);
        play.Run.Tick();
        Raise(later);
        play.Run.Run(3);

        Assert.Equal((panels, score), (Panels(play.Screen), play.Screen.Score));
        Assert.Equal(1, play.Played("win") + play.Played("lose"));
        Assert.Equal(score, play.Run.Store.GetInt(StoreKeys.TotalScore));
    }

    [Theory]
    [InlineData(false, "Lwin", "Next")]
    [InlineData(false, "Llose", "Try again")]
    [InlineData(true, "arcadewin", "Play again")]
    [InlineData(true, "arcadelose", "Try again")]
    public void Behind_a_result_panel_the_board_takes_no_touch_and_no_key_and_the_panels_buttons_still_work(bool arcade, string outcome, string button)
    {
        using var play = Play(arcade);
        var manager = BubbleManager.Instance!;
        var dots = BubbleManager.Instance!.aimLine!.Dots;
        Raise(outcome);
        play.Run.Tick();
        var screen = play.Screen;
        float timeScale = play.Run.Clock.TimeScale;

        // A press on the board beside the card, a drag, a release; then the arrow keys and Space.
        var touch = play.Run.Touch;
        touch.PointerPressed(play.Run.Camera.WorldToScreen(new System.Numerics.Vector3(-205, 150, 0)));
        play.Run.Run(2);
        touch.PointerMoved(play.Run.Camera.WorldToScreen(new System.Numerics.Vector3(-205, 50, 0)));
        play.Run.Run(2);
        Assert.DoesNotContain(dots, d => d.Shown);
        touch.PointerReleased(play.Run.Camera.WorldToScreen(new System.Numerics.Vector3(-205, 50, 0)));
        play.Run.Run(2);
        play.Run.Keys.KeyDown(Key.Left);
        play.Run.Run(5);
        play.Run.Keys.KeyUp(Key.Left);
        play.Run.Keys.KeyDown(Key.Space);
        play.Run.Run(2);
        play.Run.Keys.KeyUp(Key.Space);

        Assert.Equal((90f, false, 0), (manager.ShootingAngle, manager.Fired, play.Played("launch")));
        Assert.Equal(timeScale, play.Run.Clock.TimeScale); // as the panel set it: 1 behind the arcade's failed panel only
        Assert.Equal(arcade && outcome == "arcadelose" ? 1f : 0f, timeScale);

        var panel = new[] { screen.LevelComplete, screen.LevelFail, screen.LevelCompleteArcade, screen.Levelfailarcade }.Single(p => p.ShownSelf);
        play.Click(panel, button);
        if (button == "Next")
        {
            Assert.Equal(GameScenes.MainMenu, play.Scene);
            return;
        }
        Assert.NotSame(screen, play.Screen);
        play.Run.Tick();
        Assert.Equal("00000", Panels(play.Screen));

        // The fresh board plays again.
        BubbleManager.Instance!.AimAt(90);
        play.Run.Keys.KeyDown(Key.Space);
        play.Run.Tick();
        Assert.True(BubbleManager.Instance.Fired);
    }

    // A crash between two writes of one win once kept its points but not the level won, so the next win paid again.
    [Fact]
    public void A_win_reaches_the_disk_in_one_write_that_holds_its_score_bests_and_stage_progress()
    {
        string folder = Directory.CreateTempSubdirectory("hexburst-result-").FullName;
        try
        {
            string text = PlayScene.Text([.. Enumerable.Repeat<string[]>(["0"], 138)]);
            using var play = new ScreenRun(GameScenes.IndexOf(GameScenes.Levels), folder, levelText: text);
            GUIMANAGER.ChooseFromCommandLine(arcade: false, level: 137);
            play.Run.Tick();
            int before = play.Run.Store.Writes;

            BubbleManager.Lwin = true;
            play.Run.Tick();

            Assert.Equal(before + 1, play.Run.Store.Writes);
            var file = new KeyValueStore(folder, new HexBurst.Engine.DebugLog(console: false)).Snapshot();
            Assert.Equal(LevelMANAGER.LevelPoints, file[StoreKeys.TotalScore]);
            Assert.Equal(137, file[StoreKeys.Stage(2)]);
            Assert.Equal(BubbleManager.ShotsUsed, file[StoreKeys.BestShots(137)]);
            Assert.True(file.ContainsKey(StoreKeys.BestTime(137)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // However the player leaves a won level, its stage keeps the level's number.
    [Theory]
    [InlineData("Next")]
    [InlineData("Replay")]
    [InlineData("Home")]
    [InlineData("close")]
    public void A_won_level_is_stored_when_it_is_won(string leave)
    {
        string folder = Directory.CreateTempSubdirectory("hexburst-result-").FullName;
        try
        {
            // The text holds level 137: a level it lacked would be said on screen instead of played.
            string text = PlayScene.Text([.. Enumerable.Repeat<string[]>(["0"], 138)]);
            using (var play = new ScreenRun(GameScenes.IndexOf(GameScenes.Levels), folder, levelText: text))
            {
                GUIMANAGER.ChooseFromCommandLine(arcade: false, level: 137);
                play.Run.Tick();
                BubbleManager.Lwin = true;
                play.Run.Tick();
                Assert.Equal(137, play.Run.Store.GetInt(StoreKeys.Stage(2)));
                if (leave != "close") play.Click(play.Screen.LevelComplete, leave);
            }

            // What the next run finds: the file the store wrote.
            using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, KeyValueStore.FileName)));
            Assert.Equal(137, file.RootElement.GetProperty(StoreKeys.Stage(2)).GetInt32());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
