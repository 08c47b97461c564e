using Index = HexBurst.Board.Index;

namespace HexBurst.LevelTool;

/// <summary>Draws one level from its recipe: the shape's cells, trimmed, coloured, with a few left to the game.</summary>
public static class LevelMaker
{
    private const double ClumpChance = 0.55;
    private const int FewestBubbles = 8;

    /// <summary>The level, or none when this draw came out too small (the caller draws again).</summary>
    public static LevelCells? Make(LevelPlan plan, Random random)
    {
        var cells = Shapes.Cells(plan.Shape, plan.Rows, random);
        var level = new LevelCells();
        foreach (var c in cells) level[c] = '?';
        foreach (var c in cells)
            if (c.row > 0 && random.NextDouble() < plan.Trim) level[c] = LevelCells.Empty;
        level.DropUnhung();
        if (level.Count < FewestBubbles) return null;

        var palette = Palette(plan.Colours, random);
        Colour(level, plan, palette, random);

        foreach (var c in level.Filled().ToList())
            if (random.NextDouble() < plan.Noise) level[c] = palette[random.Next(palette.Length)];

        // Cells the game colours go low in the figure, where a player meets them late; the first bubble of the
        // text always has a colour of its own, since a game-coloured cell takes its colour from those before it.
        var first = level.Filled().First();
        foreach (var c in level.Filled().ToList())
            if (c != first && c.row >= plan.Rows / 2 && random.NextDouble() < plan.RandomCells * 2) level[c] = LevelCells.RandomColour;
        return level;
    }

    private static char[] Palette(int colours, Random random)
    {
        // Seven colours at most, "0" to "6": the eighth has a picture too, but seven are plenty on a board of this size.
        var all = "0123456".ToCharArray();
        random.Shuffle(all);
        return all[..colours];
    }

    private static void Colour(LevelCells level, LevelPlan plan, char[] palette, Random random)
    {
        int k = palette.Length;
        int offset = random.Next(k);
        int bandRows = 1 + random.Next(2);
        int columnWidth = 2 * (2 + random.Next(2));
        var filled = level.Filled().ToList();
        switch (plan.Colouring)
        {
            case Colouring.Columns:
                foreach (var c in filled) level[c] = palette[(LevelCells.X2(c.row, c.col) / columnWidth + offset) % k];
                break;
            case Colouring.Stripes:
                foreach (var c in filled) level[c] = palette[(c.row / bandRows + offset) % k];
                break;
            case Colouring.Checkers:
                foreach (var c in filled) level[c] = palette[(c.col + c.row * 2 + offset) % k];
                break;
            case Colouring.Rings:
                double cy = (plan.Rows - 1) / 2.0;
                foreach (var c in filled)
                {
                    double d = Math.Max(Math.Abs(LevelCells.X2(c.row, c.col) - 7) / 2.0, Math.Abs(c.row - cy));
                    level[c] = palette[((int)d + offset) % k];
                }
                break;
            case Colouring.Stems:
                int clusterTop = Math.Max(1, plan.Rows / 2);
                foreach (var c in filled) level[c] = c.row < clusterTop ? palette[0] : '?';
                Clumps(level, palette[1..], random);
                break;
            default:
                Clumps(level, palette, random);
                break;
        }
    }

    /// <summary>Colours every "?" cell, copying a coloured neighbour's colour often enough to make patches.</summary>
    private static void Clumps(LevelCells level, char[] palette, Random random)
    {
        var open = level.Filled().Where(c => level[c] == '?').ToList();
        random.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(open));
        foreach (var c in open)
        {
            var coloured = LevelCells.Neighbours(c).Where(n => palette.Contains(level[n])).ToList();
            level[c] = coloured.Count > 0 && random.NextDouble() < ClumpChance
                ? level[coloured[random.Next(coloured.Count)]]
                : palette[random.Next(palette.Length)];
        }
    }
}
