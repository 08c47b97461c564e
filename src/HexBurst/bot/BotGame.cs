using HexBurst.Play;
using HexBurst.Simulate;

namespace HexBurst.Bot;

/// <summary>
/// One whole game of a level by the bot, headless, through the real play scene: it waits its thinking frames,
/// aims and fires through the controller's own operations, and the frame loop flies and parks each shot. The
/// levels mode's rules hold: past the fiftieth shot play goes on (the time bar stands still then) until the
/// field is cleared or reaches the losing row.
/// </summary>
public static class BotGame
{
    /// <summary>
    /// A game this long has stopped making sense; the ceiling comes down every few shots, so no real game
    /// gets near it.
    /// </summary>
    public const int MaxShots = 200;

    /// <summary>Plays the level at <paramref name="level"/> of the text in the levels mode; the seed fixes the game's draws and the bot's aim.</summary>
    /// <exception cref="OperationCanceledException"><paramref name="cancel"/> was cancelled; checked before each shot</exception>
    public static GameResult Play(string levelText, int level, BotSkill skill, int seed, CancellationToken cancel = default)
    {
        using var simulation = new Simulation(levelText, level, arcade: false, seed);
        return Play(simulation, new AimPicker(skill, seed), cancel);
    }

    public static GameResult Play(Simulation simulation, AimPicker bot, CancellationToken cancel = default)
    {
        var manager = simulation.Manager;
        double start = simulation.Run.Clock.Time;
        int shots = 0;
        while (simulation.Outcome == "playing")
        {
            cancel.ThrowIfCancellationRequested();
            if (shots >= MaxShots || (simulation.Arcade && BubbleManager.CountShooter < 1))
                return Result(simulation, shots, start, GameResult.OutOfShots);
            simulation.Run.RunUntil(() => simulation.Outcome != "playing", bot.ThinkFrames(firstShot: shots == 0));
            if (simulation.Outcome != "playing") break;

            if (!simulation.Shoot(bot.ChooseAngle(manager))) return Result(simulation, shots, start, GameResult.Stuck);
            shots++;
            if (manager.Fired && simulation.Outcome == "playing") return Result(simulation, shots, start, GameResult.Stuck);
        }

        if (simulation.Outcome == "won") return Result(simulation, shots, start, GameResult.NoLoss);
        return Result(simulation, shots, start, manager.Timer.Value <= 0 ? GameResult.Time : GameResult.Row);
    }

    private static GameResult Result(Simulation simulation, int shots, double start, string loss) =>
        new(loss == GameResult.NoLoss, shots, simulation.Run.Clock.Time - start, loss);
}
