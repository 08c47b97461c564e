/*
 * Checks the game's fullscreen switch and its remembered placement by pressing real keys and
 * reading the window's pixels, its X properties and window.json. Two tests share a display and
 * give the game a temporary home, which carries the placement from one run to the next or is
 * filled before the start. The third starts a display of its own with a window manager on it.
 * Started must come before any key is sent, since it waits for the first drawn frame and gives the
 * window the focus.
 */
using System.Globalization;
using System.Text.Json;
using HexBurst.WindowTests.Harness;

namespace HexBurst.WindowTests.Window;

/// <summary>F11 and Alt+Enter, what fullscreen asks of a window manager, and the window's placement remembered between runs.</summary>
public class FullscreenTests(SharedDisplay screen) : IClassFixture<SharedDisplay>
{
    private const int ScreenWidth = VirtualDisplay.Width, ScreenHeight = VirtualDisplay.Height;

    /// <summary>
    /// Reads and parses the file anew on each call, so it shows the latest save. It throws when the
    /// file is missing or incomplete, which WaitForPlacement allows for while it polls.
    /// </summary>
    private static JsonElement Placement(string home) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(GameRun.ConfigFolder(home), "window.json"))).RootElement;

    private static void WaitForPlacement(string home, Func<JsonElement, bool> saved, string what)
    {
        string path = Path.Combine(GameRun.ConfigFolder(home), "window.json");
        bool Saved()
        {
            try
            {
                return File.Exists(path) && saved(Placement(home));
            }
            catch (JsonException)
            {
                // Read between the write and the rename of another file: the next look sees it whole.
                return false;
            }
        }
        if (Wait.Until(Saved, TimeSpan.FromSeconds(30))) return;
        // The failure message quotes the file as it stands, to tell a wrong value from a file that
        // was never written.
        Assert.Fail($"window.json does not say {what}: {(File.Exists(path) ? File.ReadAllText(path) : "no file")}");
    }

    private static string Started(GameRun game)
    {
        string window = game.WaitForWindow(TimeSpan.FromSeconds(30));
        // Keys reach the game once its frame loop runs, which the first drawn world shows.
        WindowProbe.Until(game, window, shot => shot.At(shot.Width / 2, shot.Height / 2) is var c && Colours.Distance(c, Desktop.Art.ArtPalette.Bars) > 14
            ? [] : ["nothing drawn yet"], "fullscreen-ready");
        // Later key presses name no window and go to whichever has the focus.
        Xdo.Do(game.Display!, "windowfocus", "--sync", window);
        return window;
    }

    [SkippableFact]
    public void F11_fills_the_screen_letterboxed_the_next_run_opens_so_and_Alt_Enter_goes_back_to_the_window_as_it_was()
    {
        Tools.Need(Tools.Window);
        var display = screen.Fresh();
        string home = GameRun.NewHome();
        try
        {
            int width, height;
            using (var game = GameRun.Start(display.Name, [], home: home))
            {
                string window = Started(game);
                // An unusual size that can be recognised after fullscreen. The height of 760 px
                // over the world's 880 units gives the 0.86 px per unit awaited in the log.
                Xdo.Do(display.Name, "windowsize", "--sync", window, "600", "760");
                WindowProbe.Until(game, window, new Letterbox(600, 760).Placed, "fullscreen-windowed");
                // The art is painted again for each size the world is drawn at, once the size has settled.
                game.WaitForLog("art for 0.86 px per unit made in the background", TimeSpan.FromSeconds(60));
                Xdo.Do(display.Name, "key", "F11");
                WindowProbe.Until(game, window, new Letterbox(ScreenWidth, ScreenHeight).Placed, "fullscreen-on");
                // The scale differs from the windowed one, so the earlier log line cannot satisfy
                // this wait.
                game.WaitForLog("art for 1.16 px per unit made in the background", TimeSpan.FromSeconds(60));
                // The game is still running here, so the placement has to be saved at the change
                // and not only on leaving.
                WaitForPlacement(home, p => p.GetProperty("fullscreen").GetBoolean(), "fullscreen");
                (width, height) = (Placement(home).GetProperty("width").GetInt32(), Placement(home).GetProperty("height").GetInt32());
                Assert.Equal((600, 760), (width, height)); // the window's own size, kept while it fills the screen
            }

            using (var again = GameRun.Start(display.Name, [], home: home))
            {
                string window = Started(again);
                // No key has been pressed in this run, so the window can fill the screen only
                // because of the saved placement.
                WindowProbe.Until(again, window, new Letterbox(ScreenWidth, ScreenHeight).Placed, "fullscreen-remembered");
                // Held as a hand holds it: Alt down, Enter pressed, Alt let go.
                Xdo.Do(display.Name, "keydown", "alt");
                Thread.Sleep(100);
                Xdo.Do(display.Name, "key", "Return");
                Thread.Sleep(100);
                Xdo.Do(display.Name, "keyup", "alt");
                // The expected size is the one read from the first run's file, 600 by 760.
                WindowProbe.Until(again, window, new Letterbox(width, height).Placed, "fullscreen-off");
                WaitForPlacement(home, p => !p.GetProperty("fullscreen").GetBoolean(), "windowed");
            }
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    [SkippableFact]
    public void Under_a_window_manager_fullscreen_never_keeps_the_game_above_the_window_the_player_goes_to()
    {
        Tools.Need([.. Tools.Window, "openbox", "xprop"]);
        // A window manager changes how windows are placed and stacked, so it gets a display of its
        // own and not the shared one.
        using var display = VirtualDisplay.Start();
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display.Name };
        using var manager = new ChildProcess("openbox", ["--sm-disable"], env);
        // A window manager announces itself through this root property. The game starts only
        // afterwards, so that its window is managed from the beginning.
        Until(() => Xprop(display.Name, "-root", "_NET_SUPPORTING_WM_CHECK").Contains("window id", StringComparison.Ordinal), "openbox manages the display");

        using var game = GameRun.Start(display.Name, [], stored: GameRun.ReturningPlayer);
        string window = Started(game);
        Xdo.Do(display.Name, "key", "F11");
        WindowProbe.Until(game, window, new Letterbox(ScreenWidth, ScreenHeight).Placed, "fullscreen-managed");
        // What the game asks for: to fill the screen, never to stay on top.
        Assert.DoesNotContain("_NET_WM_STATE_ABOVE", Xprop(display.Name, "-id", window, "_NET_WM_STATE"), StringComparison.Ordinal);

        // Another window the player turns to comes in front of the game.
        using var other = new OtherWindow(display.Name);
        string turnedTo = other.Id;
        Xdo.Do(display.Name, "windowactivate", "--sync", turnedTo);
        // Declared outside the condition so that the failure message can show the last list read.
        string stacking = "";
        Until(() =>
        {
            stacking = Xprop(display.Name, "-root", "_NET_CLIENT_LIST_STACKING");
            // xprop prints the ids after a # and separated by commas, in hexadecimal.
            // Convert.ToInt64 with base 16 accepts the 0x prefix, so 0x1400003 becomes 20971523,
            // comparable with the decimal ids parsed below.
            var ids = stacking.Split('#').Last().Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
                .Select(id => Convert.ToInt64(id, 16)).ToList();
            // The list runs from bottom to top, so a higher index is nearer the front. Until the
            // other window is listed its index is -1 and the wait goes on.
            return ids.IndexOf(long.Parse(turnedTo, CultureInfo.InvariantCulture)) > ids.IndexOf(long.Parse(window, CultureInfo.InvariantCulture));
        }, "the other window is stacked above the game", () => $"stacking (bottom to top) {stacking}, the game {window}, the other window {turnedTo}");
        // Asked a second time because the state could also change when the game loses the focus.
        Assert.DoesNotContain("_NET_WM_STATE_ABOVE", Xprop(display.Name, "-id", window, "_NET_WM_STATE"), StringComparison.Ordinal);
    }

    private static string Xprop(string display, params string[] args) =>
        ChildProcess.Run("xprop", ["-display", display, .. args]).Stdout;

    /// <summary>
    /// Tries the condition every 100 ms for about 15 s, and at least once, since the deadline is
    /// looked at only after a failed try. The seen text is built only on failure.
    /// </summary>
    private static void Until(Func<bool> done, string what, Func<string>? seen = null)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(15);
        while (!done())
        {
            if (DateTime.UtcNow > deadline) Assert.Fail($"not so in time: {what}{(seen is null ? "" : $"; {seen()}")}");
            Thread.Sleep(100);
        }
    }

    [SkippableFact]
    public void A_remembered_size_comes_back_and_a_place_off_every_screen_is_not_used()
    {
        Tools.Need(Tools.Window);
        var display = screen.Fresh();
        string home = GameRun.NewHome();
        try
        {
            Directory.CreateDirectory(GameRun.ConfigFolder(home));
            // Only x is out of reach, far to the right of the screen. The size is usable and has
            // to survive although the place is refused.
            File.WriteAllText(Path.Combine(GameRun.ConfigFolder(home), "window.json"),
                """{ "x": 5000, "y": 40, "width": 620, "height": 780, "fullscreen": false }""");
            using var game = GameRun.Start(display.Name, [], home: home);
            string window = Started(game);
            WindowProbe.Until(game, window, new Letterbox(620, 780).Placed, "placement-size");
            var (code, geometry, _) = Xdo.Run(display.Name, "getwindowgeometry", "--shell", window);
            Assert.Equal(0, code);
            // The shell form prints one NAME=value pair to a line; the slice cuts off the two
            // characters of X= before parsing.
            int x = int.Parse(geometry.Split('\n').Single(l => l.StartsWith("X=", StringComparison.Ordinal))[2..]);
            // ScreenWidth - 620 is the largest x at which a window 620 wide still fits on the
            // screen.
            Assert.InRange(x, 0, ScreenWidth - 620);
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }
}
