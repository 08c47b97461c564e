using System.Numerics;
using HexBurst.Board;
using HexBurst.Play;

namespace HexBurst.Tests.Play;

/// <summary>
/// What a stopped shot does, worked out on a copy of a small board without changing it: the cell it parks in,
/// the group it bursts (the parked bubble first) and what then hangs from nothing, row by row; the same
/// whether the board holds the parked bubble yet or not.
/// </summary>
public class ShotResolutionTests
{
    [Theory]
    [InlineData(new[] { "---00---" }, '0', 1, 3, "1,3 0,3 0,4", "")]
    [InlineData(new[] { "---01---" }, '0', 1, 3, "", "")] // one of its colour sticks
    [InlineData(new[] { "--0100--" }, '0', 1, 2, "", "")] // the other pair is reached only through another colour
    [InlineData(new[] { "---00---", "----1--", "---11---" }, '0', 1, 3, "1,3 0,3 0,4", "1,4 2,3 2,4")]
    [InlineData(new[] { "---001--", "----2--" }, '0', 1, 3, "1,3 0,3 0,4", "")] // held up through another colour
    [InlineData(new[] { "--0-----", "--0----", "---1----" }, '0', 2, 2, "2,2 1,2 0,2", "2,3")]
    // A level may lay bubbles out hanging from nothing: a shot that sticks to them drops with them.
    [InlineData(new[] { "1-------", "-------", "---0----" }, '1', 3, 3, "", "2,3 3,3")]
    public void A_stopped_shot_parks_bursts_its_group_and_drops_what_hangs_from_nothing(
        string[] rows, char colour, int row, int col, string burst, string dropped)
    {
        var board = Board(rows);
        var cell = new Index(row, col);
        int before = board.Count;

        var shot = ShotRules.Resolution(board, Misc.IndexToPosition(board.Rect, cell, 0f), Bubble.CharToType(colour), board.Visited, new ShotBuffers());

        Assert.Equal(cell, shot.Parked);
        Assert.Equal(Cells(burst), shot.Burst);
        Assert.Equal(Cells(dropped), shot.Dropped);
        Assert.Equal(before, board.Count);
        Assert.False(board.Taken(cell));

        var parked = board.Copy();
        parked.Park(cell, Bubble.CharToType(colour));
        var again = ShotRules.Resolution(parked, cell, Bubble.CharToType(colour), parked.Visited, new ShotBuffers());
        Assert.Equal((shot.Parked, shot.Burst, shot.Dropped), (again.Parked, again.Burst, again.Dropped), Same);
    }

    [Fact]
    public void A_stop_in_the_losing_row_parks_bursts_and_drops_nothing()
    {
        var board = Board(["---00---"], compressorLevel: G.rows - 1);
        var stop = Misc.IndexToPosition(board.Rect, new Index(1, 3), 0f);

        var shot = ShotRules.Resolution(board, stop, Bubble.Type.Color1, board.Visited, new ShotBuffers());

        Assert.True(shot.Loses);
        Assert.Empty(shot.Burst);
        Assert.Empty(shot.Dropped);
    }

    private static BoardSnapshot Board(string[] rows, int compressorLevel = 0)
    {
        var board = new BoardSnapshot(BoardGeometry.NewBoardRect(), 0);
        for (int i = 0; i < compressorLevel; i++) board.Descend();
        for (int r = 0; r < rows.Length; r++)
            for (int c = 0; c < rows[r].Length; c++)
                if (rows[r][c] != '-') board.Park(new Index(r, c), Bubble.CharToType(rows[r][c]));
        return board;
    }

    private static List<Index> Cells(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(cell => cell.Split(','))
            .Select(rc => new Index(int.Parse(rc[0]), int.Parse(rc[1])))
            .ToList();

    private static bool Same((Index?, List<Index>, List<Index>) a, (Index?, List<Index>, List<Index>) b) =>
        a.Item1 == b.Item1 && a.Item2.SequenceEqual(b.Item2) && a.Item3.SequenceEqual(b.Item3);
}
