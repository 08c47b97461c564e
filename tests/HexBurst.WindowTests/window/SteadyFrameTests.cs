using System.Text.Json;
using HexBurst.WindowTests.Harness;

namespace HexBurst.WindowTests.Window;

/// <summary>
/// The real window's steady frames allocate nothing, as <c>--stats</c> counts them: the frames after the first
/// two of a run, leaving out those that load a scene and the one after, and those while the art is still being
/// painted in the background. Only the frame loop's own thread counts: what the runtime or the background does on
/// other threads (and the collections that sets off) is not the frame's.
/// </summary>
public class SteadyFrameTests(SharedDisplay screen) : IClassFixture<SharedDisplay>
{
    // Frames, not seconds. A loaded machine draws fewer a second and the host runs up to five ticks in each, so
    // a longer run of play would reach the time bar's last ten seconds (of its 50) on one machine and not on
    // another: 450 frames are at most 37.5 s of game time anywhere. The fixed screens have no such clock, and
    // take more frames, since painting the art on a loaded machine once took all but 37 of 450.
    [SkippableTheory]
    [InlineData("--level", "1", 450)]            // play, the player not firing, the first-play hint's hand going round
    [InlineData("--show", "levels", 900)]        // the menu's page of level buttons
    [InlineData("--show", "level-complete", 900)] // a result panel with its stars, count and confetti
    [InlineData("--show", "pause", 900)]         // the pause panel over a full board
    public void Steady_frames_of_play_a_menu_and_the_panels_allocate_nothing(string option, string value, int frames)
    {
        Tools.Need(Tools.Window);
        var display = screen.Fresh();
        string file = Path.Combine(Directory.CreateTempSubdirectory("hexburst-steady-").FullName, "stats.json");
        string home = GameRun.NewHome();
        try
        {
            // A player's every start but the first reads its art from the cache. Filled by a start of its own first,
            // the measured run has its art within a few frames however loaded the machine: painting it all took
            // every one of 450 frames once, which left none steady to count.
            using (var first = GameRun.Start(display.Name, [option, value], home: home))
                first.WaitForLog("made in the background", TimeSpan.FromSeconds(120));

            var (code, _, stderr) = GameRun.RunToEndIn(home, display.Name, option, value,
                "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--stats", file);
            Assert.True(code == 0, stderr);
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }

        using var json = JsonDocument.Parse(File.ReadAllText(file));
        var figures = json.RootElement;
        // A second of steady frames shows any allocation a frame makes; on a loaded machine the art painted in the
        // background can take most of the run, so more than that is not asked for.
        Assert.True(figures.GetProperty("steady_frames").GetInt64() >= 60, $"only {figures.GetProperty("steady_frames")} steady frames");
        Assert.Equal(0.0, figures.GetProperty("steady_bytes_per_frame").GetDouble());
    }
}
