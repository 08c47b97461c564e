using System.Numerics;

namespace HexBurst.Desktop.Art.Backdrops;

/// <summary>Stage 3, the desert: a dusk sky from violet to apricot, a low sun, and rolling dunes that darken towards the front.</summary>
public static class DunesTheme
{
    private static readonly Vector4 Dusk = Look.Hex("#3b2a66"), Rose = Look.Hex("#8a4562"), Horizon = Look.Hex("#d08a66");
    private static readonly Vector4 Sun = Look.Hex("#ffe1a0");
    private static readonly (Vector4 Lit, Vector4 Shade)[] Dunes =
    [
        (Look.Hex("#c07a5e"), Look.Hex("#a05c4a")),
        (Look.Hex("#a8604a"), Look.Hex("#84453a")),
        (Look.Hex("#9a4e3c"), Look.Hex("#6e3330")),
    ];

    public static Vector4 At(Vector2 p)
    {
        // The sky is brightest at the horizon, low in the view.
        float sky = Tone.SmoothStep(-120f, 440f, p.Y);
        var c = sky < 0.5f ? Tone.Mix(Horizon, Rose, sky * 2f) : Tone.Mix(Rose, Dusk, sky * 2f - 1f);
        var sunAt = new Vector2(110f, -30f);
        c = Look.Over(c, Sun, 0.55f * Look.Glow(p, sunAt, 260f));
        c = Look.Over(c, Sun, 0.9f * Look.Inside(Vector2.Distance(p, sunAt) - 54f, 2f));

        for (int i = 0; i < Dunes.Length; i++)
        {
            float baseline = -110f - 115f * i;
            float k = 0.008f + 0.003f * i, phase = 1.3f * i;
            float crest = baseline + 46f * MathF.Sin(p.X * k + phase) + 18f * MathF.Sin(p.X * k * 2.3f + phase * 2f);
            // The side facing the sun is lit, the far side in shadow.
            float slope = MathF.Cos(p.X * k + phase);
            var (lit, shade) = Dunes[i];
            var sand = Tone.Mix(shade, lit, 0.5f + 0.5f * slope);
            c = Look.Over(c, sand, Look.Inside(p.Y - crest, 2f));
        }
        // Wind ripples on the sand.
        float ripple = 0.5f + 0.5f * MathF.Sin(p.Y * 0.18f + 6f * Look.Noise(p * 0.01f, 31));
        return Look.Over(c, Dunes[2].Shade, 0.12f * ripple * (1f - Tone.SmoothStep(-160f, -100f, p.Y)));
    }
}
