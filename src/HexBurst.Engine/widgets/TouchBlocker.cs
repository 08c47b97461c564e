using System.Numerics;

namespace HexBurst.Engine;

/// <summary>
/// A rectangle that takes the touches beginning on it when it is the topmost thing there, so that nothing under
/// it is pressed and the game does not see them: the sheet behind a dialog. It clicks nothing and has no look.
/// </summary>
public sealed class TouchBlocker : Component
{
    /// <summary>Size in world units, before the object's scale; left at zero, the whole world the camera shows.</summary>
    public Vector2 Size;

    /// <summary>The sorting order it is hit-tested by: the highest of the drawables on its own object.</summary>
    public int SortingOrder => Button.OrderOf(Object);

    public bool Contains(Vector3 world)
    {
        var size = Size == Vector2.Zero ? Run.Camera.WorldSize : Size;
        var local = Placement.InverseTransformPoint(world);
        return MathF.Abs(local.X) <= size.X / 2f && MathF.Abs(local.Y) <= size.Y / 2f;
    }

    public bool TakesTouches => Enabled && Object is { IsDestroyed: false, Runtime: not null, Shown: true };
}
