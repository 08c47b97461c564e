/*
 * Checks the difficulty of the campaign from two sides without playing a level. The first class
 * parses the committed rating table once into a shared list and compares its measured win rates
 * with their targets. The second class calls the target function directly and checks its shape.
 * Both treat a target as a win rate, so a lower number means a harder level, and a stage is a
 * hundred levels counted from level 1.
 */
using HexBurst.LevelTool;

namespace HexBurst.Tests.Campaign;

/// <summary>The rating shipped beside the levels: one line per level, each on its target, won at full skill.</summary>
public class ShippedRatingTests
{
    /// <summary>
    /// The first line is the header, which is compared separately. A line that cannot be parsed
    /// throws while the class is initialised and so fails its tests together.
    /// </summary>
    private static readonly List<LevelRating> Ratings = ShippedCampaign.RatingLines.Skip(1).Select(LevelRating.Parse).ToList();

    [Fact]
    public void EveryLevelHasOneRatingLineWithAPar()
    {
        // Compares whole sequences, so a missing, repeated or misplaced level fails. Numbering
        // starts at 0.
        Assert.Equal(Enumerable.Range(0, CampaignGenerator.LevelCount), Ratings.Select(r => r.Level));
        Assert.All(Ratings, r => Assert.InRange(r.Par, 1, 50));
        Assert.Equal(LevelRating.Header, ShippedCampaign.RatingLines[0]);
    }

    [Fact]
    public void EveryCampaignLevelIsWonAtFullSkillAndLiesInsideTheBand()
    {
        // Level 0 has a rating line but is left out of the win and band checks.
        var levels = Ratings.Where(r => r.Level >= 1).ToList();
        Assert.Empty(levels.Where(r => r.FullWins == 0).Select(r => r.Level));
        var outside = levels.Where(r => Math.Abs(r.WinRate - r.Target) > DifficultyCurve.Tolerance);
        Assert.Empty(outside.Select(r => $"{r.Level}: {r.WinRate:P0} for {r.Target:P0}"));
    }

    [Fact]
    public void TheBankShotLessonsAreLostByAPlayerWhoNeverBanksAndWonByMostWhoDo()
    {
        // The band test holds them to their targets; here the other half of the lesson, the player who never banks.
        var lessons = Ratings.Where(r => CampaignDesign.IsBankLesson(r.Level)).ToList();
        Assert.Equal(20, lessons.Count);
        // Without the check on StraightRuns, a lesson that was never tried without banks could
        // pass on an empty win rate.
        Assert.All(lessons, r => Assert.True(r.StraightRuns > 0 && r.StraightWinRate <= DifficultyCurve.StraightLimit,
            $"level {r.Level}: won {r.StraightWinRate:P0} without a bank"));
        Assert.InRange(lessons.Average(r => r.WinRate), 0.85, 1.0);
    }

    [Fact]
    public void StageMeansFallFromTheFirstStageToTheLast()
    {
        var means = Ratings.Where(r => r.Level >= 1).GroupBy(r => r.Stage).OrderBy(g => g.Key).Select(g => g.Average(r => r.WinRate)).ToList();
        Assert.InRange(means[0], 0.85, 1.0);
        Assert.InRange(means[^1], 0.25, 0.45);
        // Neighbouring stages may rise by just under 0.03: after a mean of 0.60, 0.62 passes and
        // 0.64 fails. Index s holds stage s + 1.
        for (int s = 1; s < means.Count; s++) Assert.True(means[s] < means[s - 1] + 0.03, $"stage {s + 1} is easier than stage {s}");
    }
}

/// <summary>The target line: a smooth fall with a saw-tooth in each block of ten and a boss at each stage's end.</summary>
public class DifficultyCurveTests
{
    [Fact]
    public void TheTargetFallsFromStageOneToStageNine()
    {
        // Stage 1 covers levels 1 to 100 and stage 9 covers 801 to 900.
        double Mean(int stage) => Enumerable.Range((stage - 1) * 100 + 1, 100).Average(DifficultyCurve.Target);
        Assert.InRange(Mean(1), 0.92, 0.97);
        Assert.InRange(Mean(9), 0.3, 0.4);
    }

    [Theory]
    [InlineData(301)]
    [InlineData(551)]
    public void ABlockRestsThenClimbsThenClosesHarder(int first)
    {
        var block = Enumerable.Range(first, 10).Select(DifficultyCurve.Target).ToList();
        // For first = 301, indices 0 to 8 are levels 301 to 309, and index 9 is the closer, 310.
        for (int i = 1; i < 9; i++) Assert.True(block[i] < block[i - 1], $"place {i} does not climb");
        Assert.True(block[9] < block[8], "the closing level is not the hardest of its block");
        // Level 311 has to be more than 0.1 easier than level 310.
        Assert.True(DifficultyCurve.Target(first + 10) > block[9] + 0.1, "no rest after the closer");
    }

    [Fact]
    public void EachStageClosesWithItsHardestLevel()
    {
        foreach (int stage in Enumerable.Range(1, 9))
        {
            var levels = Enumerable.Range((stage - 1) * 100 + 1, 100).ToList();
            // MinBy returns the first of equal minima, so an earlier level that ties with the
            // closer fails too.
            Assert.Equal(stage * 100, levels.MinBy(DifficultyCurve.Target));
        }
    }
}
