using HexBurst.Editor;
using HexBurst.Engine;
using HexBurst.Levels;
using HexBurst.Play;

namespace HexBurst.Tests.Editor;

/// <summary>The editor's win check: the bot plays on a thread of its own, in runs of its own, beside the editor's.</summary>
public sealed class BotWinCheckTests
{
    // One red patch that a single shot bursts, and ten packed rows of all eight colours that come down before they clear.
    [Theory]
    [InlineData("00000000 0000000 0------- - - - - - - -", true)]
    [InlineData("32571074 3377623 26012040 4766672 51027346 4665635 04251344 1177151 62046610 0654304", false)]
    public async Task The_bot_answers_beside_a_run_it_leaves_untouched(string rows, bool won)
    {
        var run = TestRun.Start();
        BubbleManager.CountShooter = 7;
        BubbleManager.Lwin = true;

        // Waited for on this thread, not awaited: while a test awaits, another may run on its thread and start a run there.
        var check = BotWinCheck.Run(Level(rows), CancellationToken.None);
        Assert.True(((IAsyncResult)check).AsyncWaitHandle.WaitOne(TimeSpan.FromSeconds(60)), "the check should answer");
        var answer = await check;

        Assert.NotNull(answer);
        Assert.Equal((won, won ? "" : "row"), (answer.Won, answer.Loss));
        Assert.True(answer.Shots >= 1);
        // The bot's games set flags of their own runs: the run that asked is alive and its flags are as it left them.
        Assert.Same(run, Runtime.Current);
        Assert.False(run.IsDisposed);
        Assert.Equal((7, true), (BubbleManager.CountShooter, BubbleManager.Lwin));
        run.Dispose();
    }

    [Fact]
    public async Task A_cancelled_check_ends_cancelled_without_an_answer()
    {
        using var cancel = new CancellationTokenSource();
        await cancel.CancelAsync();

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() =>
            BotWinCheck.Run(Level("32571074 3377623 26012040 4766672 51027346 4665635 04251344 1177151 62046610 0654304"), cancel.Token));
    }

    private static LevelData Level(string rows) => HexBurst.Levels.Levels.Parse(string.Join('\n', rows.Split(' ')) + "\n\n")[0];
}
