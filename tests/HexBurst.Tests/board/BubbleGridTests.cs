/*
 * Checks BubbleGrid's bookkeeping against real Bubble components in a headless run. Each test gets
 * its own run and a grid on a "controller" object, fills cells through Set, and reads them back
 * through Get, Count, MaxRow and GetAllUniqueTypes. Destruction takes effect only when the run
 * ticks, so the tests about a bubble's lifetime tick before they judge what still exists.
 */
using HexBurst.Board;
using HexBurst.Engine;
using static HexBurst.Board.Bubble.Type;

namespace HexBurst.Tests.Board;

public sealed class BubbleGridTests : IDisposable
{
    private readonly Runtime _run = TestRun.Start();
    private readonly BubbleGrid _grid;

    public BubbleGridTests() => _grid = _run.Scenes.Active.Create("controller").Add<BubbleGrid>();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void An_empty_grid()
    {
        Assert.Equal(0, _grid.Count);
        Assert.Equal(-1, _grid.MaxRow);
        Assert.Empty(_grid.GetAllUniqueTypes());
        // Row G.rows can be read although it is no board cell; the first failing row is the one
        // after it, 16.
        Assert.Null(_grid.Get(G.rows, 0)); // the spare row below the board
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(16, 0)]
    [InlineData(0, -1)]
    [InlineData(0, 8)]
    public void Addresses_off_the_grid_fail_and_change_nothing(int row, int col)
    {
        var kept = NewBubble(Color1);
        _grid.Set(0, 0, kept);
        var idx = new Index(row, col);

        Assert.Throws<ArgumentOutOfRangeException>(() => _grid.Get(row, col));
        Assert.Throws<ArgumentOutOfRangeException>(() => _grid.Get(idx));
        Assert.Throws<ArgumentOutOfRangeException>(() => _grid.Set(row, col, NewBubble(Color2)));
        Assert.Throws<ArgumentOutOfRangeException>(() => _grid.Set(idx, NewBubble(Color2)));
        Assert.Throws<ArgumentOutOfRangeException>(() => _grid.Remove(idx));

        // The failed calls must leave the one stored bubble in place, so a bad address may not
        // wrap round or overwrite another cell.
        Assert.Same(kept, _grid.Get(0, 0));
        Assert.Equal(1, _grid.Count);
    }

    [Fact]
    public void Count_MaxRow_and_colours_in_order_of_first_appearance()
    {
        // Cells are filled out of board order on purpose. The expected colours follow a scan from
        // row 0 down, not the order of the Set calls, and Color3 in rows 1 and 2 is listed once.
        _grid.Set(new Index(4, 2), NewBubble(Color2));
        _grid.Set(2, 1, NewBubble(Color3));
        _grid.Set(0, 5, NewBubble(Color1));
        _grid.Set(1, 0, NewBubble(Color3));

        Assert.Equal(4, _grid.Count);
        Assert.Equal(4, _grid.MaxRow);
        Assert.Equal([Color1, Color3, Color2], _grid.GetAllUniqueTypes());
    }

    [Fact]
    public void Remove_and_replace_leave_the_bubble_alive()
    {
        var removed = NewBubble(Color1);
        var replaced = NewBubble(Color2);
        var replacement = NewBubble(Color3);
        _grid.Set(new Index(0, 0), removed);
        _grid.Set(3, 4, replaced);
        _grid.Set(3, 4, replacement);

        _grid.Remove(new Index(0, 0));
        // The tick would carry out any pending destruction, so bubbles that exist after it were
        // really left alone.
        _run.Tick();

        Assert.Null(_grid.Get(0, 0));
        Assert.Same(replacement, _grid.Get(new Index(3, 4)));
        Assert.True(removed.Exists());
        Assert.True(replaced.Exists());
    }

    [Fact]
    public void Reset_empties_the_cells_and_destroys_the_bubbles_at_the_end_of_the_frame()
    {
        var onBoard = NewBubble(Color1);
        var removedEarlier = NewBubble(Color2);
        _grid.Set(0, 0, removedEarlier);
        // A removed bubble no longer belongs to the grid, so Reset must pass it over.
        _grid.Remove(new Index(0, 0));
        _grid.Set(14, 7, onBoard);

        _grid.Reset();

        Assert.Equal(0, _grid.Count);
        Assert.True(onBoard.Exists());
        _run.Tick();
        Assert.False(onBoard.Exists());
        Assert.True(removedEarlier.Exists());
    }

    [Fact]
    public void A_destroyed_bubble_reads_as_an_empty_cell()
    {
        var bubble = NewBubble(Color4);
        _grid.Set(5, 5, bubble);

        // The cell is never cleared through the grid; the queries themselves have to treat a
        // destroyed bubble as absent.
        bubble.Object.Destroy();
        _run.Tick();

        Assert.Null(_grid.Get(5, 5));
        Assert.Equal(0, _grid.Count);
        Assert.Equal(-1, _grid.MaxRow);
        Assert.Empty(_grid.GetAllUniqueTypes());
    }

    [Fact]
    public void Recalculate_follows_the_top_edge()
    {
        var rect = new LBRect(24, 100, 432, 700);
        var first = NewBubble(Color1);
        var last = NewBubble(Color2);
        _grid.Set(0, 0, first);
        _grid.Set(3, 6, last);

        // Lowers the top edge from 800 by one row step, 27 × √3 ≈ 46.77, as the bottom stays put.
        // The first bubble's centre should then be at 800 − 27 − 46.77 ≈ 726.23.
        rect.top -= G.radius * 1.7320508f;
        _grid.Recalculate(rect);

        Assert.Equal(Misc.IndexToPosition(rect, new Index(0, 0), -1f), first.Placement.Position);
        Assert.Equal(Misc.IndexToPosition(rect, new Index(3, 6), -1f), last.Placement.Position);
        Assert.Equal(800f - G.radius - G.radius * 1.7320508f, first.Placement.Position.Y, 0.001f);
    }

    private Bubble NewBubble(Bubble.Type type) => _run.Scenes.Active.Create("bubble").Add<Bubble>(b => b.type = type);
}
