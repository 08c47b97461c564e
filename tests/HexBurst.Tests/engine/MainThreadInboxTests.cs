/*
 * Checks how work reaches the main thread: Post only queues an action, and the next Tick runs the
 * queue in order before the components.
 */
using HexBurst.Engine;

namespace HexBurst.Tests.Engine;

public sealed class MainThreadInboxTests
{
    [Fact]
    public void Work_posted_from_another_thread_runs_at_the_next_tick_before_any_component_and_in_order()
    {
        using var f = new EngineFixture();
        var run = f.Start(one: s => f.Record(s.Create("a"), "A"));
        run.Tick();
        f.Calls.Clear();

        var poster = new Thread(() =>
        {
            run.MainThread.Post(() => f.Calls.Add("first"));
            run.MainThread.Post(() => f.Calls.Add("second"));
        });
        poster.Start();
        // Joining makes sure both posts are done, so the empty list shows that Post ran nothing on
        // the posting thread.
        poster.Join();
        Assert.Empty(f.Calls);

        run.Tick();

        Assert.Equal(["first", "second", "A:frame"], f.Calls);
    }

    [Fact]
    public void Work_posted_by_posted_work_waits_a_tick_and_a_failure_is_logged_without_stopping_the_rest()
    {
        using var f = new EngineFixture();
        var run = f.Start();
        var done = new List<string>();
        // The inner Post happens while the queue is being run, and its action must wait for the
        // following tick. Work that keeps posting itself therefore cannot hold a frame up for
        // ever.
        run.MainThread.Post(() => run.MainThread.Post(() => done.Add("later")));
        run.MainThread.Post(() => throw new InvalidOperationException("broken"));
        run.MainThread.Post(() => done.Add("after the failure"));

        run.Tick();
        Assert.Equal(["after the failure"], done);
        Assert.Contains(f.Errors, e => e.Message.StartsWith("work posted to the main thread failed", StringComparison.Ordinal));

        run.Tick();
        Assert.Equal(["after the failure", "later"], done);
    }
}
