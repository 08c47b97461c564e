/*
 * Drives the level editor in a real game window, once for painting, saving and test play and once
 * for the clipboard. Both tests start the game, wait for the menu, build a pointer from the size
 * of that screenshot and then alternate clicks with waits on pixels, files or the log. The pixel
 * checks return a text for each mismatch, and a wait ends when there are none. The painted cells
 * are one shared list, used for the clicks and for the checks of both the editor's board and the
 * play board.
 */
using System.Numerics;
using HexBurst.Editor;
using HexBurst.Levels;
using HexBurst.Screens.Common;
using HexBurst.WindowTests.Harness;
using static HexBurst.WindowTests.Harness.PixelChecks;

namespace HexBurst.WindowTests.Window;

/// <summary>
/// The level editor in the real window with real clicks: paint a few cells, see the bot's verdict come back from
/// its own process, save into the data folder, and test-play the painted board.
/// </summary>
public class EditorTests(SharedDisplay screen) : IClassFixture<SharedDisplay>
{
    /// <summary>
    /// The largest colour distance at which a sample still counts as a bubble. The nearest bubble
    /// colour alone proves nothing, since even an empty background has a nearest one.
    /// </summary>
    private const double BubbleTolerance = 70;

    private static readonly Vector2 _editorButton = new(-105, 10);
    private static readonly Vector2 _testPlayButton = new(-150, -276);
    private static readonly Vector2 _saveButton = new(0, -276);
    private static readonly Vector2 _copyButton = new(-75, -336);
    private static readonly Vector2 _pasteButton = new(75, -336);
    private static readonly Vector2 _pauseButton = new(194, 414);
    private static readonly Vector2 _rest = new(-236, -40);
    // Teal is brush 4 of the row of ten, 46 units apart around the middle.
    private static readonly Vector2 _tealBrush = new((4 - 4.5f) * 46, -184);
    /// <summary>
    /// A change here also needs the rows expected in the saved file and the two empty neighbours in
    /// Cells to change.
    /// </summary>
    private static readonly (int Row, int Col)[] _painted = [(0, 0), (0, 1), (1, 0)];

    [SkippableFact]
    public void Painting_cells_with_clicks_saves_them_to_the_data_folder_and_test_play_lays_them_out()
    {
        Tools.Need(Tools.Window);
        string home = GameRun.NewHome();
        try
        {
            var display = screen.Fresh();
            // The data folder is set to a subfolder of the test's own home, which is where the
            // saved file is looked for below.
            using var game = GameRun.Start(display.Name, ["--seed", "4"], new Dictionary<string, string?> { ["XDG_DATA_HOME"] = Path.Combine(home, "data") }, home);
            string window = game.WaitForWindow(TimeSpan.FromSeconds(30));
            var menu = WindowProbe.Until(game, window, shot => Problems(shot,
                Fill(_editorButton + new Vector2(-50, -14), UiPalette.Secondary, "the Level editor button")), "editor-1-menu", TimeSpan.FromSeconds(15));
            var pointer = new XPointer(display.Name, window, new Letterbox(menu.Width, menu.Height));

            pointer.Click(_editorButton, _rest);
            WindowProbe.Until(game, window, shot => Problems(shot,
                Fill(_testPlayButton + new Vector2(-55, -14), UiPalette.Primary, "the Test play button")), "editor-2-empty");

            // The brush is at x (4 - 4.5) * 46 = -23. It is picked once and stays in use for all
            // three cells.
            pointer.Click(_tealBrush, _rest);
            foreach (var (r, c) in _painted) pointer.Click(EditorBoard.CellCentre(r, c), _rest);
            // The cells and the verdict must be right in the same screenshot. The wait is long
            // because the verdict arrives some time after the last click.
            WindowProbe.Until(game, window, shot => [.. Cells(shot, EditorBoard.CellCentre), .. Problems(shot, Verdict)], "editor-3-painted",
                TimeSpan.FromSeconds(30));

            pointer.Click(_saveButton, _rest);
            string file = Path.Combine(home, "data", "hexburst", OwnLevelFile.FileName);
            Assert.True(Wait.Until(() => File.Exists(file), TimeSpan.FromSeconds(30)), $"no {file}");
            // Teal is written as 4, its brush number, although the colour check in Cells knows it
            // as 5. Row 0 has eight places and row 1 only seven, so the cells (0,0), (0,1) and
            // (1,0) read 44------ and 4------.
            Assert.Equal(["44------", "4------", "--------"], File.ReadAllLines(file).Take(3));

            pointer.Click(_testPlayButton, _rest);
            // The same cells are checked again, now at the centres of the play board, which has
            // its own layout on the screen.
            WindowProbe.Until(game, window, shot => [.. Cells(shot, BoardCells.Centre), .. Problems(shot,
                Fill(_pauseButton + new Vector2(0, -16), UiPalette.Secondary, "the Pause button"))], "editor-4-test-play", TimeSpan.FromSeconds(15));
        }
        finally
        {
            // The game is declared inside the try, so it has been disposed by the time its home is
            // deleted.
            Directory.Delete(home, recursive: true);
        }
    }

    // The program holding the clipboard never answers: the window goes on drawing, says so in the status line and
    // closes when asked. Then the game's own copied code, served by its window, pastes back.
    [SkippableFact]
    public void A_paste_from_a_clipboard_that_never_answers_says_so_and_the_window_stays_alive()
    {
        Tools.Need(Tools.Window);
        var display = screen.Fresh();
        using var game = GameRun.Start(display.Name, ["--seed", "4"]);
        string window = game.WaitForWindow(TimeSpan.FromSeconds(30));
        var menu = WindowProbe.Until(game, window, shot => Problems(shot,
            Fill(_editorButton + new Vector2(-50, -14), UiPalette.Secondary, "the Level editor button")), "paste-1-menu", TimeSpan.FromSeconds(15));
        var pointer = new XPointer(display.Name, window, new Letterbox(menu.Width, menu.Height));
        pointer.Click(_editorButton, _rest);
        WindowProbe.Until(game, window, shot => Problems(shot,
            Fill(_testPlayButton + new Vector2(-55, -14), UiPalette.Primary, "the Test play button")), "paste-2-editor");

        // The silent owner lasts only for this block. It must be gone before the copy and paste
        // below, which need a clipboard that answers.
        using (new SilentClipboardOwner(display.Name))
        {
            pointer.Click(_pasteButton, _rest);
            WindowProbe.Until(game, window, shot => Problems(shot, StatusIn(UiPalette.Warning)), "paste-3-silent", TimeSpan.FromSeconds(15));
            // The pixels show only that there is text in the warning colour; the log tells which
            // warning it was.
            Assert.True(Wait.Until(() => game.Log.Contains("paste: the program holding the clipboard did not answer", StringComparison.Ordinal),
                TimeSpan.FromSeconds(30)), $"no word of the silent clipboard in the log: {game.Log}");
        }

        pointer.Click(_copyButton, _rest);
        pointer.Click(_pasteButton, _rest);
        // The first paste got no answer and so could not have logged this line, which makes it
        // proof of the second paste.
        Assert.True(Wait.Until(() => game.Log.Contains("paste: a level code from the clipboard is on the board", StringComparison.Ordinal),
            TimeSpan.FromSeconds(30)), $"the copied code did not paste back; log: {game.Log}");

        WindowClose.Ask(display.Name, window);
        // The exit code is read only after the process has ended; 0 tells an orderly close from a
        // crash.
        Assert.True(game.Process.WaitForExit(TimeSpan.FromSeconds(15)), "the window did not close when asked");
        Assert.Equal(0, game.Process.ExitCode);
    }

    /// <summary>The status line under the board's buttons (one line or two) has text of the colour.</summary>
    private static Func<Screenshot, string?> StatusIn(HexBurst.Engine.Rgba colour) => shot =>
    {
        var box = new Letterbox(shot.Width, shot.Height);
        int seen = 0;
        // The band holds 401 by 49 samples, one per world unit. Letters cover little of it, so 40
        // close points are enough.
        for (float x = -200; x <= 200; x += 1)
            for (float y = -256; y <= -208; y += 1)
                if (Colours.Distance(shot.At(box.ToScreen(new(x, y))), colour) <= 60) seen++;
        return seen >= 40 ? null : $"the status line should have text in {Colours.Hex(colour)} but has {seen} such points";
    };

    /// <summary>The painted cells teal, and their neighbours on the right empty.</summary>
    private static IEnumerable<string> Cells(Screenshot shot, Func<int, int, Vector2> centre)
    {
        var box = new Letterbox(shot.Width, shot.Height);
        // The two added cells lie just right of the painted ones in rows 0 and 1, so paint that
        // spilled over or landed a column too far is noticed.
        foreach (var (r, c) in _painted.Append((0, 2)).Append((1, 1)))
        {
            var seen = BoardCells.BodySamples.Select(s => shot.At(box.ToScreen(centre(r, c) + s))).ToList();
            int teal = seen.Count(p => Colours.NearestBubble(p) is var n && n.Colour == 5 && n.Distance <= BubbleTolerance);
            bool expected = _painted.Contains((r, c));
            // A painted cell may miss on one sample, but an empty cell may not show teal on a
            // single one.
            if (expected && teal < seen.Count - 1) yield return $"cell ({r},{c}) should be teal but shows {string.Join(' ', seen.Select(Colours.Hex))}";
            if (!expected && teal > 0) yield return $"cell ({r},{c}) should be empty but shows {string.Join(' ', seen.Select(Colours.Hex))}";
        }
    }

    /// <summary>The verdict line in green: the bot's own process found the painted board winnable.</summary>
    private static string? Verdict(Screenshot shot)
    {
        var box = new Letterbox(shot.Width, shot.Height);
        int green = 0;
        // The band is 241 by 17 samples. Only the colour is judged, not the words, so a verdict in
        // another colour fails here.
        for (float x = -120; x <= 120; x += 1)
            for (float y = -144; y <= -128; y += 1)
                if (Colours.Distance(shot.At(box.ToScreen(new(x, y))), UiPalette.Good) <= 60) green++;
        return green >= 40 ? null : $"the verdict line should be green (\"Winnable in ...\") but has {green} green points";
    }

    /// <summary>
    /// A satisfied check gives null, which OfType drops, so the list holds just the failures.
    /// </summary>
    private static List<string> Problems(Screenshot shot, params Func<Screenshot, string?>[] checks) =>
        checks.Select(c => c(shot)).OfType<string>().ToList();
}
