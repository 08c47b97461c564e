using HexBurst.WindowTests.Harness;

namespace HexBurst.WindowTests.Window;

/// <summary>The art and music the first run of a build makes are kept, and later runs read them instead of making them again.</summary>
public class ArtCacheTests(SharedDisplay screen) : IClassFixture<SharedDisplay>
{
    [SkippableFact]
    public void A_second_start_reads_what_the_first_painted_and_a_damaged_file_is_painted_again()
    {
        Tools.Need(Tools.Window);
        var display = screen.Fresh();
        string home = GameRun.NewHome();
        try
        {
            // Long enough for the background to get through the catalog and the music to be made.
            string first = RunAndReadLog(home, display.Name);
            Assert.Contains("art 'background' painted on demand", first);
            string build = Assert.Single(Directory.GetDirectories(GameRun.CacheFolder(home)));
            var files = Directory.GetFiles(build).Select(Path.GetFileName).ToList();
            Assert.Contains(files, f => f!.StartsWith("background@", StringComparison.Ordinal));
            Assert.Contains(files, f => f!.StartsWith("bubble1@", StringComparison.Ordinal));
            Assert.Contains("music-menu.wav", files);

            string second = RunAndReadLog(home, display.Name);
            Assert.DoesNotContain("painted on demand", second);
            Assert.Contains("0 of them painted", second);
            // The music plays from its file in the cache: no copy of it is held in memory.
            Assert.Contains("music 'menu' ready: 48.0 s, streamed from the cache", second);

            string backdrop = Directory.GetFiles(build, "background@*").Single();
            File.WriteAllBytes(backdrop, new byte[100]);
            string third = RunAndReadLog(home, display.Name);
            Assert.Contains("art 'background' painted on demand", third);
            Assert.DoesNotContain("art 'bubble1' painted on demand", third);
            Assert.True(new FileInfo(backdrop).Length > 100, "the damaged file was written again");
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    [SkippableFact]
    public void A_window_resized_again_and_again_keeps_the_art_of_its_last_two_sizes_only()
    {
        Tools.Need(Tools.Window);
        var display = screen.Fresh();
        string home = GameRun.NewHome();
        try
        {
            using var game = GameRun.Start(display.Name, [], home: home);
            string window = game.WaitForWindow(TimeSpan.FromSeconds(30));
            // Each scale more than a tenth from the one before, so each is painted for; bars at the sides, so the
            // height sets the scale.
            foreach (int height in (int[])[440, 616, 792, 968])
            {
                int width = height * 480 / 880 + 60;
                Xdo.Do(display.Name, "windowsize", "--sync", window, width.ToString(), height.ToString());
                WindowProbe.Until(game, window, new Letterbox(width, height).Placed, $"art-cache-{height}");
                game.WaitForLog($"art for {height / 880.0:0.00} px per unit made in the background", TimeSpan.FromSeconds(60));
            }

            string build = Assert.Single(Directory.GetDirectories(GameRun.CacheFolder(home)));
            var backdrops = Directory.GetFiles(build, "background@*").Select(Path.GetFileName).Order().ToList();
            Assert.True(backdrops.Count == 2, $"the cache holds the backdrop at {backdrops.Count} sizes: {string.Join(", ", backdrops)}");
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }


    private static string RunAndReadLog(string home, string display)
    {
        // A sound device that plays into nothing (ALSA's null device), so the music is loaded as on a player's machine.
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default {\n  type null\n}\nctl.!default {\n  type hw\n  card 0\n}\n");
        // Frames are time here: 600 at the display's 60 a second give the background ten seconds to paint the
        // catalog and make the music, whatever a frame costs (240 sufficed only while each frame was slow).
        using var run = GameRun.Start(display, ["--frames", "600"], new Dictionary<string, string?> { ["HOME"] = home }, home: home);
        if (!run.Process.WaitForExit(TimeSpan.FromSeconds(90))) Assert.Fail($"the game did not exit by itself; stderr: {run.Process.Stderr}");
        Assert.True(run.Process.ExitCode == 0, run.Process.Stderr);
        string log = run.Log;
        // The log is kept between runs over one home: only this run's part counts.
        File.Delete(run.LogPath);
        return log;
    }
}
