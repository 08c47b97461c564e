using HexBurst.Engine;

namespace HexBurst.Tests;

/// <summary>Waiting for work another thread posts back through a run's main-thread queue: frames run, in real time, until it is in.</summary>
public static class OffThread
{
    /// <summary>Ticks <paramref name="run"/> every few milliseconds until <paramref name="done"/>, at most <paramref name="seconds"/>; whether it came.</summary>
    public static bool Settle(Runtime run, Func<bool> done, double seconds = 20)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!done())
        {
            if (DateTime.UtcNow > until) return false;
            Thread.Sleep(2);
            run.Tick();
        }
        return true;
    }
}
