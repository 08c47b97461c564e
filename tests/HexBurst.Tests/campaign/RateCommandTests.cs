using HexBurst.LevelTool;

namespace HexBurst.Tests.Campaign;

/// <summary>The rating's worker threads: levels rated side by side give the very lines the shipped rating holds.</summary>
public sealed class RateCommandTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hexburst-rate-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Levels_rated_on_worker_threads_at_once_give_the_shipped_lines()
    {
        string file = Path.Combine(_folder, "levels.txt");
        File.WriteAllText(file, ShippedCampaign.Text);
        int[] levels = [7, 250, 888];
        int advanced = 0;

        // The tuner's games alone: the published ones run the same code on another seed, at eight times the cost.
        var ratings = RateCommand.Rate(file, levels, new RatingRuns().Tuning, workers: 3, () => Interlocked.Increment(ref advanced));

        Assert.Equal(levels.Length, advanced);
        Assert.Equal(levels.Select(l => Tuner(ShippedCampaign.RatingLines[l + 1])), ratings.Select(r => Tuner(r.Line())));
    }

    private static string Tuner(string line) => string.Join(",", line.Split(',').Take(LevelRating.TuningHeader.Split(',').Length));
}
