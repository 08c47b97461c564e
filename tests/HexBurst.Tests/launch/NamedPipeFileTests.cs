using HexBurst.Engine;
using HexBurst.Launch;
using HexBurst.Services;
using HexBurst.Tests.Engine;
using HexBurst.TestSupport;

namespace HexBurst.Tests.Launch;

/// <summary>
/// A named pipe in the place of a file the game reads at start or on a button (no writer ever comes) is passed
/// over with a line in the log, and what the game would have read from the file it has from elsewhere.
/// </summary>
public sealed class NamedPipeFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hexburst-fifo-").FullName;
    private readonly DebugLog _log = new(console: false);

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(ServiceSettings.FileName)]
    [InlineData(GameSettings.FileName)]
    [InlineData(KeyValueStore.FileName)]
    public async Task Is_not_waited_on(string file)
    {
        string path = Path.Combine(_folder, file);
        Fifo.Make(path);

        var reading = OwnThread.Run(() => Read(file, path));
        bool done = await Task.WhenAny(reading, Task.Delay(TimeSpan.FromSeconds(10))) == reading;
        if (!done) Fifo.Release(path);

        Assert.True(done, $"reading {file} waited on a named pipe");
        Assert.True(await reading, $"{file} gave other values than the game's own");
        if (file != KeyValueStore.FileName)
            Assert.Single(_log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("FIFO"));
    }

    private bool Read(string file, string path)
    {
        switch (file)
        {
            case ServiceSettings.FileName:
                return ServiceSettings.Load(_folder, _log).BannerId == ServiceSettings.Load(Path.Combine(_folder, "none"), _log).BannerId;
            case GameSettings.FileName:
                return GameSettings.Load(path, _log).StorePage == GameSettings.Load(null, _log).StorePage;
            default:
                // The demo's and a replay's throwaway copy of the player's store.
                using (var demo = DemoStore.CopyOf(_folder))
                    return !File.Exists(Path.Combine(demo.Folder, KeyValueStore.FileName));
        }
    }
}
