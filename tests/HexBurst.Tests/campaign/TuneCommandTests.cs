/*
 * Runs the tuner with a scope of one level against the shipped settings and ratings, writing to a
 * temporary folder deleted after each test. One test takes a level already near its target and
 * expects text, settings and rating lines back unchanged; the other asks for a different number of
 * games and expects a refusal before the level file exists.
 */
using HexBurst.LevelTool;

namespace HexBurst.Tests.Campaign;

/// <summary>Tuning some levels alone: the rest keep their text and their rating lines, from a rating of the same games.</summary>
public sealed class TuneCommandTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hexburst-tune-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static List<LevelRating> Shipped() => ShippedCampaign.RatingLines.Skip(1).Select(LevelRating.Parse).ToList();

    /// <summary>
    /// Goes through text to make a new object for each call, so the tuner is not handed the shared
    /// static the assertions compare with.
    /// </summary>
    private static CampaignSettings Settings() => CampaignSettings.Parse(ShippedCampaign.Settings.Text());

    [Fact]
    public void A_level_on_its_target_is_left_as_it_is_and_every_line_comes_from_the_rating_it_started_from()
    {
        string levels = Path.Combine(_folder, "levels.txt");
        var shipped = Shipped();
        int level = shipped.First(r => r.Level > 100 && RatingMiss.Of(r) < 0.02).Level;

        var (settings, ratings) = TuneCommand.Tune(Settings(), levels, passes: 2, new RatingRuns(), workers: 2, TextWriter.Null,
            new TuneScope(new HashSet<int> { level }, shipped));

        Assert.Equal(ShippedCampaign.Text, File.ReadAllText(levels));
        Assert.Equal(ShippedCampaign.Settings.Text(), settings.Text());
        Assert.Equal(shipped.Select(r => r.Line()), ratings.Select(r => r.Line()));
    }

    [Fact]
    public void A_rating_made_from_other_games_is_refused_before_anything_is_played()
    {
        string levels = Path.Combine(_folder, "levels.txt");
        var fewer = new RatingRuns(HeldHuman: 128);
        var error = Assert.Throws<FormatException>(() => TuneCommand.Tune(Settings(), levels, passes: 1, fewer, workers: 1, TextWriter.Null,
            new TuneScope(new HashSet<int> { 5 }, Shipped())));
        // The message names level 0 though the scope holds only level 5: lines outside the scope
        // are checked too.
        Assert.Contains("level 0", error.Message);
        Assert.False(File.Exists(levels));
    }
}
