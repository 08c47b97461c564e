using System.Numerics;
using HexBurst.Board;

namespace HexBurst.Editor;

/// <summary>Where the editor draws the ten rows of a level: the play board's own spacing, its top row at <see cref="Top"/>.</summary>
public static class EditorBoard
{
    public const float Top = 338f;
    public static readonly float Left = -G.cols * G.radius;

    public static Vector2 CellCentre(int row, int col) =>
        new(Left + G.radius + col * 2 * G.radius + (BoardGeometry.IsOdd(row) ? G.radius : 0), Top - row * BoardGeometry.RowHeight);

    /// <summary>The editable cell under a point of the world, or none between and outside the cells.</summary>
    public static (int Row, int Col)? CellAt(Vector2 point)
    {
        int row = (int)MathF.Round((Top - point.Y) / BoardGeometry.RowHeight);
        float shift = BoardGeometry.IsOdd(row) ? G.radius : 0;
        int col = (int)MathF.Floor((point.X - Left - shift) / (2 * G.radius));
        if (!Levels.LevelCell.IsEditable(row, col)) return null;
        return Vector2.Distance(point, CellCentre(row, col)) <= G.radius ? (row, col) : null;
    }

    /// <summary>The middle of the ten rows, for the frame around them.</summary>
    public static Vector2 Centre => new(0, Top - (G.rowsInData - 1) * BoardGeometry.RowHeight / 2);

    public static Vector2 FrameSize => new(G.cols * 2 * G.radius + 24, (G.rowsInData - 1) * BoardGeometry.RowHeight + 2 * G.radius + 24);
}
