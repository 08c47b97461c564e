/*
 * Fixes the arithmetic of LBRect, a rectangle kept by its left and bottom edges and its size. The
 * top and right setters resize it, the left and bottom setters slide it, and the hit tests count
 * the border as inside.
 */
using System.Numerics;
using HexBurst.Board;

namespace HexBurst.Tests.Board;

public class LBRectTests
{
    [Fact]
    public void Edge_setters_move_one_edge_and_position_setters_keep_the_size()
    {
        var rect = new LBRect(10, 20, 100, 200);
        Assert.Equal((10f, 110f, 20f, 220f, 100f, 200f), Edges(rect));

        rect.top = 200;
        Assert.Equal((10f, 110f, 20f, 200f, 100f, 180f), Edges(rect));

        rect.right = 150;
        Assert.Equal((10f, 150f, 20f, 200f, 140f, 180f), Edges(rect));

        // Sliding keeps the 140 × 180 size, so right goes from 150 to 140 and top from 200 to 180.
        rect.left = 0;
        rect.bottom = 0;
        Assert.Equal((0f, 140f, 0f, 180f, 140f, 180f), Edges(rect));
    }

    [Theory]
    [InlineData(0, 10, 20, true)]      // the corners belong to the rectangle
    [InlineData(0, 110, 220, true)]
    [InlineData(0, 110.01f, 100, false)]
    [InlineData(0, 50, 19.99f, false)]
    [InlineData(5, 15, 25, true)]
    [InlineData(5, 105, 215, true)]
    [InlineData(5, 14.9f, 100, false)]
    [InlineData(5, 50, 215.1f, false)]
    public void Inner_offset_includes_its_edges(float offset, float x, float y, bool inside)
    {
        var rect = new LBRect(10, 20, 100, 200);

        Assert.Equal(inside, rect.IsInInnerOffset(offset, x, y));
        if (offset == 0) Assert.Equal(inside, rect.IsInBounds(new Vector3(x, y, 99f)));
    }

    private static (float, float, float, float, float, float) Edges(LBRect r) =>
        (r.left, r.right, r.bottom, r.top, r.width, r.height);
}
