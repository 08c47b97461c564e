using System.Numerics;
using HexBurst.Board;
using HexBurst.Engine;
using Index = HexBurst.Board.Index;

namespace HexBurst.Play;

public sealed partial class BubbleManager
{
    /// <summary>A flight that has not stopped after this many steps never will (a real one takes well under a hundred).</summary>
    public const int MaxPreviewSteps = 600;

    /// <summary>The colour of the loaded shooter; none while nothing is loaded.</summary>
    public Bubble.Type? ShooterColour => _loaded && _shooter.Exists() ? _shooter!.type : null;

    /// <summary>The colour of the preview bubble beside the launcher; none when there is none.</summary>
    public Bubble.Type? NextColour => _next.Exists() ? _next!.type : null;

    /// <summary>Bubbles parked since the compressor last came down; it comes down at the park that passes <see cref="timeBeforeNewRoot"/>.</summary>
    public int ParkedSinceDescent => _newRoot;

    /// <summary>A copy of the live board for previews.</summary>
    public BoardSnapshot Snapshot()
    {
        var snapshot = new BoardSnapshot(_boundRect, _compressorLevel);
        for (int r = 0; r <= G.rows; r++)
            for (int c = 0; c < G.cols; c++)
                if (_grid.Get(r, c) is { } b && b.Exists())
                    snapshot.Put(new Index(r, c), b.type, b.Placement.Position);
        return snapshot;
    }

    /// <summary>What the loaded shooter would do if fired at this aim now; the scene is left as it is.</summary>
    public ShotPreview Preview(float degrees) =>
        Preview(Snapshot(), degrees, ShooterColour ?? Bubble.Type.None, collisionEpsilon);

    /// <summary>
    /// A shot of a colour at an aim, played on a copy of <paramref name="board"/> through the same flight step,
    /// parking cell and flood fills as a fired one: aimed and launched as <see cref="AimAt"/> and
    /// <see cref="StartFire"/> do, stepped until it stops, parked, its group burst and the cut-off bubbles dropped.
    /// </summary>
    public static ShotPreview Preview(BoardSnapshot board, float degrees, Bubble.Type colour, float epsilon) =>
        Resolve(board, PreviewFlight(board, degrees, epsilon), colour);

    /// <summary>The flight alone: the aim as fired, the cell the shot would park in (none for a loss) and its steps.</summary>
    public static (float Angle, Index? Cell, int Steps) PreviewFlight(IBoardView board, float degrees, float epsilon)
    {
        float angle = Math.Clamp(degrees, G.shootingMinAngle, 180f - G.shootingMinAngle);
        float dx = MathF.Cos(angle * DegToRad), dy = MathF.Sin(angle * DegToRad);
        var p = ShooterPoint;
        float x = p.X, y = p.Y;

        int steps = 0;
        ParkingStateInfo info;
        do
        {
            var step = Fly(board, G.bubbleSpeed, epsilon, x, y, dx, dy);
            steps++;
            info = step.Info;
            if (step.Losing) return (angle, null, steps);
            x = info.x;
            y = info.y;
            dx = info.dx;
            dy = info.dy;
        }
        while (!info.final && steps < MaxPreviewSteps);

        return (angle, info.final ? ParkingCell(board, new Vector3(x, y, 0)) : null, steps);
    }

    /// <summary>The rest of a previewed shot: parked on a copy of the board, its group burst, the cut-off dropped.</summary>
    public static ShotPreview Resolve(BoardSnapshot board, (float Angle, Index? Cell, int Steps) flight, Bubble.Type colour)
    {
        if (flight.Cell is not { } cell) return new ShotPreview(flight.Angle, null, 0, 0, flight.Steps, board);

        var after = board.Copy();
        after.Park(cell, colour);
        var group = Chain(after, after.Visited, cell, colour);
        if (group.Count < 3) group.Clear();
        foreach (var g in group) after.Remove(g);
        var unlinked = Unlinked(after, after.Visited);
        foreach (var u in unlinked) after.Remove(u);
        return new ShotPreview(flight.Angle, cell, group.Count, unlinked.Count, flight.Steps, after);
    }
}
