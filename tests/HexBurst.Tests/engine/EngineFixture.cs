using HexBurst.Engine;
using HexBurst.Scenes;

namespace HexBurst.Tests.Engine;

/// <summary>
/// A run for engine tests: a build list of three scenes ("One", "Two", "Three") laid out by the test, a store
/// in a temporary folder, a fixed seed, no console output. Disposing ends the run and removes the folder.
/// </summary>
public sealed class EngineFixture : IDisposable
{
    public const string One = "One";
    public const string Two = "Two";
    public const string Three = "Three";

    private Runtime? _run;

    public EngineFixture()
    {
        Folder = Path.Combine(Path.GetTempPath(), "hexburst-engine-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
    }

    /// <summary>Every call the recording components made, in order.</summary>
    public List<string> Calls { get; } = [];

    public string Folder { get; }

    public string StoreFolder => Path.Combine(Folder, "store");

    public Runtime Run => _run ?? throw new InvalidOperationException("start the run first");

    public Runtime Start(Action<Scene>? one = null, Action<Scene>? two = null, Action<Scene>? three = null,
        bool rethrow = false, IAudioDevice? audio = null, Action<Runtime>? prepare = null)
    {
        _run = Runtime.StartFresh(new RuntimeOptions
        {
            BuildList = [new(One, one ?? (_ => { })), new(Two, two ?? (_ => { })), new(Three, three ?? (_ => { }))],
            WorldSize = World.Size,
            StoreFolder = StoreFolder,
            LogFile = Path.Combine(Folder, "run.log"),
            LogToConsole = false,
            Seed = 1234,
            AudioDevice = audio,
            Prepare = prepare,
            RethrowComponentErrors = rethrow,
        });
        return _run;
    }

    /// <summary>Adds a recording component labelled <paramref name="label"/> that writes into <see cref="Calls"/>.</summary>
    public RecordingComponent Record(SceneObject obj, string label, Action<RecordingComponent>? setup = null) =>
        obj.Add<RecordingComponent>(r =>
        {
            r.Label = label;
            r.Into = Calls;
            setup?.Invoke(r);
        });

    /// <summary>The recorded calls of one phase ("frame", "start", ...), labels only.</summary>
    public List<string> Phase(string phase) =>
        Calls.Where(c => c.EndsWith(":" + phase, StringComparison.Ordinal)).Select(c => c[..c.IndexOf(':')]).ToList();

    public IEnumerable<LogEntry> Errors => Run.Log.Entries.Where(e => e.Level == LogLevel.Error);

    public void Dispose()
    {
        _run?.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A test that left something in the way; the temp folder is cleaned by the system in time.
        }
    }
}
