using System.Text;
using HexBurst.Board;
using HexBurst.Screens.Play;

namespace HexBurst.Gallery;

/// <summary>The fixed boards the gallery plays, as level text: every level of the text is the same board.</summary>
public static class GalleryBoards
{
    /// <summary>All ten rows full, in diagonal bands of the first six colours.</summary>
    public static readonly string[] Full = FullRows();

    /// <summary>One pair at the top that a straight shot of its colour clears: the board is won with one shot.</summary>
    public static readonly string[] Pair = ["---00---"];

    /// <summary>
    /// A pair at the top that a straight shot of its colour completes, with nine bubbles of other colours hanging
    /// from it alone: the shot bursts the group and drops the rest, a big drop.
    /// </summary>
    public static readonly string[] Cascade = ["---00--1", "-22-22-", "333--33-"];

    /// <summary>Colours of no bubble on <see cref="Full"/>: shots of them stick wherever they land.</summary>
    public static readonly Bubble.Type[] Strangers = [Bubble.Type.Color7, Bubble.Type.Color8];

    /// <summary>A level text holding <paramref name="rows"/> as every level from 0 to the last staged one.</summary>
    public static string Text(string[] rows)
    {
        var level = new StringBuilder();
        for (int r = 0; r < G.rowsInData; r++) level.Append(r < rows.Length ? rows[r] : "").Append('\n');
        level.Append('\n');
        var text = new StringBuilder();
        for (int n = 0; n <= LevelMANAGER.LastStagedLevel; n++) text.Append(level);
        return text.ToString();
    }

    private static string[] FullRows()
    {
        var rows = new string[G.rowsInData];
        for (int r = 0; r < rows.Length; r++)
        {
            var row = new char[r % 2 == 0 ? G.cols : G.cols - 1];
            for (int c = 0; c < row.Length; c++) row[c] = (char)('0' + (c + r / 2) % 6);
            rows[r] = new string(row);
        }
        return rows;
    }
}
