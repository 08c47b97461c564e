namespace HexBurst.TestSupport;

/// <summary>
/// Work a test waits on with a time limit, started on a thread of its own: while the suite runs in parallel the
/// pool's threads are all taken by other tests' waits, and work queued there can sit for longer than the limit.
/// </summary>
public static class OwnThread
{
    public static Task<T> Run<T>(Func<T> work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    public static Task Run(Action work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
}
