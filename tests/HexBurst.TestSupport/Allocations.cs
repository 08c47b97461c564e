namespace HexBurst.TestSupport;

/// <summary>
/// What work allocates on the calling thread, for the tests that hold a frame to allocating nothing. Other
/// threads (the services' deliveries, the runtime's own) do not count.
/// </summary>
public static class Allocations
{
    /// <summary>Bytes <paramref name="work"/> allocated on this thread.</summary>
    public static long Of(Action work)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// The least of <paramref name="runs"/> runs of <paramref name="work"/> in a row. A cost of the work shows in
    /// every run; a one-off of the runtime's own (a method being recompiled while the suite runs) lands in one run
    /// only and is not the work's.
    /// </summary>
    public static long LeastOf(Action work, int runs = 3)
    {
        long least = long.MaxValue;
        for (int i = 0; i < runs; i++) least = Math.Min(least, Of(work));
        return least;
    }
}
