/*
 * Computes the colour of one world point, y pointing up, by laying stripes, sprinkles and frosting
 * over a vertical gradient. Later layers cover earlier ones, so the hills hide any sprinkles
 * behind them.
 */
using System.Numerics;

namespace HexBurst.Desktop.Art.Backdrops;

/// <summary>Stage 5, candy land: raspberry and pink stripes like a candy wrapper, scattered sprinkles, and hills of frosting below.</summary>
public static class CandyTheme
{
    private static readonly Vector4 Berry = Look.Hex("#5e1538"), Pink = Look.Hex("#86295a"), Blush = Look.Hex("#a8487a");
    private static readonly Vector4 Stripe = Look.Hex("#ffc2d8"), Frosting = Look.Hex("#ffe6ef"), Drip = Look.Hex("#f7b8cf");
    private static readonly Vector4[] Sprinkles = [Look.Hex("#fff6d0"), Look.Hex("#8ff0d8"), Look.Hex("#ffe066"), Look.Hex("#9ec9ff")];

    public static Vector4 At(Vector2 p)
    {
        var c = Look.Vertical(p, Berry, Pink, Blush);
        // The remainder keeps the sign of its operand, so adding 1 and wrapping again keeps the
        // stripes even across zero: a sum of -16 gives -0.25, then 0.75.
        float band = ((p.X + p.Y) / 64f % 1f + 1f) % 1f;
        c = Look.Over(c, Stripe, 0.11f * Tone.SmoothStep(0.35f, 0.45f, band) * (1f - Tone.SmoothStep(0.85f, 0.95f, band)));

        // Sprinkles: short rounded sticks at every angle.
        const float cell = 38f;
        // Floor, not a plain cast, keeps cells around zero equal: x = -10 falls in cell -1, not 0.
        int cx = (int)MathF.Floor(p.X / cell), cy = (int)MathF.Floor(p.Y / cell);
        if (Look.Hash(cx, cy, 51) < 0.45f)
        {
            var centre = new Vector2((cx + 0.5f) * cell, (cy + 0.5f) * cell);
            float angle = Look.Hash(cx, cy, 52) * MathF.PI;
            var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var d = p - centre;
            // Nearest point on the stick's 14-unit core. With its 2.6 radius the stick reaches 9.6
            // from the centre, well within the half cell of 19, so neighbouring cells need no
            // check.
            float t = Math.Clamp(Vector2.Dot(d, along), -7f, 7f);
            float stick = Vector2.Distance(d, along * t) - 2.6f;
            var colour = Sprinkles[(int)(Look.Hash(cx, cy, 53) * Sprinkles.Length)];
            c = Look.Over(c, colour, 0.4f * Look.Inside(stick));
        }

        // Frosting hills, with a pink shadow line under their scalloped edge.
        float hill = -330f + 30f * MathF.Abs(MathF.Sin(p.X * 0.022f)) + 12f * MathF.Sin(p.X * 0.05f + 1f);
        // Painted first and 8 units higher, so only a thin band stays visible above the frosting.
        c = Look.Over(c, Drip, Look.Inside(p.Y - hill - 8f, 2f));
        return Look.Over(c, Frosting, 0.95f * Look.Inside(p.Y - hill, 2f));
    }
}
