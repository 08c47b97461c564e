using System.Collections.Concurrent;

namespace HexBurst.Engine;

/// <summary>
/// Work handed to the frame loop by other threads (the outside services deliver their events on their own
/// threads). Any thread may post; the frame loop runs what was posted at one fixed point of each tick, in the
/// order posted. Work posted while the queue is being run waits for the next tick, so a call that posts again
/// cannot keep a frame from ending.
/// </summary>
public sealed class MainThreadInbox
{
    private readonly ConcurrentQueue<Action> _posted = new();

    /// <summary>Calls waiting for the next tick.</summary>
    public int Count => _posted.Count;

    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _posted.Enqueue(action);
    }

    /// <summary>The calls posted before this moment, removed from the queue, oldest first.</summary>
    internal List<Action> TakeAll()
    {
        // Reused: most frames nothing was posted, and those frames allocate nothing.
        _taken.Clear();
        int count = _posted.Count;
        for (int i = 0; i < count && _posted.TryDequeue(out var action); i++) _taken.Add(action);
        return _taken;
    }

    private readonly List<Action> _taken = [];
}
