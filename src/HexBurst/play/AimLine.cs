using System.Numerics;
using HexBurst.Board;
using HexBurst.Engine;

namespace HexBurst.Play;

/// <summary>
/// The dotted line that shows where a shot will go, rebounds included. An <see cref="AimMarker"/> on the bullet
/// copy made while the player aims marks it for the frame; it hides itself once no frame marks it.
/// </summary>
public sealed class AimLine : Component
{
    public SceneObject[] Dots = [];
    public float Spacing = 30f;

    private long _markedFrame = -2;

    /// <summary>Lays the dots out from a start point along an aim, in degrees, up to the first bubble in the way.</summary>
    public void Mark(Vector3 from, float degrees)
    {
        if (BubbleManager.Instance is not { } manager) return;
        _markedFrame = Run.Clock.Frame;
        var board = manager.BoardRect;
        float left = board.left + G.radius, right = board.right - G.radius, ceiling = board.top - G.radius;
        bool blocked = false;
        float a = degrees * (MathF.PI / 180f);
        var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var p = new Vector2(from.X, from.Y);
        foreach (var dot in Dots)
        {
            p += dir * Spacing;
            if (p.X < left) { p.X = 2 * left - p.X; dir.X = -dir.X; }
            if (p.X > right) { p.X = 2 * right - p.X; dir.X = -dir.X; }
            blocked = blocked || p.Y > ceiling || manager.IsCollidingOthers(new Vector3(p, 0), manager.collisionEpsilon);
            dot.Show(!blocked);
            dot.Placement.Position = new Vector3(p, 0);
        }
    }

    protected override void OnFrame()
    {
        if (Run.Clock.Frame - _markedFrame > 1)
            foreach (var dot in Dots) dot.Show(false);
    }
}
