using System.Numerics;
using HexBurst.Board;
using HexBurst.Engine;

namespace HexBurst.Play;

/// <summary>
/// The dotted line that shows where a shot will go: the flight the shot rules give on the board as it stands,
/// from the launcher to the point where the bubble touches, rebounds included, with a dot every
/// <see cref="Spacing"/> units along it, and a faint copy of the bubble (<see cref="Ghost"/>) in the cell the
/// shot parks in. The controller traces it every frame in which a shot is being aimed; a frame without a trace
/// hides it.
/// </summary>
public sealed class AimLine : Component
{
    public SceneObject[] Dots = [];
    public float Spacing = 30f;

    /// <summary>Shows the loaded bubble's picture, faint, where the shot will park; none while a shot would lose.</summary>
    public SpriteView? Ghost;

    /// <summary>Path length from the launcher's centre to the first dot: the loaded bubble covers the start.</summary>
    public float Lead = 48f;

    private long _tracedFrame = -2;
    private Index? _ghostCell;

    /// <summary>The dots the longest flight can take: straight from the launcher to the ceiling at the flattest aim, and the touch.</summary>
    public static int DotsFor(float spacing, float lead)
    {
        float rise = BoardGeometry.NewBoardRect().top - G.radius - BoardGeometry.ShooterPoint.Y;
        float longest = rise / BoardGeometry.Direction(G.shootingMinAngle).Y;
        // One more for the dot at the touch.
        return (int)MathF.Floor((longest - lead) / spacing) + 2;
    }

    /// <summary>
    /// Lays the dots along the flight of a shot at an aim on <paramref name="board"/>, step by step with the
    /// flight step a fired bubble takes, up to the point where it touches, and puts the ghost of
    /// <paramref name="bubble"/> in the cell the shot rules park it in. Allocates nothing.
    /// </summary>
    public void Trace(IBoardView board, float degrees, float epsilon, Sprite? bubble)
    {
        ShowGhost(board, ShotRules.Flight(board, degrees, epsilon).Cell, bubble);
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
            // The step that stops lands the bubble on a cell, not where it touched: the line runs on to the touch.
            if (info.final) info = Contact(board, epsilon, from, dx, dy);

            // The bubble moves straight from one step's point to the next; a wall puts the corner of the
            // line where it puts the bubble.
            var to = new Vector2(info.x, info.y);
            float length = Vector2.Distance(from, to);
            while (shown < Dots.Length && length > 0f && nextDot <= travelled + length)
            {
                Place(Dots[shown++], Vector2.Lerp(from, to, (nextDot - travelled) / length));
                nextDot += Spacing;
            }
            travelled += length;
            if (info.final)
            {
                // The last dot marks the touch itself unless one already lies close to it.
                if (shown < Dots.Length && shown > 0 && travelled - (nextDot - Spacing) > Spacing / 3f) Place(Dots[shown++], to);
                break;
            }
            from = to;
            dx = info.dx;
            dy = info.dy;
        }

        for (int i = shown; i < Dots.Length; i++) Dots[i].Show(false);
    }

    /// <summary>
    /// How far into the step that stops the bubble first touches: the longest part of that step that the same
    /// flight step still flies through, found by halving (a twentieth of a unit is closer than a pixel).
    /// </summary>
    private static ParkingStateInfo Contact(IBoardView board, float epsilon, Vector2 from, float dx, float dy)
    {
        float free = 0f, stops = G.bubbleSpeed;
        var last = new ParkingStateInfo(true, from.X, from.Y, dx, dy);
        while (stops - free > 0.05f)
        {
            float part = (free + stops) / 2f;
            var info = ShotRules.Fly(board, part, epsilon, from.X, from.Y, dx, dy).Info;
            if (info.final) stops = part;
            else
            {
                free = part;
                last = info;
            }
        }
        return last with { final = true };
    }

    private void ShowGhost(IBoardView board, Index? cell, Sprite? bubble)
    {
        _ghostCell = cell;
        if (Ghost is null) return;
        bool shown = cell is not null && bubble is not null;
        if (shown)
        {
            Ghost.Sprite = bubble;
            Ghost.Placement.Position = Misc.IndexToPosition(board.Rect, cell!.Value, 0f);
        }
        Ghost.Object.Show(shown);
    }

    /// <summary>The cell the ghost shows while the line is up; none when the shot would lose or nothing is aimed.</summary>
    public Index? GhostCell => IsUp ? _ghostCell : null;

    /// <summary>Whether the line is up: traced in this frame or the one before.</summary>
    public bool IsUp => Run.Clock.Frame - _tracedFrame <= 1;

    public void Hide()
    {
        _tracedFrame = -2;
        foreach (var dot in Dots) dot.Show(false);
        Ghost?.Object.Show(false);
    }

    protected override void OnFrame()
    {
        // The line runs before the controller in scene order: a trace in the frame before keeps it up.
        if (Run.Clock.Frame - _tracedFrame > 1)
        {
            foreach (var dot in Dots) dot.Show(false);
            Ghost?.Object.Show(false);
        }
    }

    private static void Place(SceneObject dot, Vector2 at)
    {
        dot.Placement.Position = new Vector3(at, 0);
        dot.Show(true);
    }
}
