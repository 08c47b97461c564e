using HexBurst.LevelTool;

namespace HexBurst.Tests.Campaign;

/// <summary>
/// The campaign's rules, each over a small made-up campaign that keeps it and the same campaign with one fault:
/// a rule that cannot see its fault would let the shipped figures pass whatever they are.
/// </summary>
public class CurveRuleTests
{
    /// <summary>A campaign on its curve: stage means falling eight points a stage, rests easy, bosses hardest.</summary>
    private static Dictionary<int, double> Rates(Func<int, double?>? change = null) =>
        Enumerable.Range(1, 900).ToDictionary(n => n, n =>
        {
            int stage = CampaignDesign.StageOf(n), place = (n - 1) % 10;
            double rate = 0.95 - 0.08 * (stage - 1) + (place == 0 ? 0.05 : 0) - (n % 100 == 0 ? 0.2 : place == 9 ? 0.05 : 0);
            return change?.Invoke(n) ?? rate;
        });

    private static List<LevelRating> Ratings(Dictionary<int, double> rates, Func<int, double>? slow = null, int fullWins = 100) =>
        [.. rates.Select(p => new LevelRating(p.Key, 32, 16, 20, 20, 60, 0, 0, 0, 3, 3, 8, 4, 4, 0, 0,
            new HeldOutRating(2, 1000, Wins(p.Value), 1000, Wins(p.Value + 0.05), Wins(slow?.Invoke(p.Key) ?? p.Value - 0.05), 100, p.Key == 450 ? fullWins : 100, 0, 0)))];

    private static int Wins(double rate) => (int)Math.Round(Math.Clamp(rate, 0, 1) * 1000);

    [Fact]
    public void A_campaign_on_its_curve_keeps_every_rating_rule()
    {
        var ratings = Ratings(Rates());
        Assert.Empty(CurveRules.FullSkill(ratings));
        Assert.Empty(CurveRules.StagesFall(ratings, h => h.WinRate));
        Assert.Empty(CurveRules.BossesHardest(ratings));
        Assert.Empty(CurveRules.RestsBeatClosers(ratings));
        Assert.Empty(CurveRules.SlowPlayer(Ratings(Rates(), slow: _ => 0.5)));
    }

    [Fact]
    public void Each_rating_rule_names_its_fault()
    {
        Assert.Equal(["level 450: 98 of 100 at full skill"], CurveRules.FullSkill(Ratings(Rates(), fullWins: 98)));
        // Stage 8 easier than stage 7, then stage 9 a cliff below it.
        var bumpy = Ratings(Rates(n => CampaignDesign.StageOf(n) switch { 7 => 0.50, 8 => 0.52, 9 => 0.30, _ => (double?)null }));
        Assert.Equal(2, CurveRules.StagesFall(bumpy, h => h.WinRate).Count());
        var bossless = Ratings(Rates(n => n == 400 ? 0.9 : (double?)null));
        Assert.Contains(CurveRules.BossesHardest(bossless), b => b.StartsWith("stage 4 at 2.5 s", StringComparison.Ordinal));
        // Three blocks of stage 6 whose closer is won more often than their rest.
        var restless = Ratings(Rates(n => n is 510 or 520 or 530 ? 0.99 : (double?)null));
        Assert.Equal(["stage 6: the rest beats the closer in 7 of 10 blocks"], CurveRules.RestsBeatClosers(restless));
    }

    [Theory]
    [InlineData(5, 0.3, 0)]
    [InlineData(6, 0.3, 1)]
    [InlineData(1, 0.2, 1)]
    public void The_slow_player_meets_no_long_run_of_hard_levels_and_a_floor_on_the_last_stage(int hard, double rate, int breaks)
    {
        var ratings = Ratings(Rates(), slow: n => n > 850 && n <= 850 + hard ? rate : 0.5);
        Assert.Equal(breaks, CurveRules.SlowPlayer(ratings).Count());
    }

    [Theory]
    [InlineData(new[] { "ooo-----", "-oo----" }, new[] { "-----ooo", "----oo-" }, true)] // mirror image
    [InlineData(new[] { "oooooooo", "ooooooo" }, new[] { "oooooooo", "oooooo-" }, true)] // 14 of 15 cells
    [InlineData(new[] { "oooo----", "ooo----" }, new[] { "oooooooo", "-------" }, false)] // 4 of 11
    [InlineData(new[] { "oooo----", "-------" }, new[] { "--oooo--", "-------" }, false)] // moved, not turned
    public void Neighbours_that_mirror_or_repeat_each_other_are_too_alike(string[] before, string[] level, bool alike) =>
        Assert.Equal(alike, OutlineMeasure.TooAlike(OutlineMeasure.Cells(before), OutlineMeasure.Cells(level)));
}
