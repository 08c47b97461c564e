using System.Numerics;
using HexBurst.Board;
using HexBurst.Engine;
using Index = HexBurst.Board.Index;

namespace HexBurst.Play;

public sealed partial class BubbleManager
{
    private const float FallGravity = 1500f;

    /// <summary>Snaps the stopped shooter into its cell, removes what it completes and cuts off, and reloads.</summary>
    public void ParkBubble(Vector3 currentPosition)
    {
        if (ParkingCell(this, currentPosition) is not { } idx)
        {
            loseCallback(LossCause.ReachedBottom);
            return;
        }

        _shooter!.Placement.Position = Misc.IndexToPosition(_boundRect, idx, -1f);
        _grid.Set(idx, _shooter);
        var group = OnChainRemoved(idx);
        var unlinked = GetUnlinked();
        RemoveBubbles(unlinked, RemoveType.UnlinkRemoval);
        LastShot = new ShotRecord(idx, group, unlinked);
        CompressorStep();
        LoadShooterBubble();
    }

    /// <summary>
    /// The cell a bubble stopped at this position parks in, on any board; none when the stop is a loss (the cell
    /// is in the losing row, or the board has no free cell left).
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

        return idx.row + board.CompressorLevel >= G.rows ? null : idx;
    }

    /// <summary>What the last parked bubble did; none before the first park of the level.</summary>
    public ShotRecord? LastShot { get; private set; }

    /// <summary>Removes the group of the shooter's colour at a cell when it holds three or more.</summary>
    public void OnChain(Index index) => OnChainRemoved(index);

    private List<Index> OnChainRemoved(Index index)
    {
        var chain = GetChain(index);
        if (chain.Count < 3)
        {
            PlaySound(stickClip);
            return [];
        }

        RemoveBubbles(chain, RemoveType.ChainRemoval);
        PlaySound(destroyGroupClip);
        Pushys[Run.Random.Range(1, 6)].Show(true);
        if (Timer.Value > 1 && Timer.Value < 100)
        {
            Timer.Value += 5;
            Secs[Run.Random.Range(0, 3)].Show(true);
        }
        return chain;
    }

    /// <summary>The cells of the shooter's colour connected to the start cell, breadth first, the start first.</summary>
    public List<Index> GetChain(Index startIndex) => Chain(this, _visited, startIndex, _shooter!.type);

    public bool InNewChain(Index next, Bubble.Type type) => JoinsChain(this, _visited, next, type);

    /// <summary>The group fill on any board, marking in <paramref name="visited"/>, which it clears first.</summary>
    public static List<Index> Chain(IBoardView board, bool[,] visited, Index startIndex, Bubble.Type t)
    {
        Array.Clear(visited);
        var queue = new Queue<Index>();
        var result = new List<Index>();
        queue.Enqueue(startIndex);
        visited[startIndex.row, startIndex.col] = true;
        while (queue.Count > 0)
        {
            var cur = queue.Dequeue();
            result.Add(cur);
            foreach (var n in Misc.GetNeighbours(cur))
                if (JoinsChain(board, visited, n, t))
                {
                    queue.Enqueue(n);
                    visited[n.row, n.col] = true;
                }
        }
        return result;
    }

    private static bool JoinsChain(IBoardView board, bool[,] visited, Index next, Bubble.Type type) =>
        IsOnGrid(next)
        && !visited[next.row, next.col]
        && board.Taken(next)
        && type != Bubble.Type.None
        && board.TypeAt(next) == type;

    /// <summary>Every occupied cell not connected, through any colours, to an occupied cell of the top row.</summary>
    public List<Index> GetUnlinked() => Unlinked(this, _visited);

    /// <summary>The connection fill on any board, marking in <paramref name="visited"/>, which it clears first.</summary>
    public static List<Index> Unlinked(IBoardView board, bool[,] visited)
    {
        Array.Clear(visited);
        var queue = new Queue<Index>();
        for (int col = 0; col < G.cols; col++)
            if (board.Taken(new Index(0, col)))
            {
                queue.Enqueue(new Index(0, col));
                visited[0, col] = true;
            }
        while (queue.Count > 0)
            foreach (var n in Misc.GetNeighbours(queue.Dequeue()))
                if (IsOnGrid(n) && !visited[n.row, n.col] && board.Taken(n))
                {
                    queue.Enqueue(n);
                    visited[n.row, n.col] = true;
                }

        var unlinked = new List<Index>();
        for (int row = 0; row < G.rows; row++)
            for (int col = 0; col < G.cols; col++)
                if (!visited[row, col] && board.Taken(new Index(row, col)))
                    unlinked.Add(new Index(row, col));
        return unlinked;
    }

    /// <summary>Removes every bubble cut off from the top; the cell is not used.</summary>
    public void OnUnlink(Index index) => RemoveBubbles(GetUnlinked(), RemoveType.UnlinkRemoval);

    /// <summary>Takes the bubbles out of the grid and sets them falling, each with a burst where it was.</summary>
    public void RemoveBubbles(List<Index> bubbles, RemoveType type)
    {
        for (int i = 0; i < bubbles.Count; i++)
        {
            var b = _grid.Get(bubbles[i])!;
            var position = b.Placement.Position;

            var burst = Run.Copy(boomeffects[Run.Random.Range(1, 8)], position, Vector3.Zero);
            burst.Add<FallEffect>(f => SetFall(f, 0, 0));

            float angle = 0, speed = 0;
            if (type == RemoveType.ChainRemoval)
            {
                angle = i == 0 ? 15f : i == bubbles.Count - 1 ? 165f : Run.Random.Range(15f, 175f);
                speed = Run.Random.Range(100f, 200f);
            }
            b.Object.Add<FallEffect>(f => SetFall(f, angle, speed));

            _grid.Remove(bubbles[i]);
        }
    }

    public void ClearVisitedList() => Array.Clear(_visited);

    public bool IsIndexValid(Index index) => IsOnGrid(index);

    private static bool IsOnGrid(Index index) =>
        index.row >= 0 && index.row < G.rows && index.col >= 0 && index.col < G.cols;

    private void SetFall(FallEffect f, float angle, float speed)
    {
        f.gravity = FallGravity;
        f.lowerLimit = _boundRect.bottom;
        f.initialAngle = angle;
        f.initialVelocity = speed;
    }

    // The spare row below the board counts: a stop pushed into it is a loss, reported by the caller.
    private static bool OnBoardOrLosingRow(Index n) =>
        n.row >= 0 && n.row <= G.rows && n.col >= 0 && n.col < ((n.row & 1) == 1 ? G.cols - 1 : G.cols);

    // Breadth first from the taken cell: the free cells of the nearest ring that has any, the closest to the stop.
    private static Index? NearestFreeCell(IBoardView board, Index taken, Vector3 stop)
    {
        var seen = new HashSet<Index> { taken };
        var ring = new List<Index> { taken };
        while (ring.Count > 0)
        {
            var next = new List<Index>();
            foreach (var cell in ring)
                foreach (var n in Misc.GetNeighbours(cell))
                    if (OnBoardOrLosingRow(n) && seen.Add(n))
                        next.Add(n);

            Index? best = null;
            float bestDistance = float.MaxValue;
            foreach (var n in next)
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
            ring = next;
        }
        return null;
    }
}
