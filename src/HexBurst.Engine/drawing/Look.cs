using System.Numerics;

namespace HexBurst.Engine;

/// <summary>
/// Where and how one object is drawn in this frame: its world position moved by the poses of the object and of
/// its parents (each about its own object's position, the nearest first), with the scale, turn and fade they add
/// and the clip the nearest of them sets. Without poses it is the object's placement exactly.
/// </summary>
public readonly record struct Look(Vector3 Position, float Scale, float Degrees, float Alpha, WorldRect? Clip)
{
    public static Look Of(SceneObject obj)
    {
        Vector3 p = obj.Placement.Position;
        float scale = 1f, degrees = 0f, alpha = 1f;
        WorldRect? clip = null;
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.Get<Pose>() is not { } pose) continue;
            Vector3 pivot = o == obj ? p : o.Placement.Position;
            var d = new Vector2(p.X - pivot.X, p.Y - pivot.Y);
            if (pose.Degrees != 0f)
            {
                float a = pose.Degrees * (MathF.PI / 180f);
                d = new Vector2(d.X * MathF.Cos(a) - d.Y * MathF.Sin(a), d.X * MathF.Sin(a) + d.Y * MathF.Cos(a));
            }
            d *= pose.Scale;
            p = new Vector3(pivot.X + d.X + pose.Offset.X, pivot.Y + d.Y + pose.Offset.Y, p.Z);
            scale *= pose.Scale;
            degrees += pose.Degrees;
            alpha *= pose.Alpha;
            clip ??= pose.Clip;
        }
        return new Look(p, scale, degrees, Math.Clamp(alpha, 0f, 1f), clip);
    }
}
