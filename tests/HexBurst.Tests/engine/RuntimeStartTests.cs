using HexBurst.Engine;

namespace HexBurst.Tests.Engine;

public sealed class RuntimeStartTests
{
    private static int _resets;
    private static int _resetsSeenByLayout;

    [Fact]
    public void Each_start_resets_the_statics_first_and_replaces_and_disposes_the_run_before_it()
    {
        using var f = new EngineFixture();
        _resets = 0;
        void Reset() => _resets++;
        void Layout(Scene s) => _resetsSeenByLayout = _resets;

        var first = f.Start(one: Layout, resetStatics: Reset);
        first.Clock.TimeScale = 0;
        first.Audio.Paused = true;
        first.Store.SetInt("TotalScore", 40);
        first.Scenes.Active.Create("left over");
        first.Run(10);

        var second = f.Start(one: Layout, resetStatics: Reset);

        Assert.Equal((2, 2), (_resets, _resetsSeenByLayout));
        Assert.Same(second, Runtime.Current);
        Assert.True(first.IsDisposed);
        Assert.Throws<ObjectDisposedException>(first.Tick);
        Assert.Equal((0L, 1f, false), (second.Clock.Frame, second.Clock.TimeScale, second.Audio.Paused));
        Assert.Empty(second.Scenes.Active.Roots);
        // The store is the player's, not the run's: it is on disk for the next run.
        Assert.Equal(40, second.Store.GetInt("TotalScore"));
    }

    [Fact]
    public void Quit_saves_the_store_and_asks_the_host_to_stop()
    {
        using var f = new EngineFixture();
        var run = f.Start();
        run.Store.SetInt("Stage3", 2);
        File.Delete(run.Store.FilePath);

        run.Quit();

        Assert.True(run.QuitRequested);
        Assert.True(File.Exists(run.Store.FilePath));
    }

    [Fact]
    public void Run_until_stops_as_soon_as_the_condition_holds()
    {
        using var f = new EngineFixture();
        var run = f.Start();

        Assert.True(run.RunUntil(() => run.Clock.Frame == 7, maxFrames: 100));
        Assert.Equal(7, run.Clock.Frame);
        Assert.False(run.RunUntil(() => false, maxFrames: 3));
        Assert.Equal(10, run.Clock.Frame);
    }
}
