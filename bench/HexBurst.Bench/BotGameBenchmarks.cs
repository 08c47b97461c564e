using BenchmarkDotNet.Attributes;
using HexBurst.Bot;
using Bot = HexBurst.Bot;

namespace HexBurst.Bench;

/// <summary>
/// Whole bot games of a stage-5 level of the shipped campaign, headless, through the real play scene: the
/// mean time of one game is the inverse of games per second on one core.
/// </summary>
[MemoryDiagnoser]
public class BotGameBenchmarks
{
    private const int Level = 450;
    private const int Games = 8;

    private string _level = "";

    [GlobalSetup]
    public void Setup()
    {
        using var stream = typeof(GameLaunch).Assembly.GetManifestResourceStream(GameLaunch.LevelTextName)!;
        var lines = new StreamReader(stream).ReadToEnd().Split('\n');
        _level = string.Join("\n", lines.Skip(Level * 11).Take(11)) + "\n";
    }

    /// <summary>One game with the human model the levels are rated by; eight seeds in turn, so the mean covers wins and losses.</summary>
    [Benchmark(OperationsPerInvoke = Games)]
    public int RatingSkillGame()
    {
        int shots = 0;
        for (int seed = 1; seed <= Games; seed++) shots += BotGame.Play(_level, 0, BotSkill.Human, seed).Shots;
        return shots;
    }

    [Benchmark(OperationsPerInvoke = Games)]
    public int FullSkillGame()
    {
        int shots = 0;
        for (int seed = 1; seed <= Games; seed++) shots += BotGame.Play(_level, 0, BotSkill.Full, seed).Shots;
        return shots;
    }
}

/// <summary>One choice of aim by the bot on a stage-5 level's opening board, without playing it.</summary>
[MemoryDiagnoser]
public class BotChoiceBenchmarks
{
    private HexBurst.Simulate.Simulation _play = null!;
    private Bot.Bot _rating = null!;

    [GlobalSetup]
    public void Setup()
    {
        using var stream = typeof(GameLaunch).Assembly.GetManifestResourceStream(GameLaunch.LevelTextName)!;
        var lines = new StreamReader(stream).ReadToEnd().Split('\n');
        _play = new HexBurst.Simulate.Simulation(string.Join("\n", lines.Skip(450 * 11).Take(11)) + "\n", 0, arcade: false, seed: 1);
        _rating = new Bot.Bot(BotSkill.Human, seed: 1);
    }

    [GlobalCleanup]
    public void Cleanup() => _play.Dispose();

    [Benchmark]
    public float RatingChoice() => _rating.ChooseAngle(_play.Manager);
}
