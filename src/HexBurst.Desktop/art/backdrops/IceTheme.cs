using System.Numerics;

namespace HexBurst.Desktop.Art.Backdrops;

/// <summary>Stage 7, the ice fields: a cold pale sky over frosted, faceted ice, icebergs along the bottom and slow snow.</summary>
public static class IceTheme
{
    private static readonly Vector4 Depth = Look.Hex("#184a72"), Glacier = Look.Hex("#3c84b0"), Frost = Look.Hex("#86c4de");
    private static readonly Vector4 Berg = Look.Hex("#d2eefa"), BergShade = Look.Hex("#a9d4ea"), Snow = Look.Hex("#ffffff");

    public static Vector4 At(Vector2 p)
    {
        var c = Look.Vertical(p, Depth, Glacier, Frost);

        // Frosted facets: the ice cracks into cells, each a touch lighter or darker than the next.
        var q = p / 90f;
        int cx = (int)MathF.Floor(q.X), cy = (int)MathF.Floor(q.Y);
        float nearest = float.MaxValue, second = float.MaxValue, shade = 0f;
        for (int j = -1; j <= 1; j++)
            for (int i = -1; i <= 1; i++)
            {
                var site = new Vector2(cx + i + Look.Hash(cx + i, cy + j, 71), cy + j + Look.Hash(cx + i, cy + j, 72));
                float d = Vector2.Distance(q, site);
                if (d < nearest) (second, nearest, shade) = (nearest, d, Look.Hash(cx + i, cy + j, 73));
                else if (d < second) second = d;
            }
        c = Tone.Scale(c, 0.94f + 0.1f * shade);
        c = Look.Over(c, Snow, 0.12f * (1f - Tone.SmoothStep(0f, 0.03f, second - nearest)));

        // Icebergs: jagged ridges, lit from the left.
        float along = p.X / 170f + 0.3f;
        float peak = (along % 1f + 1f) % 1f;
        float tall = 40f + 60f * Look.Hash((int)MathF.Floor(along), 0, 76);
        float ridge = -330f + tall * (1f - MathF.Abs(peak * 2f - 1f)) + 14f * Look.Noise(new Vector2(p.X * 0.04f, 0), 74);
        var ice = Tone.Mix(Berg, BergShade, Tone.SmoothStep(0.4f, 0.6f, peak));
        c = Look.Over(c, ice, 0.85f * Look.Inside(p.Y - ridge, 1.5f));

        var (flake, _) = Look.Specks(p, 34f, 3f, 0.4f, 75);
        return Look.Over(c, Snow, 0.7f * flake);
    }
}
