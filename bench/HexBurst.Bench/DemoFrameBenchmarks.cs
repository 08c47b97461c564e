using BenchmarkDotNet.Attributes;
using HexBurst.Bot;
using HexBurst.Launch;
using HexBurst.Simulate;

namespace HexBurst.Bench;

/// <summary>
/// The demo's costliest frame, headless: the full-skill bot chooses its next aim on a stage-5 level's board (every
/// aim of its fan previewed, the best ones with a follow-up) and the frame runs.
/// </summary>
[MemoryDiagnoser]
public class DemoFrameBenchmarks
{
    private Simulation _play = null!;
    private AimPicker _bot = null!;

    [GlobalSetup]
    public void Setup()
    {
        using var stream = typeof(GameLaunch).Assembly.GetManifestResourceStream(GameLaunch.LevelTextName)!;
        var lines = new StreamReader(stream).ReadToEnd().Split('\n');
        _play = new Simulation(string.Join("\n", lines.Skip(450 * 11).Take(11)) + "\n", 0, arcade: false, seed: 1);
        _bot = new AimPicker(BotSkill.Full, seed: 1);
    }

    [GlobalCleanup]
    public void Cleanup() => _play.Dispose();

    [Benchmark]
    public float ChoosingFrame()
    {
        // Kept from running out, which would end the level.
        _play.Manager.Timer.Value = 100;
        float angle = _bot.ChooseAngle(_play.Manager);
        _play.Run.Tick();
        return angle;
    }
}
