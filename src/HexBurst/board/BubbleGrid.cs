using HexBurst.Engine;

namespace HexBurst.Board;

/// <summary>
/// The bubbles of the field by cell: the board's rows and one spare row below them. The grid holds references
/// only; <see cref="Reset"/> is the one operation that destroys bubbles. A bubble whose object has been destroyed
/// reads as an empty cell everywhere.
/// </summary>
public sealed class BubbleGrid : Component
{
    private readonly int _rows = G.rows + 1;
    private readonly int _cols = G.cols;
    private Bubble?[,] _grids = new Bubble?[G.rows + 1, G.cols];

    /// <summary>Number of occupied cells, the spare row included.</summary>
    public int Count
    {
        get
        {
            int count = 0;
            for (int r = 0; r < _rows; r++)
                for (int c = 0; c < _cols; c++)
                    if (_grids[r, c].Exists()) count++;
            return count;
        }
    }

    /// <summary>The lowest occupied row; −1 for an empty grid.</summary>
    public int MaxRow
    {
        get
        {
            int max = -1;
            for (int r = 0; r < _rows; r++)
                for (int c = 0; c < _cols; c++)
                    if (_grids[r, c].Exists() && r > max) max = r;
            return max;
        }
    }

    public Bubble? Get(Index index) => Get(index.row, index.col);

    public Bubble? Get(int row, int col)
    {
        Check(row, col);
        var bubble = _grids[row, col];
        return bubble.Exists() ? bubble : null;
    }

    /// <summary>Stores the reference; a bubble already there is dropped from the grid but left alive.</summary>
    public void Set(Index index, Bubble? bubble) => Set(index.row, index.col, bubble);

    public void Set(int row, int col, Bubble? bubble)
    {
        Check(row, col);
        _grids[row, col] = bubble;
    }

    /// <summary>Empties the cell; the bubble's object stays in the scene for whoever took it out.</summary>
    public void Remove(Index index)
    {
        Check(index.row, index.col);
        _grids[index.row, index.col] = null;
    }

    /// <summary>Moves every bubble to the centre of its cell in <paramref name="rect"/> (after the top edge moved).</summary>
    public void Recalculate(LBRect rect)
    {
        for (int r = 0; r < _rows; r++)
            for (int c = 0; c < _cols; c++)
                if (_grids[r, c] is { } bubble && bubble.Exists())
                    bubble.Placement.Position = Misc.IndexToPosition(rect, new Index(r, c), -1.0f);
    }

    /// <summary>The distinct colours on the board, in order of first appearance from the top-left.</summary>
    public List<Bubble.Type> GetAllUniqueTypes()
    {
        var types = new List<Bubble.Type>();
        for (int r = 0; r < G.rows; r++)
            for (int c = 0; c < G.cols; c++)
                if (_grids[r, c] is { } bubble && bubble.Exists() && !types.Contains(bubble.type))
                    types.Add(bubble.type);
        return types;
    }

    /// <summary>Destroys every bubble on the board (at the end of the frame) and empties its cells.</summary>
    public void Reset()
    {
        for (int r = 0; r < G.rows; r++)
            for (int c = 0; c < G.cols; c++)
            {
                if (_grids[r, c] is { } bubble && bubble.Exists()) bubble.Object.Destroy();
                _grids[r, c] = null;
            }
    }

    // A copy made from a template must not share the template's cells.
    protected override void OnCreated() => _grids = new Bubble?[_rows, _cols];

    private void Check(int row, int col)
    {
        if (row < 0 || row >= _rows)
            throw new ArgumentOutOfRangeException(nameof(row), row, $"the grid has rows 0 to {_rows - 1}");
        if (col < 0 || col >= _cols)
            throw new ArgumentOutOfRangeException(nameof(col), col, $"the grid has columns 0 to {_cols - 1}");
    }
}
