using HexBurst.LevelTool;
using HexBurst.Progress;

namespace HexBurst.Tests.Campaign;

/// <summary>
/// The rating table's two seed sets: the tuner's columns, then the published ones, with the win rate's interval;
/// a table written before the published columns existed still reads, and the game's par reader reads both.
/// </summary>
public class RatingFileTests
{
    private const string OldLine = "810,9,0.3141,32,0.2500,21,18.81,55.62,12,12,0,3,2,8,0.5000,0.0000,0,0.0000";

    [Theory]
    [InlineData(0, 0, 0.0, 1.0)]
    [InlineData(0, 10, 0.0, 0.2775)]
    [InlineData(5, 10, 0.2366, 0.7634)]
    [InlineData(10, 10, 0.7225, 1.0)]
    [InlineData(128, 256, 0.4392, 0.5608)]
    public void The_interval_is_wilsons_at_95_percent(int wins, int runs, double low, double high)
    {
        var (l, h) = HeldOutRating.Wilson(wins, runs);
        Assert.Equal(low, l, 4);
        Assert.Equal(high, h, 4);
    }

    [Fact]
    public void A_line_keeps_both_seed_sets_and_a_line_without_the_published_set_still_reads()
    {
        var old = LevelRating.Parse(OldLine);
        Assert.Null(old.Held);
        Assert.Equal((0, 0), (old.Published.Runs, old.Published.FullRuns));
        Assert.Equal((32, 8, 2), (old.Runs, old.Wins, old.FullWins));

        var held = new HeldOutRating(Seed: 2, Runs: 256, Wins: 53, PaceRuns: 64, FastWins: 25, SlowWins: 6, FullRuns: 100, FullWins: 62, StraightRuns: 0, StraightWins: 0);
        var line = (old with { Held = held }).Line();
        Assert.StartsWith(OldLine + ",2,256,0.2070,0.1619,0.2608,64,", line);
        Assert.Equal(held, LevelRating.Parse(line).Held);
        Assert.Equal(LevelRating.Header.Split(',').Length, line.Split(',').Length);

        Assert.Throws<FormatException>(() => LevelRating.Parse(OldLine + ",2,256"));
        // The game reads its par by the column's name, whatever columns follow.
        Assert.Equal(21, LevelPar.Parse(LevelRating.Header + "\n" + line + "\n").Of(810));
    }

    [Fact]
    public void The_published_games_of_a_level_are_never_games_the_tuner_played()
    {
        var runs = new RatingRuns();
        foreach (int level in new[] { 1, 450, 900 })
        {
            var tuner = Enumerable.Range(0, 5).SelectMany(kind => Enumerable.Range(0, 256).Select(run => LevelRater.RunSeed(runs.Seed, level, kind, run))).ToHashSet();
            var published = Enumerable.Range(5, 5).SelectMany(kind => Enumerable.Range(0, runs.HeldHuman).Select(run => LevelRater.RunSeed(runs.HeldSeed, level, kind, run))).ToList();
            Assert.DoesNotContain(published, tuner.Contains);
            Assert.Equal(published.Count, published.Distinct().Count());
        }
    }
}

/// <summary>Which levels a rating plays: all, a range with both ends in, or a list; anything else is refused.</summary>
public class LevelSelectionTests
{
    [Theory]
    [InlineData(null, null, "0,1,2,3,4,5")]
    [InlineData("2-4", null, "2,3,4")]
    [InlineData("5-5", null, "5")]
    [InlineData(null, "5", "5")]
    [InlineData(null, "4,1,4", "1,4")]
    public void Chooses_the_levels_named(string? range, string? only, string levels) =>
        Assert.Equal(levels, string.Join(",", LevelSelection.Of(range, only, 6)));

    [Theory]
    [InlineData("4-2", null)]
    [InlineData("2", null)]
    [InlineData("1-2-3", null)]
    [InlineData("a-3", null)]
    [InlineData("3-6", null)]
    [InlineData(null, "6")]
    [InlineData(null, "-1")]
    [InlineData(null, "1,,2")]
    [InlineData("1-2", "3")]
    public void Refuses_what_names_no_level_of_the_text(string? range, string? only) =>
        Assert.Throws<FormatException>(() => LevelSelection.Of(range, only, 6));
}
