/*
 * Checks how a win is rated: stars from the shots used against a level's par, the par table read
 * from CSV text, and the best results kept in the player's store. LevelPar supplies the par, or
 * null for a level it does not list, and StarRule turns shots and par into one to three stars.
 * BestResults works separately on the store of a TestRun.
 */
using HexBurst.Engine;
using HexBurst.Progress;

namespace HexBurst.Tests.Progress;

/// <summary>
/// The two-star margin rounds up: par 10 allows 4 extra shots, so 14 earns two stars and 15 earns
/// one. Par 3 gets the minimum of 2, so 5 is the limit.
/// </summary>
public sealed class StarsTests
{
    // Shots of a win against the level's par → stars. The two-star margin is a third of the par, at least 2.
    [Theory]
    [InlineData(1, 10, 3)]
    [InlineData(10, 10, 3)]
    [InlineData(11, 10, 2)]
    [InlineData(14, 10, 2)]
    [InlineData(15, 10, 1)]
    [InlineData(5, 3, 2)]
    [InlineData(6, 3, 1)]
    [InlineData(40, 30, 2)]
    [InlineData(41, 30, 1)]
    [InlineData(0, null, 1)]
    [InlineData(60, null, 1)]
    public void A_win_earns_stars_by_its_shots_against_par(int shots, int? par, int stars) =>
        Assert.Equal(stars, StarRule.For(shots, par));

    [Fact]
    public void Par_comes_from_the_par_column_where_the_rating_has_one_and_else_from_the_mean_shots_rounded_up()
    {
        // Level 1 takes its par of 9 here, although its mean of 10.19 would round up to 11.
        var withPar = LevelPar.Parse("level,stage,mean_shots,par\n1,1,10.19,9\n2,1,8.00,12\n");
        var withoutPar = LevelPar.Parse("level,stage,runs,mean_shots\r\n1,1,32,10.19\r\n2,1,32,8.00\r\n3,1,32,0.00\r\n");
        Assert.Equal((9, 12, null), (withPar.Of(1), withPar.Of(2), withPar.Of(3)));
        Assert.Equal((11, 8, 0, null), (withoutPar.Of(1), withoutPar.Of(2), withoutPar.Of(3), withoutPar.Of(4)));
    }

    [Theory]
    [InlineData("level,stage,runs\n1,1,32\n")]
    [InlineData("stage,par\n1,9\n")]
    [InlineData("level,par\n1,9,3\n")]
    [InlineData("level,par\n1,nine\n")]
    [InlineData("")]
    public void A_rating_that_gives_no_par_is_refused(string csv) =>
        Assert.Throws<FormatException>(() => LevelPar.Parse(csv));

    [Fact]
    public void The_packaged_rating_gives_every_campaign_level_a_par()
    {
        var par = LevelPar.Packaged;
        // A missing par becomes -1, which falls outside the range and fails the check.
        Assert.All(Enumerable.Range(1, 900), level => Assert.InRange(par.Of(level) ?? -1, 1, 50));
    }

    // Wins of one level in turn (shots, seconds left) → the stored best shots and time, and whether each was a new best.
    [Fact]
    public void Best_results_keep_the_fewest_shots_and_the_most_time_each_on_its_own_and_never_get_worse()
    {
        using var run = TestRun.Start();
        var store = run.Store;
        (int Shots, int Seconds, bool NewBest, int BestShots, int BestTime)[] wins =
        [
            (12, 20, true, 12, 20),
            (15, 30, false, 12, 30),
            (12, 5, false, 12, 30),
            (9, 10, true, 9, 30),
        ];
        foreach (var (shots, seconds, newBest, bestShots, bestTime) in wins)
        {
            // The result speaks for shots alone: the second win improves the time to 30 yet
            // returns false, and equalling 12 shots is no new best either.
            Assert.Equal(newBest, BestResults.Record(store, 7, shots, seconds));
            Assert.Equal((bestShots, bestTime), (store.GetInt("Best7Shots"), store.GetInt("Best7Time")));
        }
        Assert.Equal((null, null), (BestResults.Shots(store, 8), BestResults.SecondsLeft(store, 8)));
        Assert.DoesNotContain(store.Snapshot().Keys, k => k.StartsWith("Stage", StringComparison.Ordinal) || k == "TotalScore");
    }
}
