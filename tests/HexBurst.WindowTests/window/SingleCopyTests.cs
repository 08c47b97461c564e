using HexBurst.Engine;
using HexBurst.WindowTests.Harness;

namespace HexBurst.WindowTests.Window;

/// <summary>Two copies of the game on one home: the second says so and ends before it opens a window.</summary>
public sealed class SingleCopyTests(SharedDisplay screen) : IDisposable, IClassFixture<SharedDisplay>
{
    private readonly string _home = GameRun.NewHome();

    public void Dispose() => Directory.Delete(_home, recursive: true);

    // Another process holds the lock (this test's own); no display is given, so the lock is looked at before it.
    [Fact]
    public void A_copy_started_while_another_holds_the_store_says_so_and_exits_1()
    {
        Assert.True(InstanceLock.TryTake(GameRun.ConfigFolder(_home), out var held, out _));
        using (held)
        {
            var (code, _, stderr) = GameRun.RunToEndIn(_home, null);

            Assert.Equal(1, code);
            Assert.Equal(Desktop.Program.AlreadyRunning, stderr.Trim());
        }

        // Let go, the same start gets past the lock (and stops at the missing display).
        var (after, _, afterErr) = GameRun.RunToEndIn(_home, null);
        Assert.Equal(1, after);
        Assert.Contains("graphical display", afterErr);
    }

    [SkippableFact]
    public void The_second_copy_leaves_the_first_alone_and_a_killed_first_copy_frees_the_store()
    {
        Tools.Need(Tools.Window);
        var display = screen.Fresh();
        using (var first = GameRun.Start(display.Name, [], home: _home))
        {
            first.WaitForWindow(TimeSpan.FromSeconds(30));

            var (code, _, stderr) = GameRun.RunToEndIn(_home, display.Name);

            Assert.Equal(1, code);
            Assert.Contains(Desktop.Program.AlreadyRunning, stderr);
            Assert.False(first.Process.HasExited);
        } // killed outright: the system lets go of its lock

        using var third = GameRun.Start(display.Name, [], home: _home);
        third.WaitForWindow(TimeSpan.FromSeconds(30));
    }

    // The gallery keeps its store in a folder of its own, so it may look while the game plays.
    [Fact]
    public void The_gallery_starts_while_another_copy_holds_the_store()
    {
        Assert.True(InstanceLock.TryTake(GameRun.ConfigFolder(_home), out var held, out _));
        using (held)
        {
            var (code, _, stderr) = GameRun.RunToEndIn(_home, null, "--show", "pause");

            Assert.Equal(1, code);
            Assert.DoesNotContain(Desktop.Program.AlreadyRunning, stderr);
            Assert.Contains("graphical display", stderr);
        }
    }
}
