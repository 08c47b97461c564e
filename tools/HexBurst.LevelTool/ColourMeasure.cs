using HexBurst.Board;
using Index = HexBurst.Board.Index;

namespace HexBurst.LevelTool;

/// <summary>
/// How designed a level's colours look: the share of its bubbles that have a neighbour of their own colour,
/// against the same outline with the same colours dealt at random (the mean of several deals).
/// </summary>
public static class ColourMeasure
{
    private const int Deals = 20;

    public static double SameNeighbourShare(string[] rows) => Share(Cells(rows));

    public static double RandomShare(string[] rows, int seed)
    {
        var cells = Cells(rows);
        var palette = cells.Values.Distinct().ToArray();
        if (cells.Count == 0) return 0;
        var random = new Random(seed);
        double total = 0;
        for (int deal = 0; deal < Deals; deal++)
            total += Share(cells.Keys.ToDictionary(c => c, _ => palette[random.Next(palette.Length)]));
        return total / Deals;
    }

    private static Dictionary<Index, char> Cells(string[] rows)
    {
        var cells = new Dictionary<Index, char>();
        for (int r = 0; r < rows.Length; r++)
            for (int c = 0; c < rows[r].Length; c++)
                if (rows[r][c] != LevelCells.Empty) cells[new Index(r, c)] = rows[r][c];
        return cells;
    }

    private static double Share(Dictionary<Index, char> cells) =>
        cells.Count == 0 ? 0 : cells.Count(kv => Misc.GetNeighbours(kv.Key).Any(n => cells.TryGetValue(n, out var o) && o == kv.Value)) / (double)cells.Count;
}
