using HexBurst.Board;

namespace HexBurst.Levels.Design;

/// <summary>
/// The cells of each <see cref="Shape"/>, for a given number of rows; every cell hangs from the ceiling. Each
/// shape draws a few of its proportions (width, lean, stem places), so two draws of a shape rarely match.
/// </summary>
public static class Shapes
{
    public static HashSet<Index> Cells(Shape shape, int rows, Random random) => shape switch
    {
        Shape.Block => Block(rows, random),
        Shape.Pyramid => Pyramid(rows, random),
        Shape.Spire => Spire(rows, random),
        Shape.Diamond => Diamond(rows, random),
        Shape.Pocket => Pocket(rows, random).Cells,
        Shape.Chandelier => Chandelier(rows, random),
        Shape.Bridge => Bridge(rows, random),
        Shape.Ring => Ring(rows, random),
        Shape.Mirror => MirrorBlob(rows, random),
        Shape.Icicles => Icicles(rows, random),
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, "no such shape"),
    };

    /// <summary>Cells of the first rows whose place across (0 to 14, in radii) passes the test.</summary>
    private static HashSet<Index> Where(int rows, Func<int, int, bool> keep)
    {
        var cells = new HashSet<Index>();
        for (int r = 0; r < Math.Min(rows, LevelCells.Rows); r++)
            for (int c = 0; c < LevelCells.Width(r); c++)
                if (keep(r, LevelCells.X2(r, c))) cells.Add(new Index(r, c));
        return cells;
    }

    private static HashSet<Index> Block(int rows, Random random)
    {
        // From a third of the board to all of it, against a wall or in the middle.
        int half = random.Next(3, 8);
        int middle = half >= 7 ? 7 : random.Next(half, 15 - half);
        return Where(rows, (_, x) => Math.Abs(x - middle) <= half);
    }

    private static HashSet<Index> Pyramid(int rows, Random random)
    {
        double top = 6 + random.NextDouble() * 1.5, bottom = random.NextDouble() * 2;
        int lean = random.Next(-2, 3);
        return Where(rows, (r, x) => Math.Abs(x - 7 - lean * r / Math.Max(1.0, rows - 1)) <= top - (top - bottom) * r / Math.Max(1, rows - 1) + 0.5);
    }

    private static HashSet<Index> Spire(int rows, Random random)
    {
        double tip = 1 + random.Next(2), spread = 4.5 + random.NextDouble() * 2.5;
        return Where(rows, (r, x) => Math.Abs(x - 7) <= tip + spread * r / Math.Max(1, rows - 1));
    }

    private static HashSet<Index> Diamond(int rows, Random random)
    {
        double middle = (rows - 1) * (0.4 + random.NextDouble() * 0.25);
        double neck = 1 + random.Next(2), width = 5.5 + random.NextDouble() * 1.5;
        return Where(rows, (r, x) =>
        {
            double t = r <= middle ? r / Math.Max(1, middle) : (rows - 1 - r) / Math.Max(1, rows - 1 - middle);
            return Math.Abs(x - 7) <= neck + (width - neck) * t;
        });
    }

    /// <summary>
    /// The pocket level: a key in the corner by one wall, held by nothing but itself, with a lattice hanging
    /// under it that hides it from every straight aim; the rest of the ceiling and a drape by the far wall are
    /// kept clear of the bank shot's path. Returns the cells, the key and the lattice, so the colouring can give
    /// each its part.
    /// </summary>
    public static (HashSet<Index> Cells, HashSet<Index> Key, HashSet<Index> Lattice) Pocket(int rows, Random random)
    {
        bool right = random.Next(2) == 0;
        // The key runs three rows down the wall from the corner, so a shot off the far wall meets its whole inner
        // side, a window of about six degrees (a pair in the corner left two, which a person missed more often
        // than not); the lattice, four rows under it, takes every straight aim at the key and hangs from it alone.
        var key = new HashSet<Index> { new(0, 0), new(0, 1), new(1, 0), new(1, 1), new(2, 0) };
        var lattice = new HashSet<Index> { new(3, 0), new(3, 1), new(4, 0), new(4, 1), new(4, 2), new(5, 0), new(5, 1), new(5, 2), new(6, 0), new(6, 1), new(6, 2), new(6, 3) };
        int from = 4 + random.Next(2) + (rows <= 1 ? 1 : 0), drape = Math.Clamp(rows - 1, 0, 3), drapeFrom = 10 + random.Next(2);
        var rest = Where(4, (r, x) => (r == 0 && x >= 2 * from) || (r >= 1 && r <= drape && x >= drapeFrom));
        var cells = new HashSet<Index>(key);
        cells.UnionWith(lattice);
        cells.UnionWith(rest);
        if (!right) return (cells, key, lattice);
        return (Mirrored(cells), Mirrored(key), Mirrored(lattice));
    }

    private static HashSet<Index> Mirrored(HashSet<Index> cells) => cells.Select(LevelCells.Mirror).ToHashSet();

    private static HashSet<Index> Chandelier(int rows, Random random)
    {
        // One or two stems of a cell's width; the clusters fill the lower rows round them.
        int clusterTop = Math.Max(1, rows / 2 - random.Next(2));
        bool twin = random.Next(2) == 0;
        int off = random.Next(-1, 2);
        bool Stem(int x) => twin ? Math.Abs(Math.Abs(x - 7) - 4) <= 1 : Math.Abs(x - 7 - 2 * off) <= 1;
        int width = 6 + random.Next(2);
        return Where(rows, (r, x) => r < clusterTop ? Stem(x) : Math.Abs(x - 7) <= width - (r - clusterTop));
    }

    private static HashSet<Index> Bridge(int rows, Random random)
    {
        int span = Math.Clamp(rows / 2, 1, 5) - random.Next(2);
        int hang = random.Next(1, 3);
        int pier = 5 + random.Next(2);
        return Where(rows, (r, x) =>
            r < span ? Math.Abs(x - 7) >= pier
            : r == span ? true
            : r <= span + hang + 2 ? Math.Abs(x - 7) <= 2 + (r % 2) || (Math.Abs(x - 7) is >= 5 and <= 6 && r <= span + hang)
            : false);
    }

    private static HashSet<Index> Ring(int rows, Random random)
    {
        int depth = Math.Max(3, rows);
        double cy = (depth - 1) / 2.0 + 0.5, wide = 0.3 + random.NextDouble() * 0.8;
        return Where(depth, (r, x) =>
        {
            if (r == 0) return Math.Abs(x - 7) <= 3 + 4 * wide;
            double d = Math.Sqrt((x - 7) * (x - 7) / 4.0 + (r - cy) * (r - cy) * 0.75);
            return d <= depth / 2.0 + wide;
        });
    }

    private static HashSet<Index> MirrorBlob(int rows, Random random)
    {
        var cells = new HashSet<Index>();
        int width = 2 + random.Next(3);
        for (int c = 4 - width; c < 4; c++) cells.Add(new Index(0, c));
        int target = rows * 3 + random.Next(rows * 2);
        Region.Grow(cells, n => n.row < rows && LevelCells.X2(n.row, n.col) <= 7, target, random);
        foreach (var c in cells.ToArray()) cells.Add(LevelCells.Mirror(c));
        return cells;
    }

    private static HashSet<Index> Icicles(int rows, Random random)
    {
        // Three to five icicles two cells wide, each its own length, from a ceiling row that links them.
        int count = 3 + random.Next(3);
        var lengths = Enumerable.Range(0, count).Select(_ => Math.Max(2, rows - random.Next(rows / 2 + 1))).ToArray();
        return Where(rows, (r, x) =>
        {
            if (r == 0) return true;
            int i = Math.Min(count - 1, x * count / 15);
            double centre = (i + 0.5) * 15.0 / count - 0.5;
            return r < lengths[i] && Math.Abs(x - centre) <= 1.5;
        });
    }
}
