using System.Numerics;
using HexBurst.Engine;
using Raylib_cs;

namespace HexBurst.Desktop.Drawing;

/// <summary>
/// Draws a trail as a ribbon through its points, from its start width and full colour at the object to its
/// end width and clear at the oldest point, with a colour per vertex so the fade is smooth.
/// </summary>
public sealed class TrailDrawer
{
    private readonly List<(Vector2 At, float Age)> _points = [];

    public void Draw(Trail trail, WorldView world, double now, float opacity)
    {
        _points.Clear();
        float duration = MathF.Max(trail.Duration, 1e-3f);
        foreach (var (position, time) in trail.Points)
            _points.Add((world.ToScreen(position), Math.Clamp((float)(now - time) / duration, 0f, 1f)));
        Vector2 head = world.ToScreen(trail.Placement.Position);
        if (_points.Count == 0 || Vector2.DistanceSquared(_points[^1].At, head) > 0.25f) _points.Add((head, 0f));
        if (_points.Count < 2) return;

        float scale = world.Scale * MathF.Abs(trail.Placement.Scale.X);
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i + 1 < _points.Count; i++)
        {
            var (a, ageA) = _points[i];
            var (b, ageB) = _points[i + 1];
            Vector2 na = Normal(i), nb = Normal(i + 1);
            float wa = Width(trail, ageA) * scale / 2f, wb = Width(trail, ageB) * scale / 2f;
            Color ca = trail.Color.Faded((1f - ageA) * opacity), cb = trail.Color.Faded((1f - ageB) * opacity);
            Vertex(a + na * wa, ca);
            Vertex(a - na * wa, ca);
            Vertex(b - nb * wb, cb);
            Vertex(a + na * wa, ca);
            Vertex(b - nb * wb, cb);
            Vertex(b + nb * wb, cb);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static float Width(Trail trail, float age) => trail.StartWidth + (trail.EndWidth - trail.StartWidth) * age;

    /// <summary>The unit normal of the ribbon at point <paramref name="i"/>, from its neighbours.</summary>
    private Vector2 Normal(int i)
    {
        Vector2 before = _points[Math.Max(0, i - 1)].At, after = _points[Math.Min(_points.Count - 1, i + 1)].At;
        Vector2 d = after - before;
        if (d.LengthSquared() < 1e-6f) return Vector2.UnitX;
        d = Vector2.Normalize(d);
        return new Vector2(-d.Y, d.X);
    }

    private static void Vertex(Vector2 p, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
