/*
 * Checks how Levels.Instance finds, creates or refuses the single level store, and what it logs
 * each time. Every test runs in its own runtime, started with the test instance and disposed after
 * it, because the instance is reached through a static property and must not carry over. The tests
 * note the length of the log first and compare only the entries that follow.
 */
using HexBurst.Engine;
using HexBurst.Levels;

namespace HexBurst.Tests.Levels;

// The level store is named as the namespace of its folder (the rules fix both names), which would hide it here.
using Levels = HexBurst.Levels.Levels;

public sealed class SingletonTests : IDisposable
{
    private const string CreatedName = "(singleton) HexBurst.Levels.Levels";
    private const string Destroyed = "[Singleton] Instance 'Levels' already destroyed on application quit. Won't create again - returning null.";

    private readonly Runtime _run = TestRun.Start();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void With_none_in_the_scene_one_is_created_to_persist_and_logged_once()
    {
        // The log may already hold entries from starting the run, so only what comes after this
        // point is compared.
        int before = _run.Log.Entries.Count;

        var store = Levels.Instance;

        Assert.NotNull(store);
        Assert.Equal(CreatedName, store.Object.Name);
        Assert.True(store.Object.KeepsAcrossLoads);
        Assert.Same(store, Assert.Single(_run.Scenes.FindAll<Levels>()));
        Assert.Equal(
            [new LogEntry(LogLevel.Info, $"[Singleton] An instance of Levels is needed in the scene, so '{CreatedName}' was created and will persist across scene loads.")],
            _run.Log.Entries.Skip(before));

        // The second request returns the same store and adds no log entry, so the message appears
        // once and not on each use.
        Assert.Same(store, Levels.Instance);
        Assert.Equal(before + 1, _run.Log.Entries.Count);
    }

    [Fact]
    public void One_in_the_scene_is_used()
    {
        var placed = _run.Scenes.Active.Create("store").Add<Levels>();
        int before = _run.Log.Entries.Count;

        Assert.Same(placed, Levels.Instance);
        Assert.Equal([new LogEntry(LogLevel.Info, "[Singleton] Using instance already created: store")], _run.Log.Entries.Skip(before));
    }

    [Fact]
    public void More_than_one_in_the_scenes_is_an_error_and_the_first_is_used()
    {
        var first = _run.Scenes.Active.Create("first").Add<Levels>();
        // The order matters: the store added first is the one expected back.
        _run.Scenes.Active.Create("second").Add<Levels>();
        int before = _run.Log.Entries.Count;

        Assert.Same(first, Levels.Instance);
        Assert.Equal(
            [new LogEntry(LogLevel.Error, "[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopenning the scene might fix it.")],
            _run.Log.Entries.Skip(before));
        // The extra store is reported but not removed.
        Assert.Equal(2, _run.Scenes.FindAll<Levels>().Count);
    }

    [Fact]
    public void After_one_is_destroyed_none_is_handed_out_for_the_rest_of_the_run()
    {
        Levels.Instance!.Object.Destroy();
        // Runs a frame after the destroy, before the instance is asked for again.
        _run.Tick();
        int before = _run.Log.Entries.Count;

        Assert.Null(Levels.Instance);
        // Asked twice on purpose: each refused request logs its own warning, so two entries are
        // expected.
        Assert.Null(Levels.Instance);
        Assert.Equal([new LogEntry(LogLevel.Warning, Destroyed), new LogEntry(LogLevel.Warning, Destroyed)], _run.Log.Entries.Skip(before));
        Assert.Empty(_run.Scenes.FindAll<Levels>());
    }

    [Fact]
    public void A_fresh_run_forgets_the_instance_and_the_quitting()
    {
        var old = Levels.Instance!;
        old.Object.Destroy();
        _run.Tick();

        // Starts a second run while the first is still open. Without a reset at this start, the
        // request below would return null, as it does in the test above.
        using var next = TestRun.Start();
        var store = Levels.Instance;

        Assert.NotNull(store);
        Assert.NotSame(old, store);
    }
}
