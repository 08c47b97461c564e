/*
 * Checks that the instance lock has one holder at a time, and that a lock path taken by something
 * other than a regular file gives a refusal with its reason. xUnit makes a new instance for each
 * case, so each gets its own temporary folder, which Dispose removes.
 */
using HexBurst.Engine;

namespace HexBurst.Tests.Engine;

public sealed class InstanceLockTests : IDisposable
{
    /// <summary>
    /// The unique folder is the parent and "config" does not exist yet, so the first test also
    /// needs TryTake to cope with a missing folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hexburst-lock-" + Guid.NewGuid().ToString("N"), "config");

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(_folder)!, recursive: true);

    [Fact]
    public void The_lock_is_held_by_one_holder_at_a_time_and_free_again_once_it_is_let_go()
    {
        Assert.True(InstanceLock.TryTake(_folder, out var first, out var problem));
        Assert.NotNull(first);
        Assert.Null(problem);

        // The second take is refused even though it comes from the same process as the first.
        Assert.False(InstanceLock.TryTake(_folder, out var second, out _));
        Assert.Null(second);

        first.Dispose();
        Assert.True(InstanceLock.TryTake(_folder, out var third, out _));
        Assert.NotNull(third);
        third.Dispose();
    }

    // Not knowing whether another copy runs is no lock: each is said, naming the file, and none is taken.
    [Theory]
    [InlineData("folder", "is a folder, not a regular file")]
    [InlineData("fifo", "is a named pipe (FIFO), not a regular file")]
    public void A_lock_file_that_cannot_be_locked_is_refused_and_says_why(string inTheWay, string why)
    {
        string path = Path.Combine(_folder, InstanceLock.FileName);
        Directory.CreateDirectory(_folder);
        if (inTheWay == "folder") Directory.CreateDirectory(Path.Combine(path, "in the way"));
        else Fifo.Make(path);

        Assert.False(InstanceLock.TryTake(_folder, out var taken, out var problem));
        Assert.Null(taken);
        Assert.Equal($"its lock file {path} {why}", problem);
    }
}
