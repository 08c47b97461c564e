/*
 * Checks which stored keys a progress reset removes, and that the reset happens only once its
 * question is confirmed. A theory tests the key rule by itself; the other tests fill a run's store
 * with progress and with keys that must survive, then click through the settings panel in the menu
 * or in a paused level. Results are read from the screen, from the run's store and, for the menu,
 * from a second store opened on the same folder.
 */
using HexBurst.Engine;
using HexBurst.Scenes;
using HexBurst.Screens.Common;
using HexBurst.Settings;
using HexBurst.Tests.Play;
using HexBurst.Tests.Screens;

namespace HexBurst.Tests.Settings;

/// <summary>"Reset progress": only behind its question, only the progress, and the screens read the emptied store.</summary>
public sealed class ProgressResetTests
{
    /// <summary>
    /// Besides the settings, two near misses must survive: Stage10, because a stage key ends in one
    /// digit from 1 to 9, and Best01Shots, because of its leading zero.
    /// </summary>
    private static readonly Dictionary<string, int> _kept = new()
    {
        ["sound"] = 2,
        ["adsOff"] = 1,
        ["welcome"] = 1,
        ["musicVolume"] = 40,
        ["effectsVolume"] = 50,
        ["colourMarks"] = 0,
        ["reducedMotion"] = 1,
        ["Stage10"] = 5,
        ["Best01Shots"] = 3,
    };

    /// <summary>
    /// Best0Time is the low edge: level 0 counts as progress, although Stage0 does not.
    /// </summary>
    private static readonly Dictionary<string, int> _progress = new()
    {
        ["TotalScore"] = 750,
        ["Stage1"] = 14,
        ["Stage3"] = 215,
        ["Best12Shots"] = 9,
        ["Best12Time"] = 31,
        ["Best0Time"] = 4,
    };

    /// <summary>
    /// Passed to ScreenRun as its stored callback, so the screens start with both sets in the
    /// store.
    /// </summary>
    private static void Store(KeyValueStore store)
    {
        foreach (var (key, value) in _kept.Concat(_progress)) store.SetInt(key, value);
    }

    // Keys a player's store may hold → whether a reset clears them.
    [Theory]
    [InlineData("TotalScore", true)]
    [InlineData("Stage1", true)]
    [InlineData("Stage9", true)]
    [InlineData("Best900Shots", true)]
    [InlineData("Best7Time", true)]
    [InlineData("totalscore", false)]
    [InlineData("Stage0", false)]
    [InlineData("Stage10", false)]
    [InlineData("Stage", false)]
    [InlineData("BestShots", false)]
    [InlineData("Best-1Shots", false)]
    [InlineData("Best12Score", false)]
    [InlineData("sound", false)]
    [InlineData("adsOff", false)]
    public void Only_the_progress_keys_count_as_progress(string key, bool progress) => Assert.Equal(progress, StoreKeys.IsProgress(key));

    [Fact]
    public void The_question_guards_the_reset_and_Keep_clears_nothing()
    {
        using var menu = new ScreenRun(ScreenRun.Menu, stored: Store);
        menu.Run.Tick();
        menu.Click(menu.Gui.Panels[0], "SettingsButton");
        var settings = menu.Gui.Settings!;
        menu.Click(settings.Object, "ResetProgress");
        Assert.True(settings.Confirm.ShownSelf);
        menu.Click(settings.Confirm, "Keep");
        // Keep closes the question but leaves the settings panel open behind it.
        Assert.Equal((true, false), (settings.IsOpen, settings.Confirm.ShownSelf));
        Assert.All(_progress, p => Assert.Equal(p.Value, menu.Run.Store.GetInt(p.Key)));
    }

    [Fact]
    public void A_confirmed_reset_in_the_menu_clears_the_progress_on_disk_keeps_the_settings_and_rebuilds_the_menu()
    {
        using var menu = new ScreenRun(ScreenRun.Menu, stored: Store);
        menu.Run.Tick();
        // Seeing 750 first proves that the 0 checked later comes from the reset.
        Assert.Equal("750", menu.Gui.TotalScore!.Text);
        menu.Click(menu.Gui.Panels[0], "SettingsButton");
        menu.Click(menu.Gui.Settings!.Object, "ResetProgress");
        menu.Click(menu.Gui.Settings.Confirm, "Reset");
        menu.Run.Tick();

        // A new store on the run's folder reads the file, so the checks do not rest on what the
        // running game holds in memory.
        var onDisk = new KeyValueStore(menu.Folder, menu.Run.Log);
        Assert.All(_progress.Keys, key => Assert.False(onDisk.HasKey(key), key));
        Assert.All(_kept, k => Assert.Equal(k.Value, onDisk.GetInt(k.Key)));
        // The total is reached through menu.Gui again, because the confirmed reset rebuilds the
        // menu's contents.
        Assert.Equal("0", menu.Gui.TotalScore!.Text);
        Assert.False(menu.Gui.Settings!.IsOpen);
        // Only the first level of stage 1 can be played again.
        var first = menu.Gui.Contents[0].Children;
        Assert.Equal((true, false), (first[0].Require<Button>().Interactable, first[1].Require<Button>().Interactable));
    }

    [Fact]
    public void A_confirmed_reset_in_play_leaves_the_level_for_the_menu()
    {
        using var play = ScreenRun.Level(PlayScene.Text(["01234567"]), arcade: false, level: 1, stored: Store);
        var s = play.Screen;
        // The level is paused directly, and the tick lets the pause panel come up before its
        // button is clicked.
        s.pause();
        play.Run.Tick();
        play.Click(s.LevelPause, "Settings");
        play.Click(s.Settings!.Object, "ResetProgress");
        play.Click(s.Settings.Confirm, "Reset");
        Assert.False(play.Run.Store.HasKey("TotalScore"));
        // Leaving from a pause must put the clock back to full speed, or the menu would inherit a
        // stopped or slowed game.
        Assert.Equal(1f, play.Run.Clock.TimeScale);
        play.RunUntilScene(GameScenes.MainMenu);
    }
}
