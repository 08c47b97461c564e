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
    // positions, rebuilt after a change into the same array.
    // Made at the first touch test: the boards a previewer keeps only to score what a shot leaves never need it.
    private Vector3[]? _packed;
    private int _packedCount;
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

    /// <summary>How many colours the board's rows hold (the spare row below them not counted).</summary>
    public int ColourCount()
    {
        uint seen = 0;
        for (int i = 0; i < G.rows * G.cols; i++)
            if (_taken[i]) seen |= 1u << (int)_types[i];
        return System.Numerics.BitOperations.PopCount(seen);
    }

    public bool Touches(Vector3 position, float epsilon)
    {
        var packed = _packedStale || _packed is null ? Pack() : _packed;
        // Only bubbles within the reach in height can touch; a margin of one unit keeps the cut clear of rounding.
        float reach = 2 * G.radius * epsilon + 1f;
        float low = position.Y - reach, high = position.Y + reach;
        int i = 0, j = _packedCount;
        while (i < j)
        {
            int mid = (i + j) >> 1;
            if (packed[mid].Y < low) i = mid + 1;
            else j = mid;
        }
        for (; i < _packedCount && packed[i].Y <= high; i++)
            if (ShotRules.IsCloseEnough(position, packed[i], epsilon)) return true;
        return false;
    }

    public BoardSnapshot Copy()
    {
        var copy = new BoardSnapshot(Rect, CompressorLevel, Visited);
        CopyTo(copy);
        return copy;
    }

    /// <summary>Makes <paramref name="target"/> this board again (its own scratch marks stay its own): a copy into a board kept for reuse.</summary>
    public void CopyTo(BoardSnapshot target)
    {
        Clear(target, Rect, CompressorLevel);
        target.Count = Count;
        Array.Copy(_taken, target._taken, _taken.Length);
        Array.Copy(_types, target._types, _types.Length);
        Array.Copy(_positions, target._positions, _positions.Length);
    }

    /// <summary>Empties the board and gives it another rectangle and compressor level, for filling again.</summary>
    public void Clear(LBRect rect, int compressorLevel)
    {
        Clear(this, rect, compressorLevel);
        Array.Clear(_taken);
    }

    private static void Clear(BoardSnapshot board, LBRect rect, int compressorLevel)
    {
        board.Rect.CopyFrom(rect);
        board.CompressorLevel = compressorLevel;
        board.Count = 0;
        board._packedStale = true;
    }

    // The packed positions are sorted by height, so a touch test looks only at the rows near the point.
    private Vector3[] Pack()
    {
        var packed = _packed ??= new Vector3[_taken.Length];
        int n = 0;
        for (int i = 0; i < _taken.Length; i++)
            if (_taken[i]) packed[n++] = _positions[i];
        packed.AsSpan(0, n).Sort(static (a, b) => a.Y.CompareTo(b.Y));
        _packedCount = n;
        _packedStale = false;
        return packed;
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
