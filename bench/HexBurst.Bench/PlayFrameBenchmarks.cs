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
    private Simulation _aiming = null!;

    [GlobalSetup(Targets = [nameof(WaitingFrame), nameof(FlightStep)])]
    public void Setup() => _play = new Simulation(FullBoard, level: 0, arcade: false, seed: 1);

    // A keyboard player who has turned the aim to a bank shot and holds it: every frame traces the line.
    [GlobalSetup(Target = nameof(AimingFrame))]
    public void SetupAiming()
    {
        _aiming = new Simulation(FullBoard, level: 0, arcade: false, seed: 1);
        _aiming.Manager.AimAt(30f);
        _aiming.Run.Keys.KeyDown(HexBurst.Engine.Key.Left);
        _aiming.Run.Tick();
        _aiming.Run.Keys.KeyUp(HexBurst.Engine.Key.Left);
        _aiming.Run.Tick();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _play?.Dispose();
        _aiming?.Dispose();
    }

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

    /// <summary>A whole frame while the player aims: the input read and the aim line traced along the flight.</summary>
    [Benchmark]
    public void AimingFrame()
    {
        // Kept from running out, which would end the level and stop the aiming.
        _aiming.Manager.Timer.Value = 100;
        _aiming.Run.Tick();
    }
}
