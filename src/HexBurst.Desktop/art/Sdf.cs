using System.Numerics;

namespace HexBurst.Desktop.Art;

/// <summary>A shape as a signed distance in pixels: negative inside, positive outside, zero on the edge.</summary>
public delegate float Shape(Vector2 p);

/// <summary>
/// Signed distance shapes. Painting from distances gives every edge exact, smooth coverage at any size,
/// which the image drawing of the native library does not (its circles are aliased).
/// </summary>
public static class Sdf
{
    public static Shape Circle(Vector2 centre, float radius) => p => Vector2.Distance(p, centre) - radius;

    public static Shape Ring(Vector2 centre, float radius, float thickness) =>
        p => MathF.Abs(Vector2.Distance(p, centre) - radius) - thickness / 2f;

    /// <summary>
    /// Part of a circle's outline with round ends, from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/>
    /// (larger), angles running clockwise on the picture (y down) from the right.
    /// </summary>
    public static Shape Arc(Vector2 centre, float radius, float thickness, float fromDegrees, float toDegrees)
    {
        float from = fromDegrees * MathF.PI / 180f, span = (toDegrees - fromDegrees) * MathF.PI / 180f;
        Vector2 start = centre + radius * new Vector2(MathF.Cos(from), MathF.Sin(from));
        Vector2 end = centre + radius * new Vector2(MathF.Cos(from + span), MathF.Sin(from + span));
        return p =>
        {
            Vector2 d = p - centre;
            float angle = MathF.Atan2(d.Y, d.X) - from;
            angle -= MathF.Tau * MathF.Floor(angle / MathF.Tau);
            float distance = angle <= span ? MathF.Abs(d.Length() - radius) : MathF.Min(Vector2.Distance(p, start), Vector2.Distance(p, end));
            return distance - thickness / 2f;
        };
    }

    /// <summary>An ellipse; the distance is approximate away from the edge, which only softens glows.</summary>
    public static Shape Ellipse(Vector2 centre, Vector2 radii, float angleDegrees = 0)
    {
        float a = angleDegrees * MathF.PI / 180f;
        float cos = MathF.Cos(a), sin = MathF.Sin(a);
        return p =>
        {
            Vector2 d = p - centre;
            var local = new Vector2(d.X * cos + d.Y * sin, -d.X * sin + d.Y * cos);
            return (new Vector2(local.X / radii.X, local.Y / radii.Y).Length() - 1f) * MathF.Min(radii.X, radii.Y);
        };
    }

    /// <summary>A rectangle centred on <paramref name="centre"/> with rounded corners.</summary>
    public static Shape Box(Vector2 centre, Vector2 halfSize, float corner = 0)
    {
        corner = MathF.Min(corner, MathF.Min(halfSize.X, halfSize.Y));
        return p =>
        {
            Vector2 q = Vector2.Abs(p - centre) - halfSize + new Vector2(corner);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - corner;
        };
    }

    /// <summary>A line from <paramref name="a"/> to <paramref name="b"/> with round ends.</summary>
    public static Shape Capsule(Vector2 a, Vector2 b, float radius) => p =>
    {
        Vector2 pa = p - a, ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - radius;
    };

    /// <summary>A closed polygon through <paramref name="points"/> (either winding).</summary>
    public static Shape Polygon(params Vector2[] points) => p =>
    {
        float d = Vector2.DistanceSquared(p, points[0]);
        bool inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i, i++)
        {
            Vector2 e = points[j] - points[i], w = p - points[i];
            Vector2 b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            bool c1 = p.Y >= points[i].Y, c2 = p.Y < points[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) inside = !inside;
        }
        return (inside ? -1 : 1) * MathF.Sqrt(d);
    };

    /// <summary>A regular polygon or star: <paramref name="points"/> tips, inner radius for a star.</summary>
    public static Shape Star(Vector2 centre, int points, float outer, float inner, float angleDegrees = -90)
    {
        var corners = new Vector2[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            float a = (angleDegrees + i * 180f / points) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            corners[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return Polygon(corners);
    }

    /// <summary>
    /// <paramref name="shape"/> computed once at every pixel centre from <paramref name="min"/> to <paramref name="max"/>
    /// and read back there (exactly, as the painter asks at pixel centres), for a costly shape painted in several
    /// layers; elsewhere it is computed as usual.
    /// </summary>
    public static Shape Sampled(Shape shape, Vector2 min, Vector2 max)
    {
        int left = (int)MathF.Floor(min.X), top = (int)MathF.Floor(min.Y);
        int width = Math.Max(1, (int)MathF.Ceiling(max.X) - left), height = Math.Max(1, (int)MathF.Ceiling(max.Y) - top);
        var distances = new float[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                distances[y * width + x] = shape(new Vector2(left + x + 0.5f, top + y + 0.5f));
        return p =>
        {
            float fx = p.X - 0.5f - left, fy = p.Y - 0.5f - top;
            int x = (int)fx, y = (int)fy;
            bool centre = fx == x && fy == y;
            return centre && x >= 0 && y >= 0 && x < width && y < height ? distances[y * width + x] : shape(p);
        };
    }

    public static Shape Union(params Shape[] shapes) => p =>
    {
        float d = float.MaxValue;
        foreach (var s in shapes) d = MathF.Min(d, s(p));
        return d;
    };

    public static Shape Subtract(Shape shape, Shape hole) => p => MathF.Max(shape(p), -hole(p));

    public static Shape Intersect(Shape a, Shape b) => p => MathF.Max(a(p), b(p));

    /// <summary>The shape grown by <paramref name="amount"/> pixels (shrunk when negative): outlines.</summary>
    public static Shape Grow(Shape shape, float amount) => p => shape(p) - amount;
}
