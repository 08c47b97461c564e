using System.Numerics;
using System.Runtime.InteropServices;
using HexBurst.Board;

namespace HexBurst.Play;

public static partial class ShotRules
{
    /// <summary>The fewest bubbles of one colour, the parked one among them, that burst as a group.</summary>
    public const int MinimumGroup = 3;

    /// <summary>
    /// What a bubble of <paramref name="colour"/> that stopped at <paramref name="stop"/> does to the board: the
    /// cell it parks in, the group it bursts and the bubbles that hang from nothing once the group is gone. The
    /// board is only read, so the parked bubble counts as in its cell whether the board holds it yet or not; the
    /// caller applies what happened (the controller with its sounds, pop-ups and falling bubbles).
    /// </summary>
    public static ShotResolution Resolution(IBoardView board, Vector3 stop, Bubble.Type colour, bool[,] visited, ShotBuffers buffers) =>
        Resolution(board, ParkingCell(board, stop), colour, visited, buffers);

    /// <summary>
    /// <see cref="Resolution(IBoardView, Vector3, Bubble.Type, bool[,], ShotBuffers)"/> for a shot whose cell is
    /// known (none for a loss, which parks, bursts and drops nothing); the fills mark in <paramref name="visited"/>.
    /// </summary>
    public static ShotResolution Resolution(IBoardView board, Index? parked, Bubble.Type colour, bool[,] visited, ShotBuffers buffers)
    {
        var burst = buffers.Group;
        var dropped = buffers.Unlinked;
        if (parked is not { } cell)
        {
            burst.Clear();
            dropped.Clear();
            return new ShotResolution(null, burst, dropped);
        }

        Burst(board, visited, cell, colour, burst, buffers.Queue);
        Unlinked(board, visited, dropped, buffers.Queue, cell, CollectionsMarshal.AsSpan(burst));
        return new ShotResolution(cell, burst, dropped);
    }

    /// <summary>
    /// The group a bubble of a colour parked at a cell bursts into <paramref name="into"/>: its chain
    /// (<see cref="Chain(IBoardView, bool[,], Index, Bubble.Type, List{Index}, Queue{Index})"/>) when that holds
    /// at least <see cref="MinimumGroup"/> cells, else none.
    /// </summary>
    public static void Burst(IBoardView board, bool[,] visited, Index cell, Bubble.Type colour, List<Index> into, Queue<Index> queue)
    {
        Chain(board, visited, cell, colour, into, queue);
        if (into.Count < MinimumGroup) into.Clear();
    }
}
