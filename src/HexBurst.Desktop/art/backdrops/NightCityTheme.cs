using System.Numerics;

namespace HexBurst.Desktop.Art.Backdrops;

/// <summary>Stage 8, the city at night: a navy sky with a moon and faint stars, a warm glow over the skyline, and lit windows in two rows of towers.</summary>
public static class NightCityTheme
{
    private static readonly Vector4 Night = Look.Hex("#081026"), Dusk = Look.Hex("#1a2a56"), Haze = Look.Hex("#5a3a66");
    private static readonly Vector4 Moon = Look.Hex("#fff2c8"), Star = Look.Hex("#dfe8ff");
    private static readonly Vector4 Far = Look.Hex("#1c2448"), Near = Look.Hex("#0a0e22");
    private static readonly Vector4 Window = Look.Hex("#ffd27a"), Neon = Look.Hex("#b6f05a");

    public static Vector4 At(Vector2 p)
    {
        float sky = Tone.SmoothStep(-260f, 440f, p.Y);
        var c = sky < 0.35f ? Tone.Mix(Haze, Dusk, sky / 0.35f) : Tone.Mix(Dusk, Night, (sky - 0.35f) / 0.65f);
        var moonAt = new Vector2(-140f, 300f);
        c = Look.Over(c, Moon, 0.25f * Look.Glow(p, moonAt, 160f));
        c = Look.Over(c, Moon, 0.9f * Look.Inside(Vector2.Distance(p, moonAt) - 34f, 1.5f));
        var (star, _) = Look.Specks(p, 40f, 2f, 0.3f, 81);
        c = Look.Over(c, Star, 0.7f * star * Tone.SmoothStep(-50f, 200f, p.Y));

        c = Towers(p, c, pitch: 44f, floor: -170f, rise: 170f, Far, lit: 0.18f, salt: 82);
        return Towers(p, c, pitch: 58f, floor: -290f, rise: 150f, Near, lit: 0.32f, salt: 83);
    }

    /// <summary>One row of towers of random heights along the skyline, with some of their windows lit.</summary>
    private static Vector4 Towers(Vector2 p, Vector4 c, float pitch, float floor, float rise, Vector4 wall, float lit, int salt)
    {
        int tower = (int)MathF.Floor(p.X / pitch);
        float left = tower * pitch, width = pitch * (0.75f + 0.2f * Look.Hash(tower, 0, salt));
        float height = floor + rise * (0.3f + Look.Hash(tower, 1, salt));
        float inX = MathF.Min(p.X - left, left + width - p.X);
        float body = Look.Inside(MathF.Max(-inX, p.Y - height), 1f);
        if (body <= 0f) return c;
        c = Look.Over(c, wall, body);

        // A grid of windows, a few lit warm and now and then one in neon.
        const float cellW = 9f, cellH = 12f;
        int col = (int)MathF.Floor((p.X - left) / cellW), row = (int)MathF.Floor((height - p.Y) / cellH);
        if (row < 1 || (col + 1) * cellW > width - 3f) return c;
        float pick = Look.Hash(tower * 64 + col, row, salt + 10);
        if (pick > lit) return c;
        float wx = p.X - left - (col + 0.5f) * cellW, wy = height - p.Y - (row + 0.5f) * cellH;
        float pane = Look.Inside(MathF.Max(MathF.Abs(wx) - 2.4f, MathF.Abs(wy) - 3.4f), 0.8f);
        return Look.Over(c, pick < lit * 0.12f ? Neon : Window, 0.8f * pane * body);
    }
}
