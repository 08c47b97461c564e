using System.Numerics;

namespace HexBurst.Engine;

/// <summary>
/// Where a scene object sits: position, rotation (Euler degrees) and scale, relative to its parent.
/// World values are composed through the parent chain; the play field only ever rotates about z,
/// so the composition is the 2D one (rotation about z, then scale, then offset).
/// </summary>
public sealed class Placement
{
    private readonly SceneObject _owner;

    internal Placement(SceneObject owner) => _owner = owner;

    public Vector3 LocalPosition { get; set; }
    public Vector3 LocalRotation { get; set; }
    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Placement? Parent => _owner.Parent?.Placement;

    public Vector3 Position
    {
        get => Parent is { } p ? p.TransformPoint(LocalPosition) : LocalPosition;
        set => LocalPosition = Parent is { } p ? p.InverseTransformPoint(value) : value;
    }

    /// <summary>World rotation in Euler degrees; only z composes through parents.</summary>
    public Vector3 Rotation
    {
        get => Parent is { } p ? LocalRotation with { Z = LocalRotation.Z + p.Rotation.Z } : LocalRotation;
        set => LocalRotation = Parent is { } p ? value with { Z = value.Z - p.Rotation.Z } : value;
    }

    public Vector3 Scale => Parent is { } p ? LocalScale * p.Scale : LocalScale;

    /// <summary>The object's own up axis in world space.</summary>
    public Vector2 Up
    {
        get
        {
            float a = Rotation.Z * (MathF.PI / 180f);
            return new Vector2(-MathF.Sin(a), MathF.Cos(a));
        }
    }

    /// <summary>Moves the object along its own up axis.</summary>
    public void MoveUp(float distance)
    {
        Vector2 up = Up * distance;
        Position += new Vector3(up, 0);
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Vector3 s = Scale;
        float a = Rotation.Z * (MathF.PI / 180f);
        float x = local.X * s.X, y = local.Y * s.Y;
        float cos = MathF.Cos(a), sin = MathF.Sin(a);
        Vector3 origin = Position;
        return new Vector3(origin.X + x * cos - y * sin, origin.Y + x * sin + y * cos, origin.Z + local.Z * s.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Vector3 s = Scale;
        float a = -Rotation.Z * (MathF.PI / 180f);
        Vector3 d = world - Position;
        float cos = MathF.Cos(a), sin = MathF.Sin(a);
        float x = d.X * cos - d.Y * sin, y = d.X * sin + d.Y * cos;
        return new Vector3(Div(x, s.X), Div(y, s.Y), Div(d.Z, s.Z));
    }

    private static float Div(float v, float s) => s == 0 ? 0 : v / s;

    internal void CopyFrom(Placement other)
    {
        LocalPosition = other.LocalPosition;
        LocalRotation = other.LocalRotation;
        LocalScale = other.LocalScale;
    }
}
