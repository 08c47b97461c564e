namespace HexBurst.Daily;

/// <summary>
/// Finds a date's puzzle for the daily screen without holding up its frames: the bots' games run on a thread of
/// their own, in a headless run of their own, and the answer comes back as a task that the screen hands to its
/// main-thread queue.
/// </summary>
public static class DailySupply
{
    public static Task<DailyPuzzle?> Find(DateOnly date, CancellationToken cancel)
    {
        var answer = new TaskCompletionSource<DailyPuzzle?>(TaskCreationOptions.RunContinuationsAsynchronously);
        var worker = new Thread(() =>
        {
            try
            {
                answer.SetResult(DailyPuzzles.For(date, cancel));
            }
            catch (OperationCanceledException)
            {
                answer.SetCanceled(cancel);
            }
            catch (Exception e)
            {
                // The screen hears of it on its own thread; an exception left on this one would end the process.
                answer.SetException(e);
            }
        })
        {
            IsBackground = true,
            Name = "daily check",
        };
        worker.Start();
        return answer.Task;
    }
}
