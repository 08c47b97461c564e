using HexBurst.Board;
using HexBurst.Levels;

namespace HexBurst.Tests.Levels;

// The level store is named as the namespace of its folder (the rules fix both names), which would hide it here.
using Levels = HexBurst.Levels.Levels;

/// <summary>The level text packaged with the game.</summary>
public class LevelTextTests
{
    private static readonly List<LevelData> _packaged = Parse();

    [Fact]
    public void Holds_level_zero_and_the_nine_hundred_levels_of_the_stages()
    {
        Assert.Equal(901, _packaged.Count);
        Assert.Equal(901, _packaged.Select(Key).Distinct().Count());
    }

    [Fact]
    public void Every_level_has_colours_or_game_coloured_cells_only_on_the_board_and_hangs_from_the_top_row()
    {
        foreach (var level in _packaged)
        {
            var bubbles = new HashSet<Index>();
            for (int r = 0; r < G.rows; r++)
                for (int c = 0; c < G.cols; c++)
                {
                    char ch = level.data[r, c];
                    if (ch == LevelData.Empty) continue;
                    Assert.True(ch is >= '0' and <= '6' or 'x', $"'{ch}' in cell ({r}, {c})");
                    Assert.True(r < G.rowsInData && c < (r % 2 == 0 ? G.cols : G.cols - 1), $"cell ({r}, {c}) is off the board");
                    bubbles.Add(new Index(r, c));
                }

            Assert.NotEmpty(bubbles);
            Assert.Equal(bubbles.Count, Hung(bubbles).Count);
        }
    }

    [Fact]
    public void Colours_rise_from_a_few_to_seven()
    {
        Assert.All(_packaged.Skip(1).Take(100), level => Assert.True(Colours(level) <= 4));
        Assert.Contains(_packaged.Skip(800), level => Colours(level) == 7);
    }

    private static HashSet<Index> Hung(HashSet<Index> bubbles)
    {
        var hung = bubbles.Where(b => b.row == 0).ToHashSet();
        var open = new Queue<Index>(hung);
        while (open.TryDequeue(out var cell))
            foreach (var n in Misc.GetNeighbours(cell))
                if (bubbles.Contains(n) && hung.Add(n)) open.Enqueue(n);
        return hung;
    }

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
