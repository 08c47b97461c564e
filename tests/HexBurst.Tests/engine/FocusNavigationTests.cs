using System.Numerics;
using HexBurst.Engine;

namespace HexBurst.Tests.Engine;

public sealed class FocusNavigationTests
{
    /// <summary>
    /// A small screen of buttons 80 × 60 (world units, y up), E hidden, W wide (300 × 60) and the screen's way
    /// forward; a dialog (a sheet over everything and its own button) that the test can open; each button's
    /// clicks counted and what the game saw of Space recorded.
    /// <code>
    ///                      X (160, 350)
    ///   A (-100, 100)   B (0, 100)   C (100, 100)
    ///   D (-100, 0)    [E (0, 0)]    F (100, 0)
    ///          W (-20, -120), wide
    /// </code>
    /// </summary>
    private sealed class Bench : IDisposable
    {
        public readonly EngineFixture F = new();
        public readonly Dictionary<string, Button> Buttons = [];
        public readonly Dictionary<string, int> Clicks = [];
        public SceneObject Dialog = null!;
        public int GameSawSpace;

        public Bench()
        {
            F.Start(one: s =>
            {
                Add(s, null, "A", -100, 100);
                Add(s, null, "B", 0, 100);
                Add(s, null, "C", 100, 100);
                Add(s, null, "D", -100, 0);
                Add(s, null, "E", 0, 0).Object.Show(false);
                Add(s, null, "F", 100, 0);
                Add(s, null, "W", -20, -120, width: 300).FocusFirst = true;
                Add(s, null, "X", 160, 350);
                Dialog = s.Create("Dialog");
                var sheet = s.Create("Sheet", Dialog);
                sheet.Add<PanelView>(p => { p.Size = new Vector2(480, 800); p.Order = 50; });
                sheet.Add<TouchBlocker>();
                Add(s, Dialog, "Y", 0, -200, order: 52);
                Dialog.Show(false);
                F.Record(s.Create("game"), "G", r => r.EachFrame = me => GameSawSpace += me.Runtime.Keys.WasPressed(HexBurst.Engine.Key.Space) ? 1 : 0);
            });
            Settle(); // a screen that has just come up takes no press at first

        }

        private Button Add(Scene s, SceneObject? parent, string name, float x, float y, float width = 80, int order = 10)
        {
            var obj = s.Create(name, parent);
            obj.Placement.Position = new Vector3(x, y, 0);
            obj.Add<PanelView>(p => { p.Size = new Vector2(width, 60); p.Order = order; });
            Clicks[name] = 0;
            var button = obj.Add<Button>(b => { b.Size = new Vector2(width, 60); b.OnClick = () => Clicks[name]++; });
            Buttons[name] = button;
            return button;
        }

        public Runtime Run => F.Run;

        public FocusNavigation Focus => Run.Navigation;

        public string? Focused => Focus.Focused?.Object.Name;

        public void Press(Key key)
        {
            Run.Keys.KeyDown(key);
            Run.Tick();
            Run.Keys.KeyUp(key);
        }

        public void Pad(PadButton button)
        {
            Run.Pad.ButtonDown(button);
            Run.Tick();
            Run.Pad.ButtonUp(button);
        }

        /// <summary>Frames enough for a screen's focus to land and its guard against stray presses to pass.</summary>
        public void Settle() => Run.Run((int)(FocusNavigation.LandingGuardSeconds * 60) + 2);

        public void Dispose() => F.Dispose();
    }

    [Theory]
    [InlineData("A", NavDirection.Right, "B")]
    [InlineData("C", NavDirection.Right, "C")] // nothing further right within the cone: X is well off to the side
    [InlineData("D", NavDirection.Right, "F")] // over the hidden E
    [InlineData("D", NavDirection.Left, "D")]
    [InlineData("A", NavDirection.Down, "D")]
    [InlineData("D", NavDirection.Down, "W")]
    [InlineData("F", NavDirection.Down, "W")]  // W is wide: it lies straight below F too
    [InlineData("W", NavDirection.Up, "D")]    // of the two over it, the one nearer its centre
    [InlineData("C", NavDirection.Up, "X")]
    [InlineData("B", NavDirection.Up, "X")]
    [InlineData("X", NavDirection.Down, "C")]
    [InlineData("B", NavDirection.Left, "A")]
    public void A_move_goes_to_the_nearest_shown_button_that_way(string from, NavDirection direction, string to)
    {
        using var b = new Bench();
        b.Focus.Focus(b.Buttons[from]);
        b.Focus.Move(direction); // the first move only shows the ring where the focus is
        Assert.Equal(from, b.Focused);
        Assert.True(b.Focus.Move(direction));
        Assert.Equal(to, b.Focused);
    }

    [Fact]
    public void The_arrows_and_the_d_pad_move_the_focus_and_the_first_one_only_shows_where_it_is()
    {
        using var b = new Bench();
        Assert.False(b.Focus.RingShown);

        b.Press(Key.Up);
        Assert.True(b.Focus.RingShown);
        Assert.Equal("W", b.Focused); // the screen's way forward, not moved yet
        b.Press(Key.Up);
        Assert.Equal("D", b.Focused);
        b.Pad(PadButton.DpadRight);
        Assert.Equal("F", b.Focused);

        b.Run.Touch.PointerMoved(new Vector2(10, 10));
        b.Run.Tick();
        Assert.False(b.Focus.RingShown);
        Assert.Equal("F", b.Focused);
    }

    [Fact]
    public void Tab_steps_through_every_button_in_reading_order_and_shift_tab_steps_back()
    {
        using var b = new Bench();
        b.Focus.Focus(b.Buttons["X"]);
        b.Press(Key.Tab); // shows the ring
        var seen = new List<string?>();
        for (int i = 0; i < 7; i++)
        {
            b.Press(Key.Tab);
            seen.Add(b.Focused);
        }
        Assert.Equal(["A", "B", "C", "D", "F", "W", "X"], seen);

        b.Run.Keys.KeyDown(Key.Shift);
        b.Press(Key.Tab);
        Assert.Equal("W", b.Focused);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_and_Space_press_the_focused_button_and_the_game_does_not_see_the_key(Key key)
    {
        using var b = new Bench();
        b.Focus.Focus(b.Buttons["B"]);
        b.Press(key);
        Assert.Equal(1, b.Clicks["B"]);
        Assert.True(b.Buttons["B"].IsPressed); // it dips as under a finger, and springs back
        b.Run.Run(10);
        Assert.False(b.Buttons["B"].IsPressed);
        Assert.Equal(0, b.GameSawSpace);
        Assert.Equal(1, b.Clicks.Values.Sum());
    }

    [Fact]
    public void With_no_button_to_focus_the_keys_and_the_pad_stay_the_game_s()
    {
        using var b = new Bench();
        foreach (var button in b.Buttons.Values) button.Interactable = false;
        b.Press(Key.Space);
        b.Pad(PadButton.South);
        Assert.Equal(1, b.GameSawSpace);
        Assert.Null(b.Focused);
        Assert.Equal(0, b.Clicks.Values.Sum());
    }

    [Fact]
    public void The_pad_s_south_button_presses_and_a_held_stick_moves_once_then_repeats()
    {
        using var b = new Bench();
        b.Focus.Focus(b.Buttons["A"]);
        b.Pad(PadButton.DpadLeft); // shows the ring
        b.Run.Pad.Connect("test pad");
        b.Run.Pad.StickMoved(new Vector2(0.9f, 0.1f));
        b.Run.Tick();
        Assert.Equal("B", b.Focused);
        b.Run.Run((int)(0.3f * 60));
        Assert.Equal("B", b.Focused); // not yet repeating
        b.Run.Run((int)(0.2f * 60));
        Assert.Equal("C", b.Focused);
        b.Run.Pad.StickMoved(Vector2.Zero);
        b.Run.Run(30);
        Assert.Equal("C", b.Focused);

        b.Pad(PadButton.South);
        Assert.Equal(1, b.Clicks["C"]);
    }

    [Fact]
    public void An_unplugged_pad_lets_go_of_everything()
    {
        using var b = new Bench();
        b.Run.Pad.Connect("test pad");
        b.Run.Pad.ButtonDown(PadButton.LeftShoulder);
        b.Run.Pad.StickMoved(new Vector2(-1, 0));
        b.Run.Pad.Disconnect();
        b.Run.Tick();
        Assert.False(b.Run.Pad.Connected);
        Assert.False(b.Run.Pad.IsHeld(PadButton.LeftShoulder));
        Assert.Equal(Vector2.Zero, b.Run.Pad.Stick);
    }

    [Fact]
    public void A_dialog_keeps_the_focus_while_open_and_gives_it_back_to_the_button_that_opened_it()
    {
        using var b = new Bench();
        b.Buttons["C"].OnClick = () => b.Dialog.Show(true);
        b.Buttons["Y"].OnClick = () => b.Dialog.Show(false);
        b.Focus.Focus(b.Buttons["C"]);
        b.Press(Key.Enter);
        b.Settle();
        Assert.Equal("Y", b.Focused); // the sheet covers every other button
        foreach (var d in Enum.GetValues<NavDirection>()) b.Focus.Move(d);
        Assert.Equal("Y", b.Focused);

        b.Press(Key.Enter);
        b.Settle();
        Assert.Equal("C", b.Focused);
    }

    [Fact]
    public void The_key_that_shows_the_ring_does_not_hold_up_the_press_right_after_it()
    {
        using var b = new Bench();
        b.Press(Key.Down); // the ring shows on the way forward
        b.Press(Key.Enter);
        Assert.Equal(1, b.Clicks["W"]);
    }

    [Fact]
    public void A_screen_that_comes_up_by_itself_under_the_keys_takes_no_press_at_first()
    {
        using var b = new Bench();
        b.Focus.Focus(b.Buttons["A"]);
        b.Press(Key.Right);                 // a keyboard player: the ring shows on A,
        b.Press(Key.Right);                 // then moves to B
        b.Buttons["B"].Object.Show(false); // the screen changes under them (a result panel comes up)
        b.Run.Run(2);
        Assert.Equal("W", b.Focused);     // the new screen's way forward
        b.Press(Key.Space);
        Assert.Equal(0, b.Clicks["W"]);
        b.Settle();
        b.Press(Key.Space);
        Assert.Equal(1, b.Clicks["W"]);
    }
}
