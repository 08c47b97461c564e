using HexBurst.Desktop.Art;
using HexBurst.Engine;
using HexBurst.WindowTests.Harness;

namespace HexBurst.WindowTests.Window;

/// <summary>The real window under Xvfb: its size, its letterbox at other sizes, and input reaching the game.</summary>
public class WindowTests
{
    private const double Tolerance = 14;

    [SkippableTheory]
    [InlineData(900, 600)]
    [InlineData(500, 940)]
    public void A_resized_window_shows_the_whole_world_centred_between_bars_that_carry_its_backdrop_on_dimmed(int width, int height)
    {
        Tools.Need(Tools.Window);
        using var display = VirtualDisplay.Start();
        // Stage 5's backdrop is light at its foot and bright at its sides: its continuation is told from flat bars everywhere.
        using var game = GameRun.Start(display.Name, ["--level", "450", "--seed", "3"]);
        string window = game.WaitForWindow(TimeSpan.FromSeconds(30));

        // The window opens centred on the screen: moved into its corner, a wide one still fits on it.
        Xdo.Do(display.Name, "windowmove", window, "0", "0");
        Xdo.Do(display.Name, "windowsize", window, width.ToString(), height.ToString());

        var box = new Letterbox(width, height);
        WindowProbe.Until(game, window, shot =>
        {
            if (shot.Width != width || shot.Height != height) return [$"window is {shot.Width}x{shot.Height}, not {width}x{height}"];
            var problems = new List<string>();
            float left = box.OffsetX, right = box.OffsetX + 480 * box.Scale;
            float top = box.OffsetY, bottom = box.OffsetY + 880 * box.Scale;
            float midY = height / 2f;
            // Above and below, clear of the buttons along the top edge and the launcher at the foot.
            float topX = box.ToScreen(new(120, 0)).X, bottomX = box.ToScreen(new(-215, 0)).X;
            // Just outside each edge of the world (where there is room for bars) and just inside it.
            var pairs = new List<((float X, float Y) Outside, (float X, float Y) Inside)>();
            if (left >= 8) pairs.AddRange([((left - 6, midY), (left + 6, midY)), ((right + 6, midY), (right - 6, midY))]);
            if (top >= 8) pairs.AddRange([((topX, top - 6), (topX, top + 6)), ((bottomX, bottom + 6), (bottomX, bottom - 6))]);
            foreach (var ((ox, oy), (ix, iy)) in pairs)
            {
                Rgba outside = shot.At(new(ox, oy)), inside = shot.At(new(ix, iy));
                if (Colours.Distance(outside, Palette.Bars) <= Tolerance)
                    problems.Add($"({ox:0},{oy:0}) beside the world is flat {Colours.Hex(outside)}, not the backdrop carried on");
                if (Light(outside) >= Light(inside))
                    problems.Add($"({ox:0},{oy:0}) beside the world ({Colours.Hex(outside)}) is not dimmer than the world inside it ({Colours.Hex(inside)})");
                if (Colours.Distance(inside, Palette.Bars) <= Tolerance)
                    problems.Add($"({ix:0},{iy:0}) inside the world is bar-coloured {Colours.Hex(inside)}");
            }
            if (pairs.Count == 0) problems.Add("the test size leaves no bars to check");
            return problems;
        }, $"letterbox-{width}x{height}");
    }

    [SkippableFact]
    public void The_window_opens_portrait_in_the_worlds_shape_at_nine_tenths_of_the_screens_height()
    {
        Tools.Need(Tools.Window);
        using var display = VirtualDisplay.Start();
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
        using var display = VirtualDisplay.Start();
        using var game = GameRun.Start(display.Name, [], new Dictionary<string, string?> { ["HEXBURST_TRACE_INPUT"] = "1" });
        string window = game.WaitForWindow(TimeSpan.FromSeconds(30));
        // The frame loop runs (and the input is hooked) once the world has been drawn.
        WindowProbe.Until(game, window, shot => Colours.Distance(shot.At(shot.Width / 2, shot.Height / 2), Palette.Bars) > Tolerance
            ? [] : ["nothing drawn yet"], "input-ready");

        // xdotool sends the press and the release of a click back to back: both land in one poll.
        Xdo.Do(display.Name, "mousemove", "--window", window, "150", "420");
        Xdo.Do(display.Name, "windowfocus", "--sync", window);
        Xdo.Do(display.Name, "click", "1");
        Xdo.Do(display.Name, "key", "space");

        string[] expected = ["input: pointer pressed at 150,420", "input: pointer released at 150,420", "input: key down Space", "input: key up Space"];
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (DateTime.UtcNow < deadline && !expected.All(game.Log.Contains)) Thread.Sleep(100);
        game.KeepLogs("input");

        string log = game.Log;
        Assert.All(expected, line => Assert.Contains(line, log));
        Assert.True(log.IndexOf(expected[0], StringComparison.Ordinal) < log.IndexOf(expected[1], StringComparison.Ordinal), "the press comes before the release");
    }

    private static double Light(Rgba c) => 0.3 * c.R + 0.59 * c.G + 0.11 * c.B;
}
