using HexBurst.Desktop.Art;
using HexBurst.Engine;
using HexBurst.WindowTests.Harness;

namespace HexBurst.WindowTests.Window;

/// <summary>The real window under Xvfb: its size, its letterbox at other sizes, and input reaching the game.</summary>
public class WindowTests(SharedDisplay screen) : IClassFixture<SharedDisplay>
{
    private const double Tolerance = 14;

    [SkippableTheory]
    [InlineData(900, 600)]
    [InlineData(500, 940)]
    [InlineData(1600, 600)] // wider than the backdrop's surround: its edge carries on to the window's
    public void A_resized_window_shows_the_whole_world_centred_between_bars_that_carry_its_backdrop_on_dimmed(int width, int height)
    {
        Tools.Need(Tools.Window);
        using var display = VirtualDisplay.Sized("1920x1080");
        // Stage 5's backdrop is light at its foot and bright at its sides: its continuation is told from flat bars everywhere.
        using var game = GameRun.Start(display.Name, ["--level", "450", "--seed", "3"]);
        string window = game.WaitForWindow(TimeSpan.FromSeconds(30));

        // The window opens centred on the screen: moved into its corner, a wide one still fits on it.
        Xdo.Do(display.Name, "windowmove", window, "0", "0");
        Xdo.Do(display.Name, "windowsize", window, width.ToString(), height.ToString());

        WindowProbe.Until(game, window, new Letterbox(width, height).Problems, $"letterbox-{width}x{height}");
    }

    [SkippableFact]
    public void The_window_opens_portrait_in_the_worlds_shape_at_nine_tenths_of_the_screens_height()
    {
        Tools.Need(Tools.Window);
        var display = screen.Fresh();
        using var game = GameRun.Start(display.Name, []);
        string window = game.WaitForWindow(TimeSpan.FromSeconds(30));

        // The virtual screen is 1280 x 1024.
        WindowProbe.Until(game, window, shot =>
            Math.Abs(shot.Height - 0.9 * 1024) <= 2 && Math.Abs(shot.Width - shot.Height * 480.0 / 880) <= 2
                ? [] : [$"the window is {shot.Width}x{shot.Height}, not about {0.9 * 1024 * 480 / 880:0}x{0.9 * 1024:0}"], "window-size");
    }

    [SkippableFact]
    public void A_quick_click_and_a_quick_key_press_both_reach_the_game_with_press_and_release()
    {
        Tools.Need(Tools.Window);
        var display = screen.Fresh();
        using var game = GameRun.Start(display.Name, [], new Dictionary<string, string?> { ["HEXBURST_TRACE_INPUT"] = "1" });
        string window = game.WaitForWindow(TimeSpan.FromSeconds(30));
        // The frame loop runs (and the input is hooked) once the world has been drawn.
        WindowProbe.Until(game, window, shot => Colours.Distance(shot.At(shot.Width / 2, shot.Height / 2), ArtPalette.Bars) > Tolerance
            ? [] : ["nothing drawn yet"], "input-ready");

        // xdotool sends the press and the release of a click back to back: both land in one poll.
        Xdo.Do(display.Name, "mousemove", "--window", window, "150", "420");
        Xdo.Do(display.Name, "windowfocus", "--sync", window);
        Xdo.Do(display.Name, "click", "1");
        Xdo.Do(display.Name, "key", "space");

        string[] expected = ["input: pointer pressed at 150,420", "input: pointer released at 150,420", "input: key down Space", "input: key up Space"];
        Wait.Until(() => expected.All(game.Log.Contains), TimeSpan.FromSeconds(30));
        game.KeepLogs("input");

        string log = game.Log;
        Assert.All(expected, line => Assert.Contains(line, log));
        Assert.True(log.IndexOf(expected[0], StringComparison.Ordinal) < log.IndexOf(expected[1], StringComparison.Ordinal), "the press comes before the release");
    }

}
