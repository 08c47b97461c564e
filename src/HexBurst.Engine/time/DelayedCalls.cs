namespace HexBurst.Engine;

/// <summary>Calls made after a delay in game (scaled) time; at time scale 0 none comes due.</summary>
public sealed class DelayedCalls
{
    private readonly record struct Pending(Component Owner, double Due, long Order, Action Action);

    private readonly List<Pending> _pending = [];
    private readonly Clock _clock;
    private long _order;

    internal DelayedCalls(Clock clock) => _clock = clock;

    public int Count => _pending.Count;

    public void After(Component owner, float seconds, Action action) =>
        _pending.Add(new Pending(owner, _clock.Time + Math.Max(0, seconds), _order++, action));

    public void Cancel(Component owner) => _pending.RemoveAll(p => p.Owner == owner);

    /// <summary>The calls whose time has come, oldest first, removed from the queue.</summary>
    internal List<(Component Owner, Action Action)> TakeDue()
    {
        // No lambda here: one capturing the time would be allocated on every call, due or not.
        _due.Clear();
        double now = _clock.Time + 1e-9;
        _ripe.Clear();
        int kept = 0;
        for (int i = 0; i < _pending.Count; i++)
        {
            var p = _pending[i];
            if (p.Due <= now) _ripe.Add(p);
            else _pending[kept++] = p;
        }
        if (_ripe.Count == 0) return _due;

        _pending.RemoveRange(kept, _pending.Count - kept);
        _ripe.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        foreach (var p in _ripe) _due.Add((p.Owner, p.Action));
        _ripe.Clear();
        return _due;
    }

    // Reused so a frame with nothing due allocates nothing.
    private readonly List<(Component Owner, Action Action)> _due = [];
    private readonly List<Pending> _ripe = [];
}
