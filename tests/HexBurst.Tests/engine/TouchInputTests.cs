/*
 * Pointer and key events are fed to a run between its frames, and the tests check what a component
 * reads in the frames that follow. Watch starts a scene whose recorder adds the first touch to a
 * list in each frame; Frame ticks once and hands back the newest entry. An event therefore has to
 * be sent before the tick that is meant to show it.
 */
using System.Numerics;
using HexBurst.Engine;

namespace HexBurst.Tests.Engine;

public sealed class TouchInputTests
{
    /// <summary>Runs a frame and returns the first touch the components saw in it.</summary>
    private static Touch? Frame(EngineFixture f, List<Touch?> seen)
    {
        // The tick comes first because the recorder fills the list during it; read earlier, the
        // last entry would belong to the frame before.
        f.Run.Tick();
        return seen[^1];
    }

    private static List<Touch?> Watch(EngineFixture f)
    {
        var seen = new List<Touch?>();
        // A frame without a touch adds a null, so the list also tells silence from a touch.
        f.Start(one: s => f.Record(s.Create("finger"), "F", r => r.EachFrame = me => seen.Add(me.Runtime.Touch.First)));
        return seen;
    }

    [Fact]
    public void A_press_and_release_between_two_frames_read_as_began_then_ended()
    {
        using var f = new EngineFixture();
        var seen = Watch(f);
        f.Run.Tick();

        f.Run.Touch.PointerPressed(new Vector2(10, 20));
        f.Run.Touch.PointerReleased(new Vector2(12, 20));

        // Both events were queued before this tick, yet each gets a frame of its own with its own
        // position: (10, 20), then (12, 20), then nothing.
        Assert.Equal(new Touch(new Vector2(10, 20), TouchPhase.Began), Frame(f, seen));
        Assert.Equal(new Touch(new Vector2(12, 20), TouchPhase.Ended), Frame(f, seen));
        Assert.Null(Frame(f, seen));
        Assert.Equal(0, f.Run.Touch.TouchCount);
    }

    [Fact]
    public void A_held_pointer_reads_stationary_while_still_and_moved_when_it_moves()
    {
        using var f = new EngineFixture();
        var seen = Watch(f);
        f.Run.Touch.PointerPressed(new Vector2(5, 5));

        Assert.Equal(TouchPhase.Began, Frame(f, seen)?.Phase);
        Assert.Equal(TouchPhase.Stationary, Frame(f, seen)?.Phase);
        f.Run.Touch.PointerMoved(new Vector2(6, 9));
        Assert.Equal(new Touch(new Vector2(6, 9), TouchPhase.Moved), Frame(f, seen));
        Assert.Equal(TouchPhase.Stationary, Frame(f, seen)?.Phase);
        Assert.Equal(1, f.Run.Touch.TouchCount);
    }

    [Fact]
    public void A_cancel_between_frames_reaches_the_next_frame_once_and_drops_the_queued_release()
    {
        using var f = new EngineFixture();
        var seen = Watch(f);
        f.Run.Touch.PointerPressed(new Vector2(5, 5));
        // This frame uses up the Began, so the release and the cancel below meet a touch in
        // progress.
        Frame(f, seen);

        f.Run.Touch.PointerReleased(new Vector2(7, 7));
        f.Run.Touch.Cancel();

        Assert.Equal(TouchPhase.Canceled, Frame(f, seen)?.Phase);
        // A release still in the queue would show here as Ended at (7, 7).
        Assert.Null(Frame(f, seen));
        // Cancelling with no touch in progress reports nothing.
        f.Run.Touch.Cancel();
        Assert.Null(Frame(f, seen));
    }

    [Fact]
    public void A_key_pressed_and_released_between_frames_counts_as_one_press_in_the_next_frame()
    {
        using var f = new EngineFixture();
        var pressed = new List<bool>();
        var run = f.Start(one: s => f.Record(s.Create("keys"), "K", r => r.EachFrame = me => pressed.Add(me.Runtime.Keys.WasPressed(Key.Space))));

        run.Keys.KeyDown(Key.Space);
        run.Keys.KeyUp(Key.Space);
        run.Run(2);
        run.Keys.KeyDown(Key.Space);
        run.Run(2);

        // Two frames follow each key down. The second pair reads true, false although the key
        // stays down, so holding is not a new press.
        Assert.Equal([true, false, true, false], pressed);
        Assert.True(run.Keys.IsHeld(Key.Space));
    }
}
