using HexBurst.Board;

namespace HexBurst.Levels.Design;

/// <summary>Grows a patch of cells the way a blob or a cluster spreads: a random free neighbour of a random member at a time.</summary>
public static class Region
{
    /// <summary>Adds cells to <paramref name="members"/> until it holds <paramref name="size"/> or no member has a free neighbour left.</summary>
    public static void Grow(HashSet<Index> members, Func<Index, bool> free, int size, Random random)
    {
        var frontier = new List<Index>(members);
        while (members.Count < size && frontier.Count > 0)
        {
            var from = frontier[random.Next(frontier.Count)];
            var next = Misc.GetNeighbours(from).Where(n => LevelCells.OnBoard(n) && !members.Contains(n) && free(n)).ToList();
            if (next.Count == 0)
            {
                frontier.Remove(from);
                continue;
            }
            var cell = next[random.Next(next.Count)];
            members.Add(cell);
            frontier.Add(cell);
        }
    }
}
