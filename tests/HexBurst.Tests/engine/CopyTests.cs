/*
 * Checks templates, which are objects built with new SceneObject outside a scene, and the live
 * copies that Runtime.Copy makes of them. A template stays inert, while a copy takes over its
 * state at that moment and then lives independently.
 */
using System.Numerics;
using HexBurst.Engine;

namespace HexBurst.Tests.Engine;

public sealed class CopyTests
{
    [Fact]
    public void A_template_outside_every_scene_never_runs()
    {
        using var f = new EngineFixture();
        var template = new SceneObject("bubble");
        f.Record(template, "Template");
        var run = f.Start(one: s => s.Create("holder"));

        run.Run(5);

        // Not even a "created" call is recorded for a template.
        Assert.Empty(f.Calls);
        Assert.True(template.IsTemplate);
        Assert.Empty(run.Scenes.FindAll<RecordingComponent>());
    }

    [Fact]
    public void A_copy_carries_the_template_as_it_was_when_copied_and_later_changes_only_reach_later_copies()
    {
        using var f = new EngineFixture();
        var template = new SceneObject("bubble", "ball");
        f.Record(template, "Bubble", r => r.Count = 1);
        var child = template.AddChild(new SceneObject("shine"));
        child.Placement.LocalPosition = new Vector3(0, 4, 0);
        child.Add<SpriteView>(v => v.Order = 3);
        var run = f.Start();

        var first = run.Copy(template, new Vector3(10, 20, 0), new Vector3(0, 0, 30));
        // Changes a component, a child's component and the visibility, so the second copy shows
        // that each level is read afresh.
        template.Require<RecordingComponent>().Count = 2;
        template.Child(0).Require<SpriteView>().Order = 7;
        template.Show(false);
        var second = run.Copy(template, Vector3.Zero, Vector3.Zero);

        Assert.Equal(("bubble", "ball", 1, 3, true), Describe(first));
        Assert.Equal(("bubble", "ball", 2, 7, false), Describe(second));
        Assert.Equal(new Vector3(10, 20, 0), first.Placement.Position);
        // The child has no rotation of its own; the 30 degrees come from the copied root, while
        // its local position stays as it was.
        Assert.Equal(30f, first.Child(0).Placement.Rotation.Z);
        Assert.Equal(new Vector3(0, 4, 0), first.Child(0).Placement.LocalPosition);
        Assert.False(first.IsTemplate);
        Assert.NotSame(template.Require<RecordingComponent>(), first.Require<RecordingComponent>());

        // Copies are created at once and run from the next frame; the template still never runs.
        Assert.Equal(["Bubble:created", "Bubble:created"], f.Calls);
        first.Require<RecordingComponent>().Count = 9;
        run.Tick();
        // Only the first copy starts and runs. The second was copied from a hidden template, so it
        // is hidden and gets neither call.
        Assert.Equal(["Bubble:created", "Bubble:created", "Bubble:start", "Bubble:frame"], f.Calls);
        Assert.Equal(2, template.Require<RecordingComponent>().Count);
    }

    /// <summary>
    /// Gathers name, tag, component count, the child's sprite order and visibility, so that one
    /// comparison covers the copied state.
    /// </summary>
    private static (string, string, int, int, bool) Describe(SceneObject copy) =>
        (copy.Name, copy.Tag, copy.Require<RecordingComponent>().Count, copy.Child(0).Require<SpriteView>().Order, copy.ShownSelf);
}
