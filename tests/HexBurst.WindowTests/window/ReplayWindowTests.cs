using System.Numerics;
using System.Text.Json;
using HexBurst.Screens.Common;
using HexBurst.WindowTests.Harness;
using static HexBurst.WindowTests.Harness.PixelChecks;

namespace HexBurst.WindowTests.Window;

/// <summary>
/// A level played in the real window is recorded where --record says; the level-complete panel's "Watch replay"
/// plays it again in place and gives the panel back; and --replay plays the file in another copy of the game, in
/// a window of another size, to the same board and result, storing nothing.
/// </summary>
public class ReplayWindowTests(SharedDisplay screen) : IClassFixture<SharedDisplay>
{
    // The level-complete panel's way forward, and "Watch replay" under its card, in world units.
    private static readonly Vector2 _nextButton = new(0, 28);
    private static readonly Vector2 _watchReplay = new(0, -277);
    private static readonly Vector2 _rest = new(-236, -40);
    private static readonly Vector2 _pauseButton = new(194, 414 - 16);

    [SkippableFact]
    public void A_recorded_level_replays_on_the_panel_and_in_another_window_to_the_same_board_and_result()
    {
        Tools.Need(Tools.Window);
        string fixture = Path.Combine(AppContext.BaseDirectory, "fixtures", "funnel.txt");
        string home = GameRun.NewHome();
        string file = Path.Combine(home, "won.replay");
        var display = screen.Fresh();
        try
        {
            Play(display, fixture, home, file);
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    private static void Play(VirtualDisplay display, string fixture, string home, string file)
    {
        JsonElement header;
        using (var game = GameRun.Start(display.Name, ["--levels", fixture, "--level", "1", "--seed", "5", "--record", file]))
        {
            string window = game.WaitForWindow(TimeSpan.FromSeconds(30));
            var level = WindowProbe.Until(game, window, shot => Problems(shot, Fill(_pauseButton, UiPalette.Secondary, "the Pause button")),
                "replay-1-level", TimeSpan.FromSeconds(20));
            var pointer = new XPointer(display.Name, window, new Letterbox(level.Width, level.Height));

            // A drag that ends straight up: the funnel bursts and the level is won in one shot.
            pointer.Drag(new(-120, -100), new(0, -20), () => AimDots.UntilStraightUp(game, window, "replay-1-aiming"));
            WindowProbe.Until(game, window, shot => Problems(shot,
                Fill(_nextButton + new Vector2(-110, 0), UiPalette.Primary, "the Next button"),
                Fill(_watchReplay + new Vector2(-90, 0), UiPalette.Secondary, "the Watch replay button")), "replay-2-complete", TimeSpan.FromSeconds(15));
            Assert.True(File.Exists(file), $"no recording at {file}; log: {game.Log}");
            Assert.False(Directory.Exists(game.ReplaysFolder) && Directory.EnumerateFiles(game.ReplaysFolder).Any(), "--record also wrote into the replays folder");
            header = JsonDocument.Parse(File.ReadLines(file).First()).RootElement.Clone();
            Assert.Equal("won", header.GetProperty("outcome").GetString());
            string store = File.ReadAllText(game.StorePath);

            // Watching plays the level again under the player's eyes and gives the panel back; the store is as it was.
            pointer.Click(_watchReplay, _rest);
            WindowProbe.Until(game, window, shot => Problems(shot, Fill(HexBurst.Screens.Play.LevelsScene.ReplayTagAt + new Vector2(36, 0), UiPalette.Plate, "the Replay tag")),
                "replay-3-watching", TimeSpan.FromSeconds(10));
            WindowProbe.Until(game, window, shot => Problems(shot,
                Fill(_nextButton + new Vector2(-110, 0), UiPalette.Primary, "the Next button, back after the replay")), "replay-4-back", TimeSpan.FromSeconds(30));
            Assert.Contains("replay ended as recorded: won", game.Log);
            Assert.Equal(store, File.ReadAllText(game.StorePath));
        }

        // Another copy plays the file in a wider window, whose player turns to another window as it plays: the same
        // result, the same board, and nothing stored. The replay's input is the recording, not the window's focus.
        using (var replay = GameRun.Start(display.Name, ["--levels", fixture, "--replay", file], home: home))
        using (var other = new OtherWindow(display.Name))
        {
            string window = replay.WaitForWindow(TimeSpan.FromSeconds(30));
            Xdo.Do(display.Name, "windowfocus", "--sync", window);
            Xdo.Do(display.Name, "windowsize", window, "900", "640");
            Xdo.Do(display.Name, "windowfocus", "--sync", other.Id);
            var end = WindowProbe.Until(replay, window, shot => Problems(shot,
                Fill(_nextButton + new Vector2(-110, 0), UiPalette.Primary, "the Next button of the replayed level")), "replay-5-other-window", TimeSpan.FromSeconds(40));
            Assert.True(end.Width > end.Height, $"the window was not resized: {end.Width} x {end.Height}");
            Assert.Contains("replay ended as recorded: won", replay.Log);
            Assert.False(File.Exists(replay.StorePath), "the replay wrote the player's store");
        }
    }

    private static List<string> Problems(Screenshot shot, params Func<Screenshot, string?>[] checks) =>
        checks.Select(c => c(shot)).OfType<string>().ToList();
}
