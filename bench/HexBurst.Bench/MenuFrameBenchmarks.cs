using BenchmarkDotNet.Attributes;
using HexBurst.Engine;
using HexBurst.Launch;
using HexBurst.Scenes;
using HexBurst.Screens.Menu;

namespace HexBurst.Bench;

/// <summary>Frames of the real menu, headless, with stage 1's page of level buttons open: the buttons' hover and focus, the page's keys, the rising bubbles.</summary>
[MemoryDiagnoser]
public class MenuFrameBenchmarks
{
    private readonly string _store = Directory.CreateTempSubdirectory("hexburst-bench-menu-").FullName;
    private Runtime _menu = null!;

    [GlobalSetup]
    public void Setup()
    {
        _menu = Runtime.StartFresh(new RuntimeOptions
        {
            BuildList = GameScenes.BuildList,
            WorldSize = World.Size,
            FirstScene = GameScenes.IndexOf(GameScenes.MainMenu),
            StoreFolder = _store,
            LogToConsole = false,
            Seed = 1,
        });
        _menu.Run(5);
        var menu = GUIMANAGER.Instance ?? throw new InvalidOperationException("the menu scene has no menu");
        menu.Buttons("Play");
        menu.Buttons("Levels");
        menu.LevelsMode(0);
        _menu.Run(60);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _menu.Dispose();
        Directory.Delete(_store, recursive: true);
    }

    [Benchmark]
    public void LevelPageFrame() => _menu.Tick();
}
