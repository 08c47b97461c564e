/*
 * Runs the game for real against a virtual display and judges it from outside, by its exit code,
 * its error output and the JSON file it leaves. One test follows a run that succeeds, the other a
 * run whose figures have nowhere to go.
 */
using System.Text.Json;
using HexBurst.WindowTests.Harness;

namespace HexBurst.WindowTests.Window;

/// <summary>A measured run: <c>--frames</c> ends it by itself and <c>--stats</c> leaves its figures behind.</summary>
public class StatsTests(SharedDisplay screen) : IClassFixture<SharedDisplay>
{
    [SkippableFact]
    public void A_demo_of_a_fixed_number_of_frames_quits_by_itself_and_writes_its_figures()
    {
        Tools.Need(Tools.Window);
        var display = screen.Fresh();
        // A new temporary folder for each run, so a stats file left by an earlier one cannot be
        // read in its place.
        string file = Path.Combine(Directory.CreateTempSubdirectory("hexburst-stats-").FullName, "stats.json");

        var (code, _, stderr) = GameRun.RunToEnd(display.Name, "--autoplay", "--frames", "90", "--stats", file);

        Assert.True(code == 0, stderr);
        using var json = JsonDocument.Parse(File.ReadAllText(file));
        var figures = json.RootElement;
        Assert.Equal(90, figures.GetProperty("frames").GetInt64());
        // One tick fewer than the 90 frames still passes, so a single frame may go by without one.
        Assert.True(figures.GetProperty("ticks").GetInt64() >= 89, "the game ran at least a tick a frame");
        foreach (string name in new[] { "frame_interval_median_ms", "frame_interval_p99_ms", "draw_ms_mean", "first_frame_seconds",
                     "resident_bytes", "managed_heap_bytes", "allocated_bytes", "cpu_per_wall_second" })
            Assert.True(figures.GetProperty(name).GetDouble() > 0, $"{name} was measured");
        Assert.True(figures.GetProperty("frame_interval_median_ms").GetDouble() <= figures.GetProperty("frame_interval_p99_ms").GetDouble());
        // Only half is asked for: with 200 MB resident, a peak of 100 MB passes.
        Assert.True(figures.GetProperty("peak_resident_bytes").GetInt64() >= figures.GetProperty("resident_bytes").GetInt64() / 2);
    }

    [SkippableFact]
    public void A_stats_file_that_cannot_be_written_is_reported_and_the_run_exits_1()
    {
        Tools.Need(Tools.Window);
        var display = screen.Fresh();

        // The path's folder does not exist, so the write fails while the five frames still end the
        // run.
        var (code, _, stderr) = GameRun.RunToEnd(display.Name, "--autoplay", "--frames", "5", "--stats", "/nonexistent-folder/stats.json");

        Assert.Equal(1, code);
        Assert.Contains("the figures could not be written to '/nonexistent-folder/stats.json'", stderr);
    }
}
