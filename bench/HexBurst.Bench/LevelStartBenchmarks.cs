using BenchmarkDotNet.Attributes;
using HexBurst.Simulate;

namespace HexBurst.Bench;

/// <summary>Starting a level headless: a fresh run, the play scene laid out, the level set up.</summary>
[MemoryDiagnoser]
public class LevelStartBenchmarks
{
    private static readonly string _level = string.Join("\n",
        "01234560", "1234560", "23456012", "3456012", "45601234", "", "", "", "", "", "") + "\n";

    [Benchmark]
    public int StartLevel()
    {
        using var simulation = new Simulation(_level, level: 0, arcade: false, seed: 1);
        return simulation.Grid.Count;
    }
}
