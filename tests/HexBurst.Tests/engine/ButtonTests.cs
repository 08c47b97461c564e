/*
 * Checks how a button turns pointer input into clicks, keeps touches from the game and changes its
 * look. The nested Bench lays out a scene through EngineFixture and runs one frame; a test then
 * sends pointer events at world points and reads the results. Press and Release each send an event
 * and run the frame that handles it, while a move is sent straight to the touch input and needs a
 * tick of its own. GameSaw grows by one entry per frame, so its last entry is what the game saw in
 * the latest tick.
 */
using System.Numerics;
using HexBurst.Engine;

namespace HexBurst.Tests.Engine;

public sealed class ButtonTests
{
    /// <summary>A scene with one button of 120 × 60 at (100, 50), its clicks counted, and a component that records what the game sees.</summary>
    private sealed class Bench : IDisposable
    {
        public readonly EngineFixture F = new();
        /// <summary>
        /// One entry per frame, null for a frame in which the game is given no touch.
        /// </summary>
        public readonly List<Touch?> GameSaw = [];
        /// <summary>
        /// Assigned while F.Start lays out the scene, so it is set by the time the constructor
        /// returns.
        /// </summary>
        public Button Button = null!;
        public int Clicks;

        /// <summary>
        /// The extra layout step runs last, so its objects follow the button in scene order. With
        /// underParent the button gets a parent that a test can hide.
        /// </summary>
        public Bench(Action<Scene, Bench>? more = null, bool underParent = false)
        {
            F.Start(one: s =>
            {
                var obj = s.Create("ok", underParent ? s.Create("parent") : null);
                // Centre and size put the edges at x 40 and 160 and at y 20 and 80; the tests
                // choose their points around these.
                obj.Placement.Position = new Vector3(100, 50, 0);
                obj.Add<PanelView>(p => { p.Size = new Vector2(120, 60); p.Color = new Rgba(200, 100, 50); p.Order = 5; });
                Button = obj.Add<Button>(b => { b.Size = new Vector2(120, 60); b.OnClick = () => Clicks++; });
                s.Create("Label", obj).Add<TextLabel>(t => t.Color = new Rgba(250, 240, 10));
                F.Record(s.Create("game"), "G", r => r.EachFrame = me => GameSaw.Add(me.Runtime.Touch.First));
                more?.Invoke(s, this);
            });
            // The opening frame leaves one entry in GameSaw before a test's first press.
            Run.Tick();
        }

        public Runtime Run => F.Run;

        /// <summary>
        /// The touch input works in screen points, so world points go through the camera first.
        /// </summary>
        public Vector2 At(float x, float y) => Run.Camera.WorldToScreen(new Vector3(x, y, 0));

        public void Press(float x, float y) { Run.Touch.PointerPressed(At(x, y)); Run.Tick(); }

        public void Release(float x, float y) { Run.Touch.PointerReleased(At(x, y)); Run.Tick(); }

        public void Dispose() => F.Dispose();
    }

    [Fact]
    public void A_release_over_the_button_it_began_on_clicks_once_in_the_release_frame()
    {
        using var b = new Bench();
        b.Press(90, 60);
        b.Run.Touch.PointerMoved(b.At(150, 30)); // still inside: the right edge is at 160
        b.Run.Tick();
        Assert.Equal(0, b.Clicks);

        b.Release(150, 30);
        Assert.Equal(1, b.Clicks);
        b.Run.Run(3);
        Assert.Equal(1, b.Clicks);
    }

    [Theory]
    [InlineData(100, 50, 200, 50)]  // began on it, released off it
    [InlineData(-100, 50, 100, 50)] // began off it, released on it
    [InlineData(100, 50, 161, 50)]  // just past the edge
    public void No_click_unless_the_touch_begins_and_ends_on_the_button(float fromX, float fromY, float toX, float toY)
    {
        using var b = new Bench();
        b.Press(fromX, fromY);
        // The move gets its own frame, so the new position is known before the release arrives
        // there.
        b.Run.Touch.PointerMoved(b.At(toX, toY));
        b.Run.Tick();
        b.Release(toX, toY);
        Assert.Equal(0, b.Clicks);
    }

    [Theory]
    [InlineData("not interactable")]
    [InlineData("hidden")]
    [InlineData("parent hidden")]
    [InlineData("disabled")]
    public void A_button_that_takes_no_touches_is_not_clicked_and_the_touch_goes_to_the_game(string state)
    {
        // The parent is needed by the "parent hidden" case, which dereferences it.
        using var b = new Bench(underParent: true);
        switch (state)
        {
            case "not interactable": b.Button.Interactable = false; break;
            case "hidden": b.Button.Object.Show(false); break;
            case "parent hidden": b.Button.Object.Parent!.Show(false); break;
            case "disabled": b.Button.Enabled = false; break;
        }

        b.Press(100, 50);
        // A null entry would also fail here, so this proves that the game received the touch, not
        // merely that the button ignored it.
        Assert.Equal(TouchPhase.Began, b.GameSaw[^1]?.Phase);
        b.Release(100, 50);
        Assert.Equal(TouchPhase.Ended, b.GameSaw[^1]?.Phase);
        Assert.Equal(0, b.Clicks);
    }

    [Fact]
    public void A_button_that_stops_being_interactable_while_held_is_not_clicked()
    {
        using var b = new Bench();
        b.Press(100, 50);
        b.Button.Interactable = false;
        b.Release(100, 50);
        Assert.Equal(0, b.Clicks);
        Assert.Null(b.GameSaw[^1]); // the touch began on the button and stays the buttons' to the end
    }

    /// <summary>
    /// The added buttons cover x 80 to 160 and y 10 to 90, so the press at (110, 50) hits them and
    /// the Bench's own button too. Their panels have orders 20, 1 and 5, and only the one at 20 may
    /// click, whichever was created first.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_topmost_button_by_sorting_order_wins_whatever_the_scene_order(bool topFirst)
    {
        var clicks = new List<string>();
        using var b = new Bench((s, bench) =>
        {
            void Make(string name, int order)
            {
                var o = s.Create(name);
                o.Placement.Position = new Vector3(120, 50, 0);
                o.Add<PanelView>(p => p.Order = order);
                o.Add<Button>(x => { x.Size = new Vector2(80, 80); x.OnClick = () => clicks.Add(name); });
            }
            if (topFirst) { Make("top", 20); Make("low", 1); }
            else { Make("low", 1); Make("top", 20); }
        });

        b.Press(110, 50);
        b.Release(110, 50);
        Assert.Equal(["top"], clicks);
        Assert.Equal(0, b.Clicks); // the first button, at order 5, is under both
    }

    /// <summary>
    /// The button's panel has order 5: a blocker at 10 lies over it and gives 0 clicks, one at 1
    /// lies under it and gives 1. The expected count also tells whether the button should be
    /// hovered.
    /// </summary>
    [Theory]
    [InlineData(10, 0)]
    [InlineData(1, 1)]
    public void A_touch_blocker_over_a_button_takes_its_touches_and_one_under_it_does_not(int blockerOrder, int clicks)
    {
        using var b = new Bench((s, bench) =>
        {
            var sheet = s.Create("sheet");
            sheet.Add<PanelView>(p => p.Order = blockerOrder);
            sheet.Add<TouchBlocker>();
        });
        b.Press(100, 50);
        b.Release(100, 50);
        Assert.Equal(clicks, b.Clicks);
        Assert.Null(b.GameSaw[^1]); // either way the touch was never the game's
        Assert.Equal(clicks == 1, b.Button.IsHovered);
    }

    [Fact]
    public void A_touch_that_begins_on_a_button_is_hidden_from_the_game_from_press_to_release()
    {
        using var b = new Bench();
        b.Press(100, 50);
        b.Run.Touch.PointerMoved(b.At(0, -200)); // dragged off over the play field
        b.Run.Run(2);
        b.Release(0, -200);
        // Skips the opening frame; the entries left are the press, the two dragged frames and the
        // release.
        Assert.All(b.GameSaw.Skip(1), Assert.Null);

        b.Press(0, -200);
        Assert.Equal(TouchPhase.Began, b.GameSaw[^1]?.Phase);
        b.Run.Touch.PointerMoved(b.At(100, 50)); // a game touch dragged over the button stays the game's
        b.Run.Tick();
        b.Release(100, 50);
        Assert.Equal(TouchPhase.Ended, b.GameSaw[^1]?.Phase);
        // Neither gesture counts: the first ended off the button and the second began off it.
        Assert.Equal(0, b.Clicks);
    }

    [Fact]
    public void The_look_shrinks_while_pressed_brightens_on_hover_and_greys_out_when_not_interactable()
    {
        using var b = new Bench();
        var panel = b.Button.Object.Require<PanelView>();
        var label = b.Button.Object.Child(0).Require<TextLabel>();
        // The three channels differ (200, 100, 50), so equal channels further down can only come
        // from greying.
        var rest = panel.Color;

        b.Press(100, 50);
        // Twenty frames let the scale reach its target to three decimals, as it need not jump
        // there in one.
        b.Run.Run(20);
        Assert.Equal(Button.PressedScale, b.Button.Placement.LocalScale.X, 3);
        Assert.True(panel.Color.R < rest.R);

        b.Release(100, 50);
        b.Run.Run(20);
        Assert.Equal(1f, b.Button.Placement.LocalScale.X, 3);
        Assert.True(b.Button.IsHovered); // the pointer is still over it
        Assert.True(panel.Color.G > rest.G);

        b.Run.Touch.PointerMoved(b.At(-200, -300));
        b.Run.Tick();
        // One frame after the pointer leaves, the colour must be exactly the resting one, with no
        // rounding drift.
        Assert.Equal(rest, panel.Color);

        b.Button.Interactable = false;
        b.Run.Tick();
        Assert.True(panel.Color.R == panel.Color.G && panel.Color.G == panel.Color.B, "a disabled button is grey");
        Assert.True(label.Color.R == label.Color.B && label.Color.A < 255, "and so is its label, fainter");

        b.Button.Interactable = true;
        b.Run.Tick();
        // Would fail if greying had overwritten the colour the button returns to.
        Assert.Equal(rest, panel.Color);

        // An opaque button is greyed the same way but keeps its full cover.
        b.Button.Opaque = true;
        b.Button.Interactable = false;
        b.Run.Tick();
        Assert.True(panel.Color.R == panel.Color.G && panel.Color.G == panel.Color.B, "an opaque disabled button is grey");
        Assert.Equal((rest.A, (byte)255), (panel.Color.A, label.Color.A));
    }

    [Fact]
    public void A_release_springs_back_a_little_past_full_size_and_settles_on_it()
    {
        using var b = new Bench();
        b.Press(100, 50);
        b.Run.Run(30);
        b.Release(100, 50);
        // The first sample is the scale in the release frame, and each later one follows one more
        // tick.
        var scales = new List<float>();
        for (int frame = 0; frame < 40; frame++)
        {
            scales.Add(b.Button.Placement.LocalScale.X);
            b.Run.Tick();
        }
        // The lower bound proves that there is an overshoot, the upper one that it stays slight.
        Assert.InRange(scales.Max(), 1.003f, 1.03f);
        Assert.Equal(1f, scales[^1], 4);
        // x 159 is one unit inside the right edge at 160.
        Assert.True(b.Button.Contains(new Vector3(100 + 59, 50, 0)), "its overshoot does not change where it takes presses");
    }

    [Fact]
    public void A_click_handler_that_throws_is_logged_with_its_object_and_the_frame_goes_on()
    {
        using var b = new Bench();
        b.Button.OnClick = () => throw new InvalidOperationException("boom");
        b.Press(100, 50);
        b.Release(100, 50);
        // An extra frame after the failing one shows that the run still ticks: opening, press,
        // release and this make 4 frames and 4 GameSaw entries.
        b.Run.Tick();
        Assert.Contains(b.F.Errors, e => e.Message.Contains("'ok'") && e.Message.Contains("click") && e.Message.Contains("boom"));
        Assert.Equal(b.GameSaw.Count, b.Run.Clock.Frame); // the game's component ran in every frame
    }
}
