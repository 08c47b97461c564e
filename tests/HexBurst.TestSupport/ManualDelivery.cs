using HexBurst.StandIns;

namespace HexBurst.TestSupport;

/// <summary>
/// Holds the services' events until a test lets them go. <see cref="Advance"/> moves the wall clock and runs
/// every event that has come due, in order of time, on a real thread other than the caller's, and returns when
/// they have run; an event scheduled by one of them runs in the same release if it is due by then. An exception
/// thrown by an event is rethrown to the caller.
/// </summary>
public sealed class ManualDelivery(DateTimeOffset start) : IEventDelivery
{
    private readonly record struct Waiting(DateTimeOffset Due, long Order, Action Deliver);

    private readonly List<Waiting> _waiting = [];
    private readonly Lock _gate = new();
    private readonly ManualTime _time = new(start);
    private long _order;
    private bool _stopped;

    public ManualDelivery() : this(new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero)) { }

    public TimeProvider Time => _time;

    /// <summary>Events waiting, due or not.</summary>
    public int Pending
    {
        get { lock (_gate) return _waiting.Count; }
    }

    /// <summary>The managed id of the thread the last release ran on; none before the first.</summary>
    public int? LastThreadId { get; private set; }

    public void Schedule(TimeSpan delay, Action deliver)
    {
        lock (_gate)
        {
            if (_stopped) return;
            var due = _time.GetUtcNow() + (delay < TimeSpan.Zero ? TimeSpan.Zero : delay);
            _waiting.Add(new Waiting(due, _order++, deliver));
        }
    }

    /// <summary>Runs the events due now; how many ran.</summary>
    public int Release() => Advance(TimeSpan.Zero);

    /// <summary>Moves the clock on by <paramref name="by"/>, running what comes due on the way; how many ran.</summary>
    public int Advance(TimeSpan by)
    {
        var until = _time.GetUtcNow() + by;
        int ran = 0;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                while (TakeNext(until) is { } next)
                {
                    _time.MoveTo(next.Due);
                    next.Deliver();
                    ran++;
                }
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        thread.IsBackground = true;
        thread.Name = "released events";
        thread.Start();
        LastThreadId = thread.ManagedThreadId;
        thread.Join();
        _time.MoveTo(until);
        if (failure is not null) throw new InvalidOperationException("an event released by the test failed", failure);
        return ran;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _stopped = true;
            _waiting.Clear();
        }
    }

    private Waiting? TakeNext(DateTimeOffset until)
    {
        lock (_gate)
        {
            int best = -1;
            for (int i = 0; i < _waiting.Count; i++)
            {
                var w = _waiting[i];
                if (w.Due > until) continue;
                if (best < 0 || w.Due < _waiting[best].Due || (w.Due == _waiting[best].Due && w.Order < _waiting[best].Order)) best = i;
            }
            if (best < 0) return null;
            var next = _waiting[best];
            _waiting.RemoveAt(best);
            return next;
        }
    }
}
