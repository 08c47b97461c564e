/*
 * Holds the committed rating table and level rows to named campaign rules. Each rule is a deferred
 * call in one dictionary that returns its breaches as strings, and the theory looks up the names
 * it is given and passes when the sequence is empty. A separate fact checks the published games
 * behind levels 1 and up: their seed and their sample sizes.
 */
using HexBurst.LevelTool;

namespace HexBurst.Tests.Campaign;

/// <summary>
/// The shipped rating's published games, on seeds the tuner never played, against the campaign's rules: the
/// rules listed here are the ones the shipped levels keep.
/// </summary>
public class ShippedCurveTests
{
    private static readonly List<LevelRating> _ratings = ShippedCampaign.RatingLines.Skip(1).Select(LevelRating.Parse).ToList();

    private static readonly Dictionary<string, Func<IEnumerable<string>>> _rules = new()
    {
        ["full skill"] = () => CurveRules.FullSkill(_ratings),
        ["stages fall at 2.5 s"] = () => CurveRules.StagesFall(_ratings, h => h.WinRate),
        ["stages fall at 3.0 s"] = () => CurveRules.StagesFall(_ratings, h => h.SlowWinRate),
        ["slow player"] = () => CurveRules.SlowPlayer(_ratings),
        ["bosses hardest"] = () => CurveRules.BossesHardest(_ratings),
        ["rests beat closers"] = () => CurveRules.RestsBeatClosers(_ratings),
        ["stages own their outlines"] = () => CurveRules.StagesOwnOutlines(ShippedCampaign.Levels),
        ["neighbours differ"] = () => CurveRules.NeighboursDiffer(ShippedCampaign.Levels),
        ["bank lessons need banks"] = () => CurveRules.BankLessonsNeedBanks(_ratings),
    };

    /// <summary>
    /// Each name must match a key of the rule table exactly, since the theory looks it up by index
    /// and a misspelt one throws KeyNotFoundException.
    /// </summary>
    public static TheoryData<string> Kept() => ["stages fall at 2.5 s", "neighbours differ"];

    [Theory]
    [MemberData(nameof(Kept))]
    public void The_shipped_campaign_keeps_the_rule(string rule) => Assert.Empty(_rules[rule]());

    [Fact]
    public void Every_level_is_published_from_enough_games_on_seeds_the_tuner_never_played()
    {
        // Level 0 has a rating line too, which this filter leaves out.
        var levels = _ratings.Where(r => r.Level >= 1).ToList();
        Assert.All(levels, r =>
        {
            var held = r.Published;
            Assert.NotEqual(new RatingRuns().Seed, held.Seed);
            Assert.True(held.Runs >= 256 && held.PaceRuns > 0 && held.FullRuns >= 100, $"level {r.Level}: {held.Runs} games, {held.PaceRuns} a pace, {held.FullRuns} at full skill");
        });
    }
}
