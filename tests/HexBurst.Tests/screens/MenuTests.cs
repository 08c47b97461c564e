/*
 * Drives the real main menu scene through ScreenRun and checks what its controller shows, enables,
 * stores and loads. Most tests take their menu from the Menu helper, which has already run the
 * tick that starts the scene; tests that must set statics, the clock or the audio first build the
 * run themselves and tick it afterwards. Input goes in as clicks on named buttons or as direct
 * calls on the controller. Results are read back from the panels' own shown flags, the store, the
 * clock and the sounds played.
 */
using HexBurst.Engine;
using HexBurst.Scenes;
using HexBurst.Screens.Menu;
using HexBurst.Screens.Play;
using HexBurst.Screens.Stages;
using HexBurst.TestSupport;

namespace HexBurst.Tests.Screens;

public sealed class MenuTests
{
    /// <summary>
    /// The stored callback goes to the constructor and the tick comes after it, so the scene's
    /// start already reads the seeded values. A test that has to change anything between the two
    /// cannot use this helper.
    /// </summary>
    private static ScreenRun Menu(Action<KeyValueStore>? stored = null, IAudioDevice? audio = null, string? folder = null)
    {
        var menu = new ScreenRun(ScreenRun.Menu, folder, audio: audio, stored: stored);
        menu.Run.Tick();
        return menu;
    }

    /// <summary>
    /// One character per panel in array order, so "01000" says that panel 1 is shown and also that
    /// the other four are not.
    /// </summary>
    private static string Shown(SceneObject[] panels) => string.Concat(panels.Select(p => p.ShownSelf ? '1' : '0'));

    /// <summary>How many of a stage's buttons, counted from child 0, can be pressed; fails unless all after them are disabled.</summary>
    private static int Enabled(SceneObject contents)
    {
        // TakeWhile counts up to the first disabled button and the assertion then rejects a gap:
        // flags 1 1 0 1 give a count of 2 and fail on the fourth.
        var flags = contents.Children.Select(c => c.Require<Button>().Interactable).ToList();
        int leading = flags.TakeWhile(f => f).Count();
        Assert.All(flags.Skip(leading), f => Assert.False(f));
        return leading;
    }

    // Stored progress → the leading enabled buttons of stages 1 to 9. Child 0 of stages 2 to 9 is the scene's own.
    [Theory]
    [InlineData("", "1 1 1 1 1 1 1 1 1")]
    [InlineData("Stage1=5", "6 1 1 1 1 1 1 1 1")]
    [InlineData("Stage3=215", "1 1 16 1 1 1 1 1 1")]
    [InlineData("Stage3=200", "1 1 1 1 1 1 1 1 1")]
    [InlineData("Stage3=150", "1 1 1 1 1 1 1 1 1")]
    [InlineData("Stage1=100 Stage2=150", "100 51 1 1 1 1 1 1 1")]
    [InlineData("Stage1=99 Stage9=900", "100 1 1 1 1 1 1 1 100")]
    [InlineData("Stage1=5000 Stage2=-3 Stage4=399", "100 1 1 100 1 1 1 1 1")]
    public void Level_buttons_are_enabled_up_to_each_stages_stored_progress(string stored, string expected)
    {
        // The empty case yields no pairs, so nothing is seeded. Progress is an overall level
        // number: Stage3=215 is 15 levels into stage 3, whose levels start at 201, and one more
        // button is open for the next level, which makes 16. The count stays between 1 and 100:
        // 5000 gives 100, while 150 for stage 3 and -3 for stage 2 give 1.
        using var menu = Menu(store =>
        {
            foreach (var pair in stored.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                store.SetInt(pair.Split('=')[0], int.Parse(pair.Split('=')[1], System.Globalization.CultureInfo.InvariantCulture));
        });
        Assert.Equal(expected, string.Join(' ', menu.Gui.Contents.Select(Enabled)));
        Assert.Equal("10000", Shown(menu.Gui.Panels)); // the scene start ran to its end
    }

    [Fact]
    public void Each_level_button_starts_its_own_level_of_its_stage()
    {
        // Level 237 is the 37th of stage 3, so children 0 to 36 are passed levels and child 37 is
        // the last one enabled. A higher child would be disabled and could not be clicked.
        using var menu = Menu(store => store.SetInt("Stage3", 237));
        var stage3 = menu.Gui.Contents[2];
        Assert.Equal(100, stage3.Children.Count);
        // LevelsMode takes the stage's index counted from 0, so 2 opens stage 3. The tick lets the
        // opened panel start and settle on its page before a button on it is clicked.
        menu.Gui.LevelsMode(2);
        menu.Run.Tick();
        // The stage opens on the page of its next level to play: child 37, level 238, on the second page.
        menu.Click(stage3.Child(37));
        Assert.Equal((true, 238), (menu.Gui.Levels, menu.Gui.Number));
    }

    [Theory]
    [InlineData(4, "00000", 3)]
    [InlineData(0, "10000", -1)]
    [InlineData(10, "10000", -1)]
    public void Lcom_reopens_the_stage_of_Nlevels_and_is_cleared(int nlevels, string panels, int reopened)
    {
        // Built without the helper, whose tick would run the scene's start before the two statics
        // are set.
        using var menu = new ScreenRun(ScreenRun.Menu);
        LevelMANAGER.Lcom = true;
        LevelMANAGER.Nlevels = nlevels;
        menu.Run.Tick();

        Assert.False(LevelMANAGER.Lcom);
        // Nlevels counts stages from 1: 4 reopens index 3 and is then set to 0. The values 0 and
        // 10 name no stage, so Nlevels keeps its value and the first panel shows as usual.
        Assert.Equal(reopened >= 0 ? 0 : nlevels, LevelMANAGER.Nlevels);
        Assert.Equal(panels, Shown(menu.Gui.Panels));
        // With reopened at -1 no index matches, so the loop then demands that all nine level
        // panels are hidden.
        for (int i = 0; i < 9; i++) Assert.Equal(i == reopened, menu.Gui.Level_Slection[i].ShownSelf);
    }

    [Fact]
    public void The_buttons_walk_the_panels_as_the_table_says()
    {
        using var menu = Menu();
        var gui = menu.Gui;
        // The indices used below are 0 for the first panel, 1 for the mode choice, 2 for the
        // stages and 4 for the quit question. Index 3 is the loading panel, which the arcade test
        // reaches.
        var p = gui.Panels;

        menu.Click(p[0], "Play");
        Assert.Equal("01000", Shown(p));
        menu.Click(p[1], "Levels");
        Assert.Equal(("00100", true), (Shown(p), gui.Levels));
        menu.Click(p[2], "Stage5");
        // The level panels live in Level_Slection and not in Panels, so an open stage reads as
        // five zeros here and has to be checked by itself.
        Assert.Equal(("00000", true), (Shown(p), gui.Level_Slection[4].ShownSelf));
        menu.Click(gui.Level_Slection[4], "Back");
        Assert.Equal(("00100", false), (Shown(p), gui.Level_Slection[4].ShownSelf));
        // Back from the stages: the mode choice as "Play" showed it, alone over the menu's background.
        menu.Click(p[2], "Back1");
        Assert.Equal(("01000", false), (Shown(p), gui.Levels));
        // Called directly instead of through a click, so the test advances the frame itself.
        gui.Back();
        menu.Run.Tick();
        Assert.Equal("10000", Shown(p));
        menu.Click(p[0], "Exit");
        Assert.Equal("00001", Shown(p));
        // The sound button stays shown under the question, but cannot be reached through its sheet.
        Assert.True(gui.SoundBtn[0].Shown);
        Assert.Null(menu.Run.Buttons.TopmostAt(menu.Run.Camera.WorldToScreen(gui.SoundBtn[0].Placement.Position)));
        menu.Click(p[4], "No");
        Assert.Equal("10000", Shown(p));
        // Seven is the sum of Play, Levels, Stage5, Back, Back1, the direct Back call and the
        // first Exit. A step added above changes this number.
        Assert.Equal(7, menu.Played("click")); // "No" plays none
        Assert.False(menu.Run.QuitRequested);

        // "No" closed the question, so it has to be opened again before "Yes" can be clicked.
        menu.Click(p[0], "Exit");
        menu.Click(p[4], "Yes");
        Assert.True(menu.Run.QuitRequested);
        Assert.True(File.Exists(menu.Run.Store.FilePath), "quitting leaves the store on disk");
    }

    [Fact]
    public void Arcade_shows_the_loading_panel_and_loads_the_play_scene_after_one_and_a_half_seconds()
    {
        using var menu = Menu();
        var gui = menu.Gui;
        gui.Buttons("Play");
        menu.Run.Tick();
        menu.Click(gui.Panels[1], "Arcade");
        Assert.Equal(("00010", true), (Shown(gui.Panels), gui.Arcade));

        menu.Run.Run(80); // about 1.37 s after the click
        Assert.Equal(GameScenes.MainMenu, menu.Scene);
        // The load has to fall inside these 15 frames. Together with the 80 before, that is 95
        // frames or about 1.58 s at 60 a second, so a load that comes too early fails above and
        // one that comes too late fails here.
        menu.RunUntilScene(GameScenes.Levels, 15);
        Assert.Same(gui, GUIMANAGER.Instance); // the choice travels on the old controller
    }

    [Theory]
    [InlineData("play")]
    [InlineData("PLAY")]
    [InlineData("levels")]
    [InlineData("yes")]
    [InlineData("back1")]
    [InlineData("Play ")]
    [InlineData("10")]
    [InlineData("soundon")]
    [InlineData("SOUNDOFF")]
    [InlineData("")]
    public void A_button_name_that_differs_in_case_or_otherwise_does_nothing(string name)
    {
        using var menu = Menu();
        menu.Gui.Buttons(name);
        menu.Gui.sound(name);
        // Two seconds of frames, longer than the 1.5 s the arcade choice waits before it loads, so
        // a scene change started by a wrong name would have shown by now.
        menu.Run.Run(120);

        Assert.Equal("10000", Shown(menu.Gui.Panels));
        Assert.Equal((false, false, false), (menu.Gui.Levels, menu.Gui.Arcade, menu.Run.QuitRequested));
        Assert.Equal(0, menu.Played("click"));
        Assert.False(menu.Run.Store.HasKey("sound"));
        Assert.Equal(GameScenes.MainMenu, menu.Scene);
    }

    [Fact]
    public void Sound_off_is_silent_sound_on_clicks_and_the_setting_survives_a_restart()
    {
        var device = new RecordingAudioDevice();
        string folder = Directory.CreateTempSubdirectory("hexburst-sound-").FullName;
        // The block disposes the first run before the second one opens the same folder.
        using (var menu = Menu(audio: device, folder: folder))
        {
            var gui = menu.Gui;
            menu.Click(gui.SoundBtn[0]);
            // The setting is stored as 2 for muted and 3 for sound on, and the two buttons swap so
            // that the one shown tells the current state.
            Assert.Equal((true, 2), (menu.Run.Audio.Paused, menu.Run.Store.GetInt("sound")));
            Assert.Equal((false, true), (gui.SoundBtn[0].ShownSelf, gui.SoundBtn[1].ShownSelf));
            // Played counts the click even though the paused audio kept it from the device, which
            // is why this count is 1 while the device heard nothing.
            Assert.Equal(1, menu.Played("click"));
            Assert.Empty(device.Heard); // the pause was on before the click

            menu.Click(gui.SoundBtn[1]);
            Assert.Equal((false, 3), (menu.Run.Audio.Paused, menu.Run.Store.GetInt("sound")));
            Assert.Equal(["click"], device.Heard);
            // Leaves the stored setting at muted, so the restart has a state to restore that
            // differs from a fresh menu's.
            menu.Click(gui.SoundBtn[0]);
        }

        try
        {
            using var again = Menu(folder: folder);
            Assert.True(again.Run.Audio.Paused);
            Assert.Equal((false, true), (again.Gui.SoundBtn[0].ShownSelf, again.Gui.SoundBtn[1].ShownSelf));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_stored_sound_value_is_applied_when_the_menu_starts(int stored, bool muted)
    {
        using var menu = new ScreenRun(ScreenRun.Menu, stored: s => s.SetInt("sound", stored));
        // Starts from the opposite of the expected state, so the test passes only if the menu's
        // start really sets it. For a stored 2 the audio begins unpaused and must end paused.
        menu.Run.Audio.Paused = !muted;
        menu.Run.Tick();
        Assert.Equal(muted, menu.Run.Audio.Paused);
        Assert.Equal((!muted, muted), (menu.Gui.SoundBtn[0].ShownSelf, menu.Gui.SoundBtn[1].ShownSelf));
    }

    [Fact]
    public void An_unknown_stored_sound_value_leaves_the_audio_and_the_buttons_as_they_are()
    {
        using var menu = new ScreenRun(ScreenRun.Menu, stored: s => s.SetInt("sound", 7));
        // Paused audio beside the sound-on button is a mix that neither 2 nor 3 leads to, so
        // finding it unchanged shows that the start touched neither side.
        menu.Run.Audio.Paused = true;
        menu.Run.Tick();
        Assert.True(menu.Run.Audio.Paused);
        Assert.Equal((true, false), (menu.Gui.SoundBtn[0].ShownSelf, menu.Gui.SoundBtn[1].ShownSelf));
    }

    [Fact]
    public void The_menu_shows_the_stored_total_score_and_sets_game_time_going()
    {
        using var menu = new ScreenRun(ScreenRun.Menu, stored: s => s.SetInt("TotalScore", 1234));
        menu.Run.Clock.TimeScale = 0; // as a result panel of the play scene leaves it
        menu.Run.Tick();
        Assert.Equal((1234, "1234", 1f), (menu.Gui.totalscore, menu.Gui.TotalScore!.Text, menu.Run.Clock.TimeScale));
    }

    [Fact]
    public void A_stage_opens_on_the_page_of_its_last_enabled_button_and_pages_through_its_hundred()
    {
        // With 60 levels passed, child 60 is the last enabled button. A page holds 25, so 60 / 25
        // gives page 2, which shows children 50 to 74.
        using var menu = Menu(store => store.SetInt("Stage1", 60));
        var panel = menu.Gui.Level_Slection[0];
        menu.Gui.LevelsMode(0);
        menu.Run.Tick();
        var pages = panel.Require<LevelPages>();
        var contents = menu.Gui.Contents[0];

        Assert.Equal(2, pages.Page);
        Assert.Equal(Enumerable.Range(50, 25), Enumerable.Range(0, 100).Where(i => contents.Child(i).Shown));
        menu.Click(panel, "NextPage");
        // Page counts from 0 and the label from 1, so page 3 reads "4 / 4". It is the last page,
        // and the next button is disabled there.
        Assert.Equal((3, "4 / 4", false), (pages.Page, pages.PageLabel!.Text, pages.NextButton!.Interactable));
        for (int i = 0; i < 3; i++) menu.Click(panel, "PreviousPage");
        Assert.Equal((0, false), (pages.Page, pages.PreviousButton!.Interactable));
        Assert.True(contents.Child(0).Shown && !contents.Child(25).Shown);
    }
}
