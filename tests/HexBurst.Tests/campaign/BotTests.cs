/*
 * Checks the bot at three depths: the angle AimPicker chooses for one board, whole games through
 * BotGame, and the ratings LevelRater makes from many games. The single-shot tests build a
 * PlayScene, ask the picker for an angle and fire it, then read the outcome. Lwin, Llose and
 * CountShooter are static on BubbleManager, so they describe the scene in play and are read before
 * that scene is disposed. Fixed seeds make the choices repeatable, which lets tests of a human's
 * scatter assert ranges.
 */
using HexBurst.Bot;
using HexBurst.LevelTool;
using HexBurst.Play;
using HexBurst.Simulate;
using HexBurst.Tests.Play;

namespace HexBurst.Tests.Campaign;

/// <summary>The bot plays through the controller's aim and fire operations and the frame loop, and wins what it should.</summary>
public class BotTests
{
    // Two bubbles of colour 0 in the top-left corner hold a shield of colour 1 that covers every straight line
    // to them: only a shot off a wall reaches the pair, and bursting it drops the shield with it.
    private static readonly string _bankShot = PlayScene.Text(["00------", "1------", "11------", "111----"]);

    [Fact]
    public void Wins_the_bank_shot_fixture_in_one_shot_off_a_wall()
    {
        using var play = new PlayScene(_bankShot, queue: "000");
        var bot = new HexBurst.Bot.AimPicker(BotSkill.Full, seed: 1);

        play.Fire(bot.ChooseAngle(play.Manager));

        Assert.True(BubbleManager.Lwin);
        Assert.True(play.Played("rebound") >= 1, "the winning shot never touched a wall");
    }

    [Theory]
    [InlineData(104.8f)]
    [InlineData(100f)]
    [InlineData(96f)]
    public void No_straight_shot_at_the_pair_wins_it(float straight)
    {
        using var play = new PlayScene(_bankShot, queue: "000");
        play.Fire(straight);
        // The rebound count below matters as much as this: had the shot touched a wall, its
        // failure to win would say nothing about straight shots.
        Assert.False(BubbleManager.Lwin);
        Assert.Equal(0, play.Played("rebound"));
    }

    [Fact]
    public void A_preview_foretells_each_real_shot_and_leaves_the_scene_as_it_was()
    {
        using var play = new PlayScene(ShippedCampaign.LevelText(450), seed: 3);
        var bot = new HexBurst.Bot.AimPicker(BotSkill.Human, seed: 3);
        for (int shot = 0; shot < 12 && !BubbleManager.Lwin && !BubbleManager.Llose; shot++)
        {
            // The order matters: the angle is chosen first, the board and the loose bubbles are
            // recorded, and the preview comes last, so a difference found before firing can only
            // come from the preview.
            float angle = bot.ChooseAngle(play.Manager);
            var rows = play.Rows(15);
            var shooter = play.Loose().Select(b => b.Placement.Position).ToList();
            var preview = play.Manager.Preview(angle);

            Assert.Equal(rows, play.Rows(15));
            Assert.Equal(shooter, play.Loose().Select(b => b.Placement.Position).ToList());
            Assert.False(play.Manager.Fired);

            play.Fire(angle);
            // A losing preview is checked against the loss alone, and the loop stops there because
            // the game is over.
            if (preview.Loses)
            {
                Assert.True(BubbleManager.Llose);
                break;
            }
            var real = play.Manager.LastShot!;
            Assert.Equal(preview.Parked, real.Parked);
            Assert.Equal(preview.Group, real.Group.Count);
            Assert.Equal(preview.Unlinked, real.Unlinked.Count);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(40)]
    [InlineData(75)]
    public void Wins_easy_levels_at_full_skill(int level)
    {
        var result = BotGame.Play(ShippedCampaign.LevelText(level), 0, BotSkill.Full, seed: level);
        Assert.True(result.Won, $"level {level} lost ({result.Loss}) after {result.Shots} shots");
        Assert.InRange(result.Shots, 1, 50);
    }

    [Fact]
    public void The_rating_of_a_level_repeats_for_its_seed()
    {
        string text = ShippedCampaign.LevelText(333);
        var runs = new RatingRuns(Human: 3, Full: 1, Pace: 1, Straight: 1, Seed: 4, HeldHuman: 2, HeldFull: 1, HeldPace: 1, HeldStraight: 1, HeldSeed: 9);
        var first = new LevelRater(runs).Rate(333, text);
        var again = new LevelRater(runs).Rate(333, text);

        Assert.Equal(first, again);
        Assert.Equal(3, first.Runs);
        // Each lost game falls under exactly one cause, so the three causes must add up to the
        // games not won.
        Assert.Equal(first.Runs - first.Wins, first.LostToTime + first.LostToRow + first.Stuck);
        Assert.Equal(0, first.StraightRuns); // only bank-shot lessons are played without banks
        // The held-out set has its own seed and run counts: seed 9, two human games, one at each
        // pace and one at full skill. The wins are copied from the result, so this pins the counts
        // and the layout.
        Assert.Equal(new HeldOutRating(9, 2, first.Published.Wins, 1, first.Published.FastWins, first.Published.SlowWins, 1, first.Published.FullWins, 0, 0), first.Held);
        Assert.Null(new LevelRater(runs.Tuning).Rate(333, text).Held);
        // Compared as text because a line holds rounded figures; parsing and writing again must
        // change nothing.
        Assert.Equal(first.Line(), LevelRating.Parse(first.Line()).Line());
    }

    /// <summary>
    /// With no win the par falls back to 50. For 5 and 8 the median is 6.5, which rounds up to 7;
    /// for 4, 6 and 9 it is the middle value, 6.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 50)]
    [InlineData(new[] { 7 }, 7)]
    [InlineData(new[] { 5, 8 }, 7)]
    [InlineData(new[] { 4, 6, 9 }, 6)]
    public void Par_is_the_median_of_the_won_games_rounded_up(int[] shots, int par) => Assert.Equal(par, LevelRater.Par(shots));

    [Theory]
    [InlineData(2.5, false, 1.5, 4.0)]
    [InlineData(2.5, true, 4.0, 6.5)]
    [InlineData(1.5, false, 0.9, 2.4)]
    public void A_person_thinks_around_their_pace_and_longer_over_a_new_board(double pace, bool first, double least, double most)
    {
        var bot = new HexBurst.Bot.AimPicker(BotSkill.Human.AtPace(pace), seed: 5);
        var seconds = Enumerable.Range(0, 400).Select(_ => bot.ThinkFrames(first) / 60.0).ToList();

        // ThinkFrames counts sixtieths of a second, so the slack of 0.02 s is just over one frame,
        // 0.0167 s.
        Assert.All(seconds, s => Assert.InRange(s, least - 0.02, most + 0.02));
        // Element 200 of 400 sorted times is the median. At pace 2.5 on a known board the range is
        // 1.5 to 4.0, so the median must lie between 2.25 and 3.0: below or near the middle, with
        // the longer thinks rarer.
        Assert.InRange(seconds.Order().ElementAt(200), least + (most - least) * 0.3, least + (most - least) * 0.6);
        Assert.True(seconds.Max() - seconds.Min() > (most - least) * 0.5, "the think time hardly varies");
    }

    [Theory]
    [InlineData(90f, 30, 0)]
    [InlineData(60f, 30, 1)]
    [InlineData(20f, 60, 3)]
    public void A_path_counts_the_walls_it_comes_off(float degrees, int steps, int rebounds)
    {
        using var play = new PlayScene(PlayScene.Text(["0"]));
        var path = ShotPath.Of(play.Manager.Snapshot(), degrees, steps);
        Assert.Equal(rebounds, path.Rebounds);
        // Each step covers 20 units, bounces included, so 30 steps make a path of 600 and 60 steps
        // one of 1200.
        Assert.Equal(steps * 20f, path.Length);
    }

    [Fact]
    public void A_person_aims_a_straight_shot_closer_than_a_bank_shot()
    {
        // The straight shot: one bubble of the shooter's colour straight up. The bank shot: the same pair behind
        // the shield, which nothing straight reaches. The spread of many choices shows the hand.
        static double Spread(string level)
        {
            using var play = new PlayScene(level, queue: new string('0', 3));
            var bot = new HexBurst.Bot.AimPicker(BotSkill.Human, seed: 11);
            // Nothing is fired between choices, so all 200 face the same board and their standard
            // deviation, in degrees, measures the picker's scatter alone.
            var angles = Enumerable.Range(0, 200).Select(_ => (double)bot.ChooseAngle(play.Manager)).ToList();
            double mean = angles.Average();
            return Math.Sqrt(angles.Average(a => (a - mean) * (a - mean)));
        }

        double straight = Spread(PlayScene.Text(["---00---"]));
        double bank = Spread(_bankShot);
        Assert.InRange(straight, 0.5, 1.2);
        // The factor ties the two spreads together: a straight spread of 0.5 degrees asks for a
        // bank spread above 0.9.
        Assert.True(bank > straight * 1.8, $"bank spread {bank:F2} against straight {straight:F2}");
    }

    [Fact]
    public void A_person_who_never_banks_never_wins_the_bank_shot_fixture_in_one_shot_where_a_person_sometimes_does()
    {
        // Each of the twelve seeds drives both the scene and the picker, so the two skills are
        // compared over the same set of games.
        int Wins(BotSkill skill) => Enumerable.Range(1, 12).Count(seed =>
        {
            using var play = new PlayScene(_bankShot, queue: "000", seed: seed);
            play.Fire(new HexBurst.Bot.AimPicker(skill, seed).ChooseAngle(play.Manager));
            return BubbleManager.Lwin;
        });
        Assert.Equal(0, Wins(BotSkill.StraightOnly));
        Assert.InRange(Wins(BotSkill.Human), 2, 12);
    }

    [Fact]
    public void The_levels_mode_plays_on_past_the_fiftieth_shot()
    {
        // One shot left on the count: the old rating stopped there and called it lost; the levels mode plays on.
        using var simulation = new Simulation(ShippedCampaign.LevelText(2), 0, arcade: false, seed: 3);
        BubbleManager.CountShooter = 1;
        var result = BotGame.Play(simulation, new HexBurst.Bot.AimPicker(BotSkill.Full, seed: 3));

        Assert.True(result.Won, $"lost ({result.Loss}) after {result.Shots} shots");
        // Winning alone would not prove the point, since the one counted shot might have won; a
        // negative count shows that play went on after it.
        Assert.True(BubbleManager.CountShooter < 0, "the count never went past zero");
    }
}
