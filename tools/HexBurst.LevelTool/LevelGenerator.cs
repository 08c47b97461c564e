using System.Text;
using HexBurst.Board;
using Index = HexBurst.Board.Index;

namespace HexBurst.LevelTool;

/// <summary>
/// Provisional levels until the campaign is designed: a full top row with a few ragged rows below it, every
/// bubble hanging from the top row, more rows and colours as the level number grows, and no level twice.
/// </summary>
public sealed class LevelGenerator(int seed)
{
    private const double FillChance = 0.8;
    // Copying a neighbour's colour makes small groups, so a level is not all singles.
    private const double GroupChance = 0.45;

    private readonly Random _random = new(seed);

    /// <summary>The level text: ten rows and an empty separator per level, LF line ends.</summary>
    public string Generate(int count)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var text = new StringBuilder();
        for (int i = 0; i < count; i++)
        {
            string level;
            do level = Level(rowsFilled: 3 + 5 * i / count, colours: 3 + 5 * i / count);
            while (!seen.Add(level));
            text.Append(level).Append('\n');
        }
        return text.ToString();
    }

    private string Level(int rowsFilled, int colours)
    {
        var cells = new char[G.rowsInData, G.cols];
        for (int r = 0; r < G.rowsInData; r++)
            for (int c = 0; c < G.cols; c++)
                cells[r, c] = r < rowsFilled && c < Width(r) && (r == 0 || _random.NextDouble() < FillChance) ? '?' : '-';

        DropUnhung(cells);

        for (int r = 0; r < rowsFilled; r++)
            for (int c = 0; c < Width(r); c++)
                if (cells[r, c] == '?') cells[r, c] = Colour(cells, new Index(r, c), colours);

        var text = new StringBuilder();
        for (int r = 0; r < G.rowsInData; r++)
        {
            for (int c = 0; c < Width(r); c++) text.Append(cells[r, c]);
            text.Append('\n');
        }
        return text.ToString();
    }

    /// <summary>Empties every cell that no chain of neighbours links to the top row.</summary>
    private static void DropUnhung(char[,] cells)
    {
        var hung = new bool[G.rowsInData, G.cols];
        var open = new Queue<Index>();
        for (int c = 0; c < G.cols; c++)
            if (cells[0, c] != '-')
            {
                hung[0, c] = true;
                open.Enqueue(new Index(0, c));
            }
        while (open.TryDequeue(out var cell))
            foreach (var n in Misc.GetNeighbours(cell))
                if (OnBoard(n) && cells[n.row, n.col] != '-' && !hung[n.row, n.col])
                {
                    hung[n.row, n.col] = true;
                    open.Enqueue(n);
                }

        for (int r = 0; r < G.rowsInData; r++)
            for (int c = 0; c < G.cols; c++)
                if (!hung[r, c]) cells[r, c] = '-';
    }

    private char Colour(char[,] cells, Index cell, int colours)
    {
        if (_random.NextDouble() < GroupChance)
        {
            var coloured = Misc.GetNeighbours(cell).Where(n => OnBoard(n) && cells[n.row, n.col] is >= '0' and <= '9').ToArray();
            if (coloured.Length > 0)
            {
                var n = coloured[_random.Next(coloured.Length)];
                return cells[n.row, n.col];
            }
        }
        return (char)('0' + _random.Next(colours));
    }

    // Odd rows sit half a cell to the right and hold one cell fewer.
    private static int Width(int row) => row % 2 == 0 ? G.cols : G.cols - 1;

    private static bool OnBoard(Index i) => i.row >= 0 && i.row < G.rowsInData && i.col >= 0 && i.col < Width(i.row);
}
