using System.Numerics;
using HexBurst.Board;

namespace HexBurst.Play;

/// <summary>
/// A copy of the board that previews play on: the colour and position of every bubble, the board rectangle and
/// the compressor's level. Changing it changes nothing in the scene.
/// </summary>
public sealed class BoardSnapshot : IBoardView
{
    private static readonly int GridRows = G.rows + 1;

    // Flat by row and column: previews copy boards by the thousand, and flat arrays copy fastest.
    private readonly bool[] _taken = new bool[GridRows * G.cols];
    private readonly Bubble.Type[] _types = new Bubble.Type[GridRows * G.cols];
    private readonly Vector3[] _positions = new Vector3[GridRows * G.cols];
    // The touch test runs for every step of every previewed flight: it reads a packed list of the bubbles'
    // positions, rebuilt after a change.
    private Vector3[] _packed = [];
    private bool _packedStale = true;

    public BoardSnapshot(LBRect rect, int compressorLevel)
        : this(rect, compressorLevel, new bool[G.rows, G.cols])
    {
    }

    private BoardSnapshot(LBRect rect, int compressorLevel, bool[,] visited)
    {
        Rect = new LBRect(rect.left, rect.bottom, rect.width, rect.height);
        CompressorLevel = compressorLevel;
        Visited = visited;
    }

    public LBRect Rect { get; }

    public int CompressorLevel { get; private set; }

    /// <summary>Scratch marks for the flood fills run on this copy, shared with its copies (each fill clears them).</summary>
    public bool[,] Visited { get; }

    public int Count { get; private set; }

    /// <summary>The lowest occupied row; −1 when empty.</summary>
    public int MaxRow
    {
        get
        {
            for (int r = GridRows - 1; r >= 0; r--)
                for (int c = 0; c < G.cols; c++)
                    if (_taken[At(r, c)]) return r;
            return -1;
        }
    }

    public bool Taken(Index cell) => _taken[At(cell)];

    public Bubble.Type TypeAt(Index cell) => _types[At(cell)];

    /// <summary>A bubble of a colour at a position (the live board's, which sit at their cell centres).</summary>
    public void Put(Index cell, Bubble.Type type, Vector3 position)
    {
        int i = At(cell);
        if (!_taken[i]) Count++;
        _taken[i] = true;
        _types[i] = type;
        _positions[i] = position;
        _packedStale = true;
    }

    /// <summary>A bubble parked in a cell, at the cell's centre as parking puts it.</summary>
    public void Park(Index cell, Bubble.Type type) => Put(cell, type, Misc.IndexToPosition(Rect, cell, -1f));

    public void Remove(Index cell)
    {
        int i = At(cell);
        if (!_taken[i]) return;
        _taken[i] = false;
        Count--;
        _packedStale = true;
    }

    /// <summary>The compressor's descent: the top edge one row lower and every bubble moved to its cell there.</summary>
    public void Descend()
    {
        CompressorLevel++;
        Rect.top -= BoardGeometry.RowHeight;
        for (int r = 0; r < GridRows; r++)
            for (int c = 0; c < G.cols; c++)
                if (_taken[At(r, c)]) _positions[At(r, c)] = Misc.IndexToPosition(Rect, new Index(r, c), -1f);
        _packedStale = true;
    }

    /// <summary>The colours on the board, in the order the live grid lists them.</summary>
    public List<Bubble.Type> Colours()
    {
        var types = new List<Bubble.Type>();
        for (int r = 0; r < G.rows; r++)
            for (int c = 0; c < G.cols; c++)
                if (_taken[At(r, c)] && !types.Contains(_types[At(r, c)])) types.Add(_types[At(r, c)]);
        return types;
    }

    public bool Touches(Vector3 position, float epsilon)
    {
        if (_packedStale) Pack();
        // Only bubbles within the reach in height can touch; a margin of one unit keeps the cut clear of rounding.
        float reach = 2 * G.radius * epsilon + 1f;
        float low = position.Y - reach, high = position.Y + reach;
        int i = 0, j = _packed.Length;
        while (i < j)
        {
            int mid = (i + j) >> 1;
            if (_packed[mid].Y < low) i = mid + 1;
            else j = mid;
        }
        for (; i < _packed.Length && _packed[i].Y <= high; i++)
            if (ShotRules.IsCloseEnough(position, _packed[i], epsilon)) return true;
        return false;
    }

    public BoardSnapshot Copy()
    {
        var copy = new BoardSnapshot(Rect, CompressorLevel, Visited) { Count = Count };
        Array.Copy(_taken, copy._taken, _taken.Length);
        Array.Copy(_types, copy._types, _types.Length);
        Array.Copy(_positions, copy._positions, _positions.Length);
        return copy;
    }

    // The packed positions are sorted by height, so a touch test looks only at the rows near the point.
    private void Pack()
    {
        var packed = new Vector3[Count];
        int n = 0;
        for (int i = 0; i < _taken.Length; i++)
            if (_taken[i]) packed[n++] = _positions[i];
        Array.Sort(packed, static (a, b) => a.Y.CompareTo(b.Y));
        _packed = packed;
        _packedStale = false;
    }

    private static int At(int row, int col) => row * G.cols + col;

    // Cells are checked as the live grid checks them: an address off the grid is a caller's mistake.
    private static int At(Index cell)
    {
        if ((uint)cell.row > (uint)G.rows || (uint)cell.col >= (uint)G.cols)
            throw new ArgumentOutOfRangeException(nameof(cell), cell, "no such cell in the grid");
        return At(cell.row, cell.col);
    }
}
