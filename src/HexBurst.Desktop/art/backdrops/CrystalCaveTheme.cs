using System.Numerics;

namespace HexBurst.Desktop.Art.Backdrops;

/// <summary>Stage 6, the crystal cave: violet darkness, a glow deep inside, and faceted crystals rising from the floor and hanging from the roof.</summary>
public static class CrystalCaveTheme
{
    private static readonly Vector4 Dark = Look.Hex("#0f0722"), Cave = Look.Hex("#2a1452"), Heart = Look.Hex("#8a4fe0");
    private static readonly Vector4 Lit = Look.Hex("#c9a2ff"), Shade = Look.Hex("#5a2fb0"), Edge = Look.Hex("#f0e0ff");

    // Crystals as (x, base y, height, half width, tilt); negative heights hang from the roof.
    private static readonly (float X, float Y, float H, float W, float Tilt)[] Crystals =
    [
        (-200, -440, 250, 30, -0.25f), (-150, -440, 150, 22, 0.1f), (-60, -440, 110, 18, -0.15f), (40, -440, 90, 16, 0.2f),
        (130, -440, 190, 26, 0.18f), (205, -440, 280, 32, -0.1f), (-215, 440, -150, 22, 0.15f), (-110, 440, -80, 14, -0.1f),
        (150, 440, -120, 18, 0.2f), (225, 440, -200, 24, -0.15f),
    ];

    public static Vector4 At(Vector2 p)
    {
        var c = Look.Vertical(p, Dark, Cave, Dark);
        c = Look.Over(c, Heart, 0.45f * Look.Glow(p, new Vector2(0, 40f), 420f));

        foreach (var (x, y, h, w, tilt) in Crystals)
        {
            // In the crystal's own frame: u across, v along its length from the base.
            float dir = MathF.Sign(h), length = MathF.Abs(h);
            var axis = new Vector2(MathF.Sin(tilt), MathF.Cos(tilt)) * dir;
            var d = p - new Vector2(x, y);
            float v = Vector2.Dot(d, axis), u = Vector2.Dot(d, new Vector2(axis.Y, -axis.X));
            if (v < -4f || v > length + 4f) continue;
            // A prism with a pointed tip over its last 30 %.
            float tip = 0.7f * length;
            float half = v < tip ? w : w * (length - v) / (length - tip);
            float body = MathF.Max(MathF.Abs(u) - half, -v);
            float inside = Look.Inside(body, 1.5f);
            if (inside <= 0f) continue;
            // Two facets: lit on one side, shaded on the other, with a bright ridge between.
            var facet = Tone.Mix(Shade, Lit, u * dir < 0 ? 0.85f : 0.3f);
            facet = Look.Over(facet, Edge, 0.7f * (1f - Tone.SmoothStep(0f, 2.5f, MathF.Abs(u))) * v / length);
            c = Look.Over(c, facet, 0.85f * inside);
        }

        var (spark, _) = Look.Specks(p, 52f, 3f, 0.3f, 61);
        return Look.Over(c, Edge, 0.6f * spark);
    }
}
