using System.Numerics;
using HexBurst.Board;

namespace HexBurst.Play;

/// <summary>
/// The rules of a shot on any board, with no effects: the flight step, the whole flight, the cell a stop parks
/// in, the two flood fills, what a stopped shot parks, bursts and drops (its resolution) and the preview of a shot. The controller plays the live board through them; the
/// bot, the aim line and the tools play a <see cref="BoardSnapshot"/> or the live board through the same code.
/// </summary>
public static partial class ShotRules
{
    /// <summary>A flight that has not stopped after this many steps never will (a real one takes well under two hundred).</summary>
    public const int MaxFlightSteps = 600;

    /// <summary>The aim held within the launcher's range, [15, 165] degrees; both limits come from the smallest angle.</summary>
    public static float ClampAim(float degrees) => Math.Clamp(degrees, G.shootingMinAngle, 180f - G.shootingMinAngle);

    /// <summary>Whether two bubble centres are within the touch distance; z is ignored.</summary>
    public static bool IsCloseEnough(Vector3 pos1, Vector3 pos2, float collisionEpsilon)
    {
        float dx = pos1.X - pos2.X, dy = pos1.Y - pos2.Y;
        float reach = 2 * G.radius * collisionEpsilon;
        return dx * dx + dy * dy <= reach * reach;
    }

    /// <summary>
    /// One flight step from (x, y) along (dx, dy): rebounds off the side walls, stops at the ceiling, and stops
    /// against the board, backing off along its path when the cell it reached is taken.
    /// </summary>
    public static FlightStep Fly(IBoardView board, float speed, float epsilon, float x, float y, float dx, float dy)
    {
        float r = G.radius;
        var rect = board.Rect;
        int rebounds = 0;
        float nx = speed * dx + x;
        if (nx < rect.left + r)
        {
            nx = rect.left + r;
            dx = -dx;
            rebounds++;
        }
        if (nx > rect.right - r)
        {
            nx = rect.right - r;
            dx = -dx;
            rebounds++;
        }

        float ny = speed * dy + y;
        if (ny > rect.top - r) ny = rect.top - r;
        else if (!board.Touches(new Vector3(nx, ny, 0), epsilon)) return new FlightStep(new ParkingStateInfo(false, nx, ny, dx, dy), rebounds, false);

        var idx = Misc.PositionToIndex(rect, new Vector3(nx, ny, 0));
        // The launcher sits in the losing row and a flight only rises, so a stop is never below that row.
        if (BoardGeometry.IsLosing(idx.row, board.CompressorLevel))
            return new FlightStep(new ParkingStateInfo(true, nx, ny, dx, dy), rebounds, true);
        if (!board.Taken(idx)) return new FlightStep(new ParkingStateInfo(true, nx, ny, dx, dy), rebounds, false);

        while (!Approximately(nx, x) || !Approximately(ny, y))
        {
            nx -= 2 * dx;
            ny -= 2 * dy;
            if (!board.Touches(new Vector3(nx, ny, 0), epsilon)) break;
        }
        idx = KeepInGrid(Misc.PositionToIndex(rect, new Vector3(nx, ny, 0)));
        var c = Misc.IndexToPosition(rect, idx, -1f);
        return new FlightStep(new ParkingStateInfo(true, c.X, c.Y, dx, dy), rebounds, false);
    }

    /// <summary>A whole shot's flight from the launcher, aimed and launched as the controller fires it: the aim as fired, the cell it parks in (none for a loss) and its steps.</summary>
    public static ShotFlight Flight(IBoardView board, float degrees, float epsilon)
    {
        float angle = ClampAim(degrees);
        var dir = BoardGeometry.Direction(angle);
        float dx = dir.X, dy = dir.Y;
        var p = BoardGeometry.ShooterPoint;
        float x = p.X, y = p.Y;

        int steps = 0;
        ParkingStateInfo info;
        do
        {
            var step = Fly(board, G.bubbleSpeed, epsilon, x, y, dx, dy);
            steps++;
            info = step.Info;
            if (step.Losing) return new ShotFlight(angle, null, steps);
            x = info.x;
            y = info.y;
            dx = info.dx;
            dy = info.dy;
        }
        while (!info.final && steps < MaxFlightSteps);

        return new ShotFlight(angle, info.final ? ParkingCell(board, new Vector3(x, y, 0)) : null, steps);
    }

    // A back-off that runs along a wall-reversed direction can end beyond the board's edge; the cell it gives
    // is pulled back inside the grid (whose spare row below the board is where a losing stop lands) before
    // the grid is read.
    private static Index KeepInGrid(Index idx)
    {
        int row = Math.Clamp(idx.row, 0, G.rows);
        return new Index(row, Math.Clamp(idx.col, 0, BoardGeometry.RowWidth(row) - 1));
    }

    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);
}
