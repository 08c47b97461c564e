/*
 * Checks the player's key and pad bindings at three levels: the binding rules called directly on a
 * store, the controls page driven by clicks and key presses, and a running level that must obey
 * the bound keys. The tests of one case share a temporary folder, so a second store or a game run
 * opened on it reads what an earlier store saved. Bindings that play should use are therefore made
 * before the run is created. The defaults, in action order, are Left, Right, Shift, Space and P.
 */
using HexBurst.Engine;
using HexBurst.Play;
using HexBurst.Scenes;
using HexBurst.Screens.Controls;
using HexBurst.Screens.Menu;
using HexBurst.Screens.Play;
using HexBurst.Settings;
using HexBurst.Tests.Screens;

namespace HexBurst.Tests.Settings;

/// <summary>The player's own keys and pad buttons: the rules of binding, the store, the controls page and play.</summary>
public sealed class ControlBindingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every theory row starts with an empty
    /// folder and the default bindings.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("hexburst-bindings-").FullName;
    /// <summary>
    /// Two levels of one full row; the tests play the second, which is level 1 because levels count
    /// from 0.
    /// </summary>
    private static readonly string _playText = Tests.Play.PlayScene.Text(["01234567"], ["01234567"]);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Each call opens a new store on the same folder, so reading through a second one shows what
    /// reached the disk and not what the first holds in memory.
    /// </summary>
    private KeyValueStore Store() => new(_folder, new DebugLog(console: false));

    /// <summary>
    /// Joins the keys in the order of ControlBindings.Actions: aim left, aim right, fine aim, fire,
    /// pause. Comparing the whole line also catches a change to an action the test did not touch.
    /// </summary>
    private static string Keys(KeyValueStore store) => string.Join(" ", ControlBindings.Actions.Select(a => ControlBindings.KeyFor(store, a)));

    /// <summary>
    /// The last value is the action that lost its key, or null when nobody did. Binding Fire to
    /// Left takes it from aim left, which gets Fire's old Space, so the line becomes "Space Right
    /// Shift Left P".
    /// </summary>
    [Theory]
    [InlineData(ControlAction.Fire, Key.F, "Left Right Shift F P", null)]
    [InlineData(ControlAction.Fire, Key.Left, "Space Right Shift Left P", ControlAction.AimLeft)] // a key taken swaps
    [InlineData(ControlAction.Pause, Key.Shift, "Left Right P Space Shift", ControlAction.FineAim)]
    [InlineData(ControlAction.AimRight, Key.Right, "Left Right Shift Space P", null)] // its own key: nothing moves
    public void A_key_bound_to_an_action_takes_it_from_any_other_which_gets_the_old_one_and_a_new_run_reads_them_back(
        ControlAction action, Key key, string expected, ControlAction? swapped)
    {
        var store = Store();
        Assert.Equal("Left Right Shift Space P", Keys(store));

        Assert.Equal(swapped, ControlBindings.BindKey(store, action, key));
        Assert.Equal(expected, Keys(store));
        Assert.Equal(expected, Keys(Store()));
    }

    [Fact]
    public void Pad_buttons_swap_the_same_way_and_a_reset_brings_keys_and_buttons_back_in_one_save()
    {
        var store = Store();
        // South starts on Fire and Start on Pause, so the swap leaves South on Pause and Start on
        // Fire, and the call returns Fire as the one displaced.
        Assert.Equal(ControlAction.Fire, ControlBindings.BindPad(store, ControlAction.Pause, PadButton.South));
        Assert.Equal(PadButton.South, ControlBindings.PadFor(store, ControlAction.Pause));
        Assert.Equal(PadButton.Start, ControlBindings.PadFor(store, ControlAction.Fire));
        // A key is changed as well, so the reset below has both kinds of binding to undo.
        ControlBindings.BindKey(store, ControlAction.Fire, Key.F);

        int writes = store.Writes;
        ControlBindings.Reset(store);
        Assert.Equal(writes + 1, store.Writes);
        Assert.Equal("Left Right Shift Space P", Keys(Store()));
        Assert.Equal(PadButton.South, ControlBindings.PadFor(Store(), ControlAction.Fire));
        // The reset removes the stored entries instead of writing the defaults over them; the
        // ordinal prefixes match the names under which bindings are stored.
        Assert.DoesNotContain(Store().Snapshot().Keys, k => k.StartsWith("key", StringComparison.Ordinal) || k.StartsWith("pad", StringComparison.Ordinal));
    }

    [Fact]
    public void The_way_back_and_the_hint_s_key_and_button_are_never_bound()
    {
        var store = Store();
        // Escape and East are the way back, H and North belong to the hint. The refusal is an
        // exception thrown before the keys change, as the last line checks.
        Assert.Throws<ArgumentException>(() => ControlBindings.BindKey(store, ControlAction.Pause, Key.Escape));
        Assert.Throws<ArgumentException>(() => ControlBindings.BindPad(store, ControlAction.Fire, PadButton.East));
        Assert.Throws<ArgumentException>(() => ControlBindings.BindKey(store, ControlAction.Fire, Key.H));
        Assert.Throws<ArgumentException>(() => ControlBindings.BindPad(store, ControlAction.Fire, PadButton.North));
        Assert.Equal("Left Right Shift Space P", Keys(store));
    }

    [Theory]
    [InlineData("keyFire", 999)] // no such key
    [InlineData("keyFire", 8)] // Escape
    [InlineData("keyFire", 0)] // Left, which aim left has too
    public void A_stored_set_edited_into_something_unusable_plays_with_the_defaults(string key, int value)
    {
        var store = Store();
        // A valid change comes first so that the result shows how far the fallback reaches: one
        // bad entry for Fire also drops D from aim right, and the whole set returns to the
        // defaults.
        ControlBindings.BindKey(store, ControlAction.AimRight, Key.D);
        // Writing the number straight into the store goes round the checks in BindKey, as a
        // hand-edited file would.
        store.SetInt(key, value);
        Assert.Equal("Left Right Shift Space P", Keys(Store()));
    }

    [Fact]
    public void On_the_controls_page_a_press_of_an_action_s_key_waits_for_the_next_key_and_escape_cancels_the_wait()
    {
        using var play = ScreenRun.Level(_playText, arcade: false, level: 1);
        play.Click(play.Screen.fields[0], "Pause");
        play.Click(play.Screen.LevelPause, "Controls");
        var page = play.Run.Scenes.FindByName("ControlsPage")!;
        var chooser = page.Require<BindingChooser>();

        play.Click(page, "FireKey");
        Assert.Equal(ControlAction.Fire, chooser.Choosing);
        // The prompt covers the page: no button keeps the focus, so the arrows are the chooser's to take.
        Assert.False(play.Run.Navigation.Available());
        play.PressKey(Key.Escape);
        Assert.Null(chooser.Choosing);
        Assert.True(page.Shown); // Escape stopped the wait and did nothing else
        Assert.Equal("Space", page.FindChild("FireKey")!.FindChild("Label")!.Require<TextLabel>().Text);

        play.Click(page, "FireKey");
        // Left belongs to aim left, so choosing it for Fire goes through the same swap as BindKey:
        // both labels change and the notice names the action that lost the key.
        play.PressKey(Key.Left);
        Assert.Null(chooser.Choosing);
        Assert.Equal("\u2190", page.FindChild("FireKey")!.FindChild("Label")!.Require<TextLabel>().Text);
        Assert.Equal("Space", page.FindChild("AimLeftKey")!.FindChild("Label")!.Require<TextLabel>().Text);
        Assert.Equal("\u2190 was on Aim left, which now has Space.", page.FindChild("Notice")!.Require<TextLabel>().Text);
        Assert.Equal(Key.Left, ControlBindings.KeyFor(play.Run.Store, ControlAction.Fire));
        Assert.Equal("00001", ScreenRun.Panels(play.Screen)); // the key chosen neither paused nor resumed anything

        play.Click(page, "ControlsReset");
        Assert.Equal("Space", page.FindChild("FireKey")!.FindChild("Label")!.Require<TextLabel>().Text);
        Assert.Equal(Key.Space, ControlBindings.KeyFor(play.Run.Store, ControlAction.Fire));
    }

    [Fact]
    public void Play_aims_fires_and_pauses_with_the_keys_bound_and_not_with_the_old_ones()
    {
        // The bindings are saved before the run is created on the same folder, so the game finds
        // them in its store from the start.
        var store = Store();
        ControlBindings.BindKey(store, ControlAction.AimLeft, Key.Z);
        ControlBindings.BindKey(store, ControlAction.Fire, Key.F);
        ControlBindings.BindKey(store, ControlAction.Pause, Key.Q);
        using var play = new ScreenRun(GameScenes.IndexOf(GameScenes.Levels), _folder, levelText: _playText);
        GUIMANAGER.ChooseFromCommandLine(false, 1);
        play.Run.Tick();
        var manager = BubbleManager.Instance!;

        float start = manager.ShootingAngle;
        Hold(play, Key.Left, 10);
        // Exact equality is right for a float here, because an ignored key must leave the angle
        // untouched.
        Assert.Equal(start, manager.ShootingAngle); // the arrow no longer aims
        Hold(play, Key.Z, 10);
        // Turning left raises the angle.
        Assert.True(manager.ShootingAngle > start, "the bound key did not turn the aim left");

        play.PressKey(Key.P);
        // The last digit is 1 while the pause panel is up, so all zeros mean that the old key did
        // nothing.
        Assert.Equal("00000", ScreenRun.Panels(play.Screen));
        play.PressKey(Key.Q);
        Assert.Equal("00001", ScreenRun.Panels(play.Screen));
        play.PressKey(Key.Q);
        Assert.Equal("00000", ScreenRun.Panels(play.Screen));

        play.Run.Run(60); // past the short halt after a resume
        // The old key is tried before the new one, since after a shot Fired would be true
        // whichever key caused it.
        play.PressKey(Key.Space);
        Assert.False(manager.Fired);
        play.PressKey(Key.F);
        Assert.True(manager.Fired);
    }

    [Fact]
    public void The_first_play_hint_names_the_keys_as_bound()
    {
        var store = Store();
        ControlBindings.BindKey(store, ControlAction.Fire, Key.F);
        ControlBindings.BindKey(store, ControlAction.AimRight, Key.D);
        using var play = new ScreenRun(GameScenes.IndexOf(GameScenes.Levels), _folder, levelText: _playText);
        GUIMANAGER.ChooseFromCommandLine(false, 1);
        play.Run.Run(2);
        var hint = play.Run.Scenes.FindAll<FirstShotHint>().Single();
        Assert.True(hint.Object.Shown);
        // Aim left was not rebound and keeps its arrow, while the two changed keys appear by their
        // new names.
        Assert.Equal("or \u2190 D to aim, F to fire", hint.KeysLine!.Text);

        ControlBindings.Reset(play.Run.Store); // as the controls page on the pause panel would
        // One tick is enough for the hint already on screen to take up the restored keys.
        play.Run.Tick();
        Assert.Equal("or \u2190 \u2192 to aim, Space to fire", hint.KeysLine.Text);
    }

    /// <summary>
    /// Keeps a key down for the given number of ticks. The extra tick after the release lets the
    /// game see the key up before the next press.
    /// </summary>
    private static void Hold(ScreenRun play, Key key, int frames)
    {
        play.Run.Keys.KeyDown(key);
        play.Run.Run(frames);
        play.Run.Keys.KeyUp(key);
        play.Run.Tick();
    }
}
