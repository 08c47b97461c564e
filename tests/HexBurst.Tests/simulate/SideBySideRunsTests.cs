using HexBurst.Board;
using HexBurst.Bot;
using HexBurst.Engine;
using HexBurst.Play;
using HexBurst.Simulate;
using HexBurst.Tests.Campaign;

namespace HexBurst.Tests.Simulate;

/// <summary>
/// Two runs in one process, each on a thread of its own, play two different levels at once, tick for tick in
/// step, and each plays exactly the game it plays alone: no flag, choice, colour history or singleton of one is
/// seen by the other.
/// </summary>
public sealed class SideBySideRunsTests
{
    private const int Ticks = 900;

    private sealed record Game(int Level, int Seed);

    [Fact]
    public void Two_games_played_at_once_on_two_threads_each_match_the_same_game_played_alone()
    {
        Game one = new(Level: 3, Seed: 11), two = new(Level: 40, Seed: 29);
        var aloneOne = Play(one, null);
        var aloneTwo = Play(two, null);

        var inStep = new Barrier(2);
        List<long>? sideOne = null, sideTwo = null;
        Exception? failed = null;
        var threads = new[]
        {
            new Thread(() => sideOne = Guarded(() => Play(one, inStep))),
            new Thread(() => sideTwo = Guarded(() => Play(two, inStep))),
        };
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();

        Assert.Null(failed);
        // The two games differ, so a run that saw the other's state would drift from its own game.
        Assert.NotEqual(aloneOne, aloneTwo);
        Assert.True(aloneOne.Distinct().Count() > 20, "the game should move: shots, flights, parks");
        Assert.Equal(aloneOne, sideOne);
        Assert.Equal(aloneTwo, sideTwo);

        List<long>? Guarded(Func<List<long>> play)
        {
            try
            {
                return play();
            }
            catch (Exception e)
            {
                failed = e;
                return null;
            }
        }
    }

    /// <summary>
    /// The game's state after each tick, as a hash: every shown object's place, the gameplay flags, the shots left
    /// and the colour history. With <paramref name="inStep"/>, each tick waits for the other thread's.
    /// </summary>
    private static List<long> Play(Game game, Barrier? inStep)
    {
        var hashes = new List<long>(Ticks);
        try
        {
            using var simulation = new Simulation(ShippedCampaign.LevelText(game.Level), 0, arcade: false, game.Seed);
            var bot = new AimPicker(BotSkill.Human, game.Seed);
            var manager = simulation.Manager;
            int wait = bot.ThinkFrames(firstShot: true);
            for (int tick = 0; tick < Ticks; tick++)
            {
                inStep?.SignalAndWait();
                if (simulation.Outcome == "playing" && !manager.Fired && --wait <= 0)
                {
                    manager.AimAt(bot.ChooseAngle(manager));
                    manager.StartFire();
                    wait = bot.ThinkFrames(firstShot: false);
                }
                simulation.Run.Tick();
                hashes.Add(Hash(simulation.Run));
            }
        }
        finally
        {
            inStep?.RemoveParticipant();
        }
        return hashes;
    }

    private static long Hash(Runtime run)
    {
        var hash = new HashCode();
        foreach (var obj in run.Scenes.AllObjects())
        {
            if (!obj.Shown) continue;
            hash.Add(obj.Name);
            hash.Add(obj.Placement.Position);
        }
        hash.Add((BubbleManager.CountShooter, BubbleManager.Lwin, BubbleManager.Llose, BubbleManager.Pause, BubbleManager.LostBy));
        hash.Add((Bubble._lastOne, Bubble._lastTwo));
        return hash.ToHashCode();
    }
}
