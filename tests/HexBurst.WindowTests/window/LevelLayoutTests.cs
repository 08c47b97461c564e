using HexBurst.Desktop.Art;
using HexBurst.WindowTests.Harness;

namespace HexBurst.WindowTests.Window;

/// <summary>
/// The whole chain at once: a level file on the command line, laid out by the game on the hexagonal grid,
/// drawn by the backend through the letterbox, seen in a screenshot of the real window.
/// </summary>
public class LevelLayoutTests(SharedDisplay screen) : IClassFixture<SharedDisplay>
{
    // Level 1 of fixtures/colour-rows.txt (level 0 is a decoy): every colour in an even and an odd row, and gaps.
    private static readonly string[] _rows = ["01234567", "7654321", "0-2-4-6-", "-1-3-5-"];

    private const double BubbleTolerance = 70;
    private const double EmptyMargin = 90;

    [SkippableFact]
    public void The_bubbles_of_a_level_file_are_drawn_in_their_colours_at_their_cells()
    {
        Tools.Need(Tools.Window);
        string fixture = Path.Combine(AppContext.BaseDirectory, "fixtures", "colour-rows.txt");
        var display = screen.Fresh();
        using var game = GameRun.Start(display.Name, ["--levels", fixture, "--level", "1", "--seed", "7"]);
        string window = game.WaitForWindow(TimeSpan.FromSeconds(30));

        WindowProbe.Until(game, window, CellProblems, "level-layout", TimeSpan.FromSeconds(15));
    }

    private static List<string> CellProblems(Screenshot shot)
    {
        var box = new Letterbox(shot.Width, shot.Height);
        var problems = new List<string>();
        for (int row = 0; row < _rows.Length; row++)
            for (int col = 0; col < _rows[row].Length; col++)
            {
                char cell = _rows[row][col];
                var centre = BoardCells.Centre(row, col);
                var seen = BoardCells.BodySamples.Select(s => shot.At(box.ToScreen(centre + s))).ToList();
                if (cell == '-')
                {
                    var (colour, distance) = seen.Select(Colours.NearestBubble).MinBy(n => n.Distance);
                    if (distance < EmptyMargin)
                        problems.Add($"cell ({row},{col}) should be empty but shows bubble colour {colour} ({string.Join(' ', seen.Select(Colours.Hex))})");
                    continue;
                }
                int expected = cell - '0' + 1;
                int matching = seen.Count(c => Colours.NearestBubble(c) is var n && n.Colour == expected && n.Distance <= BubbleTolerance);
                if (matching < BoardCells.BodySamples.Length - 1)
                    problems.Add($"cell ({row},{col}) should show bubble colour {expected} {Colours.Hex(ArtPalette.Bubble(expected))} but shows {string.Join(' ', seen.Select(Colours.Hex))}");
            }
        return problems;
    }
}
