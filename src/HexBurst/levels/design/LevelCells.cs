using System.Text;
using HexBurst.Board;

namespace HexBurst.Levels.Design;

/// <summary>
/// The ten rows of a level being designed: "-" for empty, "0" to "7" for colours, "x" for a bubble whose colour
/// the game picks. The cells are the board's own (<see cref="BoardGeometry"/>): odd rows sit half a cell to the
/// right and hold one cell fewer.
/// </summary>
public sealed class LevelCells
{
    public const char Empty = '-';
    public const char RandomColour = 'x';
    public static readonly int Rows = G.rowsInData;
    public static readonly int Cols = G.cols;

    private readonly char[,] _cells = new char[Rows, Cols];

    public LevelCells()
    {
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Cols; c++) _cells[r, c] = Empty;
    }

    public char this[int row, int col]
    {
        get => _cells[row, col];
        set => _cells[row, col] = value;
    }

    public char this[Index i]
    {
        get => _cells[i.row, i.col];
        set => _cells[i.row, i.col] = value;
    }

    public static int Width(int row) => BoardGeometry.RowWidth(row);

    public static bool OnBoard(Index i) => BoardGeometry.IsCell(i, Rows);

    /// <summary>Horizontal place of a cell in radii from the left edge's first centre: 0 to 14, 7 in the middle.</summary>
    public static int X2(int row, int col) => 2 * col + (BoardGeometry.IsOdd(row) ? 1 : 0);

    /// <summary>The cell mirrored about the board's middle.</summary>
    public static Index Mirror(Index i) => new(i.row, Width(i.row) - 1 - i.col);

    public static IEnumerable<Index> AllCells()
    {
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Width(r); c++) yield return new Index(r, c);
    }

    public IEnumerable<Index> Filled() => AllCells().Where(i => this[i] != Empty);

    public int Count => Filled().Count();

    public int LowestRow => Filled().Select(i => i.row).DefaultIfEmpty(-1).Max();

    public static IEnumerable<Index> Neighbours(Index i) => Misc.GetNeighbours(i).Where(OnBoard);

    /// <summary>The filled cells linked through filled neighbours to a filled cell of the top row.</summary>
    public HashSet<Index> Hung()
    {
        var hung = new HashSet<Index>();
        var open = new Queue<Index>();
        for (int c = 0; c < Cols; c++)
            if (_cells[0, c] != Empty && hung.Add(new Index(0, c))) open.Enqueue(new Index(0, c));
        while (open.TryDequeue(out var cell))
            foreach (var n in Neighbours(cell))
                if (this[n] != Empty && hung.Add(n)) open.Enqueue(n);
        return hung;
    }

    /// <summary>Empties every cell that hangs from nothing.</summary>
    public void DropUnhung()
    {
        var hung = Hung();
        foreach (var i in AllCells())
            if (!hung.Contains(i)) this[i] = Empty;
    }

    /// <summary>Which cells hold a bubble, whatever their colours: the level's outline.</summary>
    public string Outline() => new(Text().Select(c => c is Empty or '\n' ? c : 'o').ToArray());

    /// <summary>The level's text: its ten rows, each ended by a line feed.</summary>
    public string Text()
    {
        var text = new StringBuilder();
        for (int r = 0; r < Rows; r++)
        {
            for (int c = 0; c < Width(r); c++) text.Append(_cells[r, c]);
            text.Append('\n');
        }
        return text.ToString();
    }
}
