/*
 * Pins the board's shape and placement as numbers: which addresses count as cells, which row loses
 * at each compressor level, and where the board rectangle and launcher lie. The tests call only
 * the static BoardGeometry, so no run is started.
 */
using HexBurst.Board;

namespace HexBurst.Tests.Board;

public class BoardGeometryTests
{
    [Fact]
    public void The_board_has_113_cells_and_no_eighth_cell_in_an_odd_row()
    {
        var cells = new List<Index>();
        // The scan goes one step past the grid on each side, so a cell wrongly accepted there
        // raises the count above 8 × 8 + 7 × 7 = 113.
        for (int row = -1; row <= G.rows; row++)
            for (int col = -1; col <= G.cols; col++)
                if (BoardGeometry.IsCell(new Index(row, col))) cells.Add(new Index(row, col));

        Assert.Equal(113, cells.Count);
        Assert.Equal(8 * 8, cells.Count(c => c.row % 2 == 0));
        Assert.DoesNotContain(cells, c => c.row % 2 == 1 && c.col == 7);
        Assert.Contains(new Index(14, 7), cells);
        Assert.DoesNotContain(new Index(15, 0), cells); // the spare row below the board is no cell of it
    }

    /// <summary>
    /// The first losing row is 15 minus the level: at level 2 row 12 still holds and row 13 loses.
    /// </summary>
    [Theory]
    [InlineData(14, 0, false)]
    [InlineData(15, 0, true)]
    [InlineData(12, 2, false)]
    [InlineData(13, 2, true)]
    [InlineData(14, 3, true)]
    public void The_losing_row_comes_a_row_higher_with_each_descent(int row, int compressorLevel, bool losing) =>
        Assert.Equal(losing, BoardGeometry.IsLosing(row, compressorLevel));

    [Fact]
    public void The_launcher_and_the_board_sit_where_the_rules_put_them()
    {
        var rect = BoardGeometry.NewBoardRect();
        Assert.Equal((-216f, -354.3576f, 432f, 708.7152f), (rect.left, rect.bottom, rect.width, rect.height));
        Assert.Equal(-386.3576f, BoardGeometry.ShooterPoint.Y, 3);
        Assert.Equal(46.765f, BoardGeometry.RowHeight, 3);
    }
}
