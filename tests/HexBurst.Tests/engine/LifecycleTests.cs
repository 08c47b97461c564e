/*
 * Pins down the order in which the runtime calls components: creation, start, delayed calls,
 * frames, showing and destruction. Recording components add "label:phase" strings to the fixture's
 * Calls, and the tests compare that list after stepping frames with Tick or Run. Calls is cleared
 * between steps where only the next step's calls matter.
 */
using HexBurst.Engine;

namespace HexBurst.Tests.Engine;

public sealed class LifecycleTests
{
    [Fact]
    public void A_component_is_created_with_its_setup_applied_starts_before_its_first_frame_and_is_told_of_its_destruction()
    {
        using var f = new EngineFixture();
        SceneObject a = null!;
        var run = f.Start(one: s => f.Record(a = s.Create("a"), "A"));
        // The label comes from the setup action, so a setup applied after OnCreated would record "?:created".
        Assert.Equal(["A:created"], f.Calls);

        run.Run(2);
        // Destroy between frames takes effect at the end of the next one, so the object still gets
        // a third frame before it is told.
        a.Destroy();
        run.Tick();

        Assert.Equal(["A:created", "A:start", "A:frame", "A:frame", "A:frame", "A:destroyed"], f.Calls);
    }

    [Fact]
    public void A_component_hears_at_once_when_its_own_object_is_shown_again_and_not_otherwise()
    {
        using var f = new EngineFixture();
        SceneObject parent = null!, child = null!;
        var run = f.Start(one: s =>
        {
            parent = s.Create("parent");
            f.Record(child = s.Create("child", parent), "C");
        });
        run.Tick();
        f.Calls.Clear();

        child.Show(true);   // already shown
        child.Show(false);
        child.Show(true);   // heard here, within the call, before any frame or drawing
        Assert.Equal(["C:shown"], f.Calls);

        parent.Show(false);
        parent.Show(true);  // a parent shown again is not the child's own showing
        Assert.Equal(["C:shown"], f.Calls);
    }

    [Fact]
    public void Within_a_frame_every_start_comes_first_then_due_calls_then_every_frame_then_destroys()
    {
        using var f = new EngineFixture();
        SceneObject b = null!;
        var run = f.Start(one: s =>
        {
            // A delay of zero does not mean at once: the call waits for the frame's due calls,
            // after B has started too.
            f.Record(s.Create("a"), "A", r => r.RecordLater(0));
            // B destroys itself during its own frame, yet B:destroyed is recorded only once the
            // frames are done.
            f.Record(b = s.Create("b"), "B", r => r.EachFrame = me => me.Object.Destroy());
        });
        f.Calls.Clear();

        run.Tick();

        Assert.Equal(["A:start", "B:start", "A:call", "A:frame", "B:frame", "B:destroyed"], f.Calls);
        Assert.True(b.IsDestroyed);
    }

    [Fact]
    public void Objects_and_components_made_during_a_frame_are_created_at_once_and_start_on_the_next_frame()
    {
        using var f = new EngineFixture();
        SceneObject host = null!;
        var run = f.Start(one: s => f.Record(host = s.Create("host"), "Host", r => r.EachFrame = me =>
        {
            // Count is 0 in the first frame and 1 in the second, so the new component and object
            // are made in the second frame only.
            if (me.Count++ != 1) return;
            f.Record(me.Object, "Added");
            f.Record(me.Runtime.Scenes.Active.Create("made"), "Made");
        }));
        run.Tick();
        f.Calls.Clear();

        run.Tick();
        Assert.Equal(["Host:frame", "Added:created", "Made:created"], f.Calls);

        f.Calls.Clear();
        run.Tick();
        // Both newcomers start before any frame runs, even that of Host, which is older than they
        // are.
        Assert.Equal(["Added:start", "Made:start", "Host:frame", "Added:frame", "Made:frame"], f.Calls);
    }

    [Fact]
    public void Only_enabled_components_on_shown_objects_get_frames_and_a_late_one_starts_when_it_first_runs()
    {
        using var f = new EngineFixture();
        RecordingComponent off = null!, hidden = null!;
        var run = f.Start(one: s =>
        {
            off = f.Record(s.Create("off"), "Off", r => r.Enabled = false);
            var parent = s.Create("parent");
            hidden = f.Record(s.Create("child", parent), "Hidden");
            parent.Show(false);
        });

        run.Run(3);
        Assert.Empty(f.Phase("start"));
        Assert.Empty(f.Phase("frame"));

        off.Enabled = true;
        hidden.Object.Parent!.Show(true);
        run.Run(2);

        // Neither started during the three frames it was off or hidden, and two running frames
        // give one start each.
        Assert.Equal(["Off", "Hidden"], f.Phase("start"));
        Assert.Equal(["Off", "Hidden", "Off", "Hidden"], f.Phase("frame"));
    }
}
