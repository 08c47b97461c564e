namespace HexBurst.StandIns;

/// <summary>
/// The thread an outside service delivers its events on, and the wall clock it reads. The desktop delivers on
/// a background thread in real time; tests hold the events and release them from a thread of their own.
/// </summary>
public interface IEventDelivery : IDisposable
{
    /// <summary>The wall clock of the services (push times, the game's "send after" times).</summary>
    TimeProvider Time { get; }

    /// <summary>Runs <paramref name="deliver"/> off the frame loop's thread after <paramref name="delay"/>.</summary>
    void Schedule(TimeSpan delay, Action deliver);
}
