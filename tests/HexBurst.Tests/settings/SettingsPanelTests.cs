/*
 * Drives the settings panel by clicks and Escape, in the menu and over a paused level, and checks
 * three things for a control: what is stored, what takes effect at once and what a later start
 * restores. The helpers open a menu run and its panel. Tests of a restart make their own folder,
 * close the first run and start a second one on the same folder through the normal launch
 * preparation. The theory's expected values rest on an empty store, where music starts at 70,
 * effects at 100, colour marks on and text at 100.
 */
using HexBurst.Engine;
using HexBurst.Launch;
using HexBurst.Play;
using HexBurst.Scenes;
using HexBurst.Screens.Common;
using HexBurst.Settings;
using HexBurst.Tests.Play;
using HexBurst.Tests.Screens;
using HexBurst.TestSupport;

namespace HexBurst.Tests.Settings;

/// <summary>The settings panel through its buttons, as a player presses them: what each stores and puts in force.</summary>
public sealed class SettingsPanelTests
{
    private static readonly string _text = PlayScene.Text(["01234567"], ["01234567"]);

    /// <summary>
    /// The optional arguments let a test seed the store, listen to the sound or share a folder with
    /// a later run. The tick comes before the return because the callers use the menu's Gui
    /// straight away.
    /// </summary>
    private static ScreenRun Menu(Action<KeyValueStore>? stored = null, IAudioDevice? audio = null, string? folder = null)
    {
        var menu = new ScreenRun(ScreenRun.Menu, folder, audio: audio, stored: stored);
        menu.Run.Tick();
        return menu;
    }

    /// <summary>
    /// Goes through the menu's own button and checks that the panel opened, so a later failure
    /// points at the control under test.
    /// </summary>
    private static SettingsPanel Open(ScreenRun menu)
    {
        menu.Click(menu.Gui.Panels[0], "SettingsButton");
        var settings = menu.Gui.Settings!;
        Assert.True(settings.IsOpen);
        return settings;
    }

    private static void Escape(ScreenRun run) => run.PressKey(Key.Escape);

    // A button of the panel, how often it is pressed → the key it stores and the value there.
    [Theory]
    [InlineData("MusicDown", 1, "musicVolume", 60)]
    [InlineData("MusicDown", 9, "musicVolume", 0)] // stops at 0
    [InlineData("MusicUp", 5, "musicVolume", 100)] // stops at 100
    [InlineData("EffectsDown", 3, "effectsVolume", 70)]
    [InlineData("ColourMarks", 1, "colourMarks", 0)]
    [InlineData("ColourMarks", 2, "colourMarks", 1)]
    [InlineData("ReducedMotion", 1, "reducedMotion", 1)]
    [InlineData("TextSize", 2, "textSize", 150)]
    [InlineData("TextSize", 3, "textSize", 100)] // after the largest, the plain size again
    public void Each_control_stores_its_own_key_and_leaves_the_sound_switch_alone(string button, int presses, string key, int value)
    {
        using var menu = Menu();
        var settings = Open(menu);
        // Volumes move in steps of 10 and are clamped: nine presses from 70 would reach -20 and
        // stop at 0, five up would reach 120 and stop at 100. Text size cycles 100, 125, 150 and
        // back to 100.
        for (int i = 0; i < presses; i++) menu.Click(settings.Object, button);
        // The fallback of -1 tells a key that was never stored from a stored 0.
        Assert.Equal(value, menu.Run.Store.GetInt(key, -1));
        Assert.False(menu.Run.Store.HasKey(StoreKeys.Sound), "the sound switch keeps its own meaning");
        // Even with the music at 0 the audio is not paused, since volume and the sound switch are
        // separate settings.
        Assert.False(menu.Run.Audio.Paused);
    }

    [Fact]
    public void The_ads_switch_turns_every_ad_off_and_is_greyed_where_the_run_has_no_ad_layer()
    {
        // Starts at the first scene and runs on to the menu, so that the ad layer exists; the
        // level started directly below has none.
        using var game = new ScreenRun(0);
        game.RunUntilScene(GameScenes.MainMenu);
        game.Run.Tick();
        var settings = Open(game);
        Assert.True(settings.Ads!.Look.IsOn);
        game.Click(settings.Object, "Ads");
        // The stored flag and the switch run opposite ways: adsOff is 1 when the switch shows off.
        Assert.Equal((1, true, false), (game.Run.Store.GetInt("adsOff"), HexBurst.Services.AdsManager.Instance!.adsOff, settings.Ads.Look.IsOn));

        using var play = ScreenRun.Level(_text, arcade: false, level: 1);
        play.Screen.Settings!.Open();
        // Without an ad layer the switch is still there but cannot be pressed.
        Assert.False(play.Screen.Settings.Ads!.Object.Require<Button>().Interactable);
    }

    [Fact]
    public void The_effects_volume_scales_every_clip_and_the_settings_come_back_at_the_next_start()
    {
        var device = new RecordingAudioDevice();
        // The test owns the folder, so it outlives the first run and can be handed to the second.
        string folder = Directory.CreateTempSubdirectory("hexburst-settings-").FullName;
        try
        {
            using (var menu = Menu(audio: device, folder: folder))
            {
                var settings = Open(menu);
                // Four presses take the effects from 100 to 60, and one press up takes the music
                // from 70 to 80. With the click that opened the panel, that makes six sounds for
                // the device to record.
                for (int i = 0; i < 4; i++) menu.Click(settings.Object, "EffectsDown");
                menu.Click(settings.Object, "MusicUp");
                Assert.Equal((0.6f, 0.8f), (menu.Run.Audio.EffectsVolume, menu.Run.Audio.MusicVolume));
                // The click of each press is heard at the level that press chose.
                Assert.Equal([1f, 0.9f, 0.8f, 0.7f, 0.6f, 0.6f], device.Plays.Select(p => float.Parse(p[(p.IndexOf('@') + 1)..], System.Globalization.CultureInfo.InvariantCulture)));
                Assert.Equal(("60%", 60f), (settings.EffectsValue.Text, settings.EffectsBar.Value));
            }

            // An empty command line gives a plain start, so the volumes can come only from the
            // folder. The run is disposed as the try block ends, before the folder is deleted.
            using var again = new ScreenRun(GameLaunch.Prepare(LaunchOptions.Parse([])), folder);
            Assert.Equal((0.6f, 0.8f), (again.Run.Audio.EffectsVolume, again.Run.Audio.MusicVolume));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_text_size_takes_effect_at_once_and_is_the_size_of_the_next_run_unless_the_command_line_says_otherwise()
    {
        string folder = Directory.CreateTempSubdirectory("hexburst-settings-").FullName;
        try
        {
            using (var menu = Menu(folder: folder))
            {
                var settings = Open(menu);
                var card = settings.Object.FindChild("Card")!.Require<PanelView>();
                var title = settings.Object.FindChild("Title")!.Require<TextLabel>();
                // One measure serves for all the layouts, so a difference in title size comes from
                // the setting and not from the font.
                var measure = new HexBurst.Tests.Engine.EvenMeasure();
                var (plainCard, plainTitle) = (card.Size, title.Layout(measure).Size);
                menu.Click(settings.Object, "TextSize");
                menu.Click(settings.Object, "TextSize");
                Assert.Equal((150, "150%"), (menu.Run.Text.Percent, settings.TextSizeName.Text));
                Assert.True(card.Size.X > plainCard.X && card.Size.Y > plainCard.Y, "the card makes room for the larger words");
                Assert.True(title.Layout(measure).Size > plainTitle);
                // Its own button moved with the rows: the next press finds it where it now is.
                menu.Click(settings.Object, "TextSize");
                // The third press wraps round to 100, and the sizes must match the first ones
                // exactly, so scaling leaves no remainder behind.
                Assert.Equal((plainCard, plainTitle), (card.Size, title.Layout(measure).Size));
                // Leaves 125 in the store, a value that is neither the default nor the 150 given
                // on the command line below, so each start shows where its size came from.
                menu.Click(settings.Object, "TextSize");
            }

            using (var again = new ScreenRun(GameLaunch.Prepare(LaunchOptions.Parse([])), folder))
                Assert.Equal(125, again.Run.Text.Percent);
            // The stored size is still 125 here, so 150 shows that the option wins over the store.
            using var chosen = new ScreenRun(GameLaunch.Prepare(LaunchOptions.Parse(["--text-size", "150"])), folder);
            Assert.Equal(150, chosen.Run.Text.Percent);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_fullscreen_switch_asks_the_host_and_shows_what_the_host_reports()
    {
        using var menu = Menu();
        var settings = Open(menu);
        menu.Click(settings.Object, "Fullscreen");
        // The click only leaves a request for the host to collect; the switch follows the host's
        // report, which can come later or not at all.
        Assert.Equal(true, menu.Run.Window.TakeAsked());
        Assert.False(settings.Fullscreen.IsOn, "nothing changed until the host says so");
        menu.Run.Window.Report(true);
        menu.Run.Tick();
        Assert.True(settings.Fullscreen.IsOn);
    }

    [Fact]
    public void Escape_answers_the_reset_question_then_closes_the_panel_then_walks_the_menu()
    {
        using var menu = Menu();
        var settings = Open(menu);
        menu.Click(settings.Object, "ResetProgress");
        Assert.True(settings.Confirm.ShownSelf);

        Escape(menu);
        Assert.Equal((true, false), (settings.IsOpen, settings.Confirm.ShownSelf));
        Escape(menu);
        Assert.False(settings.IsOpen);
        // One Escape must not do two jobs, so the exit question stays hidden until the next press.
        Assert.False(menu.Gui.Panels[4].ShownSelf, "closing the panel is one step; the exit question is the next");
        Escape(menu);
        Assert.True(menu.Gui.Panels[4].ShownSelf);
    }

    [Fact]
    public void In_play_the_panel_opens_over_the_pause_panel_and_Escape_closes_it_before_it_resumes()
    {
        using var play = ScreenRun.Level(_text, arcade: false, level: 1);
        var s = play.Screen;
        // With no panel open, Escape pauses the level; the same key later closes the settings and
        // then resumes.
        Escape(play);
        play.Click(s.LevelPause, "Settings");
        Assert.True(s.Settings!.IsOpen);
        Escape(play);
        Assert.Equal((false, "00001"), (s.Settings.IsOpen, ScreenRun.Panels(s)));
        Escape(play);
        Assert.Equal("00000", ScreenRun.Panels(s));
    }

    [Fact]
    public void Colour_marks_switched_in_play_change_every_bubble_on_the_board_and_every_one_to_come()
    {
        using var play = ScreenRun.Level(_text, arcade: false, level: 1);
        var s = play.Screen;
        // A local function, so each call reads the scene afresh. Sprites whose colour is not above
        // 0 are not bubbles and are left out.
        Sprite?[] Bubbles() => [.. play.Run.Scenes.FindAll<SpriteView>().Where(v => Art.ColourOf(v.Sprite) > 0).Select(v => v.Sprite)];
        Assert.All(Bubbles(), b => Assert.Equal(Art.Bubble(Art.ColourOf(b)), b));

        play.Screen.pause();
        play.Click(s.LevelPause, "Settings");
        play.Click(s.Settings!.Object, "ColourMarks");
        var board = Bubbles();
        // Assert.All passes on an empty list, so the count makes sure there were bubbles to check.
        Assert.True(board.Length >= 9, "the board's row, the shooter and the preview");
        Assert.All(board, b => Assert.Equal(Art.Bubble(Art.ColourOf(b), marked: false), b));
        // The manager hands out this sprite for a given colour, so bubbles made later are plain
        // too.
        Assert.Equal(Art.Bubble(3, marked: false), BubbleManager.Instance!.getBubbleSprite(HexBurst.Board.Bubble.Type.Color3));
    }

    [Fact]
    public void A_level_laid_out_with_the_marks_off_shows_plain_bubbles()
    {
        // The setting is stored before the level is built, which tests the layout itself and not a
        // switch on a finished board.
        using var play = ScreenRun.Level(_text, arcade: false, level: 1, stored: s => s.SetInt(StoreKeys.ColourMarks, 0));
        var bubbles = play.Run.Scenes.FindAll<SpriteView>().Where(v => Art.ColourOf(v.Sprite) > 0).ToList();
        Assert.NotEmpty(bubbles);
        Assert.All(bubbles, v => Assert.Equal(Art.Bubble(Art.ColourOf(v.Sprite), marked: false), v.Sprite));
    }

    [Fact]
    public void Reduced_motion_is_put_in_force_at_once_and_comes_back_at_the_next_start()
    {
        string folder = Directory.CreateTempSubdirectory("hexburst-motion-").FullName;
        try
        {
            using (var menu = Menu(folder: folder))
            {
                var settings = Open(menu);
                menu.Click(settings.Object, "ReducedMotion");
                // No tick is run after the click: the setting must already be in force.
                Assert.True(menu.Run.Motion.Reduced);
            }
            using var again = new ScreenRun(GameLaunch.Prepare(LaunchOptions.Parse([])), folder);
            Assert.True(again.Run.Motion.Reduced);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

}
