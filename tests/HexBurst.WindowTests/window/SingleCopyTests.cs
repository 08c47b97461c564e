using HexBurst.Engine;
using HexBurst.WindowTests.Harness;
using Mono.Unix.Native;

namespace HexBurst.WindowTests.Window;

/// <summary>
/// Two copies of the game on one home: the second says so and ends before it opens a window; a lock that cannot be
/// taken at all is said, and the game does not start blind.
/// </summary>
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

    private const int NobodyId = 65534;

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

    [Fact]
    public void A_lock_file_that_is_a_folder_is_said_on_stderr_and_in_the_log_and_the_game_does_not_start()
    {
        string lockPath = Path.Combine(GameRun.ConfigFolder(_home), InstanceLock.FileName);
        Directory.CreateDirectory(Path.Combine(lockPath, "in the way"));

        using var run = GameRun.Start(null, [], home: _home);
        Assert.True(run.Process.WaitForExit(TimeSpan.FromSeconds(60)), "the game did not end by itself");

        string said = Desktop.Program.CannotLock($"its lock file {lockPath} is a folder, not a regular file");
        Assert.Equal(1, run.Process.ExitCode);
        Assert.Equal(said, run.Process.Stderr.Trim());
        Assert.Contains(said, run.Log);
        Assert.True(Directory.Exists(Path.Combine(lockPath, "in the way")));
    }

    // One run with sudo leaves the lock file to root. The player's copy (here nobody) may still read it, and the
    // system locks a file opened for reading all the same: a copy run by root is seen. A lock file it may not even
    // open is said, and the copy does not start.
    [SkippableTheory]
    [InlineData(0b110_100_100, true)]  // rw-r--r--
    [InlineData(0b110_000_000, false)] // rw-------
    public void A_lock_file_left_to_root_still_keeps_a_second_copy_out_or_is_said(int mode, bool readable)
    {
        Skip.IfNot(Syscall.getuid() == 0 && Tools.Find("setpriv") is not null, "needs root and setpriv, to leave the lock file to another user");
        string folder = GameRun.ConfigFolder(_home);
        string lockPath = Path.Combine(folder, InstanceLock.FileName);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(lockPath, []);
        Assert.Equal(0, Syscall.chmod(lockPath, (FilePermissions)mode));
        string state = Path.Combine(_home, "state");
        Directory.CreateDirectory(state);
        Assert.Equal(0, Syscall.chown(state, NobodyId, NobodyId));

        Assert.True(InstanceLock.TryTake(folder, out var held, out _));
        string stderr;
        using (held)
        {
            using var run = AsNobody();
            Assert.True(run.Process.WaitForExit(TimeSpan.FromSeconds(60)), "the game did not end by itself");
            Assert.Equal(1, run.Process.ExitCode);
            stderr = run.Process.Stderr.Trim();
            Assert.Contains(stderr, run.Log);
        }
        if (readable)
        {
            Assert.Equal(Desktop.Program.AlreadyRunning, stderr);
            // Let go by root, the same copy gets past the lock (and stops at the missing display).
            using var after = AsNobody();
            Assert.True(after.Process.WaitForExit(TimeSpan.FromSeconds(60)));
            Assert.Contains("graphical display", after.Process.Stderr);
        }
        else
        {
            Assert.Equal(Desktop.Program.CannotLock($"its lock file {lockPath} may not be opened by this user (a run with sudo may have left it)"), stderr);
        }

        GameRun AsNobody()
        {
            string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : Tools.Find("dotnet")!;
            return GameRun.Start(null, [$"--reuid={NobodyId}", $"--regid={NobodyId}", "--clear-groups", dotnet, GameRun.GameDll], home: _home, executable: Tools.Find("setpriv"));
        }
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
