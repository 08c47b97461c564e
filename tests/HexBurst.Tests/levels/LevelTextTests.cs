/*
 * Reads the level text embedded in the game's assembly and checks the levels in it as data,
 * without starting a game. Parse runs once, when the static list is filled, and the tests share
 * its result without changing it. The checks cover that no two levels are alike, that each board
 * is well formed and hangs together, and that the number of colours grows from early levels to
 * late ones.
 */
using HexBurst.Board;
using HexBurst.LevelStore;
using Index = HexBurst.Board.Index;

namespace HexBurst.Tests.LevelStore;

/// <summary>The level text packaged with the game.</summary>
public class LevelTextTests
{
    private static readonly List<LevelData> Packaged = Parse();

    [Fact]
    public void HoldsLevelZeroAndTheNineHundredLevelsOfTheStages()
    {
        Assert.Equal(901, Packaged.Count);
        Assert.Equal(901, Packaged.Select(Key).Distinct().Count());
    }

    [Fact]
    public void EveryLevelHasColoursOrGameColouredCellsOnlyOnTheBoardAndHangsFromTheTopRow()
    {
        foreach (var level in Packaged)
        {
            // Collects the filled cells of one level, so that the hanging check below can compare
            // the whole set with the part reached from the top.
            var bubbles = new HashSet<Index>();
            for (int r = 0; r < G.rows; r++)
                for (int c = 0; c < G.cols; c++)
                {
                    char ch = level.data[r, c];
                    if (ch == LevelData.Empty) continue;
                    Assert.True(ch is >= '0' and <= '6' or 'x', $"'{ch}' in cell ({r}, {c})");
                    // Odd rows hold one cell fewer: with eight columns, column 7 is on the board
                    // in row 0 but not in row 1.
                    Assert.True(r < G.rowsInData && c < (r % 2 == 0 ? G.cols : G.cols - 1), $"cell ({r}, {c}) is off the board");
                    bubbles.Add(new Index(r, c));
                }

            Assert.NotEmpty(bubbles);
            Assert.Equal(bubbles.Count, Hung(bubbles).Count);
        }
    }

    [Fact]
    public void ColoursRiseFromAFewToSeven()
    {
        // Skip(1) leaves out level zero, so this looks at levels 1 to 100.
        Assert.All(Packaged.Skip(1).Take(100), level => Assert.True(Colours(level) <= 4));
        Assert.Contains(Packaged.Skip(800), level => Colours(level) == 7);
    }

    /// <summary>
    /// Flood fill from the bubbles of row 0 through filled neighbours. A cell joins the queue only
    /// when Add reports it as new, so the walk ends even though neighbours point back at each
    /// other.
    /// </summary>
    private static HashSet<Index> Hung(HashSet<Index> bubbles)
    {
        var hung = bubbles.Where(b => b.row == 0).ToHashSet();
        var open = new Queue<Index>(hung);
        while (open.TryDequeue(out var cell))
            foreach (var n in Misc.GetNeighbours(cell))
                if (bubbles.Contains(n) && hung.Add(n)) open.Enqueue(n);
        return hung;
    }

    /// <summary>
    /// Counts distinct characters, so 'x' counts as one colour beside the digits.
    /// </summary>
    private static int Colours(LevelData level) => level.data.Cast<char>().Where(ch => ch != LevelData.Empty).Distinct().Count();

    private static string Key(LevelData level) => new(level.data.Cast<char>().ToArray());

    private static List<LevelData> Parse()
    {
        using var stream = typeof(Levels).Assembly.GetManifestResourceStream(Levels.ResourceName)!;
        using var text = new StreamReader(stream);
        var store = new Levels { data = new HexBurst.Engine.TextResource(Levels.ResourceName, text.ReadToEnd()) };
        return [.. Enumerable.Range(0, 901).Select(i => store.GetLevel(i)!)];
    }
}
