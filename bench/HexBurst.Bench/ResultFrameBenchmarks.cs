using BenchmarkDotNet.Attributes;
using HexBurst.Play;
using HexBurst.Screens.Play;
using HexBurst.Screens.Result;
using HexBurst.Simulate;

namespace HexBurst.Bench;

/// <summary>
/// Frames behind the level-complete panel while it comes in: the entrance, the points counting up, the stars
/// popping and the confetti in the air, with game time stopped. The motion itself makes nothing new: these frames
/// allocate what a steady play frame does.
/// </summary>
[MemoryDiagnoser]
public class ResultFrameBenchmarks
{
    private const int FramesPerWin = 150;
    private static readonly string _board = string.Join("\n", "01234560", "1234560", "") + "\n";

    private Simulation _play = null!;
    private LevelMANAGER _screen = null!;

    [GlobalSetup]
    public void Setup()
    {
        _play = new Simulation(_board, level: 0, arcade: false, seed: 1);
        _screen = _play.Run.Scenes.FindAll<LevelMANAGER>().Single();
        BubbleManager.Lwin = true;
        _play.Run.Tick();
    }

    /// <summary>The panel opens again, as at a win: the motion starts over for the frames measured.</summary>
    [IterationSetup]
    public void Win()
    {
        _screen.LevelComplete.Require<ResultPanel>().Won(LevelMANAGER.LevelPoints);
        _screen.Stars!.Show(1, 3, 20);
        _screen.Party!.Burst(BubbleManager.Instance!.StartColours);
    }

    [GlobalCleanup]
    public void Cleanup() => _play.Dispose();

    [Benchmark]
    [InvocationCount(FramesPerWin)]
    public void CelebrationFrame() => _play.Run.Tick();
}
