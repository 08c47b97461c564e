namespace HexBurst.WindowTests.Harness;

/// <summary>Takes screenshots of a window until they show what a test expects, or time runs out.</summary>
public static class WindowProbe
{
    /// <summary>
    /// Polls until <paramref name="problems"/> finds none in a screenshot; the last screenshot is kept as
    /// <paramref name="artifact"/>.png either way, and the test fails with the problems of the last one.
    /// </summary>
    public static Screenshot Until(GameRun game, string window, Func<Screenshot, IReadOnlyList<string>> problems, string artifact, TimeSpan? timeout = null)
    {
        var deadline = DateTime.UtcNow + (timeout ?? TimeSpan.FromSeconds(20));
        Screenshot shot;
        IReadOnlyList<string> found;
        while (true)
        {
            if (game.Process.HasExited)
                Assert.Fail($"the game exited with {game.Process.ExitCode}; stderr: {game.Process.Stderr}; stdout: {game.Process.Stdout}");
            shot = Screenshot.Take(game.Display!, window);
            found = problems(shot);
            if (found.Count == 0 || DateTime.UtcNow > deadline) break;
            Thread.Sleep(250);
        }
        string png = Artifacts.PathFor($"{artifact}.png");
        shot.SavePng(png);
        game.KeepLogs(artifact);
        if (found.Count > 0)
            Assert.Fail($"{found.Count} problem(s) in the window (screenshot {png}):\n  " + string.Join("\n  ", found.Take(40)));
        return shot;
    }

    /// <summary>
    /// Waits until the window's picture has changed <paramref name="changes"/> times, for a screen that moves
    /// by itself (the first-play hint, the menu's rising bubbles): the frame loop has drawn on over a stretch of
    /// frames. The last screenshot is kept as <paramref name="artifact"/>.png.
    /// </summary>
    public static void DrawsOn(GameRun game, string window, int changes, string artifact, TimeSpan? timeout = null)
    {
        int seen = 0;
        Screenshot? last = null;
        bool drew = Wait.Until(() =>
        {
            if (game.Process.HasExited)
                Assert.Fail($"the game exited with {game.Process.ExitCode}; stderr: {game.Process.Stderr}; stdout: {game.Process.Stdout}");
            var shot = Screenshot.Take(game.Display!, window);
            if (last is not null && !shot.SameAs(last)) seen++;
            last = shot;
            return seen >= changes;
        }, timeout ?? TimeSpan.FromSeconds(60));
        last?.SavePng(Artifacts.PathFor($"{artifact}.png"));
        game.KeepLogs(artifact);
        Assert.True(drew, $"the window's picture changed {seen} times, not {changes}: the frame loop stopped drawing");
    }
}
