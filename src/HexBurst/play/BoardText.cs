using HexBurst.Board;
using HexBurst.Engine;
using Index = HexBurst.Board.Index;

namespace HexBurst.Play;

/// <summary>The board written back as level text: what the simulator prints and a recording of a level ends with.</summary>
public static class BoardText
{
    /// <summary>
    /// Every column the grid holds, at least the ten rows of a level and more if the board reaches lower. Odd rows
    /// show their eighth column too, so a bubble that should not be there shows.
    /// </summary>
    public static List<string> Rows(BubbleGrid grid)
    {
        int rows = Math.Max(G.rowsInData, grid.MaxRow + 1);
        var lines = new List<string>(rows);
        for (int r = 0; r < rows; r++)
        {
            var line = new char[G.cols];
            for (int c = 0; c < G.cols; c++)
                line[c] = grid.Get(new Index(r, c)) is { } b && b.Exists() ? LevelChar(b.type) : '-';
            lines.Add(new string(line));
        }
        return lines;
    }

    // Colours back to their level characters; a bubble without a colour is written as a random-colour cell.
    private static char LevelChar(Bubble.Type type) =>
        type is >= Bubble.Type.Color1 and <= (Bubble.Type)9 ? (char)('0' + (int)type - 1) : 'x';
}
