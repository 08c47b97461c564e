/*
 * Puts a named pipe, an oversized file or a folder where the level file should be and expects
 * GameLaunch.Prepare to throw a UsageException naming the path and the reason. Prepare runs on its
 * own thread against a ten-second limit, so a read that blocks becomes a failed test, not a hung
 * one.
 */
using HexBurst.Engine;
using HexBurst.Launch;
using HexBurst.Tests.Engine;
using HexBurst.TestSupport;

namespace HexBurst.Tests.Launch;

/// <summary>A level pack on the command line that is no plain file of a sane size is refused before the game starts.</summary>
public sealed class LevelFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hexburst-levelfile-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string, string> Cases => new()
    {
        { "fifo", "FIFO" },
        { "huge", "larger than 16 MB" },
        { "folder", "a folder" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task Is_refused_with_a_clear_message_and_never_waits(string kind, string reason)
    {
        string path = Path.Combine(_folder, "levels.txt");
        switch (kind)
        {
            case "fifo":
                Fifo.Make(path);
                break;
            case "huge":
                // SetLength makes the file one byte over the limit without writing its contents.
                using (var file = File.Create(path)) file.SetLength(BoundedFile.MaxBytes + 1);
                break;
            default:
                Directory.CreateDirectory(path);
                break;
        }

        var preparing = OwnThread.Run(() => GameLaunch.Prepare(LaunchOptions.Parse(["--levels", path])));
        bool done = await Task.WhenAny(preparing, Task.Delay(TimeSpan.FromSeconds(10))) == preparing;
        // Frees a reader still stuck on the pipe before the assertion below ends the test.
        if (!done) Fifo.Release(path);

        Assert.True(done, "reading the level file waited");
        // Awaiting the finished task brings out the exception thrown on the other thread.
        var e = await Assert.ThrowsAsync<UsageException>(() => preparing);
        Assert.Contains($"cannot read the level file '{path}'", e.Message);
        Assert.Contains(reason, e.Message);
    }
}
