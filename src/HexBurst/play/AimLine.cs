using System.Numerics;
using HexBurst.Board;
using HexBurst.Engine;

namespace HexBurst.Play;

/// <summary>
/// The dotted line that shows where a shot will go: the flight the shot rules give on the board as it stands,
/// from the launcher to the last point before the bubble touches, rebounds included, with a dot every
/// <see cref="Spacing"/> units along it. The controller traces it every frame in which a shot is being aimed;
/// a frame without a trace hides it.
/// </summary>
public sealed class AimLine : Component
{
    public SceneObject[] Dots = [];
    public float Spacing = 30f;

    /// <summary>Path length from the launcher's centre to the first dot: the loaded bubble covers the start.</summary>
    public float Lead = 48f;

    private long _tracedFrame = -2;

    /// <summary>The dots the longest flight can take: straight from the launcher to the ceiling at the flattest aim.</summary>
    public static int DotsFor(float spacing, float lead)
    {
        float rise = BoardGeometry.NewBoardRect().top - G.radius - BoardGeometry.ShooterPoint.Y;
        float longest = rise / BoardGeometry.Direction(G.shootingMinAngle).Y;
        return (int)MathF.Floor((longest - lead) / spacing) + 1;
    }

    /// <summary>
    /// Lays the dots along the flight of a shot at an aim on <paramref name="board"/>, step by step with the
    /// flight step a fired bubble takes, up to the step in which it stops. Allocates nothing.
    /// </summary>
    public void Trace(IBoardView board, float degrees, float epsilon)
    {
        _tracedFrame = Run.Clock.Frame;
        var dir = BoardGeometry.Direction(ShotRules.ClampAim(degrees));
        var start = BoardGeometry.ShooterPoint;
        var from = new Vector2(start.X, start.Y);
        float dx = dir.X, dy = dir.Y;
        float travelled = 0f, nextDot = Lead;
        int shown = 0;

        for (int step = 0; step < ShotRules.MaxFlightSteps && shown < Dots.Length; step++)
        {
            var info = ShotRules.Fly(board, G.bubbleSpeed, epsilon, from.X, from.Y, dx, dy).Info;
            if (info.final) break;

            // The bubble moves straight from one step's point to the next; a wall puts the corner of the
            // line where it puts the bubble.
            var to = new Vector2(info.x, info.y);
            float length = Vector2.Distance(from, to);
            while (shown < Dots.Length && nextDot <= travelled + length)
            {
                Place(Dots[shown++], Vector2.Lerp(from, to, (nextDot - travelled) / length));
                nextDot += Spacing;
            }
            travelled += length;
            from = to;
            dx = info.dx;
            dy = info.dy;
        }

        for (int i = shown; i < Dots.Length; i++) Dots[i].Show(false);
    }

    /// <summary>Whether the line is up: traced in this frame or the one before.</summary>
    public bool IsUp => Run.Clock.Frame - _tracedFrame <= 1;

    public void Hide()
    {
        _tracedFrame = -2;
        foreach (var dot in Dots) dot.Show(false);
    }

    protected override void OnFrame()
    {
        // The line runs before the controller in scene order: a trace in the frame before keeps it up.
        if (Run.Clock.Frame - _tracedFrame > 1)
            foreach (var dot in Dots) dot.Show(false);
    }

    private static void Place(SceneObject dot, Vector2 at)
    {
        dot.Placement.Position = new Vector3(at, 0);
        dot.Show(true);
    }
}
