using System.Numerics;
using HexBurst.Engine;
using HexBurst.Screens.Common;
using HexBurst.WindowTests.Harness;
using static HexBurst.WindowTests.Harness.FocusRing;
using static HexBurst.WindowTests.Harness.PixelChecks;

namespace HexBurst.WindowTests.Window;

/// <summary>
/// A player with no mouse: from the title into a level and a fired shot with real key presses in the real window,
/// the focus ring seen on the way. The pointer never moves, so nothing is hovered and every step is the keys'.
/// </summary>
public class KeyboardPlayTests(SharedDisplay screen) : IClassFixture<SharedDisplay>
{
    // Where the buttons are, in world units (origin at the centre, y up), and their sizes, as the scenes lay them out.
    private static readonly (Vector2 At, Vector2 Size) _playButton = (new(0, 120), new(260, 84));
    private static readonly (Vector2 At, Vector2 Size) _levelsButton = (new(0, -112), new(260, 72));
    private static readonly (Vector2 At, Vector2 Size) _stage1Button = (new(-145, 180), new(130, 126));
    private static readonly (Vector2 At, Vector2 Size) _level1Button = (new(-176, 216), new(72, 72));
    // The level-complete card carries a footnote (the next level), which puts its way forward at y 11.
    private static readonly (Vector2 At, Vector2 Size) _nextButton = (new(0, 11), new(260, 72));
    private static readonly Vector2 _pauseButton = new(194, 414);

    [SkippableFact]
    public void The_keys_alone_lead_from_the_title_through_the_menu_to_a_shot_that_wins_the_level()
    {
        Tools.Need(Tools.Window);
        // Level 1 of the funnel: a shot straight up joins the red funnel's tip and clears the board.
        string fixture = Path.Combine(AppContext.BaseDirectory, "fixtures", "funnel.txt");
        var display = screen.Fresh();
        using var game = GameRun.Start(display.Name, ["--levels", fixture, "--seed", "5"]);
        string window = game.WaitForWindow(TimeSpan.FromSeconds(30));
        Xdo.Do(display.Name, "windowfocus", "--sync", window);
        void Key(string key) => Xdo.Do(display.Name, "key", "--delay", "60", key);

        // A mouse player never sees a ring: it comes with the first key, on the screen's way forward.
        WindowProbe.Until(game, window, shot => Problems(shot,
            Fill(_playButton.At + new Vector2(-110, -20), UiPalette.Primary, "the Play button"),
            NoRing(_playButton, "the Play button before any key")), "keys-1-menu", TimeSpan.FromSeconds(15));
        Key("Down");
        WindowProbe.Until(game, window, shot => Problems(shot, Ring(_playButton, "the Play button")), "keys-2-focus-ring");

        Key("Return");
        WindowProbe.Until(game, window, shot => Problems(shot,
            Fill(_levelsButton.At + new Vector2(-110, 0), UiPalette.Primary, "the Levels button"),
            NoRing(_levelsButton, "the Levels button while Arcade has the focus")), "keys-3-mode");
        Key("Down");
        WindowProbe.Until(game, window, shot => Problems(shot, Ring(_levelsButton, "the Levels button")), "keys-4-levels-focused");

        Key("Return");
        WindowProbe.Until(game, window, shot => Problems(shot, Ring(_stage1Button, "the Stage 1 button")), "keys-5-stages");
        Key("Return");
        WindowProbe.Until(game, window, shot => Problems(shot, Ring(_level1Button, "the level 1 button")), "keys-6-level-buttons");

        // The loading panel shows for 1.5 s of game time before the play scene.
        Key("Return");
        WindowProbe.Until(game, window, shot => Problems(shot,
            Fill(_pauseButton + new Vector2(0, -16), UiPalette.Secondary, "the Pause button")), "keys-7-level", TimeSpan.FromSeconds(15));

        // The aim starts straight up; Space fires it, and the result panel's way forward has the focus.
        Key("space");
        WindowProbe.Until(game, window, shot => Problems(shot,
            Fill(_nextButton.At + new Vector2(-110, 0), UiPalette.Primary, "the Next button"),
            Ring(_nextButton, "the Next button")), "keys-8-won", TimeSpan.FromSeconds(15));
        Assert.Contains("\"Stage1\": 1", File.ReadAllText(game.StorePath));
    }
}
