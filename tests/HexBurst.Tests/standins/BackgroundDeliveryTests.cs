/*
 * Schedules three events without delay, the middle one throwing, and checks that
 * BackgroundDelivery runs them in order on a single thread other than the test's. The results go
 * into concurrent queues because that thread fills them while the test thread reads.
 */
using System.Collections.Concurrent;
using HexBurst.StandIns;

namespace HexBurst.Tests.StandIns;

public sealed class BackgroundDeliveryTests
{
    /// <summary>
    /// Bounds the wait, so a delivery that stops after the exception fails the test instead of
    /// hanging it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public void Events_run_in_order_on_one_other_thread_and_one_that_throws_is_reported_without_stopping_the_rest()
    {
        var errors = new ConcurrentQueue<Exception>();
        using var delivery = new BackgroundDelivery(errors.Enqueue);
        var ran = new ConcurrentQueue<(string Name, int Thread)>();
        using var last = new ManualResetEventSlim();

        delivery.Schedule(TimeSpan.Zero, () => ran.Enqueue(("first", Environment.CurrentManagedThreadId)));
        delivery.Schedule(TimeSpan.Zero, () => throw new InvalidOperationException("broken"));
        delivery.Schedule(TimeSpan.Zero, () =>
        {
            ran.Enqueue(("third", Environment.CurrentManagedThreadId));
            // Set after the enqueue, so both names are in the queue once the wait returns.
            last.Set();
        });

        Assert.True(last.Wait(Patience));
        Assert.Equal(["first", "third"], ran.Select(r => r.Name));
        Assert.Single(ran.Select(r => r.Thread).Distinct());
        Assert.NotEqual(Environment.CurrentManagedThreadId, ran.First().Thread);
        Assert.IsType<InvalidOperationException>(Assert.Single(errors));
    }
}
