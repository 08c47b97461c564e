using HexBurst.Engine;

namespace HexBurst.Tests.Engine;

public sealed class RuntimeStartTests
{
    private sealed class Counter
    {
        public int Value;
    }

    [Fact]
    public void Each_start_prepares_fresh_state_before_the_layout_and_replaces_and_disposes_the_run_before_it()
    {
        using var f = new EngineFixture();
        var seenByLayout = new List<int>();
        void Layout(Scene s) => seenByLayout.Add(Runtime.Current.StateOf<Counter>().Value);
        void Prepare(Runtime run) => run.StateOf<Counter>().Value += 7;

        var first = f.Start(one: Layout, prepare: Prepare);
        first.StateOf<Counter>().Value = 100;
        first.Clock.TimeScale = 0;
        first.Audio.Paused = true;
        first.Store.SetInt("TotalScore", 40);
        first.Scenes.Active.Create("left over");
        first.Run(10);

        var second = f.Start(one: Layout, prepare: Prepare);

        Assert.Equal([7, 7], seenByLayout);
        Assert.Same(second.StateOf<Counter>(), second.StateOf<Counter>());
        Assert.Equal(100, first.StateOf<Counter>().Value);
        Assert.Same(second, Runtime.Current);
        Assert.True(first.IsDisposed);
        Assert.Throws<ObjectDisposedException>(first.Tick);
        Assert.Equal((0L, 1f, false), (second.Clock.Frame, second.Clock.TimeScale, second.Audio.Paused));
        Assert.Empty(second.Scenes.Active.Roots);
        // The store is the player's, not the run's: it is on disk for the next run.
        Assert.Equal(40, second.Store.GetInt("TotalScore"));
    }

    [Fact]
    public void A_start_on_another_thread_leaves_this_threads_run_current_and_alive()
    {
        using var f = new EngineFixture();
        using var g = new EngineFixture();
        var mine = f.Start();
        mine.StateOf<Counter>().Value = 1;

        Runtime? theirs = null;
        bool theirsWasCurrent = false;
        var other = new Thread(() =>
        {
            theirs = g.Start();
            theirs.Run(3);
            theirsWasCurrent = Runtime.Current == theirs;
        });
        other.Start();
        other.Join();

        Assert.True(theirsWasCurrent);
        Assert.Same(mine, Runtime.Current);
        Assert.False(mine.IsDisposed);
        Assert.Equal((1, 0), (mine.StateOf<Counter>().Value, theirs!.StateOf<Counter>().Value));
        mine.Run(2);
        // A tick makes its run current on the thread that runs it.
        theirs.Tick();
        Assert.Same(theirs, Runtime.Current);
        mine.Tick();
        Assert.Same(mine, Runtime.Current);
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
