using HexBurst.Engine;
using HexBurst.TestSupport;

namespace HexBurst.Tests.Engine;

/// <summary>A frame of the engine itself, with nothing changing, makes no garbage.</summary>
[Collection(AllocationCounting.Name)]
public sealed class SteadyTickTests : IDisposable
{
    private readonly EngineFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Frames_of_an_empty_scene_and_of_one_with_a_working_component_allocate_nothing()
    {
        var run = _fixture.Start(one: scene => scene.Create("worker").Add<Counter>());
        run.Run(5);

        Assert.Equal(0, Allocations.Of(() => run.Run(100)));

        run.Scenes.Load(EngineFixture.Two);
        run.Run(5);
        Assert.Equal(0, Allocations.Of(() => run.Run(100)));
    }

    [Fact]
    public void Frames_with_a_shake_running_allocate_nothing()
    {
        SceneObject? shaken = null;
        var run = _fixture.Start(one: scene => shaken = scene.Create("shaken"));
        run.Tweens.ShakePosition(shaken!, new System.Numerics.Vector2(4, 4), 0.5f, loop: true);
        run.Run(5);

        Assert.Equal(0, Allocations.Of(() => run.Run(100)));
        Assert.Equal(1, run.Tweens.CountOn(shaken!));
    }

    [Fact]
    public void The_walk_of_shown_objects_leaves_out_hidden_subtrees_keeps_scene_order_and_allocates_nothing()
    {
        SceneObject? closed = null;
        var run = _fixture.Start(one: scene =>
        {
            var panel = scene.Create("panel");
            scene.Create("button", panel);
            closed = scene.Create("closed", panel);
            scene.Create("inside closed", closed);
            scene.Create("after");
        });
        closed!.Show(false);
        run.Run(2);
        var shown = new List<SceneObject>();

        run.Scenes.CollectShown(shown);
        Assert.Equal(["panel", "button", "after"], shown.Select(o => o.Name));
        Assert.Equal(run.Scenes.AllObjects().Where(o => o.Shown).Select(o => o.Name), shown.Select(o => o.Name));

        Assert.Equal(0, Allocations.Of(() =>
        {
            shown.Clear();
            run.Scenes.CollectShown(shown);
        }));
    }

    private sealed class Counter : HexBurst.Engine.Component
    {
        public int Frames;

        protected override void OnFrame() => Frames++;
    }
}
