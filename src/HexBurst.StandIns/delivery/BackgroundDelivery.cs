namespace HexBurst.StandIns;

/// <summary>
/// Delivers the services' events on one background thread, each when its delay has passed, as a phone's SDKs
/// do. The thread starts with the first event and ends when the run is disposed; events still waiting then are
/// dropped. An event that throws is reported and the thread carries on.
/// </summary>
public sealed class BackgroundDelivery(Action<Exception> onError) : IEventDelivery
{
    private readonly PriorityQueue<Action, (long Due, long Order)> _waiting = new();
    private readonly object _gate = new();
    private Thread? _thread;
    private long _order;
    private bool _stopped;

    public TimeProvider Time => TimeProvider.System;

    public void Schedule(TimeSpan delay, Action deliver)
    {
        long due = Environment.TickCount64 + (long)Math.Max(0, delay.TotalMilliseconds);
        lock (_gate)
        {
            if (_stopped) return;
            _waiting.Enqueue(deliver, (due, _order++));
            if (_thread is null)
            {
                _thread = new Thread(Loop) { IsBackground = true, Name = "outside services" };
                _thread.Start();
            }
            Monitor.Pulse(_gate);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _stopped = true;
            _waiting.Clear();
            Monitor.Pulse(_gate);
        }
    }

    private void Loop()
    {
        while (true)
        {
            Action next;
            lock (_gate)
            {
                while (true)
                {
                    if (_stopped) return;
                    if (_waiting.TryPeek(out _, out var key))
                    {
                        long wait = key.Due - Environment.TickCount64;
                        if (wait <= 0) break;
                        Monitor.Wait(_gate, TimeSpan.FromMilliseconds(wait));
                    }
                    else Monitor.Wait(_gate);
                }
                next = _waiting.Dequeue();
            }

            try
            {
                next();
            }
            catch (Exception e)
            {
                onError(e);
            }
        }
    }
}
