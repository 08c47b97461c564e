using System.Numerics;
using HexBurst.Engine;
using HexBurst.Screens.Common;
using HexBurst.WindowTests.Harness;
using static HexBurst.WindowTests.Harness.PixelChecks;

namespace HexBurst.WindowTests.Window;

/// <summary>
/// A player's way from the title into a level and through the pause panel, with real clicks in the real window:
/// every screen on the way is told apart by the colours where its panels and buttons are.
/// </summary>
public class MenuToPlayTests(SharedDisplay screen) : IClassFixture<SharedDisplay>
{
    // Level 1 of fixtures/funnel.txt (level 0 is a pink decoy): a red funnel whose tip a shot straight up joins,
    // and the empty row under it (the rows below are where the hurry warning may show).
    private static readonly string[] _funnel = ["00000000", "0000000", "-000000-", "-00000-", "--0000--", "--000--", "---00---", "-------"];

    // A card is told from the board frame behind it (a few steps lighter) only up close.
    private const double CardTolerance = 10;
    private const double BubbleTolerance = 70;

    // Where the buttons and cards are, in world units (origin at the centre, y up), as the scenes lay them out.
    private static readonly Vector2 _playButton = new(0, 120);
    private static readonly Vector2 _levelsButton = new(0, -112);
    private static readonly Vector2 _stage1Button = new(-145, 180);
    private static readonly Vector2 _level1Button = new(-176, 216);
    private static readonly Vector2 _pauseButton = HexBurst.Screens.Play.LevelScreenLayout.PauseAt;
    // The pause panel: a 380 x 428 card at the centre, the way forward at (0, 28); the level-complete panel's card
    // has a line more (what comes next), which puts its way forward at (0, 11) and its title at y 169.
    private static readonly Vector2 _forwardButton = new(0, 28);
    // The pause panel has a fourth button (Settings): its card is taller and Resume sits higher.
    private static readonly Vector2 _resumeButton = new(0, 70);
    private static readonly Vector2 _nextButton = new(0, 11);
    // A spot no button covers on any of these screens.
    private static readonly Vector2 _rest = new(-236, -40);

    [SkippableFact]
    public void Play_Levels_stage_1_level_1_then_pause_and_resume_leads_back_into_a_level_that_still_plays()
    {
        Tools.Need(Tools.Window);
        string fixture = Path.Combine(AppContext.BaseDirectory, "fixtures", "funnel.txt");
        var display = screen.Fresh();
        using var game = GameRun.Start(display.Name, ["--levels", fixture, "--seed", "5"]);
        string window = game.WaitForWindow(TimeSpan.FromSeconds(30));

        // The title hands over to the menu after 3 s of game time.
        var menu = WindowProbe.Until(game, window, shot => Problems(shot,
            Fill(_playButton + new Vector2(-110, -20), UiPalette.Primary, "the Play button"),
            Fill(_playButton + new Vector2(110, -20), UiPalette.Primary, "the Play button"),
            Fill(new(-203, -358), UiPalette.Secondary, "the Trophies button")), "flow-1-menu", TimeSpan.FromSeconds(15));
        var pointer = new XPointer(display.Name, window, new Letterbox(menu.Width, menu.Height));
        // Between clicks the pointer rests off the next screen's buttons, so none of them is drawn hovered.
        void Click(Vector2 button) => pointer.Click(button, _rest);

        Click(_playButton);
        WindowProbe.Until(game, window, shot => Problems(shot,
            Fill(new(-155, -52), UiPalette.Card, "the mode card", CardTolerance),
            Fill(new(155, -130), UiPalette.Card, "the mode card", CardTolerance),
            Fill(_levelsButton + new Vector2(-110, 0), UiPalette.Primary, "the Levels button"),
            Not(_playButton + new Vector2(-110, -20), UiPalette.Primary, "the Play button, hidden under the mode choice")), "flow-2-mode");

        Click(_levelsButton);
        // Each stage button is framed in its colour round the picture of its look.
        WindowProbe.Until(game, window, shot => Problems(shot, Enumerable.Range(1, 9).Select(k =>
            Fill(new Vector2(-145 + (k - 1) % 3 * 145 - 62.5f, 180 - (k - 1) / 3 * 145), UiPalette.Stage(k), $"the rim of the Stage {k} button")).ToArray()),
            "flow-3-stages");

        Click(_stage1Button);
        WindowProbe.Until(game, window, shot => Problems(shot,
            Fill(_level1Button + new Vector2(-26, 0), UiPalette.Stage(1), "the open level 1 button"),
            Not(_level1Button + new Vector2(88 - 26, 0), UiPalette.Stage(1), "the level 2 button, not open yet")), "flow-4-level-buttons");

        // The loading panel shows for 1.5 s of game time before the play scene.
        Click(_level1Button);
        WindowProbe.Until(game, window, shot => [.. BoardProblems(shot, shown: true), .. Problems(shot,
            Fill(_pauseButton + new Vector2(0, -12), UiPalette.Secondary, "the Pause button"))], "flow-5-level", TimeSpan.FromSeconds(15));

        Click(_pauseButton);
        WindowProbe.Until(game, window, shot => [.. BoardProblems(shot, shown: false), .. Problems(shot,
            Fill(new(-170, 0), UiPalette.Card, "the pause card", CardTolerance),
            Fill(new(170, -150), UiPalette.Card, "the pause card", CardTolerance),
            Fill(_resumeButton + new Vector2(-110, 0), UiPalette.Primary, "the Resume button"),
            // The stage's backdrop in front of the board comes within a few shades of the button there.
            Not(_pauseButton + new Vector2(0, -12), UiPalette.Secondary, "the Pause button, hidden while paused", tolerance: 20))], "flow-6-paused");

        Click(_resumeButton);
        WindowProbe.Until(game, window, shot => [.. BoardProblems(shot, shown: true), .. Problems(shot,
            Not(_resumeButton + new Vector2(-110, 0), UiPalette.Primary, "the Resume button, gone with its panel"),
            Fill(_pauseButton + new Vector2(0, -12), UiPalette.Secondary, "the Pause button"))], "flow-7-resumed");

        // Play goes on: a shot straight up joins the funnel's tip, the whole funnel bursts and the level is won.
        pointer.Drag(new(0, -100), new(0, -20), () => AimDots.UntilStraightUp(game, window, "flow-8-aiming"));
        WindowProbe.Until(game, window, shot => Problems(shot,
            Fill(new(-170, 0), UiPalette.Card, "the result card", CardTolerance),
            Fill(_nextButton + new Vector2(-110, 0), UiPalette.Primary, "the Next button"),
            GoldTitle), "flow-9-complete", TimeSpan.FromSeconds(15));
    }

    /// <summary>The funnel's cells in red and the cells below it empty, or (behind a panel) no red at any cell.</summary>
    private static IEnumerable<string> BoardProblems(Screenshot shot, bool shown)
    {
        var box = new Letterbox(shot.Width, shot.Height);
        for (int row = 0; row < _funnel.Length; row++)
            for (int col = 0; col < _funnel[row].Length; col++)
            {
                var centre = BoardCells.Centre(row, col);
                if (!shown && MathF.Abs(centre.Y) < 230) continue; // under the card
                var seen = BoardCells.BodySamples.Select(s => shot.At(box.ToScreen(centre + s))).ToList();
                int red = seen.Count(c => Colours.NearestBubble(c) is var n && n.Colour == 1 && n.Distance <= BubbleTolerance);
                bool expected = shown && _funnel[row][col] == '0';
                if (expected && red < seen.Count - 1)
                    yield return $"cell ({row},{col}) should show a red bubble but shows {string.Join(' ', seen.Select(Colours.Hex))}";
                if (!expected && red > 0)
                    yield return $"cell ({row},{col}) should show no bubble but shows {string.Join(' ', seen.Select(Colours.Hex))}";
            }
    }

    /// <summary>The title line of the card in gold ("Level complete!"), where the pause panel's title is in pale text.</summary>
    private static string? GoldTitle(Screenshot shot)
    {
        var box = new Letterbox(shot.Width, shot.Height);
        int gold = 0;
        for (float x = -180; x <= 180; x += 1)
            for (float y = 149; y <= 189; y += 1)
                if (Colours.Distance(shot.At(box.ToScreen(new(x, y))), UiPalette.Accent) <= FillTolerance) gold++;
        return gold >= 300 ? null : $"the card's title should be gold (\"Level 1 complete!\") but has {gold} gold points";
    }

    private static List<string> Problems(Screenshot shot, params Func<Screenshot, string?>[] checks) =>
        checks.Select(c => c(shot)).OfType<string>().ToList();
}
