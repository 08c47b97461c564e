using System.Runtime.InteropServices;

namespace HexBurst.Levels.Design;

/// <summary>
/// The colour patterns. Each works from the outline it colours (its left edge, its top, its middle, its cells),
/// so bands, rings and clusters sit on the figure rather than on the board, and neighbouring parts of a pattern
/// take different colours.
/// </summary>
public static class Patterns
{
    private const char Open = '?';

    public static void Colour(LevelCells level, LevelPlan plan, char[] palette, Random random)
    {
        var filled = level.Filled().ToList();
        int k = palette.Length;
        int offset = random.Next(k);
        switch (plan.Colouring)
        {
            case Colouring.Columns:
                {
                    int left = filled.Min(c => LevelCells.X2(c.row, c.col));
                    int width = 2 * Math.Clamp((int)Math.Round(plan.Patch / 2), 1, 4);
                    foreach (var c in filled) level[c] = palette[((LevelCells.X2(c.row, c.col) - left) / width + offset) % k];
                    break;
                }
            case Colouring.Stripes:
                {
                    int band = plan.Patch >= 5 ? 2 : 1;
                    foreach (var c in filled) level[c] = palette[(c.row / band + offset) % k];
                    break;
                }
            case Colouring.Rings:
                {
                    double cx = filled.Average(c => LevelCells.X2(c.row, c.col)) / 2, cy = filled.Average(c => c.row);
                    double width = Math.Clamp(plan.Patch / 4, 0.8, 2);
                    foreach (var c in filled)
                    {
                        double d = Math.Max(Math.Abs(LevelCells.X2(c.row, c.col) / 2.0 - cx), Math.Abs(c.row - cy));
                        level[c] = palette[((int)(d / width) + offset) % k];
                    }
                    break;
                }
            case Colouring.Stems:
                {
                    // The stems are the cells above the widest row's start; they take one colour, the clusters the rest.
                    int clusterTop = Enumerable.Range(0, LevelCells.Rows).FirstOrDefault(r => filled.Count(c => c.row == r) >= 4, 0);
                    foreach (var c in filled) level[c] = c.row < clusterTop ? palette[0] : Open;
                    Clusters(level, k > 2 ? palette[1..] : palette, plan.Patch, random);
                    break;
                }
            case Colouring.Mirrored:
                {
                    foreach (var c in filled)
                        if (LevelCells.X2(c.row, c.col) > 7) level[c] = LevelCells.Empty;
                    foreach (var c in level.Filled().ToList()) level[c] = Open;
                    Clusters(level, palette, plan.Patch, random);
                    foreach (var c in filled)
                        if (LevelCells.X2(c.row, c.col) > 7) level[c] = level[LevelCells.Mirror(c)];
                    level.DropUnhung();
                    break;
                }
            default:
                foreach (var c in filled) level[c] = Open;
                Clusters(level, palette, plan.Patch, random);
                break;
        }
    }

    /// <summary>
    /// The pocket level: the key in its own colour, the lattice woven in three others so that no two of its
    /// neighbours match, and the rest in clusters of those three.
    /// </summary>
    public static void Pocket(LevelCells level, HashSet<Index> key, HashSet<Index> lattice, char[] palette, double patch, Random random)
    {
        char keyColour = palette[0];
        var weave = palette[1..4];
        foreach (var c in level.Filled().ToList()) level[c] = Open;
        foreach (var c in key) level[c] = keyColour;
        int shift = random.Next(3);
        foreach (var c in lattice)
        {
            int q = c.col - (c.row - (c.row & 1)) / 2;
            level[c] = weave[(((q + 2 * c.row + shift) % 3) + 3) % 3];
        }
        Clusters(level, weave, patch, random);
    }

    /// <summary>
    /// Colours every open cell: clusters grown breadth-first to about the patch size from random starts, each in a
    /// colour none of the clusters it touches has where the palette allows.
    /// </summary>
    private static void Clusters(LevelCells level, char[] palette, double patch, Random random)
    {
        var open = level.Filled().Where(c => level[c] == Open).ToList();
        random.Shuffle(CollectionsMarshal.AsSpan(open));
        foreach (var start in open)
        {
            if (level[start] != Open) continue;
            // Two at the least: a lone bubble is the accents' job, not the clusters'.
            int size = Math.Max(2, (int)Math.Round(patch * (0.7 + 0.6 * random.NextDouble())));
            var cluster = new HashSet<Index> { start };
            Region.Grow(cluster, n => level[n] == Open, size, random);
            var touching = cluster.SelectMany(LevelCells.Neighbours).Select(n => level[n]).Where(palette.Contains).ToHashSet();
            var free = palette.Where(p => !touching.Contains(p)).ToArray();
            char colour = free.Length > 0 ? free[random.Next(free.Length)] : palette[random.Next(palette.Length)];
            foreach (var c in cluster) level[c] = colour;
        }
    }
}
