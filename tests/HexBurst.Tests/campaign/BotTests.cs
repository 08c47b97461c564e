using HexBurst.Bot;
using HexBurst.LevelTool;
using HexBurst.Play;
using HexBurst.Tests.Play;

namespace HexBurst.Tests.Campaign;

/// <summary>The bot plays through the controller's aim and fire operations and the frame loop, and wins what it should.</summary>
public class BotTests
{
    // Two bubbles of colour 0 in the top-left corner hold a shield of colour 1 that covers every straight line
    // to them: only a shot off a wall reaches the pair, and bursting it drops the shield with it.
    private static readonly string _bankShot = PlayScene.Text(["00------", "1------", "11------", "111----"]);

    [Fact]
    public void WinsTheBankShotFixtureInOneShotOffAWall()
    {
        using var play = new PlayScene(_bankShot, queue: "000");
        var bot = new HexBurst.Bot.Bot(BotSkill.Full, seed: 1);

        play.Fire(bot.ChooseAngle(play.Manager));

        Assert.True(BubbleManager.Lwin);
        Assert.True(play.Played("rebound") >= 1, "the winning shot never touched a wall");
    }

    [Theory]
    [InlineData(104.8f)]
    [InlineData(100f)]
    [InlineData(96f)]
    public void NoStraightShotAtThePairWinsIt(float straight)
    {
        using var play = new PlayScene(_bankShot, queue: "000");
        play.Fire(straight);
        Assert.False(BubbleManager.Lwin);
        Assert.Equal(0, play.Played("rebound"));
    }

    [Fact]
    public void APreviewForetellsEachRealShotAndLeavesTheSceneAsItWas()
    {
        using var play = new PlayScene(ShippedCampaign.LevelText(450), seed: 3);
        var bot = new HexBurst.Bot.Bot(BotSkill.Rating, seed: 3);
        for (int shot = 0; shot < 12 && !BubbleManager.Lwin && !BubbleManager.Llose; shot++)
        {
            float angle = bot.ChooseAngle(play.Manager);
            var rows = play.Rows(15);
            var shooter = play.Loose().Select(b => b.Placement.Position).ToList();
            var preview = play.Manager.Preview(angle);

            Assert.Equal(rows, play.Rows(15));
            Assert.Equal(shooter, play.Loose().Select(b => b.Placement.Position).ToList());
            Assert.False(play.Manager.Fired);

            play.Fire(angle);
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
    public void WinsEasyLevelsAtFullSkill(int level)
    {
        var result = BotGame.Play(ShippedCampaign.LevelText(level), 0, BotSkill.Full, seed: level);
        Assert.True(result.Won, $"level {level} lost ({result.Loss}) after {result.Shots} shots");
        Assert.InRange(result.Shots, 1, 50);
    }

    [Fact]
    public void TheRatingOfALevelRepeatsForItsSeed()
    {
        string text = ShippedCampaign.LevelText(333);
        var first = new LevelRater(seed: 4, runs: 3, fullRuns: 1).Rate(333, text);
        var again = new LevelRater(seed: 4, runs: 3, fullRuns: 1).Rate(333, text);

        Assert.Equal(first, again);
        Assert.Equal(3, first.Runs);
        Assert.Equal(first.Runs - first.Wins, first.LostToTime + first.LostToRow + first.LostToShots + first.Stuck);
        Assert.Equal(first.Line(), LevelRating.Parse(first.Line()).Line());
    }
}
