/*
 * Turns a shape, a number of rows and a random source into the set of cells a level fills. The
 * mirrored blob grows cell by cell in the left half and is then reflected; the other builders give
 * Where a test on row and distance from the middle, and it keeps the cells that pass. Chandelier,
 * Bridge and MirrorBlob draw random numbers, so changing the order of their draws changes what a
 * seed yields.
 */
using HexBurst.Board;
using Index = HexBurst.Board.Index;

namespace HexBurst.LevelTool;

/// <summary>The cells of each <see cref="Shape"/>, for a given number of rows; every cell hangs from the ceiling.</summary>
public static class Shapes
{
    /// <summary>
    /// With 8 rows the Pyramid limit falls from 8 to 1 while Spire's grows from 1.5 to 7.5. The
    /// divisor is at least 1 because a single row would give 0/0, a NaN that fails the test and
    /// leaves no cells.
    /// </summary>
    public static HashSet<Index> Cells(Shape shape, int rows, Random random) => shape switch
    {
        Shape.Block => Where(rows, (_, _) => true),
        Shape.Pyramid => Where(rows, (r, dx) => dx <= 7.5 - 7.0 * r / Math.Max(1, rows - 1) + 0.5),
        Shape.Spire => Where(rows, (r, dx) => dx <= 1.5 + 6.0 * r / Math.Max(1, rows - 1)),
        Shape.Diamond => Diamond(rows),
        Shape.Curtain => Curtain(rows),
        Shape.Chandelier => Chandelier(rows, random),
        Shape.Bridge => Bridge(rows, random),
        Shape.Ring => Ring(rows),
        Shape.Mirror => MirrorBlob(rows, random),
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, "no such shape"),
    };

    /// <summary>Cells of the first rows whose distance from the middle (in radii) passes the test.</summary>
    private static HashSet<Index> Where(int rows, Func<int, int, bool> keep)
    {
        var cells = new HashSet<Index>();
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < LevelCells.Width(r); c++)
                if (keep(r, Math.Abs(LevelCells.X2(r, c) - 7))) cells.Add(new Index(r, c));
        return cells;
    }

    private static HashSet<Index> Diamond(int rows)
    {
        // Five rows put the middle at 2, so the limits run 1.5, 4.5, 7.5, 4.5, 1.5.
        double middle = (rows - 1) / 2.0;
        return Where(rows, (r, dx) => dx <= 1.5 + 6.0 * (1 - Math.Abs(r - middle) / Math.Max(1, middle)));
    }

    private static HashSet<Index> Curtain(int rows)
    {
        // Two rows come back even when one is asked for; at depth 6 the wall pockets end with row
        // 3.
        int depth = Math.Max(2, rows);
        return Where(depth, (r, dx) => r == 0 || dx <= 3 || (dx >= 6 && r <= Math.Max(1, depth / 2)));
    }

    private static HashSet<Index> Chandelier(int rows, Random random)
    {
        // One or two stems of a cell's width; the clusters fill the lower rows between them.
        int clusterTop = Math.Max(1, rows / 2);
        bool twin = random.Next(2) == 0;
        return Where(rows, (r, dx) =>
            r == 0 ? (twin ? dx is >= 4 and <= 5 : dx <= 1)
            : r < clusterTop ? (twin ? dx is >= 4 and <= 5 : dx <= 1)
            : dx <= 7 - (r - clusterTop));
    }

    private static HashSet<Index> Bridge(int rows, Random random)
    {
        // Twelve rows give span 5, and a hang of 1 then ends the figure at row 8.
        int span = Math.Clamp(rows / 2, 1, 5);
        int hang = random.Next(1, 3);
        return Where(rows, (r, dx) =>
            r < span ? dx >= 6
            : r == span ? true
            : r <= span + hang + 2 ? dx <= 2 + (r % 2) || (dx is >= 5 and <= 6 && r <= span + hang)
            : false);
    }

    private static HashSet<Index> Ring(int rows)
    {
        int depth = Math.Max(3, rows);
        double cy = (depth - 1) / 2.0 + 0.5;
        return Where(depth, (r, dx) =>
        {
            if (r == 0) return true;
            // Measured in bubble diameters: dx is in radii, and rows lie √3/2 of a diameter apart,
            // hence the 0.75 on the squared row distance.
            double d = Math.Sqrt(dx * dx / 4.0 + (r - cy) * (r - cy) * 0.75 * 4 / 4.0);
            return d <= depth / 2.0 + 0.6;
        });
    }

    private static HashSet<Index> MirrorBlob(int rows, Random random)
    {
        var cells = new HashSet<Index>();
        for (int c = 0; c < 4; c++) cells.Add(new Index(0, c));
        var frontier = new List<Index>(cells);
        // Counts the left half alone: 6 rows aim for 18 to 29 cells before mirroring.
        int target = rows * 3 + random.Next(rows * 2);
        while (cells.Count < target && frontier.Count > 0)
        {
            var from = frontier[random.Next(frontier.Count)];
            var open = Misc.GetNeighbours(from)
                .Where(n => LevelCells.OnBoard(n) && n.row < rows && LevelCells.X2(n.row, n.col) <= 7 && !cells.Contains(n))
                .ToList();
            if (open.Count == 0)
            {
                // Cells are never taken out, so one without open neighbours stays that way and can
                // leave the draw.
                frontier.Remove(from);
                continue;
            }
            var next = open[random.Next(open.Count)];
            cells.Add(next);
            frontier.Add(next);
        }
        foreach (var c in cells.ToArray()) cells.Add(LevelCells.Mirror(c));
        return cells;
    }
}
