using HexBurst.LevelTool;

namespace HexBurst.Tests.Campaign;

/// <summary>The rating shipped beside the levels: one line per level, every level won at full skill, the stages from easy to hard.</summary>
public class ShippedRatingTests
{
    private static readonly List<LevelRating> _ratings = ShippedCampaign.RatingLines.Skip(1).Select(LevelRating.Parse).ToList();

    [Fact]
    public void Every_level_has_one_rating_line_with_a_par()
    {
        Assert.Equal(Enumerable.Range(0, CampaignGenerator.LevelCount), _ratings.Select(r => r.Level));
        Assert.All(_ratings, r => Assert.InRange(r.Par, 1, 50));
        Assert.Equal(LevelRating.Header, ShippedCampaign.RatingLines[0]);
    }

    [Fact]
    public void Every_campaign_level_is_won_at_full_skill_in_its_published_games()
    {
        Assert.Empty(_ratings.Where(r => r.Level >= 1 && r.Published.FullWins == 0).Select(r => r.Level));
    }

    [Fact]
    public void The_bank_shot_lessons_are_won_by_most_who_bank()
    {
        // The rules' test holds them to the player who never banks; here the other half of the lesson.
        var lessons = _ratings.Where(r => CampaignDesign.IsBankLesson(r.Level)).ToList();
        Assert.Equal(20, lessons.Count);
        Assert.All(lessons, r => Assert.True(r.Published.StraightRuns > 0, $"level {r.Level} has no never-bank games"));
        Assert.InRange(lessons.Average(r => r.Published.WinRate), 0.85, 1.0);
    }

    [Fact]
    public void Stage_means_run_from_easy_to_hard()
    {
        var means = CurveRules.StageMeans(_ratings, h => h.WinRate);
        Assert.InRange(means[0], 0.85, 1.0);
        Assert.InRange(means[^1], 0.25, 0.45);
    }
}

/// <summary>The target line: a smooth fall with a saw-tooth in each block of ten and a boss at each stage's end.</summary>
public class DifficultyCurveTests
{
    [Fact]
    public void The_target_falls_from_stage_one_to_stage_nine()
    {
        double Mean(int stage) => Enumerable.Range((stage - 1) * 100 + 1, 100).Average(DifficultyCurve.Target);
        Assert.InRange(Mean(1), 0.92, 0.97);
        Assert.InRange(Mean(9), 0.3, 0.4);
    }

    [Theory]
    [InlineData(301)]
    [InlineData(551)]
    public void A_block_rests_then_climbs_then_closes_harder(int first)
    {
        var block = Enumerable.Range(first, 10).Select(DifficultyCurve.Target).ToList();
        for (int i = 1; i < 9; i++) Assert.True(block[i] < block[i - 1], $"place {i} does not climb");
        Assert.True(block[9] < block[8], "the closing level is not the hardest of its block");
        Assert.True(DifficultyCurve.Target(first + 10) > block[9] + 0.1, "no rest after the closer");
    }

    [Fact]
    public void Each_stage_closes_with_its_hardest_level()
    {
        foreach (int stage in Enumerable.Range(1, 9))
        {
            var levels = Enumerable.Range((stage - 1) * 100 + 1, 100).ToList();
            Assert.Equal(stage * 100, levels.MinBy(DifficultyCurve.Target));
        }
    }
}
