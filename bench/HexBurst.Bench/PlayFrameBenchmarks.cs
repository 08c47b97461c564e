using BenchmarkDotNet.Attributes;
using HexBurst.Simulate;

namespace HexBurst.Bench;

/// <summary>Frames of the real play scene on a full board, headless.</summary>
[MemoryDiagnoser]
public class PlayFrameBenchmarks
{
    private static readonly string FullBoard = string.Join("\n",
        "01234560", "1234560", "23456012", "3456012", "45601234", "5601234", "60123456", "0123456", "12345601", "2345601", "") + "\n";

    // One run at a time: a run is the process's current one.
    private Simulation _play = null!;

    [GlobalSetup]
    public void Setup() => _play = new Simulation(FullBoard, level: 0, arcade: false, seed: 1);

    [GlobalCleanup]
    public void Cleanup() => _play.Dispose();

    /// <summary>A whole frame with the launcher waiting for the player: the halt test, the timer, the input read.</summary>
    [Benchmark]
    public void WaitingFrame() => _play.Run.Tick();

    /// <summary>One flight step low on the field, where nothing is touched: a full touch test over the board.</summary>
    [Benchmark]
    public void FlightStep()
    {
        var p = _play.Manager.IsFinalParkingIndex(20f, 0.82f, 100f, -300f, 0.2588f, 0.9659f, playSound: false);
        if (p.final) throw new InvalidOperationException("the bench's flight stopped");
    }
}
