using BenchmarkDotNet.Attributes;
using HexBurst.Launch;
using HexBurst.Levels;
using HexBurst.Simulate;

namespace HexBurst.Bench;

// The level store is named as the namespace of its folder (the rules fix both names), which would hide it here.
using Levels = HexBurst.Levels.Levels;

/// <summary>The two flood fills on a full board, and parsing the shipped level text.</summary>
[MemoryDiagnoser]
public class BoardFillBenchmarks
{
    private static readonly string _stripes = string.Join("\n",
        "00000000", "0000000", "00000000", "0000000", "00000000", "0000000", "00000000", "0000000", "00000000", "0000000", "") + "\n";

    private Simulation _board = null!;
    private string _shipped = "";

    [GlobalSetup]
    public void Setup()
    {
        _board = new Simulation(_stripes, level: 0, arcade: false, seed: 1, queue: [HexBurst.Board.Bubble.Type.Color1]);
        using var stream = typeof(GameLaunch).Assembly.GetManifestResourceStream(GameLaunch.LevelTextName)!;
        _shipped = new StreamReader(stream).ReadToEnd();
    }

    [GlobalCleanup]
    public void Cleanup() => _board.Dispose();

    /// <summary>The whole board is one colour: the group fill visits every cell.</summary>
    [Benchmark]
    public int GroupFill() => _board.Manager.GetChain(new Index(0, 0)).Count;

    [Benchmark]
    public int UnlinkedFill() => _board.Manager.GetUnlinked().Count;

    /// <summary>The store's whole parse of the shipped text, as the first level request of a run does it.</summary>
    [Benchmark]
    public int ParseShippedLevels()
    {
        var store = new HexBurst.Engine.SceneObject("store").Add<Levels>(l => l.data = new HexBurst.Engine.TextResource("leveldata", _shipped));
        store.Load();
        return store.Count;
    }
}
