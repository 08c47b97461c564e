using HexBurst.Board;
using HexBurst.Levels;

namespace HexBurst.Editor;

/// <summary>
/// The bubbles of a level that hang from nothing: not linked through neighbouring bubbles to the top row. The
/// first shot that parks drops them all, so a level with them is not the level its maker drew.
/// </summary>
public static class FloatingCells
{
    public static List<(int Row, int Col)> Find(LevelData level)
    {
        var linked = new HashSet<(int, int)>();
        var queue = new Queue<(int Row, int Col)>();
        foreach (var (r, c) in LevelCell.Editable())
            if (r == 0 && Filled(level, r, c) && linked.Add((r, c))) queue.Enqueue((r, c));
        while (queue.TryDequeue(out var cell))
            foreach (var n in Misc.GetNeighbours(new Index(cell.Row, cell.Col)))
                if (LevelCell.IsEditable(n.row, n.col) && Filled(level, n.row, n.col) && linked.Add((n.row, n.col)))
                    queue.Enqueue((n.row, n.col));

        var floating = new List<(int, int)>();
        foreach (var (r, c) in LevelCell.Editable())
            if (Filled(level, r, c) && !linked.Contains((r, c))) floating.Add((r, c));
        return floating;
    }

    private static bool Filled(LevelData level, int row, int col) => level.data[row, col] != LevelCell.Empty;
}
