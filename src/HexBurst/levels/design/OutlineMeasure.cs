namespace HexBurst.Levels.Design;

/// <summary>
/// How alike two levels' outlines are, whatever their colours: the cells both fill over the cells either fills,
/// and whether one is the other seen in a mirror. Levels are given as their ten rows of level text.
/// </summary>
public static class OutlineMeasure
{
    public static HashSet<Index> Cells(IReadOnlyList<string> rows)
    {
        var cells = new HashSet<Index>();
        for (int r = 0; r < rows.Count; r++)
            for (int c = 0; c < rows[r].Length; c++)
                if (rows[r][c] != LevelCells.Empty) cells.Add(new Index(r, c));
        return cells;
    }

    /// <summary>Shared cells over combined cells: 1 for the same outline, 0 for outlines that never meet.</summary>
    public static double Overlap(HashSet<Index> a, HashSet<Index> b)
    {
        int shared = a.Count(b.Contains), union = a.Count + b.Count - shared;
        return union == 0 ? 1 : (double)shared / union;
    }

    /// <summary>The largest share of its cells a level may share with the level before it.</summary>
    public const double NeighbourLimit = 0.8;

    /// <summary>Whether a level would read as the level before it again: the same outline, its mirror image, or most of its cells.</summary>
    public static bool TooAlike(HashSet<Index> before, HashSet<Index> level) =>
        Mirrored(before, level) || Overlap(before, level) > NeighbourLimit;

    /// <summary>Whether <paramref name="b"/> is <paramref name="a"/> turned about the board's middle (and not the same).</summary>
    public static bool Mirrored(HashSet<Index> a, HashSet<Index> b) =>
        !a.SetEquals(b) && a.Select(LevelCells.Mirror).ToHashSet().SetEquals(b);
}
