namespace HexBurst.Tests.Engine;

/// <summary>A frame of the engine itself, with nothing changing, makes no garbage.</summary>
public sealed class SteadyTickTests : IDisposable
{
    private readonly EngineFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Frames_of_an_empty_scene_and_of_one_with_a_working_component_allocate_nothing()
    {
        var run = _fixture.Start(one: scene => scene.Create("worker").Add<Counter>());
        run.Run(5);

        long before = GC.GetAllocatedBytesForCurrentThread();
        run.Run(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        run.Scenes.Load(EngineFixture.Two);
        run.Run(5);
        before = GC.GetAllocatedBytesForCurrentThread();
        run.Run(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class Counter : HexBurst.Engine.Component
    {
        public int Frames;

        protected override void OnFrame() => Frames++;
    }
}
