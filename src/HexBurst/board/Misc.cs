using System.Numerics;

namespace HexBurst.Board;

/// <summary>
/// The only mapping between cells and world positions on the hexagonal grid. Even rows start one radius from
/// the left edge, odd rows two radii, so every odd row sits half a cell to the right of its neighbours.
/// </summary>
public static class Misc
{
    /// <summary>The centre of the cell; row 0's centre lies one radius below the rectangle's top edge.</summary>
    public static Vector3 IndexToPosition(LBRect bounds, Index idx, float z)
    {
        float r = G.radius;
        float offset = BoardGeometry.IsOdd(idx.row) ? 2 * r : r;
        float x = (offset + 2 * r * idx.col) + bounds.left;
        float y = bounds.bottom + ((bounds.height - r) + (r * -BoardGeometry.Sqrt3) * idx.row);
        return new Vector3(x, y, z);
    }

    /// <summary>
    /// The cell whose centre is nearest in row and then in column. The row is not clamped (a point above row 0
    /// gives row −1); an even row's column has no upper limit, an odd row's never passes column 6.
    /// </summary>
    public static Index PositionToIndex(LBRect bounds, Vector3 position)
    {
        float r = G.radius;
        float dx = position.X - bounds.left;
        float dy = position.Y - bounds.bottom;
        int row = (int)MathF.Floor((((bounds.height - r) - dy) + r * BoardGeometry.HalfSqrt3) / (r * BoardGeometry.Sqrt3));
        int col;
        if (!BoardGeometry.IsOdd(row))
        {
            col = (int)MathF.Floor(MathF.Max(dx, 0) / (2 * r));
        }
        else
        {
            col = (int)MathF.Floor((MathF.Max(dx, r) - r) / (2 * r));
            col = Math.Min(col, BoardGeometry.RowWidth(row) - 1);
        }
        return new Index(row, col);
    }

    /// <summary>The six cells around <paramref name="current"/>, always in the same order, off-board ones included.</summary>
    public static Index[] GetNeighbours(Index current) => [.. Neighbours(current)];

    /// <summary>
    /// The six cells of <see cref="GetNeighbours"/> as a value: the flood fills ask for them at every cell of every
    /// previewed shot, and an array each time would be garbage by the thousand.
    /// </summary>
    public static Neighbours Neighbours(Index current)
    {
        int r = current.row, c = current.col;
        // An odd row is shifted right, so its neighbours above and below are the cells c and c + 1; an even row's are c − 1 and c.
        int shift = BoardGeometry.IsOdd(r) ? 1 : 0;
        var around = new Neighbours();
        around[0] = new(r - 1, c - 1 + shift);
        around[1] = new(r - 1, c + shift);
        around[2] = new(r, c - 1);
        around[3] = new(r, c + 1);
        around[4] = new(r + 1, c - 1 + shift);
        around[5] = new(r + 1, c + shift);
        return around;
    }
}

/// <summary>The six cells around a cell, in the order of <see cref="Misc.Neighbours"/>; walked with <c>foreach</c>.</summary>
[System.Runtime.CompilerServices.InlineArray(6)]
public struct Neighbours
{
    private Index _first;
}
