using System.Numerics;
using HexBurst.Daily;
using HexBurst.Engine;
using HexBurst.Gallery;
using HexBurst.Screens.Common;
using HexBurst.WindowTests.Harness;
using static HexBurst.WindowTests.Harness.PixelChecks;

namespace HexBurst.WindowTests.Window;

/// <summary>
/// Every screen of the gallery in the real window, in one game process that steps through them with real
/// Page Down presses: each is told by a few colours where its panels, texts and buttons are, and kept as
/// gallery-NAME.png in the artifacts for a reviewer to look at.
/// </summary>
public class GalleryTests(SharedDisplay screen) : IClassFixture<SharedDisplay>
{
    private const double CardTolerance = 10;
    private const double BubbleTolerance = 70;

    // The overlay's page card and its ink, as the stand-ins draw them.
    private static readonly Rgba _pageCard = new(58, 65, 112);
    private static readonly Rgba _pageInk = new(255, 246, 224);

    // A result or pause card with three buttons is 428 high: title at y 152, the way forward at y 28; a result
    // card's footnote (a loss's tip, a win's next step) makes it 462: title at y 169, the way forward at y 11. With
    // two buttons it is 344 high: title at y 110, the way forward at y -14.
    private static readonly Func<Screenshot, string?>[] _threeButtonCard =
        [Fill(new(-170, 0), UiPalette.Card, "the card", CardTolerance), Fill(new(-110, 28), UiPalette.Primary, "the first button")];
    private static readonly Func<Screenshot, string?>[] _fourButtonCard =
        [Fill(new(-170, 0), UiPalette.Card, "the card", CardTolerance), Fill(new(-110, 70), UiPalette.Primary, "the first button")];
    private static readonly Func<Screenshot, string?>[] _footnotedCard =
        [Fill(new(-170, 0), UiPalette.Card, "the card", CardTolerance), Fill(new(-110, 11), UiPalette.Primary, "the first button")];
    private static readonly Func<Screenshot, string?>[] _twoButtonCard =
        [Fill(new(-170, 0), UiPalette.Card, "the card", CardTolerance), Fill(new(-110, -14), UiPalette.Primary, "the first button")];

    // The settings card: its title and its Done button.
    private static readonly Func<Screenshot, string?>[] _settingsCard =
        [Fill(new(-190, 120), UiPalette.Card, "the card", CardTolerance), Fill(new(100, -350), UiPalette.Primary, "the Done button"), Text(288, UiPalette.Text, "\"Settings\"")];

    private static readonly IReadOnlyList<GalleryState> _each = GalleryStates.Each(new HexBurst.Desktop.Services.DesktopRunServices());

    private static readonly Dictionary<string, Func<Screenshot, string?>[]> _checks = Checks();

    /// <summary>An editor cell showing a bubble of <paramref name="colour"/> (1 to 8), or none.</summary>
    private static Func<Screenshot, string?> EditorCell(int row, int col, int? colour) => shot =>
    {
        var box = new Letterbox(shot.Width, shot.Height);
        var seen = BoardCells.BodySamples.Select(p => shot.At(box.ToScreen(HexBurst.Editor.EditorBoard.CellCentre(row, col) + p))).ToList();
        int matching = seen.Count(p => Colours.NearestBubble(p) is var n && n.Colour == colour && n.Distance <= 70);
        int any = seen.Count(p => Colours.NearestBubble(p).Distance <= 70);
        if (colour is null) return any == 0 ? null : $"editor cell ({row},{col}) should be empty but shows {string.Join(' ', seen.Select(Colours.Hex))}";
        return matching >= seen.Count - 1 ? null : $"editor cell ({row},{col}) should show colour {colour} but shows {string.Join(' ', seen.Select(Colours.Hex))}";
    };

    [SkippableFact]
    public void Every_gallery_state_opens_in_the_window_and_shows_its_screen()
    {
        Tools.Need(Tools.Window);
        Assert.Equal(_each.Select(s => s.Name).Order(), _checks.Keys.Order());
        var display = screen.Fresh();
        using var game = GameRun.Start(display.Name, ["--show", "all"]);
        string window = game.WaitForWindow(TimeSpan.FromSeconds(30));
        var margins = new Dictionary<int, Rgba>();

        for (int i = 0; i < _each.Count; i++)
        {
            string name = _each[i].Name;
            WaitForLine(game, $"showing {name}", i + 1);
            var shot = WindowProbe.Until(game, window, s => _checks[name].Select(c => c(s)).OfType<string>().ToList(), $"gallery-{name}");
            if (name.StartsWith("stage", StringComparison.Ordinal))
                margins[name[^1] - '0'] = MarginColour(shot);
            Xdo.Do(display.Name, "windowfocus", "--sync", window);
            Xdo.Do(display.Name, "key", "Next");
        }

        // Each stage has a backdrop of its own, plainly told apart even in a strip of the margin beside the board.
        string seen = string.Join(' ', margins.Select(m => $"{m.Key}:{Colours.Hex(m.Value)}"));
        for (int a = 1; a <= 9; a++)
            for (int b = a + 1; b <= 9; b++)
                Assert.True(Colours.Distance(margins[a], margins[b]) > 20, $"stages {a} and {b} show backdrops too alike ({seen})");
        Assert.Equal(0, game.Process.Stderr.Split('\n').Count(l => l.Contains("[error]", StringComparison.Ordinal)));
        // Scores were won and settings read on the way, all in the gallery's own throwaway store.
        Assert.False(File.Exists(game.StorePath), "the gallery wrote to the player's store");
    }

    // Beside the board frame, clear of the glints: only the stage's backdrop is there.
    private static readonly Vector2 _stageMargin = new(-234, 150);

    /// <summary>The mean colour of a strip of the margin beside the board (the backdrop has a soft pattern).</summary>
    private static Rgba MarginColour(Screenshot shot)
    {
        var box = new Letterbox(shot.Width, shot.Height);
        double r = 0, g = 0, b = 0;
        int n = 0;
        for (float x = -238; x <= -230; x += 1)
            for (float y = 100; y <= 200; y += 2)
            {
                var c = shot.At(box.ToScreen(new(x, y)));
                (r, g, b, n) = (r + c.R, g + c.G, b + c.B, n + 1);
            }
        return new Rgba((byte)(r / n), (byte)(g / n), (byte)(b / n));
    }

    private static void WaitForLine(GameRun game, string line, int count)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (DateTime.UtcNow < deadline)
        {
            if (game.Process.HasExited) Assert.Fail($"the game exited with {game.Process.ExitCode}; stderr: {game.Process.Stderr}");
            var lines = game.Process.Stdout.Split('\n', StringSplitOptions.TrimEntries);
            if (lines.Count(l => l.StartsWith("showing ", StringComparison.Ordinal)) >= count && lines.Contains(line)) return;
            Thread.Sleep(50);
        }
        game.KeepLogs("gallery");
        Assert.Fail($"the gallery never said \"{line}\"; stdout: {game.Process.Stdout}; stderr: {game.Process.Stderr}");
    }

    private static Dictionary<string, Func<Screenshot, string?>[]> Checks()
    {
        var checks = new Dictionary<string, Func<Screenshot, string?>[]>
        {
            ["level-complete"] = [.. _footnotedCard, Text(169, UiPalette.Accent, "\"Level 1 complete!\" in gold"), Text(296, UiPalette.Accent, "the stars won, landed", 150)],
            ["level-failed-time"] = [.. _footnotedCard, Text(169, UiPalette.Warning, "\"Level failed\" in red")],
            ["level-failed-full"] = [.. _footnotedCard, Text(169, UiPalette.Warning, "\"Level failed\" in red")],
            ["arcade-won"] = [.. _twoButtonCard, Text(110, UiPalette.Accent, "\"Board cleared!\" in gold")],
            ["game-over"] = [.. _footnotedCard, Text(169, UiPalette.Warning, "\"Game over\" in red"),
                Plain(new(-70, HexBurst.Screens.Play.LevelsScene.HurryY + 6), new(70, HexBurst.Screens.Play.LevelsScene.HurryY + 9), UiPalette.Card, "the card's foot over the hurry warning")],
            ["pause"] = [.. _fourButtonCard, Text(194, UiPalette.Text, "\"Paused\" in pale text")],
            ["settings"] = [.. _settingsCard, Fill(new(70, 102), UiPalette.Good, "the lit colour marks lamp"), Not(new(70, -10), UiPalette.Good, "the relaxed play lamp (off)")],
            ["controls"] = [Fill(new(-80, -336), UiPalette.Primary, "the page's Back button"), Text(330, UiPalette.Text, "\"Controls\""),
                Fill(new(-36, 24), UiPalette.Secondary, "fire's key button", 60), Text(-200, UiPalette.Accent, "the swap's note in gold", 150)],
            ["controls-choose"] = [Text(22, UiPalette.Text, "\"Press a key for Fire\" on the prompt", 200),
                Not(new(-36, 24), UiPalette.Secondary, "fire's key button, under the prompt", 60)],
            ["settings-play"] = [.. _settingsCard, Plain(new(-30, 172), new(10, 188), UiPalette.Card, "the card over the pause panel's \"Paused\""), Not(new(70, 102), UiPalette.Good, "the colour marks lamp (off)"), Fill(new(70, 46), UiPalette.Good, "the lit reduced motion lamp")],
            ["settings-reset"] = [
                Fill(new(-94 - 50, -64), UiPalette.Danger, "the Reset button"),
                Fill(new(94 + 50, -64), UiPalette.Primary, "the Keep button"),
                Text(82, UiPalette.Text, "\"Reset progress?\" in pale text")],
            ["hurry"] = [Text(HexBurst.Screens.Play.LevelsScene.HurryY + 20, UiPalette.Warning, "\"Hurry!\" in red", 200), Board(0, 0), Board(5, 3), TimeBar(UiPalette.TimeLow, "red, pulsing", 90)],
            ["burst"] = [
                Text(HexBurst.Screens.Play.LevelsScene.PraiseY + 24, UiPalette.Accent, "the praise in gold, rising", 200),
                Text(HexBurst.Screens.Play.LevelsScene.BonusY + 16, UiPalette.Good, "the time bonus in green, rising", 100)],
            ["time-green"] = [TimeBar(UiPalette.TimeFull, "green"), Board(0, 0)],
            ["time-amber"] = [TimeBar(UiPalette.TimeHalf, "amber"), Board(0, 0)],
            ["first-shot-hint"] = [
                Text(-136, UiPalette.Text, "the hint's line \"Drag to aim, release to fire\""),
                Text(-194, UiPalette.Good, "the hint's line on relaxed play", 120),
                Text(-225, HexBurst.Desktop.Art.ArtPalette.HandFill, "the hand, mid-drag above the launcher", 80)],
            // Three rows down, the bar's top is at 354 - 3 x 46.8 + 40: a chrome ram rises 80 above it at x -135, a lamp at 72 in the middle.
            ["ceiling-down"] = [
                Fill(new(-141, 334), HexBurst.Desktop.Art.ArtPalette.SteelLight, "the press's chrome ram over the lowered ceiling", 70),
                Fill(new(0, 326), UiPalette.Stage(5), "a lamp of the press in stage 5's colour", 80)],
            ["aim-20"] = [Dots(right: true, expected: true), Dots(right: false, expected: false), Board(2, 2)],
            ["aim-160"] = [Dots(right: false, expected: true), Dots(right: true, expected: false), Board(2, 2)],
            ["levels"] = [
                Fill(new(-176 - 26, 216), UiPalette.Stage(1), "the open level 1 button"),
                Fill(new(0 - 26, 40), UiPalette.Stage(1), "the open level 13 button (the one after the last done)"),
                Not(new(88 - 26, 40), UiPalette.Stage(1), "the level 14 button, not open yet"),
                BannerInk(lit: true)],
            ["editor"] = [
                Fill(new(-150 - 55, -276 - 14), UiPalette.Primary, "the Test play button"),
                EditorCell(0, 0, colour: 2), EditorCell(2, 7, colour: 1), EditorCell(5, 0, colour: null),
                Text(-136, UiPalette.Warning, "the floating warning in red", least: 60)],
            ["editor-unwinnable"] = [TestPlayButton, Text(-136, UiPalette.Warning, "the warning line in red", least: 60)],
            ["own-test-play-won"] = [.. _footnotedCard, Text(169, UiPalette.Accent, "\"Your level is winnable!\" in gold"), NoCrown],
            ["own-level-won"] = [.. _footnotedCard, Text(169, UiPalette.Accent, "\"Your level 1 complete!\" in gold"), NoCrown],
            ["own-levels-none"] = [Text(-300, _pageInk, "the notice's two lines", least: 200)],
            ["exit"] = [
                Fill(new(-170, 60), UiPalette.Card, "the question's card", CardTolerance),
                Fill(new(-88 - 50, -42), UiPalette.Danger, "the Yes button"),
                Fill(new(88 + 50, -42), UiPalette.Primary, "the No button"),
                BannerInk(lit: false)],
            ["daily"] = [
                Text(340, UiPalette.Text, "\"Daily puzzle\" in pale text"),
                Text(240, UiPalette.Accent, "the difficulty in gold", 150),
                Fill(DaySquare(29), UiPalette.Primary, "today's square in gold"),
                Fill(DaySquare(28), UiPalette.Good, "yesterday's square, won", 40),
                Fill(DaySquare(0), UiPalette.Plate, "a missed day's square"),
                Fill(new(-84 - 70, -290), UiPalette.Primary, "the Play button")],
            ["daily-calendar"] = [
                Fill(DaySquare(27), UiPalette.Danger, "the chosen day's square, lost"),
                Fill(new(112 + 55, -290), UiPalette.Secondary, "the Share button, which the day's result makes pressable")],
            ["hint"] = [
                Board(0, 0),
                Fill(new(HexBurst.Board.BoardGeometry.ShooterPoint.X + 182 - 30, HexBurst.Board.BoardGeometry.ShooterPoint.Y - 6), UiPalette.Secondary, "the Hint button"),
                HintDots()],
            ["levels-relaxed"] = [
                Fill(new(-176 - 26, 216), UiPalette.Stage(1), "the won level 1 button"),
                Fill(new(-176 + 4 * 88 - 26, 216), UiPalette.Stage(1), "the won level 5 button")],
            ["trophies"] = [
                Fill(new(-200, -100), _pageCard, "the page's card", 20), Text(240, _pageInk, "\"Achievements\" on the page"),
                Fill(new(-168, 150 - 14), UiPalette.Accent, "the medal of the earned \"First pop\"", 30),
                Fill(new(-168, 150 - 2 * 58 - 14), new(84, 88, 118), "the grey medal of the locked \"Centurion\"", 30),
                Text(-270, _pageInk, "the page number \"1 / 4\"", least: 40)],
            ["trophies-page-2"] = [
                Fill(new(-200, -100), _pageCard, "the page's card", 20), Text(240, _pageInk, "\"Achievements\" on the page"),
                Fill(new(-168, 150 - 14), new(84, 88, 118), "the grey medal of the locked \"Daily dose\", first on the second page", 30),
                Text(-270, _pageInk, "the page number \"2 / 4\"", least: 40)],
        };
        // The editor's messages, under the brushes: the player's slips in red, the rest in muted ink.
        string[] slips = ["empty-test-play", "unsaved", "no-clipboard", "file-skipped", "file-unreadable"];
        foreach (var state in _each.Where(s => s.Name.StartsWith("editor-", StringComparison.Ordinal) && s.Name != "editor-unwinnable"))
        {
            string message = state.Name["editor-".Length..];
            bool slip = slips.Contains(message) || message.StartsWith("paste-", StringComparison.Ordinal) && message != "paste-reading";
            checks[state.Name] = [TestPlayButton, slip ? Text(-232, UiPalette.Warning, "the message line in red", least: 60) : PaleText(-232, "the message line in muted ink")];
        }
        for (int k = 1; k <= 9; k++) checks[$"stage{k}"] = [Board(0, 0), Board(4, 5), Board(9, 6), Not(_stageMargin, UiPalette.Card, "a panel over the backdrop")];
        foreach (var ad in HexBurst.Desktop.Services.HouseAds.All)
            checks[GalleryStates.AdState(ad.Headline)] =
            [
                Fill(new(-190, -100), ad.Card!.Value, "the page's card, in the ad's colour", 20),
                Fill(new(-100, -150), ad.Accent!.Value, "the call to action, in the ad's colour", 20),
                Picture,
                Text(-10, _pageInk, $"the headline \"{ad.Headline}\""),
            ];
        return checks;
    }

    private static Func<Screenshot, string?> TestPlayButton => Fill(new(-150 - 55, -276 - 14), UiPalette.Primary, "the Test play button");

    // An own level's win keeps no stars: the card has no crown for them above its title.
    private static Func<Screenshot, string?> NoCrown => Not(new(-170, 280), UiPalette.Card, "the crown of the card, which has no stars to hold");

    /// <summary>
    /// Every pixel of a world rectangle shows <paramref name="colour"/> within two steps: an opaque card shows
    /// nothing of what lies behind it, which a card that lets a twentieth through shows as a ghost of its text.
    /// </summary>
    private static Func<Screenshot, string?> Plain(Vector2 from, Vector2 to, Rgba colour, string what) => shot =>
    {
        var box = new Letterbox(shot.Width, shot.Height);
        Vector2 a = box.ToScreen(from), b = box.ToScreen(to);
        for (int y = (int)MathF.Min(a.Y, b.Y); y <= (int)MathF.Max(a.Y, b.Y); y++)
            for (int x = (int)a.X; x <= (int)b.X; x++)
                if (Colours.Distance(shot.At(x, y), colour) > 2)
                    return $"{what} should be plain {Colours.Hex(colour)} but shows {Colours.Hex(shot.At(x, y))} at ({x},{y})";
        return null;
    };

    /// <summary>The time bar near its left end, which every level of the bar fills: its colour, within a pulse's brightening.</summary>
    private static Func<Screenshot, string?> TimeBar(Rgba colour, string what, double tolerance = FillTolerance) =>
        Fill(new(-110, HexBurst.Screens.Play.LevelScreenLayout.TimerY), colour, $"the time bar, {what}", tolerance);

    /// <summary>The bubble of the gallery's full board at a cell, in its colour (diagonal bands of six colours).</summary>
    private static Func<Screenshot, string?> Board(int row, int col) => shot =>
    {
        var box = new Letterbox(shot.Width, shot.Height);
        int expected = (col + row / 2) % 6 + 1;
        var seen = BoardCells.BodySamples.Select(s => shot.At(box.ToScreen(BoardCells.Centre(row, col) + s))).ToList();
        int matching = seen.Count(c => Colours.NearestBubble(c) is var n && n.Colour == expected && n.Distance <= BubbleTolerance);
        return matching >= seen.Count - 1 ? null : $"cell ({row},{col}) should show bubble colour {expected} but shows {string.Join(' ', seen.Select(Colours.Hex))}";
    };

    /// <summary>The ad's poster over the page: most of its 280 x 200 area is not the card's colour.</summary>
    private static string? Picture(Screenshot shot)
    {
        var box = new Letterbox(shot.Width, shot.Height);
        int points = 0, other = 0;
        for (float x = -130; x <= 130; x += 10)
            for (float y = 50; y <= 230; y += 10)
            {
                points++;
                if (Colours.Distance(shot.At(box.ToScreen(new(x, y))), _pageCard) > FillTolerance) other++;
            }
        return other * 3 >= points ? null : $"the ad's picture: only {other} of {points} points differ from the card";
    }

    // Letters are thin strokes of the game's font, smoothed at their edges, which come near their ink only along
    // their middles; a dark screen behind them, or a dialog's dimming over them, is far further off.
    private const double InkTolerance = 70;

    /// <summary>The bottom banner's line, bright over the menu and dimmed with the rest of the view under a dialog.</summary>
    private static Func<Screenshot, string?> BannerInk(bool lit) => shot =>
    {
        var box = new Letterbox(shot.Width, shot.Height);
        int count = 0;
        for (float x = -150; x <= 150; x += 1)
            for (float y = -420; y <= -400; y += 1)
                if (Colours.Distance(shot.At(box.ToScreen(new(x, y))), _pageInk) <= InkTolerance) count++;
        return (count >= 80) == lit ? null : $"the banner's line shows {count} bright points, {(lit ? "too few for a banner in view" : "not dimmed under the dialog")}";
    };

    /// <summary>The centre of the daily calendar's square <paramref name="i"/> (0 the oldest day, 29 today).</summary>
    private static Vector2 DaySquare(int i) =>
        new Vector2((i % DailyLayout.Columns - (DailyLayout.Columns - 1) / 2f) * DailyLayout.Pitch, 66 - i / DailyLayout.Columns * DailyLayout.Pitch) + new Vector2(-16, -16);

    /// <summary>The hint's ghost aim line: gold dots between the launcher and the board.</summary>
    private static Func<Screenshot, string?> HintDots() => shot =>
    {
        var box = new Letterbox(shot.Width, shot.Height);
        int gold = 0;
        for (float x = -200; x <= 200; x += 1)
            for (float y = -320; y <= -80; y += 2)
                if (Colours.Distance(shot.At(box.ToScreen(new(x, y))), UiPalette.Accent) <= 90) gold++;
        return gold >= 20 ? null : $"the hint's gold aim line should show below the board, but only {gold} gold points are there";
    };

    /// <summary>A line of text of a colour centred at height <paramref name="y"/>: enough points of that colour in its band.</summary>
    internal static Func<Screenshot, string?> Text(float y, Rgba colour, string what, int least = 300) => shot =>
    {
        var box = new Letterbox(shot.Width, shot.Height);
        int count = 0;
        for (float x = -180; x <= 180; x += 1)
            for (float dy = -20; dy <= 20; dy += 1)
                if (Colours.Distance(shot.At(box.ToScreen(new(x, y + dy))), colour) <= InkTolerance) count++;
        return count >= least ? null : $"{what}: only {count} points of {Colours.Hex(colour)} around y {y}";
    };

    /// <summary>
    /// A line of pale text centred at height <paramref name="y"/>: muted ink is translucent, so its colour is its
    /// blend with what is under it; enough light, nearly grey points in its band (light by the measure of the game's
    /// thin, smoothed strokes, still far above the dark screen behind them).
    /// </summary>
    private static Func<Screenshot, string?> PaleText(float y, string what, int least = 60) => shot =>
    {
        var box = new Letterbox(shot.Width, shot.Height);
        int count = 0;
        for (float x = -180; x <= 180; x += 1)
            for (float dy = -12; dy <= 12; dy += 1)
            {
                var c = shot.At(box.ToScreen(new(x, y + dy)));
                if (Math.Min(c.R, Math.Min(c.G, c.B)) >= 110 && Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) <= 60) count++;
            }
        return count >= least ? null : $"{what}: only {count} pale points around y {y}";
    };

    /// <summary>
    /// The dotted aim line's first run, from the launcher to a side wall: white dots below the board by the
    /// right (or left) wall, or none there.
    /// </summary>
    private static Func<Screenshot, string?> Dots(bool right, bool expected) => shot =>
    {
        var box = new Letterbox(shot.Width, shot.Height);
        int white = 0;
        for (float x = 130; x <= 190; x += 1)
            for (float y = -340; y <= -305; y += 1)
                if (Colours.Distance(shot.At(box.ToScreen(new(right ? x : -x, y))), Rgba.White) <= 150) white++;
        string side = right ? "right" : "left";
        if (expected) return white >= 20 ? null : $"the aim line should reach the {side} wall, but only {white} white points are there";
        return white < 5 ? null : $"the aim line should not reach the {side} wall first, but {white} white points are there";
    };


}
