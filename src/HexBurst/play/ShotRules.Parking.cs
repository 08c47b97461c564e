using System.Numerics;
using HexBurst.Board;

namespace HexBurst.Play;

public static partial class ShotRules
{
    /// <summary>
    /// The cell a bubble stopped at this position parks in; none when the stop is a loss (the cell is in the
    /// losing row, or the board has no free cell left).
    /// </summary>
    public static Index? ParkingCell(IBoardView board, Vector3 stop)
    {
        var idx = Misc.PositionToIndex(board.Rect, stop);

        // The flight step can stop in a cell that is already taken (its back-off ended in one); left alone the
        // bubble would stay in flight for ever, so it takes the nearest free cell next to that one. A board
        // with no free cell at all is as good as lost.
        if (board.Taken(idx))
        {
            if (NearestFreeCell(board, idx, stop) is not { } free) return null;
            idx = free;
        }

        return BoardGeometry.IsLosing(idx.row, board.CompressorLevel) ? null : idx;
    }

    // Breadth first from the taken cell: the free cells of the nearest ring that has any, the closest to the
    // stop. The spare row below the board counts: a stop pushed into it is a loss, which the caller reports.
    // The rings live on the stack: the bot's previews come here too.
    private static Index? NearestFreeCell(IBoardView board, Index taken, Vector3 stop)
    {
        int cells = (G.rows + 1) * G.cols;
        Span<bool> seen = stackalloc bool[cells];
        Span<Index> ring = stackalloc Index[cells], next = stackalloc Index[cells];
        seen[taken.row * G.cols + taken.col] = true;
        ring[0] = taken;
        int ringCount = 1;
        while (ringCount > 0)
        {
            int nextCount = 0;
            foreach (var cell in ring[..ringCount])
                foreach (var n in Misc.Neighbours(cell))
                    if (BoardGeometry.IsCell(n, G.rows + 1) && !seen[n.row * G.cols + n.col])
                    {
                        seen[n.row * G.cols + n.col] = true;
                        next[nextCount++] = n;
                    }

            Index? best = null;
            float bestDistance = float.MaxValue;
            foreach (var n in next[..nextCount])
            {
                if (board.Taken(n)) continue;
                var centre = Misc.IndexToPosition(board.Rect, n, 0f);
                float d = (centre.X - stop.X) * (centre.X - stop.X) + (centre.Y - stop.Y) * (centre.Y - stop.Y);
                if (d < bestDistance)
                {
                    bestDistance = d;
                    best = n;
                }
            }
            if (best is not null) return best;
            var done = ring;
            ring = next;
            next = done;
            ringCount = nextCount;
        }
        return null;
    }
}
