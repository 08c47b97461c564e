using HexBurst.Board;

namespace HexBurst.Levels;

/// <summary>
/// What a player can put in a cell of an own level: nothing, one of the eight colours, or a colour the game
/// picks when the level is laid out. The level text writes them as "-", "0" to "7" and "x".
/// </summary>
public static class LevelCell
{
    public const char Empty = LevelData.Empty;
    public const char Random = 'x';
    public const int Colours = 8;

    /// <summary>The eight colours, then random, then empty: the order of the editor's brushes and of the share code's values.</summary>
    public static readonly IReadOnlyList<char> All = ['0', '1', '2', '3', '4', '5', '6', '7', Random, Empty];

    /// <summary>
    /// The cell a level character stands for. Every character that is no colour and not "-" lays a random colour
    /// out in play (the value "8" among them), so the editor shows and keeps it as one.
    /// </summary>
    public static char Normalise(char c) => c == Empty || c is >= '0' and <= '7' ? c : Random;

    /// <summary>The cells a player may paint: the ten rows of a level, seven in an odd row.</summary>
    public static bool IsEditable(int row, int col) => row >= 0 && row < G.rowsInData && col >= 0 && col < BoardGeometry.RowWidth(row);

    /// <summary>All editable cells, row by row: 75 of them.</summary>
    public static IEnumerable<(int Row, int Col)> Editable()
    {
        for (int r = 0; r < G.rowsInData; r++)
            for (int c = 0; c < BoardGeometry.RowWidth(r); c++)
                yield return (r, c);
    }

    /// <summary>A level's ten rows as level text, odd rows seven cells long, each cell as <see cref="Normalise"/> reads it.</summary>
    public static IEnumerable<string> Rows(LevelData level)
    {
        for (int r = 0; r < G.rowsInData; r++)
        {
            var row = new char[BoardGeometry.RowWidth(r)];
            for (int c = 0; c < row.Length; c++) row[c] = Normalise(level.data[r, c]);
            yield return new string(row);
        }
    }

    /// <summary>A copy of the level with only what a player can paint: the editable cells, normalised.</summary>
    public static LevelData Clean(LevelData level)
    {
        var copy = new LevelData();
        foreach (var (r, c) in Editable()) copy.data[r, c] = Normalise(level.data[r, c]);
        return copy;
    }
}
