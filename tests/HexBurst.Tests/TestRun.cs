using HexBurst.Engine;
using HexBurst.Launch;
using HexBurst.Scenes;

namespace HexBurst.Tests;

/// <summary>
/// A headless run for tests: the game's statics reset, a seeded random source, no console log, and a store in a
/// temporary folder of this test process that is deleted when the process ends.
/// </summary>
public static class TestRun
{
    public const string SceneName = "Test";

    private static readonly string _root = Path.Combine(Path.GetTempPath(), $"hexburst-tests-{Environment.ProcessId}");

    static TestRun() => AppDomain.CurrentDomain.ProcessExit += (_, _) => DeleteRoot();

    /// <summary>Starts a run whose first scene is <paramref name="buildList"/>'s first, by default one empty scene "Test".</summary>
    public static Runtime Start(
        Action<PackagedResources>? resources = null,
        IReadOnlyList<SceneLayout>? buildList = null,
        int seed = 1) =>
        Runtime.StartFresh(new RuntimeOptions
        {
            BuildList = buildList ?? [new SceneLayout(SceneName, _ => { })],
            WorldSize = World.Size,
            StoreFolder = Path.Combine(_root, Guid.NewGuid().ToString("N")),
            LogToConsole = false,
            Seed = seed,
            Resources = resources,
        });

    private static void DeleteRoot()
    {
        try
        {
            if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
            // A folder still in use is left to the system's temp cleaning.
        }
    }
}
