using HexBurst.Board;

namespace HexBurst.Play;

public static partial class ShotRules
{
    /// <summary>
    /// The cells of a colour connected to the start cell, breadth first, the start first; marks in
    /// <paramref name="visited"/> (rows by columns of the board), which it clears first. None never forms a group.
    /// The start cell itself is not read: it is where the shot parks, on the board yet or not.
    /// </summary>
    public static List<Index> Chain(IBoardView board, bool[,] visited, Index startIndex, Bubble.Type t)
    {
        var result = new List<Index>();
        Chain(board, visited, startIndex, t, result, new Queue<Index>());
        return result;
    }

    /// <summary>
    /// <see cref="Chain(IBoardView, bool[,], Index, Bubble.Type)"/> into <paramref name="into"/>, working in
    /// <paramref name="queue"/>; both are cleared first, so previews that reuse them allocate nothing.
    /// </summary>
    public static void Chain(IBoardView board, bool[,] visited, Index startIndex, Bubble.Type t, List<Index> into, Queue<Index> queue)
    {
        Array.Clear(visited);
        into.Clear();
        queue.Clear();
        queue.Enqueue(startIndex);
        visited[startIndex.row, startIndex.col] = true;
        while (queue.Count > 0)
        {
            var cur = queue.Dequeue();
            into.Add(cur);
            foreach (var n in Misc.Neighbours(cur))
                if (JoinsChain(board, visited, n, t))
                {
                    queue.Enqueue(n);
                    visited[n.row, n.col] = true;
                }
        }
    }

    /// <summary>Whether a cell joins the group of a colour being filled: a cell of the board, not yet reached, holding that colour.</summary>
    public static bool JoinsChain(IBoardView board, bool[,] visited, Index next, Bubble.Type type) =>
        BoardGeometry.IsCell(next)
        && !visited[next.row, next.col]
        && board.Taken(next)
        && type != Bubble.Type.None
        && board.TypeAt(next) == type;

    /// <summary>
    /// Every occupied cell not connected, through any colours, to an occupied cell of the top row, row by row;
    /// marks in <paramref name="visited"/>, which it clears first.
    /// </summary>
    public static List<Index> Unlinked(IBoardView board, bool[,] visited)
    {
        var unlinked = new List<Index>();
        Unlinked(board, visited, unlinked, new Queue<Index>());
        return unlinked;
    }

    /// <summary>
    /// <see cref="Unlinked(IBoardView, bool[,])"/> into <paramref name="into"/>, working in
    /// <paramref name="queue"/>; both are cleared first.
    /// </summary>
    public static void Unlinked(IBoardView board, bool[,] visited, List<Index> into, Queue<Index> queue) =>
        Unlinked(board, visited, into, queue, null, default);

    // The board as a shot leaves it, read without changing it: the parked cell holds a bubble whether the board
    // has it yet or not, and the burst cells are marked before the fill starts, so they neither hold anything
    // up nor drop.
    private static void Unlinked(IBoardView board, bool[,] visited, List<Index> into, Queue<Index> queue, Index? parked, ReadOnlySpan<Index> burst)
    {
        Array.Clear(visited);
        into.Clear();
        queue.Clear();
        foreach (var b in burst) visited[b.row, b.col] = true;
        for (int col = 0; col < BoardGeometry.RowWidth(0); col++)
            if (!visited[0, col] && Holds(board, new Index(0, col), parked))
            {
                queue.Enqueue(new Index(0, col));
                visited[0, col] = true;
            }
        while (queue.Count > 0)
            foreach (var n in Misc.Neighbours(queue.Dequeue()))
                if (BoardGeometry.IsCell(n) && !visited[n.row, n.col] && Holds(board, n, parked))
                {
                    queue.Enqueue(n);
                    visited[n.row, n.col] = true;
                }

        for (int row = 0; row < G.rows; row++)
            for (int col = 0; col < BoardGeometry.RowWidth(row); col++)
                if (!visited[row, col] && Holds(board, new Index(row, col), parked))
                    into.Add(new Index(row, col));
    }

    private static bool Holds(IBoardView board, Index cell, Index? parked) => cell == parked || board.Taken(cell);
}
