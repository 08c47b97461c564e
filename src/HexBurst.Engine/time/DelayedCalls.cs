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
        _due.Clear();
        double now = _clock.Time + 1e-9;
        bool any = false;
        foreach (var p in _pending) any |= p.Due <= now;
        if (any) TakeDue(now);
        return _due;
    }

    // Apart from the frame's test: a lambda's captured local is allocated as the method that declares it starts,
    // so a frame with nothing due would pay for it all the same.
    private void TakeDue(double now)
    {
        var due = _pending.Where(p => p.Due <= now).OrderBy(p => p.Due).ThenBy(p => p.Order).ToList();
        _pending.RemoveAll(p => p.Due <= now);
        foreach (var p in due) _due.Add((p.Owner, p.Action));
    }

    // Reused so a frame with nothing due allocates nothing.
    private readonly List<(Component Owner, Action Action)> _due = [];
}
