using System.Numerics;
using HexBurst.Engine;
using Raylib_cs;

namespace HexBurst.Desktop.Drawing;

/// <summary>
/// Draws a trail as a soft ribbon through its points: a wide faint glow and a brighter core, both clear at their
/// edges, from the start width and full colour at the object to the end width and clear at the oldest point, with
/// a colour per vertex so every fade is smooth. A trail that has stopped emitting fades out as a whole.
/// </summary>
public sealed class TrailDrawer
{
    private const float GlowWidth = 3.4f;
    private const float GlowAlpha = 0.4f;
    private const float CoreWidth = 1.1f;
    private const float CoreWhite = 0.45f;

    private readonly List<(Vector2 At, float Age)> _points = [];

    public void Draw(Trail trail, Look look, WorldView world, double now)
    {
        float strength = trail.Strength(now) * look.Alpha;
        if (strength <= 0f) return;
        _points.Clear();
        float duration = MathF.Max(trail.Duration, 1e-3f);
        // By index: a foreach over the list as its interface would make an enumerator every frame.
        var points = trail.Points;
        for (int i = 0; i < points.Count; i++)
            _points.Add((world.ToScreen(points[i].Position), Math.Clamp((float)(now - points[i].Time) / duration, 0f, 1f)));
        if (trail.Emitting)
        {
            Vector2 head = world.ToScreen(trail.Placement.Position);
            if (_points.Count == 0 || Vector2.DistanceSquared(_points[^1].At, head) > 0.25f) _points.Add((head, 0f));
        }
        if (_points.Count < 2) return;

        float scale = world.Scale * MathF.Abs(trail.Placement.Scale.X);
        Rgba core = Lighter(trail.Color, CoreWhite);
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Triangles);
        Ribbon(trail, trail.Color, GlowWidth, GlowAlpha * strength, scale);
        Ribbon(trail, core, CoreWidth, strength, scale);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>One band of the ribbon, its centre line in <paramref name="color"/> and its two edges clear.</summary>
    private void Ribbon(Trail trail, Rgba color, float widthFactor, float alpha, float scale)
    {
        for (int i = 0; i + 1 < _points.Count; i++)
        {
            var (a, ageA) = _points[i];
            var (b, ageB) = _points[i + 1];
            Vector2 na = Normal(i), nb = Normal(i + 1);
            float wa = Width(trail, ageA) * widthFactor * scale / 2f, wb = Width(trail, ageB) * widthFactor * scale / 2f;
            // The tail fades faster than it thins, so the ribbon reads as light rather than a band.
            Color ca = color.Faded(alpha * Fade(ageA)), cb = color.Faded(alpha * Fade(ageB));
            Color ea = ca with { A = 0 }, eb = cb with { A = 0 };
            Quad(a, b, a + na * wa, b + nb * wb, ca, cb, ea, eb);
            Quad(a, b, a - na * wa, b - nb * wb, ca, cb, ea, eb);
        }
    }

    private static float Fade(float age) => (1f - age) * (1f - age);

    private static void Quad(Vector2 a, Vector2 b, Vector2 ea, Vector2 eb, Color ca, Color cb, Color fa, Color fb)
    {
        Vertex(a, ca);
        Vertex(ea, fa);
        Vertex(eb, fb);
        Vertex(a, ca);
        Vertex(eb, fb);
        Vertex(b, cb);
    }

    private static Rgba Lighter(Rgba c, float t) => new(
        (byte)(c.R + (255 - c.R) * t), (byte)(c.G + (255 - c.G) * t), (byte)(c.B + (255 - c.B) * t), c.A);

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
