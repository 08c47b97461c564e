using HexBurst.Bot;
using HexBurst.Levels;

namespace HexBurst.Editor;

/// <summary>
/// Whether the full-skill bot can win a level, played on a thread of its own in a headless run of its own: the
/// editor's run is current only on the frame loop's thread, so the bot's games never see or touch it, and the
/// window never waits. A cancelled check stops at the next shot.
/// </summary>
public static class BotWinCheck
{
    public static Task<SolveAnswer?> Run(LevelData level, CancellationToken cancel)
    {
        var answer = new TaskCompletionSource<SolveAnswer?>(TaskCreationOptions.RunContinuationsAsynchronously);
        string text = OwnLevelFile.ToText([level]);
        // A thread of its own rather than the pool's: nothing else's run was ever current on it.
        var worker = new Thread(() =>
        {
            try
            {
                var (result, seed) = SolveCommand.Solve(text, 0, SolveCommand.DefaultTries, cancel);
                answer.SetResult(new SolveAnswer(result.Won, result.Shots, seed, result.Loss));
            }
            catch (OperationCanceledException)
            {
                answer.SetCanceled(cancel);
            }
            catch (Exception e)
            {
                // The editor hears of it on its own thread; an exception left on this one would end the process.
                answer.SetException(e);
            }
        })
        {
            IsBackground = true,
            Name = "win check",
        };
        worker.Start();
        return answer.Task;
    }
}
