/*
 * Plays one pass through the daily puzzle in a real game window, from the menu to a hint in play.
 * Each step waits until a screenshot shows the expected colours and only then sends the next click
 * or key, so the steps depend on their order. A check gives null when it is satisfied and a text
 * when it is not; an empty list of texts ends the wait. Positions are world units with y upwards,
 * which a Letterbox maps to pixels.
 */
using System.Numerics;
using HexBurst.Daily;
using HexBurst.Screens.Common;
using HexBurst.Screens.Play;
using HexBurst.WindowTests.Harness;
using static HexBurst.WindowTests.Harness.PixelChecks;

namespace HexBurst.WindowTests.Window;

/// <summary>
/// The daily puzzle and the hint as a player meets them, with real clicks and keys in the real window: the
/// menu's Daily puzzle button, today's board checked by the bots while the screen waits, Play, then H in play.
/// </summary>
public class DailyWindowTests(SharedDisplay screen) : IClassFixture<SharedDisplay>
{
    private static readonly Vector2 _dailyButton = new(0, -92);
    private static readonly Vector2 _playButton = new(-84, -290);
    private static readonly Vector2 _rest = new(-236, -40);

    [SkippableFact]
    public void The_daily_button_opens_todays_checked_puzzle_which_plays_and_takes_a_hint()
    {
        Tools.Need(Tools.Window);
        var display = screen.Fresh();
        using var game = GameRun.Start(display.Name, [], stored: GameRun.ReturningPlayer);
        string window = game.WaitForWindow(TimeSpan.FromSeconds(30));

        var menu = WindowProbe.Until(game, window, shot => Problems(shot,
            Fill(_dailyButton + new Vector2(-110, 0), UiPalette.Good, "the Daily puzzle button")), "daily-1-menu", TimeSpan.FromSeconds(15));
        // The screenshot that passed gives the window's size, so clicks and pixel checks map world
        // points alike.
        var pointer = new XPointer(display.Name, window, new Letterbox(menu.Width, menu.Height));
        pointer.Click(_dailyButton, _rest);

        // Play lights up once the bots have passed today's board, off the frame's thread.
        WindowProbe.Until(game, window, shot => Problems(shot,
            Fill(new(155 - 16, 66 - 4 * DailyLayout.Pitch - 16), UiPalette.Primary, "today's square in gold"),
            Fill(_playButton + new Vector2(-70, 0), UiPalette.Primary, "the Play button, lit")), "daily-2-screen", TimeSpan.FromSeconds(60));
        pointer.Click(_playButton, _rest);

        // The point is 182 - 30 = 152 units right of the launcher and 6 below it, so it follows
        // the launcher.
        var hintButton = new Vector2(HexBurst.Board.BoardGeometry.ShooterPoint.X + 182 - 30, HexBurst.Board.BoardGeometry.ShooterPoint.Y - 6);
        WindowProbe.Until(game, window, shot => Problems(shot,
            Fill(hintButton, UiPalette.Secondary, "the Hint button"),
            Fill(new(-110, LevelScreenLayout.TimerY), UiPalette.TimeFull, "the time bar, green")), "daily-3-play", TimeSpan.FromSeconds(15));

        // The key press below names no window and goes to the one with the focus, so the game must
        // have it first.
        Xdo.Do(display.Name, "windowfocus", "--sync", window);
        Xdo.Do(display.Name, "key", "--delay", "60", "h");
        WindowProbe.Until(game, window, shot => GoldBelowTheBoard(shot) >= 20 ? [] : [$"only {GoldBelowTheBoard(shot)} gold points of the hint's aim line"],
            "daily-4-hint", TimeSpan.FromSeconds(10));
    }

    private static List<string> Problems(Screenshot shot, params Func<Screenshot, string?>[] checks) =>
        checks.Select(c => c(shot)).OfType<string>().ToList();

    private static int GoldBelowTheBoard(Screenshot shot)
    {
        var box = new Letterbox(shot.Width, shot.Height);
        int gold = 0;
        // Steps are in world units, 401 across by 121 up, so the number of samples does not change
        // with the window's size.
        for (float x = -200; x <= 200; x += 1)
            for (float y = -320; y <= -80; y += 2)
                if (Colours.Distance(shot.At(box.ToScreen(new(x, y))), UiPalette.Accent) <= 90) gold++;
        return gold;
    }
}
