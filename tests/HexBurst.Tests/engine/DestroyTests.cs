/*
 * Checks the timing and reach of Destroy. An object destroyed during a frame still finishes that
 * frame, then goes together with its children, and lookups no longer find it.
 */
using HexBurst.Engine;

namespace HexBurst.Tests.Engine;

public sealed class DestroyTests
{
    [Fact]
    public void A_destroyed_object_lives_to_the_end_of_the_frame_then_reads_as_destroyed_with_its_children()
    {
        using var f = new EngineFixture();
        SceneObject target = null!, child = null!;
        RecordingComponent childRecorder = null!;
        bool seenAfterDestroy = false;
        var run = f.Start(one: s =>
        {
            // Created first, so it runs before its target in the same frame, while the watcher,
            // created last, looks after the call to Destroy.
            f.Record(s.Create("killer"), "Killer", r => r.EachFrame = _ => target.Destroy());
            f.Record(target = s.Create("target", tag: "hand"), "Target");
            childRecorder = f.Record(child = s.Create("child", target), "Child");
            f.Record(s.Create("watcher"), "Watcher", r => r.EachFrame = _ => seenAfterDestroy = target.Exists());
        });
        // Drops the calls recorded during loading, so the checks see a single frame.
        f.Calls.Clear();
        Assert.Same(target, run.Scenes.FindByTag("hand"));

        run.Tick();

        Assert.True(seenAfterDestroy);
        Assert.Equal(["Killer", "Target", "Child", "Watcher"], f.Phase("frame"));
        Assert.Equal(["Target", "Child"], f.Phase("destroyed"));
        Assert.True(target.IsDestroyed);
        Assert.True(child.IsDestroyed);
        // The variable still holds a reference, so Exists, not a null check, tells that the object
        // is gone.
        Assert.False(target.Exists());
        Assert.False(childRecorder.Exists());
        Assert.Null(run.Scenes.FindByName("child"));
        Assert.Null(run.Scenes.FindByTag("hand"));

        f.Calls.Clear();
        // The killer calls Destroy on the dead target again, which must not bring a second
        // "destroyed" call.
        run.Tick();
        Assert.Equal(["Killer", "Watcher"], f.Phase("frame"));
        Assert.Empty(f.Phase("destroyed"));
    }

    [Fact]
    public void Destroying_a_child_leaves_its_parent_and_a_template_cannot_be_destroyed()
    {
        using var f = new EngineFixture();
        SceneObject parent = null!, child = null!;
        // The inner assignment is evaluated first, so the parent exists before the child is
        // created under it.
        var run = f.Start(one: s => child = s.Create("child", parent = s.Create("parent")));

        child.Destroy();
        run.Tick();

        Assert.True(parent.Exists());
        Assert.Empty(parent.Children);
        Assert.Throws<InvalidOperationException>(new SceneObject("template").Destroy);
    }
}
