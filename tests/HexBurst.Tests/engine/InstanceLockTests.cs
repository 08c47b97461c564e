/*
 * Checks that InstanceLock lets one holder in at a time and that a lock it cannot create does not
 * stop the game. The tests work on a real folder under the temporary path, named by a new GUID for
 * each test and removed with its parent in Dispose.
 */
using HexBurst.Engine;

namespace HexBurst.Tests.Engine;

public sealed class InstanceLockTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hexburst-lock-" + Guid.NewGuid().ToString("N"), "config");

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(_folder)!, recursive: true);

    [Fact]
    public void The_lock_is_held_by_one_holder_at_a_time_and_free_again_once_it_is_let_go()
    {
        Assert.True(InstanceLock.TryTake(_folder, out var first, out var problem));
        Assert.NotNull(first);
        Assert.Null(problem);

        Assert.False(InstanceLock.TryTake(_folder, out var second, out _));
        Assert.Null(second);

        first.Dispose();
        Assert.True(InstanceLock.TryTake(_folder, out var third, out _));
        Assert.NotNull(third);
        third.Dispose();
    }

    [Fact]
    public void A_folder_that_cannot_hold_a_lock_file_lets_the_game_run_and_says_why()
    {
        // A folder stands at the lock file's own path, so no file can be opened there. TryTake
        // must then return true with no lock and a problem that names the file.
        Directory.CreateDirectory(Path.Combine(_folder, InstanceLock.FileName, "in the way"));

        Assert.True(InstanceLock.TryTake(_folder, out var taken, out var problem));
        Assert.Null(taken);
        Assert.Contains(InstanceLock.FileName, problem);
    }
}
