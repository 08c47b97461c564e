using System.Numerics;

namespace HexBurst.Board;

/// <summary>
/// The shape of the board in one place: which cells exist, how far apart the rows are, where the losing row
/// is, the board rectangle at set-up and the points of the launcher and the preview bubble. The mapping
/// between cells and positions built on it is <see cref="Misc"/>.
/// </summary>
public static class BoardGeometry
{
    /// <summary>√3 and √3/2 in single precision, as every position on the board is worked out with them.</summary>
    public const float Sqrt3 = 1.7320508f;
    public const float HalfSqrt3 = 0.8660254f;

    public const float DegToRad = 0.017453292f;
    public const float RadToDeg = 57.29578f;

    /// <summary>The distance between the centre lines of two rows, and the compressor's step: 46.765.</summary>
    public static readonly float RowHeight = G.radius * Sqrt3;

    /// <summary>The low bit decides, so row −1 counts as odd like row 1.</summary>
    public static bool IsOdd(int row) => (row & 1) == 1;

    /// <summary>Cells in a row: eight in an even row, seven in an odd one, which sits half a cell to the right.</summary>
    public static int RowWidth(int row) => IsOdd(row) ? G.cols - 1 : G.cols;

    /// <summary>Whether a cell is in row 0 to <paramref name="rows"/> − 1 and within its row's width.</summary>
    public static bool IsCell(Index cell, int rows) =>
        cell.row >= 0 && cell.row < rows && cell.col >= 0 && cell.col < RowWidth(cell.row);

    /// <summary>Whether a cell is one of the board's 113.</summary>
    public static bool IsCell(Index cell) => IsCell(cell, G.rows);

    /// <summary>
    /// Whether a cell is in the losing row or below it: the board comes down a row with every descent of the
    /// compressor, so the losing row is reached one row earlier each time.
    /// </summary>
    public static bool IsLosing(int row, int compressorLevel) => row + compressorLevel >= G.rows;

    /// <summary>The board's height at set-up: a radius above row 0, a radius below row 14.</summary>
    public static float BoardHeight => (G.radius + G.radius) + G.radius * ((G.rows - 1) * Sqrt3);

    /// <summary>The board rectangle at set-up, centred on the world's origin.</summary>
    public static LBRect NewBoardRect()
    {
        float width = (G.radius * G.cols) * 2;
        float height = BoardHeight;
        return new LBRect(width * -0.5f, height * -0.5f, width, height);
    }

    /// <summary>The launcher, below the board; fixed by the board's size alone, so it stays put as the compressor comes down.</summary>
    public static Vector3 ShooterPoint => new(0, BoardHeight * -0.5f - G.radius - 5, -1);

    /// <summary>The preview bubble, down and left of the launcher.</summary>
    public static Vector3 NextPoint => ShooterPoint + new Vector3(G.radius * -1.5f * 2.6f, G.radius * -0.5f, 0);

    /// <summary>
    /// The unit direction of an angle in degrees, 0 to the right and 90 straight up: the one a shot flies along,
    /// fired or previewed, on every machine alike (<see cref="RoundedTrig"/>).
    /// </summary>
    public static Vector2 Direction(float degrees)
    {
        float radians = degrees * DegToRad;
        return new(RoundedTrig.Cos(radians), RoundedTrig.Sin(radians));
    }

    /// <summary>The angle in degrees of a direction from the launcher to a point (x, y) away: 0 to the right, 90 straight up.</summary>
    public static float Degrees(float y, float x) => RoundedTrig.Atan2(y, x) * RadToDeg;
}
