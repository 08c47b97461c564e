/*
 * Checks how the level screen answers wins, losses, pauses and button presses with panels, points,
 * sounds, the game clock and stored progress. A test opens the play scene through Play, then
 * either raises a static flag on BubbleManager and ticks one frame for the screen to act on it, or
 * clicks a button or calls the screen directly. No board is played out: wins and losses come from
 * the flags alone, or from an empty shot count. Those flags, GUIMANAGER.Instance and
 * LevelMANAGER.Nlevels are static and outlive a scene, so the tests set them after the scene is
 * open.
 */
using HexBurst.Engine;
using HexBurst.Play;
using HexBurst.Scenes;
using HexBurst.Screens.Common;
using HexBurst.Screens.Menu;
using HexBurst.Screens.Play;
using HexBurst.Tests.Play;

namespace HexBurst.Tests.Screens;

public sealed class LevelScreenTests
{
    // Levels 0 to 2 each hold a full top row, so no shot is needed for the board to stay unfinished.
    private static readonly string _text = PlayScene.Text(["01234567"], ["01234567"], ["01234567"]);

    /// <summary>
    /// The stored callback fills the key-value store before the scene opens, so the screen already
    /// sees those values when it starts.
    /// </summary>
    private static ScreenRun Play(bool arcade = false, int level = 1, Action<KeyValueStore>? stored = null) =>
        ScreenRun.Level(_text, arcade, level, stored);

    /// <summary>
    /// Five digits, 1 for a panel that is up, in the order level complete, level fail, arcade
    /// complete, arcade fail, pause. "01000" is therefore a lost level and "00001" a paused game.
    /// </summary>
    private static string Panels(LevelMANAGER s) => ScreenRun.Panels(s);

    /// <summary>
    /// The draw order of a stage background: FrontOrder while a panel is up over the game,
    /// BackOrder during play.
    /// </summary>
    private static int Order(SceneObject background) => background.Require<SpriteView>().Order;

    [Fact]
    public void A_win_and_a_loss_in_one_frame_open_only_the_complete_panel()
    {
        using var play = Play(level: 2);
        // Both flags are raised before a single tick, so the screen has to choose between them
        // within one frame.
        BubbleManager.Lwin = BubbleManager.Llose = true;
        play.Run.Tick();
        var s = play.Screen;

        Assert.Equal("10000", Panels(s));
        // The win takes both flags down, so the loss cannot open its own panel a frame later.
        Assert.Equal((50, false, false, 0f), (s.Score, BubbleManager.Lwin, BubbleManager.Llose, play.Run.Clock.TimeScale));
        Assert.Equal((1, 0), (play.Played("win"), play.Played("lose")));
        Assert.Equal(LevelMANAGER.FrontOrder, Order(s.LevelsSprite[0]));
        Assert.All(s.shashkay.Concat(s.fields).Concat(s.SoundBtn).Concat(s.Scoreearn), o => Assert.False(o.ShownSelf));

        // The guard holds: the complete panel opens once per play scene.
        BubbleManager.Lwin = true;
        play.Run.Tick();
        // The second win is not even consumed: its flag stays up, the score stays at 50 and the
        // sound has still played only once.
        Assert.Equal((50, 1, true), (s.Score, play.Played("win"), BubbleManager.Lwin));
    }

    /// <summary>
    /// Unlike a stage level, the arcade handles both flags: the loss first, which plays its sound
    /// and sets the shot count to 10, then the win, whose panel replaces the fail panel.
    /// </summary>
    [Fact]
    public void Both_arcade_flags_in_one_frame_fail_then_win_and_leave_the_complete_panel_with_time_stopped()
    {
        using var play = Play(arcade: true);
        BubbleManager.arcadelose = BubbleManager.arcadewin = true;
        play.Run.Tick();
        var s = play.Screen;

        Assert.Equal("00100", Panels(s));
        // An arcade win is worth 100 points, twice a stage level's 50. The stopped clock comes
        // from the win, since an arcade loss leaves time running.
        Assert.Equal((100, 0f, 10), (s.Score, play.Run.Clock.TimeScale, BubbleManager.CountShooter));
        Assert.Equal((1, 1), (play.Played("win"), play.Played("lose")));
        Assert.False(BubbleManager.arcadewin || BubbleManager.arcadelose);
        // The arcade has the tenth background to itself; indexes 0 to 8 belong to the nine stages.
        Assert.Equal(LevelMANAGER.FrontOrder, Order(s.LevelsSprite[9]));
    }

    /// <summary>
    /// In the arcade an empty count opens the fail panel and is set back to 10 while the clock
    /// keeps running. In a stage level the count stays at 0 and nothing opens.
    /// </summary>
    [Theory]
    [InlineData(true, "00010", 10, 1f)]
    [InlineData(false, "00000", 0, 1f)]
    public void No_shots_left_fails_an_arcade_level_only(bool arcade, string panels, int countAfter, float timeScale)
    {
        using var play = Play(arcade: arcade);
        BubbleManager.CountShooter = 0;
        play.Run.Tick();
        Assert.Equal(panels, Panels(play.Screen));
        Assert.Equal((countAfter, timeScale), (BubbleManager.CountShooter, play.Run.Clock.TimeScale));
        if (arcade) Assert.Equal(1, play.Played("lose"));
    }

    // Level number → the stage background shown (−1 none), the stage the menu reopens and the progress key that
    // Next writes (none above 900). A stage's last level leaves nothing there to play: the menu opens the next stage.
    [Theory]
    [InlineData(0, 0, 1, null)]
    [InlineData(1, 0, 1, "Stage1")]
    [InlineData(100, 0, 2, "Stage1")]
    [InlineData(101, 1, 2, "Stage2")]
    [InlineData(137, 1, 2, "Stage2")]
    [InlineData(201, 2, 3, "Stage3")]
    [InlineData(900, 8, 9, "Stage9")]
    [InlineData(901, -1, 6, null)]
    [InlineData(4000, -1, 6, null)]
    public void The_stage_of_the_level_number_picks_the_background_and_the_progress_that_Next_stores(int level, int background, int nlevels, string? key)
    {
        // A stage spans 100 levels, so level 100 still shows background 0 and level 101 is the
        // first with background 1. Level 0 borrows the first background but stores no progress.
        using var play = Play(level: level);
        var s = play.Screen;
        for (int i = 0; i < 10; i++) Assert.Equal(i == background, s.LevelsSprite[i].ShownSelf);

        // A marker that differs from the result of each level up to 900: the rows above 900 expect
        // 6 because Next must leave the value untouched there.
        LevelMANAGER.Nlevels = 6;
        BubbleManager.Lwin = true;
        play.Run.Tick();
        // Only the background of the level's own stage comes forward. With −1 no index matches, so
        // all ten must stay at the back.
        for (int i = 0; i < 10; i++) Assert.Equal(i == background ? LevelMANAGER.FrontOrder : LevelMANAGER.BackOrder, Order(s.LevelsSprite[i]));

        play.Click(s.LevelComplete, "Next");
        Assert.Equal(GameScenes.MainMenu, play.Scene);
        Assert.Equal((true, nlevels), (LevelMANAGER.Lcom, LevelMANAGER.Nlevels));
        // Collects all the stage keys instead of reading the expected one, so progress written
        // under a second or a wrong stage fails too. The value is the full level number, such as
        // 137 under Stage2, not its place within the stage.
        var stages = play.Run.Store.Snapshot().Where(kv => kv.Key.StartsWith("Stage", StringComparison.Ordinal)).ToList();
        if (key is null) Assert.Empty(stages);
        else Assert.Equal(new KeyValuePair<string, int>(key, level), Assert.Single(stages));
    }

    [Fact]
    public void A_choice_made_during_play_is_for_the_next_load_and_leaves_the_level_in_play_and_its_progress()
    {
        using var play = Play(level: 137);
        BubbleManager.Lwin = true;
        play.Run.Tick();

        // What the demo does on a win: it chooses the next level before it loads the scene again.
        GUIMANAGER.Instance!.Number = 250;
        play.Click(play.Screen.LevelComplete, "Next");

        // Level 137 belongs to stage 2 and the newly chosen 250 to stage 3, so a screen that read
        // the choice again at this point would store its progress under the wrong key.
        Assert.Equal((137, 0), (play.Run.Store.GetInt(StoreKeys.Stage(2)), play.Run.Store.GetInt(StoreKeys.Stage(3))));
        Assert.Equal(137, BubbleManager.Instance!.number);
    }

    /// <summary>
    /// The columns are the level won, the progress stored before, and the progress expected after:
    /// 150 outlasts a win of 137, while 136 is raised to 137.
    /// </summary>
    [Theory]
    [InlineData(137, 150, 150)]
    [InlineData(137, 137, 137)]
    [InlineData(137, 136, 137)]
    [InlineData(100, 99, 100)]
    public void Progress_never_goes_down(int level, int stored, int after)
    {
        string key = StoreKeys.Stage(LevelMANAGER.StageOf(level));
        using var play = Play(level: level, stored: s => s.SetInt(key, stored));
        BubbleManager.Lwin = true;
        play.Run.Tick();
        Assert.Equal(after, play.Run.Store.GetInt(key)); // stored as the level is won
        // Next comes after the win has already stored its progress, and must not change the value
        // again.
        play.Screen.Next();
        Assert.Equal(after, play.Run.Store.GetInt(key));
    }

    /// <summary>
    /// The third row starts 10 below the largest int, so adding 50 would wrap round to a negative
    /// total; the sum has to stop at int.MaxValue instead.
    /// </summary>
    [Theory]
    [InlineData(false, 1000, 1050)]
    [InlineData(true, 1000, 1100)]
    [InlineData(false, int.MaxValue - 10, int.MaxValue)]
    [InlineData(true, int.MaxValue, int.MaxValue)]
    public void A_won_level_adds_its_points_to_the_stored_total_which_stops_at_the_largest_int(bool arcade, int before, int total)
    {
        using var play = Play(arcade: arcade, stored: s => s.SetInt(StoreKeys.TotalScore, before));
        // The label shows the stored total as soon as the scene is open, before any points are
        // won.
        Assert.Equal(before.ToString(System.Globalization.CultureInfo.InvariantCulture), play.Screen.TotalScore!.Text);
        if (arcade) BubbleManager.arcadewin = true;
        else BubbleManager.Lwin = true;
        play.Run.Tick();
        Assert.Equal((total.ToString(System.Globalization.CultureInfo.InvariantCulture), total),
            (play.Screen.TotalScore.Text, play.Run.Store.GetInt(StoreKeys.TotalScore)));
    }

    [Fact]
    public void A_lost_level_changes_no_score()
    {
        using var play = Play(stored: s => s.SetInt(StoreKeys.TotalScore, 1000));
        BubbleManager.Llose = true;
        play.Run.Tick();
        // The fail panel is up, yet neither the level's score nor the stored total has moved.
        Assert.Equal(("01000", 0, 1000), (Panels(play.Screen), play.Screen.Score, play.Run.Store.GetInt(StoreKeys.TotalScore)));
    }

    [Fact]
    public void Pause_stops_the_game_without_aiming_and_resume_keeps_the_bar_and_the_game_paused_a_tenth_of_a_second()
    {
        using var play = Play(level: 1);
        var s = play.Screen;
        var manager = BubbleManager.Instance!;
        // Taken before the click, because a press on the pause button is also a pointer press that
        // could turn the shooter or fire it.
        var aim = manager.ShootingAngle;
        manager.Timer.Value = 73f;

        play.Click(s.fields[0], "Pause");
        Assert.Equal(("00001", true, 0f), (Panels(s), BubbleManager.Pause, play.Run.Clock.TimeScale));
        Assert.Equal((aim, false), (manager.ShootingAngle, manager.Fired)); // the press never reached the game
        Assert.Equal(LevelMANAGER.FrontOrder, Order(s.LevelsSprite[0]));
        Assert.All(s.fields.Concat(s.SoundBtn).Concat(s.Scoreearn).Concat(s.shashkay), o => Assert.False(o.ShownSelf));
        var total = s.TotalScore!.Object;
        Assert.False(total.Shown || total.Parent!.FindChild("TotalCaption")!.Shown, "the total stays up over the panel");
        float paused = manager.Timer.Value;
        Assert.InRange(paused, 72.9f, 73f); // at most the drain of the click's frames
        // 120 frames at time scale 0 must not drain the bar at all.
        play.Run.Run(120);
        Assert.Equal(paused, manager.Timer.Value, 3);

        play.Click(s.LevelPause, "Resume");
        // Resume restarts the clock at once, but the Pause flag stays up for a short delay that
        // keeps the bar still.
        Assert.Equal((1f, true), (play.Run.Clock.TimeScale, BubbleManager.Pause));
        // The delay is bracketed by frames: the game is still paused after three and running after
        // four more.
        play.Run.Run(3);
        Assert.True(BubbleManager.Pause);
        Assert.Equal(paused, manager.Timer.Value, 3);
        play.Run.Run(4);
        Assert.False(BubbleManager.Pause);

        play.Run.Run(60);
        // The bar loses about 2 units in 60 frames; the range leaves room for the few frames
        // around the end of the delay.
        Assert.InRange(manager.Timer.Value, paused - 2.1f, paused - 1.8f); // draining on from where it stood
        Assert.Equal("00000", Panels(s));
        Assert.All(new[] { s.fields[0], s.SoundBtn[0], s.Scoreearn[0], s.slider_gameplay! }, o => Assert.True(o.ShownSelf));
        Assert.All(s.shashkay, o => Assert.False(o.ShownSelf));
        Assert.False(s.SoundBtn[1].ShownSelf);
        Assert.Equal(LevelMANAGER.BackOrder, Order(s.LevelsSprite[0]));
        Assert.Equal(3, play.Played("click")); // pause, resume, and the delayed RESUME
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_resume_leaves_the_shot_count_as_the_scene_start_did_shown_in_the_arcade_only(bool arcade)
    {
        using var play = Play(arcade);
        // The shot count is one of the fields that a pause hides, so a resume that simply showed
        // them all again would bring it up in a stage level too.
        var shots = play.Screen.fields[LevelMANAGER.ShotsField];
        Assert.Equal(arcade, shots.ShownSelf);
        play.Click(play.Screen.fields[0], "Pause");
        play.Click(play.Screen.LevelPause, "Resume");
        Assert.Equal(arcade, shots.ShownSelf);
        Assert.True(play.Screen.TotalScore!.Object.Shown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_head_up_bar_keeps_clear_of_the_window_edges(bool arcade)
    {
        using var play = Play(arcade);
        var s = play.Screen;
        // World positions are measured from the centre, so each limit is half the world's size
        // less the margin.
        float right = World.Width / 2 - LevelScreenLayout.Margin, top = World.Height / 2 - LevelScreenLayout.Margin;
        // Yields the object itself and then its descendants at any depth, so labels and icons
        // inside a button are measured as well.
        static IEnumerable<SceneObject> Tree(SceneObject o) => o.Children.SelectMany(Tree).Prepend(o);
        var drawn = new[] { s.fields[0] }.Concat(s.SoundBtn).Concat(s.Scoreearn).SelectMany(Tree).Where(o => o.Shown).ToList();
        Assert.NotEmpty(drawn);
        foreach (var o in drawn)
        {
            var at = o.Placement.Position;
            // Half the drawn size, from the panel, else the slider, else the text label. A label
            // gives only its height, so its width goes unchecked, and an object with none of these
            // counts as a point.
            System.Numerics.Vector2 half = o.Get<PanelView>()?.Size / 2 ?? o.Get<Slider>()?.Size / 2
                ?? (o.Get<TextLabel>() is { } label ? new System.Numerics.Vector2(0, label.Size / 2) : default);
            // The absolute X covers the left and right edges in one test; vertically only the top
            // edge matters for this bar.
            Assert.True(MathF.Abs(at.X) + half.X <= right && at.Y + half.Y <= top, $"'{o.Name}' reaches ({at.X + half.X}, {at.Y + half.Y})");
        }
    }

    [Fact]
    public void The_sound_toggle_says_the_same_words_in_play_as_in_the_menu()
    {
        static string Words(SceneObject button) => button.FindChild("Label")!.Require<TextLabel>().Text;
        List<string> inMenu;
        // The menu run is closed before the play scene opens, so the two never share the static
        // screen state.
        using (var menu = new ScreenRun(ScreenRun.Menu))
        {
            menu.Run.Tick();
            // ToList reads the words now; a lazy Select would go back to the labels after the menu
            // had been disposed.
            inMenu = menu.Gui.SoundBtn.Select(Words).ToList();
        }
        using var play = Play();
        Assert.Equal(inMenu, play.Screen.SoundBtn.Select(Words));
    }

    /// <summary>
    /// The value 2 keeps the sound muted, while 0 and 3 turn it on. With 7 the audio stays as it
    /// was and both buttons show.
    /// </summary>
    [Theory]
    [InlineData(0, false, true, false)]
    [InlineData(2, true, false, true)]
    [InlineData(3, false, true, false)]
    [InlineData(7, true, true, true)]
    public void Resume_applies_the_stored_sound_value(int stored, bool paused, bool onShown, bool offShown)
    {
        using var play = Play(stored: s => s.SetInt(StoreKeys.Sound, stored));
        // Starting from paused audio makes the rows that expect false prove that resume really
        // turns the sound back on.
        play.Run.Audio.Paused = true;
        play.Screen.pause();
        play.Screen.resume();
        Assert.Equal((paused, onShown, offShown), (play.Run.Audio.Paused, play.Screen.SoundBtn[0].ShownSelf, play.Screen.SoundBtn[1].ShownSelf));
    }

    [Fact]
    public void The_play_scenes_sound_buttons_mute_and_unmute_without_a_click()
    {
        using var play = Play();
        var s = play.Screen;
        play.Click(s.SoundBtn[0]);
        // Muting stores 2 and swaps the first button for the second; unmuting below stores 3.
        Assert.Equal((true, 2, false, true), (play.Run.Audio.Paused, play.Run.Store.GetInt("sound"), s.SoundBtn[0].ShownSelf, s.SoundBtn[1].ShownSelf));
        play.Click(s.SoundBtn[1]);
        Assert.Equal((false, 3), (play.Run.Audio.Paused, play.Run.Store.GetInt("sound")));
        Assert.Equal(0, play.Played("click"));
        // The presses on the sound buttons must not reach the launcher as shots.
        Assert.False(BubbleManager.Instance!.Fired);
    }

    [Theory]
    [InlineData(false, "fail", "Try again")]
    [InlineData(false, "pause", "Restart")]
    [InlineData(false, "win", "Replay")]
    [InlineData(true, "fail", "Try again")]
    [InlineData(true, "win", "Play again")]
    [InlineData(true, "pause", "Restart")]
    public void Restart_and_Continue_reload_the_play_scene_with_the_same_choice(bool arcade, string panel, string button)
    {
        using var play = Play(arcade: arcade, level: 2);
        // Kept from before the click, so that a reload can be told apart from the same screen
        // merely being reset.
        var old = play.Screen;
        var menu = GUIMANAGER.Instance!;
        SceneObject shown;
        // Pausing opens its panel at once, but a win or a loss only raises a flag, so those cases
        // need a tick before their panel can be clicked.
        switch (panel)
        {
            case "pause": old.pause(); shown = old.LevelPause; break;
            case "win":
                if (arcade) BubbleManager.arcadewin = true; else BubbleManager.Lwin = true;
                play.Run.Tick();
                shown = arcade ? old.LevelCompleteArcade : old.LevelComplete;
                break;
            default:
                if (arcade) BubbleManager.arcadelose = true; else BubbleManager.Llose = true;
                play.Run.Tick();
                shown = arcade ? old.Levelfailarcade : old.LevelFail;
                break;
        }

        play.Click(shown, button);
        Assert.NotSame(old, play.Screen);
        play.Run.Tick();
        var fresh = play.Screen;
        Assert.Equal(("00000", 1f, false), (Panels(fresh), play.Run.Clock.TimeScale, BubbleManager.Pause));
        // The reload reads the mode and level from the menu object, so its choice must survive the
        // click. In the arcade the number is 0, whatever level was passed in.
        Assert.Equal((arcade, !arcade, arcade ? 0 : 2), (menu.Arcade, menu.Levels, menu.Number));
        Assert.Same(menu, GUIMANAGER.Instance);
        // The new scene starts again at 50 shots, even after an arcade loss has set the count to
        // 10.
        Assert.Equal(50, BubbleManager.CountShooter);
        if (!arcade) Assert.Equal((false, false), (old.lcheck, old.wcheck));
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("win")]
    [InlineData("fail")]
    public void Home_goes_to_the_start_up_scene_with_the_choice_and_the_flags_cleared(string panel)
    {
        using var play = Play(level: 5);
        var s = play.Screen;
        var menu = GUIMANAGER.Instance!;
        SceneObject shown = s.LevelPause;
        // The pause panel opens within the call, while the other two wait for the tick that reads
        // their flag.
        if (panel == "pause") s.pause();
        else
        {
            if (panel == "win") BubbleManager.Lwin = true; else BubbleManager.Llose = true;
            play.Run.Tick();
            shown = panel == "win" ? s.LevelComplete : s.LevelFail;
        }
        BubbleManager.Pause = true; // whatever was left set

        play.Click(shown, "Home");
        Assert.Equal(GameScenes.Startup, play.Scene);
        // With both choices cleared the start-up scene has no mode left over, and the clock runs
        // again after the panel had stopped it.
        Assert.Equal((false, false, 1f), (menu.Arcade, menu.Levels, play.Run.Clock.TimeScale));
        Assert.False(BubbleManager.Lwin || BubbleManager.Llose || BubbleManager.Pause);
        // Only a win records the stage's progress, and it did so as it was won.
        var stages = play.Run.Store.Snapshot().Where(kv => kv.Key.StartsWith("Stage", StringComparison.Ordinal));
        // The win row expects level 5 under Stage1 although Next was never pressed; pausing or
        // losing must leave no stage key at all.
        Assert.Equal(panel == "win" ? [new KeyValuePair<string, int>(StoreKeys.Stage(1), 5)] : [], stages);
    }
}
