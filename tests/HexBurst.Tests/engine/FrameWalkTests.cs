using HexBurst.Engine;

namespace HexBurst.Tests.Engine;

/// <summary>The frame walks a list it keeps between frames; every change to the scenes must reach it.</summary>
public sealed class FrameWalkTests : IDisposable
{
    private readonly EngineFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Shows_hides_additions_and_destroys_between_frames_all_reach_the_next_frame()
    {
        SceneObject panel = null!, parent = null!;
        var run = _fixture.Start(one: scene =>
        {
            parent = scene.Create("Parent");
            panel = scene.Create("Panel", parent);
            _fixture.Record(panel, "panel");
        });
        run.Run(2);
        int Frames(string label) => _fixture.Phase("frame").Count(l => l == label);
        Assert.Equal(2, Frames("panel"));

        parent.Show(false);                  // hiding a parent stops the child's frames
        run.Scenes.Active.Create("Other");   // and the walk is made again while it is hidden
        run.Run(2);
        Assert.Equal(2, Frames("panel"));

        parent.Show(true);                   // showing it alone brings the child back
        run.Run(1);
        Assert.Equal(3, Frames("panel"));

        _fixture.Record(parent, "late");     // a component added to a live object between frames
        var child = run.Scenes.Active.Create("Child", parent);
        _fixture.Record(child, "child");     // and a new child
        run.Run(1);
        Assert.Equal((4, 1, 1), (Frames("panel"), Frames("late"), Frames("child")));

        child.Destroy();
        run.Run(2);                          // destroyed at the end of the first of these frames
        Assert.Equal((2, 6), (Frames("child"), Frames("panel")));

        run.Scenes.Load(EngineFixture.Two);  // a load replaces the whole walk, at the end of the next frame
        run.Run(2);
        Assert.Equal(7, Frames("panel"));
    }
}
