using System.Numerics;
using HexBurst.Engine;

namespace HexBurst.Tests.Engine;

public sealed class SceneObjectTests
{
    private const float Eps = 1e-3f;

    [Fact]
    public void Shown_follows_the_whole_parent_chain()
    {
        var root = new SceneObject("root");
        var mid = root.AddChild(new SceneObject("mid"));
        var leaf = mid.AddChild(new SceneObject("leaf", "hand"));

        root.Show(false);
        Assert.False(leaf.Shown);
        Assert.True(leaf.ShownSelf);

        root.Show(true);
        mid.Show(false);
        Assert.False(leaf.Shown);
        Assert.True(root.Shown);

        mid.Show(true);
        Assert.True(leaf.Shown);
        Assert.Same(leaf, root.FindChild("leaf"));
        Assert.Equal("hand", leaf.Tag);
    }

    [Fact]
    public void World_placement_composes_position_z_rotation_and_scale_through_the_parent_chain()
    {
        var root = new SceneObject("root");
        root.Placement.LocalPosition = new Vector3(100, 50, 0);
        root.Placement.LocalRotation = new Vector3(0, 0, 90);
        root.Placement.LocalScale = new Vector3(2, 2, 1);
        var child = root.AddChild(new SceneObject("child"));
        child.Placement.LocalPosition = new Vector3(10, 0, 0);
        child.Placement.LocalRotation = new Vector3(0, 0, 45);
        var leaf = child.AddChild(new SceneObject("leaf"));
        leaf.Placement.LocalPosition = new Vector3(0, 5, 0);

        // The root turns +x into +y and doubles it; the child's 45 degrees add to the root's 90.
        AssertNear(new Vector3(100, 70, 0), child.Placement.Position);
        Assert.Equal(135f, leaf.Placement.Rotation.Z, Eps);
        Assert.Equal(new Vector3(2, 2, 1), leaf.Placement.Scale);
        float d = 10 / MathF.Sqrt(2);
        AssertNear(new Vector3(100 - d, 70 - d, 0), leaf.Placement.Position);

        leaf.Placement.Position = new Vector3(0, 0, 0);
        leaf.Placement.Rotation = new Vector3(0, 0, 10);
        AssertNear(Vector3.Zero, leaf.Placement.Position);
        Assert.Equal(10f, leaf.Placement.Rotation.Z, Eps);
        Assert.Equal(-125f, leaf.Placement.LocalRotation.Z, Eps);
    }

    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(90f, -10f, 0f)]
    [InlineData(-30f, 5f, 8.660254f)]
    public void Moving_up_follows_the_objects_own_up_axis_in_the_world(float worldZ, float dx, float dy)
    {
        var parent = new SceneObject("parent");
        parent.Placement.LocalRotation = new Vector3(0, 0, worldZ / 2);
        parent.Placement.LocalScale = new Vector3(3, 3, 1);
        var obj = parent.AddChild(new SceneObject("obj"));
        obj.Placement.LocalRotation = new Vector3(0, 0, worldZ / 2);
        obj.Placement.Position = new Vector3(1, 2, 0);

        obj.Placement.MoveUp(10);

        // Moving up ignores scale: the distance is in world units.
        AssertNear(new Vector3(1 + dx, 2 + dy, 0), obj.Placement.Position);
    }

    [Fact]
    public void Components_are_found_by_type_and_a_missing_one_is_a_loud_error()
    {
        var obj = new SceneObject("obj");
        var label = obj.Add<TextLabel>();
        var sprite = obj.Add<SpriteView>();

        Assert.Same(sprite, obj.Get<SpriteView>());
        Assert.Same(label, obj.Get<IDrawable>());
        Assert.Same(obj, sprite.Object);
        Assert.Null(obj.Get<Slider>());
        var e = Assert.Throws<InvalidOperationException>(obj.Require<Slider>);
        Assert.Contains("'obj'", e.Message);
    }

    [Fact]
    public void Each_tree_is_in_the_scene_once_even_when_a_live_root_moves_under_another_object()
    {
        using var f = new EngineFixture();
        SceneObject parent = null!, loose = null!;
        var run = f.Start(one: s =>
        {
            parent = s.Create("parent");
            f.Record(loose = s.Create("loose"), "Loose");
        });
        run.Tick();

        parent.AddChild(loose);
        f.Calls.Clear();
        run.Tick();

        Assert.Equal(["Loose"], f.Phase("frame"));
        Assert.Equal([parent], run.Scenes.Active.Roots);
        Assert.Throws<InvalidOperationException>(() => loose.AddChild(parent));
        var templateChild = new SceneObject("template").AddChild(new SceneObject("part"));
        Assert.Throws<InvalidOperationException>(() => run.Scenes.Active.Add(templateChild));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Eps, $"expected {expected}, got {actual}");
}
