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
}
