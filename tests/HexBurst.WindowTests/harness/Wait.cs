namespace HexBurst.WindowTests.Harness;

/// <summary>Waiting for a condition with a deadline, looking again every so often: the one way the harness waits.</summary>
public static class Wait
{
    /// <summary>True once <paramref name="condition"/> holds; false when it still does not at the deadline.</summary>
    public static bool Until(Func<bool> condition, TimeSpan timeout, TimeSpan? every = null)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (true)
        {
            if (condition()) return true;
            if (DateTime.UtcNow > deadline) return false;
            Thread.Sleep(every ?? TimeSpan.FromMilliseconds(100));
        }
    }
}
