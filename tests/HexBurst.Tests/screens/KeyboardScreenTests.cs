using HexBurst.Engine;
using HexBurst.Screens.Common;
using HexBurst.Screens.Play;
using HexBurst.Screens.Stages;

namespace HexBurst.Tests.Screens;

/// <summary>The menu and the level screen with keys and a pad only, through the real scenes.</summary>
public sealed class KeyboardScreenTests
{
    private static void Press(ScreenRun r, Key key)
    {
        r.Run.Keys.KeyDown(key);
        r.Run.Tick();
        r.Run.Keys.KeyUp(key);
        r.Run.Run(30); // past the guard of a screen that has just come up
    }

    private static string? Focused(ScreenRun r) => r.Run.Navigation.Focused?.Object.Name;

    // The level won, the stage's progress stored before it, how Next was pressed → the level the menu's focus is on
    // (and one Enter plays), the page it shows, and what the level-complete panel promised.
    [Theory]
    [InlineData(38, 37, true, "Level39", 1, "Next up: Level 39")]
    [InlineData(38, 37, false, "Level39", 1, "Next up: Level 39")]
    [InlineData(3, 36, true, "Level37", 1, "Next up: Level 37")] // an old level played again
    [InlineData(100, 99, true, "Level101", 0, "Stage 2 is next!")]
    [InlineData(150, 170, false, "Level171", 2, "Next up: Level 171")]
    public void After_Next_the_menu_s_focus_is_on_the_level_the_panel_named_and_one_press_plays_it(int won, int progress, bool keys, string focus,
        int page, string promised)
    {
        int stage = LevelMANAGER.StageOf(won);
        string text = Play.PlayScene.Text([.. Enumerable.Repeat<string[]>(["01234567"], 200)]);
        using var play = ScreenRun.Level(text, arcade: false, level: won, stored: s => s.SetInt(StoreKeys.Stage(stage), progress));
        HexBurst.Play.BubbleManager.Lwin = true;
        play.Run.Run(30);
        var complete = play.Screen.LevelComplete;
        Assert.Equal(promised, complete.FindChild("Footnote")!.Require<TextLabel>().Text);

        if (keys)
        {
            Press(play, Key.Down); // the ring shows on the way forward
            Assert.Equal("Next", Focused(play));
            Press(play, Key.Enter);
        }
        else play.Click(complete, "Next");
        play.RunUntilScene(Scenes.GameScenes.MainMenu);
        play.Run.Run(30);

        int nextStage = LevelMANAGER.StageOf(int.Parse(focus["Level".Length..], System.Globalization.CultureInfo.InvariantCulture));
        var panel = play.Gui.Level_Slection[nextStage - 1];
        Assert.True(panel.ShownSelf, $"stage {nextStage}'s levels are not shown");
        Assert.Equal((focus, keys, page), (Focused(play), play.Run.Navigation.RingShown, panel.Require<LevelPages>().Page));

        Press(play, Key.Enter);
        Assert.Equal((true, int.Parse(focus["Level".Length..], System.Globalization.CultureInfo.InvariantCulture)), (play.Gui.Levels, play.Gui.Number));
    }

    [Fact]
    public void Page_down_and_up_turn_a_stage_s_pages_and_the_focus_keeps_its_place_on_the_page()
    {
        using var menu = new ScreenRun(ScreenRun.Menu, stored: s => s.SetInt(StoreKeys.Stage(1), 40));
        menu.Run.Tick();
        menu.Gui.LevelsMode(0);
        menu.Run.Run(2);
        var pages = menu.Gui.Level_Slection[0].Require<LevelPages>();
        Assert.Equal(1, pages.Page); // the stage opens on the page of its next level, 41

        Press(menu, Key.Down);       // shows the ring on the level to play
        Assert.Equal("Level41", Focused(menu));
        Press(menu, Key.Up);
        Assert.Equal("Level36", Focused(menu));
        Press(menu, Key.Right);
        Assert.Equal("Level37", Focused(menu));

        Press(menu, Key.PageUp);
        Assert.Equal(0, pages.Page);
        Assert.Equal("Level12", Focused(menu)); // the same place (row 3, column 2) on the page before

        menu.Run.Pad.ButtonDown(PadButton.RightShoulder);
        menu.Run.Run(2);
        Assert.Equal(1, pages.Page);
        Assert.Equal("Level37", Focused(menu));

        Press(menu, Key.PageDown);
        Assert.Equal(2, pages.Page);
        // Every level of this page is locked: the focus goes to the nearest button that can be pressed.
        Assert.NotNull(menu.Run.Navigation.Focused);
        Assert.True(menu.Run.Navigation.Focused!.Interactable);
    }

    [Fact]
    public void The_controls_page_opens_from_the_menu_and_the_pause_panel_and_its_back_returns_the_focus()
    {
        using var menu = new ScreenRun(ScreenRun.Menu);
        menu.Run.Run(2);
        var page = menu.Run.Scenes.FindByName("ControlsPage")!;
        Press(menu, Key.Down);  // the ring on Play
        Press(menu, Key.Down);  // the level editor's row under it
        Press(menu, Key.Down);  // the daily puzzle under that row
        Press(menu, Key.Down);  // straight below it, the middle of the bottom row: Controls
        Assert.Equal("Controls", Focused(menu));
        Press(menu, Key.Enter);
        Assert.True(page.Shown);
        Assert.Equal("ControlsBack", Focused(menu)); // the sheet keeps the menu behind it from the focus
        Press(menu, Key.Left);
        Assert.Equal("ControlsBack", Focused(menu));
        Press(menu, Key.Enter);
        Assert.False(page.Shown);
        Assert.Equal("Controls", Focused(menu));

        using var play = ScreenRun.Level(_playText, arcade: false, level: 1);
        play.Click(play.Screen.fields[0], "Pause");
        play.Click(play.Screen.LevelPause, "Controls");
        Assert.True(play.Run.Scenes.FindByName("ControlsPage")!.Shown);
        Assert.Equal("00001", ScreenRun.Panels(play.Screen)); // still paused under it
    }

    // Keys in the frames straight after a panel came up: one the player's own Escape opened takes them at once,
    // however slowly the game's clock runs; one that came up by itself (a win) holds them off for a moment, so a
    // Space still being hammered for the last shot presses nothing.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_panel_the_player_s_own_key_opened_takes_the_next_press_at_once(bool paused)
    {
        static void Tap(ScreenRun r, Key key)
        {
            r.Run.Keys.KeyDown(key);
            r.Run.Tick();
            r.Run.Keys.KeyUp(key);
            r.Run.Tick();
        }
        using var play = ScreenRun.Level(_playText, arcade: false, level: 1);
        play.Run.Run(30);
        if (paused) Tap(play, Key.Escape);
        else HexBurst.Play.BubbleManager.Lwin = true;
        play.Run.Tick();
        var panel = paused ? play.Screen.LevelPause : play.Screen.LevelComplete;
        Assert.True(panel.ShownSelf);

        Tap(play, Key.Down);  // shows the ring on the way on: Resume, or Next
        Tap(play, Key.Enter);

        Assert.Equal(!paused, panel.ShownSelf);
    }

    [Fact]
    public void Escape_closes_the_controls_page_first_in_the_menu_and_on_the_pause_panel()
    {
        using var menu = new ScreenRun(ScreenRun.Menu);
        menu.Run.Run(2);
        menu.Click(menu.Gui.Panels[0], "Controls");
        Press(menu, Key.Escape);
        Assert.False(menu.Run.Scenes.FindByName("ControlsPage")!.Shown);
        Assert.False(menu.Gui.Panels[4].Shown); // not the exit question behind it

        using var play = ScreenRun.Level(_playText, arcade: false, level: 1);
        play.Click(play.Screen.fields[0], "Pause");
        play.Click(play.Screen.LevelPause, "Controls");
        Press(play, Key.Escape);
        Assert.False(play.Run.Scenes.FindByName("ControlsPage")!.Shown);
        Assert.Equal("00001", ScreenRun.Panels(play.Screen)); // still paused: the first Escape only closed the page
    }

    [Fact]
    public void The_pad_s_start_pauses_play_and_resumes_it()
    {
        using var play = ScreenRun.Level(_playText, arcade: false, level: 1);
        var pad = play.Run.Pad;
        pad.Connect("test pad");
        pad.ButtonDown(PadButton.Start);
        play.Run.Tick();
        pad.ButtonUp(PadButton.Start);
        Assert.Equal("00001", ScreenRun.Panels(play.Screen));
        Assert.Equal(0f, play.Run.Clock.TimeScale);

        pad.ButtonDown(PadButton.Start);
        play.Run.Tick();
        pad.ButtonUp(PadButton.Start);
        Assert.Equal("00000", ScreenRun.Panels(play.Screen));
        Assert.Equal(1f, play.Run.Clock.TimeScale);
    }

    [Fact]
    public void Space_on_the_pause_panel_resumes_without_firing_and_the_next_space_fires()
    {
        using var play = ScreenRun.Level(_playText, arcade: false, level: 1);
        play.Click(play.Screen.fields[0], "Pause");
        play.Run.Run(30); // a panel that came up under the pointer takes no key press at first
        Press(play, Key.Space);
        Assert.Equal("00000", ScreenRun.Panels(play.Screen));
        Assert.False(HexBurst.Play.BubbleManager.Instance!.Fired);

        play.Run.Keys.KeyDown(Key.Space);
        play.Run.Tick();
        Assert.True(HexBurst.Play.BubbleManager.Instance!.Fired);
    }

    private static readonly string _playText = Tests.Play.PlayScene.Text(["01234567"], ["01234567"]);
}
