/*
 * Tests the hexagonal lattice arithmetic in Misc: cell to centre, position to cell, and a cell's
 * six neighbours. Odd rows are shifted right by one radius and hold one cell fewer, which is why
 * expectations differ by row parity. The results are not limited to the board, so callers can
 * receive row −1 or a column beyond the last.
 */
using System.Numerics;
using HexBurst.Board;

namespace HexBurst.Tests.Board;

public class MiscTests
{
    private static readonly LBRect _screen = new(0, 0, 480, 800);

    /// <summary>
    /// The second rectangle starts away from the origin, so a conversion that forgets left or
    /// bottom fails the round trip.
    /// </summary>
    public static TheoryData<float, float, float, float> Rects => new()
    {
        { 0, 0, 480, 800 },
        { 24, -150, 432, 700 },
    };

    [Theory]
    [MemberData(nameof(Rects))]
    public void Every_board_cell_maps_to_its_centre_and_back(float left, float bottom, float width, float height)
    {
        var rect = new LBRect(left, bottom, width, height);
        int cells = 0;
        for (int row = 0; row < G.rows; row++)
            for (int col = 0; col < (row % 2 == 0 ? G.cols : G.cols - 1); col++)
            {
                var cell = new Index(row, col);
                Assert.Equal(cell, Misc.PositionToIndex(rect, Misc.IndexToPosition(rect, cell, -1f)));
                cells++;
            }
        Assert.Equal(113, cells);
    }

    /// <summary>
    /// Columns are 54 apart and rows 27 × √3 ≈ 46.765. Cell (1, 0) is thus at x = 27 + 27 = 54 and
    /// y = 800 − 27 − 46.765 ≈ 726.235.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 27.0f, 773.0f)]
    [InlineData(1, 0, 54.0f, 726.2346f)]
    [InlineData(2, 3, 189.0f, 679.4692f)]
    [InlineData(3, 6, 378.0f, 632.7039f)]
    public void Cell_centres(int row, int col, float x, float y)
    {
        Vector3 p = Misc.IndexToPosition(_screen, new Index(row, col), -1f);

        Assert.Equal(x, p.X, 0.001f);
        Assert.Equal(y, p.Y, 0.001f);
        Assert.Equal(-1f, p.Z);
    }

    [Theory]
    [InlineData(-5, 773, 0, 0)]   // left of the first cell
    [InlineData(30, 726, 1, 0)]
    [InlineData(0, 726, 1, 0)]    // left of an odd row's first cell
    [InlineData(479, 790, 0, 8)]  // an even row has no upper column limit
    [InlineData(470, 726, 1, 6)]  // an odd row never passes column 6
    [InlineData(900, 726, 1, 6)]
    [InlineData(100, 830, -1, 1)] // above row 0: row −1 takes the odd-row column rule
    public void Positions_to_cells(float x, float y, int row, int col)
    {
        Assert.Equal(new Index(row, col), Misc.PositionToIndex(_screen, new Vector3(x, y, 5f)));
    }

    /// <summary>
    /// The order is the row above, the same row, then the row below, left before right. Even rows
    /// touch columns c − 1 and c above and below, odd rows c and c + 1; row −1 counts as odd.
    /// </summary>
    public static TheoryData<Index, Index[]> Neighbours => new()
    {
        { new(0, 0), [new(-1, -1), new(-1, 0), new(0, -1), new(0, 1), new(1, -1), new(1, 0)] },
        { new(1, 6), [new(0, 6), new(0, 7), new(1, 5), new(1, 7), new(2, 6), new(2, 7)] },
        { new(4, 3), [new(3, 2), new(3, 3), new(4, 2), new(4, 4), new(5, 2), new(5, 3)] },
        { new(-1, 2), [new(-2, 2), new(-2, 3), new(-1, 1), new(-1, 3), new(0, 2), new(0, 3)] },
    };

    [Theory]
    [MemberData(nameof(Neighbours))]
    public void Neighbours_in_order_and_unfiltered(Index cell, Index[] expected)
    {
        Assert.Equal(expected, Misc.GetNeighbours(cell));
    }
}
