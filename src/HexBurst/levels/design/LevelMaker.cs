
namespace HexBurst.Levels.Design;

/// <summary>
/// Draws one level from its recipe: the shape's cells, trimmed, then coloured by a pattern that follows the
/// outline, with a few single accents on the hard levels. Every bubble gets its colour here, so a level plays
/// the same each time; only the arcade's opening level leaves a few cells for the game to colour.
/// </summary>
public static class LevelMaker
{
    private const int FewestBubbles = 6;

    /// <summary>The level, or none when this draw came out too small (the caller draws again).</summary>
    public static LevelCells? Make(LevelPlan plan, Random random)
    {
        var level = new LevelCells();
        HashSet<Index>? key = null, lattice = null;
        if (plan.Shape == Shape.Pocket)
        {
            var pocket = Shapes.Pocket(plan.Rows, random);
            foreach (var c in pocket.Cells) level[c] = '?';
            (key, lattice) = (pocket.Key, pocket.Lattice);
        }
        else
        {
            foreach (var c in Shapes.Cells(plan.Shape, plan.Rows, random)) level[c] = '?';
            foreach (var c in level.Filled().ToList())
                if (c.row > 0 && random.NextDouble() < plan.Trim) level[c] = LevelCells.Empty;
            level.DropUnhung();
        }
        if (level.Count < FewestBubbles) return null;

        var palette = Palette(plan.Colours, random);
        if (plan.Colouring == Colouring.Pocket) Patterns.Pocket(level, key!, lattice!, palette, plan.Patch, random);
        else Patterns.Colour(level, plan, palette, random);

        foreach (var c in level.Filled().ToList())
            if (random.NextDouble() < plan.Accents) level[c] = palette[random.Next(palette.Length)];

        // Cells the game colours take a colour from those placed before them, so the first bubble keeps its own.
        var first = level.Filled().First();
        foreach (var c in level.Filled().ToList())
            if (c != first && random.NextDouble() < plan.RandomCells) level[c] = LevelCells.RandomColour;
        return level;
    }

    private static char[] Palette(int colours, Random random)
    {
        // Seven colours at most, "0" to "6": the eighth has a picture too, but seven are plenty on a board of this size.
        var all = "0123456".ToCharArray();
        random.Shuffle(all);
        return all[..colours];
    }
}
