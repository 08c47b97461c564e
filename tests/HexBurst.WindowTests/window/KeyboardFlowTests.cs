using System.Globalization;
using System.Numerics;
using HexBurst.Screens.Common;
using HexBurst.Screens.Title;
using HexBurst.WindowTests.Harness;
using static HexBurst.WindowTests.Harness.FocusRing;
using static HexBurst.WindowTests.Harness.PixelChecks;

namespace HexBurst.WindowTests.Window;

/// <summary>
/// Where the screens meet, with real key presses in the real window and the pointer never moved: the way on from
/// a won level, Home from the pause panel through the title, and Alt+Enter, which is the window's alone.
/// </summary>
public class KeyboardFlowTests(SharedDisplay screen) : IClassFixture<SharedDisplay>
{
    // Where the buttons are, in world units (origin at the centre, y up), and their sizes, as the scenes lay them out.
    private static readonly (Vector2 At, Vector2 Size) _playButton = (new(0, 120), new(260, 84));
    private static readonly (Vector2 At, Vector2 Size) _levelsButton = (new(0, -112), new(260, 72));
    private static readonly (Vector2 At, Vector2 Size) _soundButton = (new(168, 400), new(120, 48));
    private static readonly (Vector2 At, Vector2 Size) _nextButton = (new(0, 11), new(260, 72));
    // Level 38: the middle of the second page of stage 1, whose buttons sit 40 units above the centre.
    private static readonly (Vector2 At, Vector2 Size) _level38Button = (new(0, 40), new(72, 72));
    private static readonly (Vector2 At, Vector2 Size) _resumeButton = (new(0, 70), new(260, 72));
    private static readonly (Vector2 At, Vector2 Size) _homeButton = (new(0, -182), new(260, 72));
    private static readonly Vector2 _pauseButton = new(194, 414);
    private static readonly Vector2 _lastStar = new(78, 281);
    private static readonly Engine.Rgba _starGold = Engine.Rgba.Hex("#ffd23a");
    private const int ScreenWidth = 1280;

    private static readonly string _funnel = Path.Combine(AppContext.BaseDirectory, "fixtures", "funnel.txt");

    private static Dictionary<string, int> Stored(int stage1) =>
        new(GameRun.ReturningPlayer) { [StoreKeys.Stage(1)] = stage1 };

    private static void InLevel(GameRun game, string window) =>
        WindowProbe.Until(game, window, shot => Problems(shot,
            Fill(_pauseButton + new Vector2(0, -16), UiPalette.Secondary, "the Pause button")), "flow-level", TimeSpan.FromSeconds(20));

    [SkippableFact]
    public void After_Next_the_ring_is_on_the_next_level_to_play_on_its_page_and_Enter_plays_that_level()
    {
        Tools.Need(Tools.Window);
        var display = screen.Fresh();
        // Level 1 played again by a player who has won up to 37: the next to play is 38, on the second page.
        using var game = GameRun.Start(display.Name, ["--levels", _funnel, "--level", "1", "--seed", "5"], stored: Stored(37));
        string window = game.WaitForWindow(TimeSpan.FromSeconds(30));
        Xdo.Do(display.Name, "windowfocus", "--sync", window);
        void Key(string key) => Xdo.Do(display.Name, "key", "--delay", "60", key);

        InLevel(game, window);
        Key("space"); // straight up into the funnel's tip: the board clears
        // The panel takes no press for a moment after it comes up by itself (the guard against a hammered Space),
        // and its last star lands well after that: under load the game's clock runs slow, so the star, not the
        // wall clock, says when Enter counts.
        WindowProbe.Until(game, window, shot => Problems(shot,
            Fill(_nextButton.At + new Vector2(-110, 0), UiPalette.Primary, "the Next button"),
            Fill(_lastStar, _starGold, "the last star of the panel, landed", 60)), "next-1-won", TimeSpan.FromSeconds(15));
        Key("Down"); // the first key shows where the focus is: on the way forward
        WindowProbe.Until(game, window, shot => Problems(shot, Ring(_nextButton, "the Next button")), "next-2-ring");
        Key("Return");
        WindowProbe.Until(game, window, shot => Problems(shot,
            Ring(_level38Button, "the level 38 button"),
            NoRing(_soundButton, "the Sound button")), "next-3-menu", TimeSpan.FromSeconds(40));

        Key("Return");
        // The fixture has no level 38, so the play scene says so: the press started level 38 and no other.
        WaitForLog(game, "level 38 is not in the level text");
    }

    [SkippableFact]
    public void Home_replays_the_title_a_key_skips_it_to_the_menu_and_Alt_Enter_switches_the_window_without_a_press()
    {
        Tools.Need(Tools.Window);
        var display = screen.Fresh();
        using var game = GameRun.Start(display.Name, ["--levels", _funnel, "--level", "1", "--seed", "5"],
            extraEnvironment: new Dictionary<string, string?> { ["HEXBURST_TRACE_INPUT"] = "1" }, stored: Stored(0));
        string window = game.WaitForWindow(TimeSpan.FromSeconds(30));
        Xdo.Do(display.Name, "windowfocus", "--sync", window);
        void Key(string key) => Xdo.Do(display.Name, "key", "--delay", "60", key);

        InLevel(game, window);
        Key("Escape");
        WindowProbe.Until(game, window, shot => Problems(shot,
            Fill(_resumeButton.At + new Vector2(-110, 0), UiPalette.Primary, "the Resume button")), "home-1-paused");
        Key("Down"); // the first key shows where the focus is
        WindowProbe.Until(game, window, shot => Problems(shot, Ring(_resumeButton, "the Resume button")), "home-2-ring");
        foreach (string _ in new[] { "Settings", "Restart", "Home" }) Key("Down");
        WindowProbe.Until(game, window, shot => Problems(shot, Ring(_homeButton, "the Home button")), "home-3-on-home");

        Key("Return");
        // The shortcut started in the level: this is the title's first showing in the run.
        WaitForLog(game, "scene 'Startup' loaded");
        Key("space");
        WaitForLog(game, "scene 'MainMenu' loaded");
        // The title waits 3 s of game time, which never runs ahead of the clock: a menu sooner came from the key.
        var title = LogTime(game, "scene 'Startup' loaded", 1);
        var menu = LogTime(game, "scene 'MainMenu' loaded", 1);
        Assert.True(menu - title < TimeSpan.FromSeconds(AAA.Wait), $"the menu came {(menu - title).TotalSeconds:0.00} s after the title: the key did not skip it");
        WindowProbe.Until(game, window, shot => Problems(shot, Ring(_playButton, "the Play button")), "home-4-menu");

        Key("Return");
        Key("Down");
        WindowProbe.Until(game, window, shot => Problems(shot, Ring(_levelsButton, "the Levels button")), "home-5-levels-focused");
        int pressesBefore = Count(game.Log, "key down Enter");
        // In and out of fullscreen twice, as a hand does it: the chord's Enter is the window's, never the button's.
        for (int i = 0; i < 4; i++)
        {
            Xdo.Do(display.Name, "key", "alt+Return");
            bool full = i % 2 == 0;
            WindowProbe.Until(game, window, shot => (shot.Width == ScreenWidth) == full ? [] : [$"the window should be {(full ? "" : "out of ")}fullscreen"],
                $"home-6-toggle-{i}", TimeSpan.FromSeconds(20));
        }
        Assert.Equal(pressesBefore, Count(game.Log, "key down Enter"));
        Assert.Equal(4, Count(game.Log, "key Enter: fullscreen"));
        // The window moving under the still pointer takes the ring away; the next key shows the focus where it was.
        Key("Down");
        WindowProbe.Until(game, window, shot => Problems(shot,
            Fill(_levelsButton.At + new Vector2(-110, 0), UiPalette.Primary, "the Levels button"),
            Ring(_levelsButton, "the Levels button")), "home-7-still-mode-choice");
    }

    private static int Count(string text, string part)
    {
        int count = 0;
        for (int at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + part.Length, StringComparison.Ordinal)) count++;
        return count;
    }

    private static void WaitForLog(GameRun game, string text, int times = 1)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (DateTime.UtcNow < deadline && Count(game.Log, text) < times) Thread.Sleep(100);
        Assert.True(Count(game.Log, text) >= times, $"the log never said \"{text}\" {times} time(s):\n{game.Log}");
    }

    /// <summary>The time the log gives its <paramref name="nth"/> line holding <paramref name="text"/> (from 1).</summary>
    private static TimeSpan LogTime(GameRun game, string text, int nth)
    {
        string line = game.Log.Split('\n').Where(l => l.Contains(text, StringComparison.Ordinal)).ElementAt(nth - 1);
        return TimeSpan.ParseExact(line[..12], @"hh\:mm\:ss\.fff", CultureInfo.InvariantCulture);
    }
}
