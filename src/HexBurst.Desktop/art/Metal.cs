using System.Numerics;

namespace HexBurst.Desktop.Art;

/// <summary>Shading for the machine parts: brushed steel bands and round rivets.</summary>
public static class Metal
{
    /// <summary>A cylinder seen side on, <paramref name="across"/> from -1 (left edge) to 1 (right edge).</summary>
    public static Vector4 Cylinder(Vector4 tone, float across)
    {
        float x = Math.Clamp(across, -1f, 1f);
        float light = 1f - (x + 0.35f) * (x + 0.35f) * 0.55f;
        float shine = MathF.Exp(-(x + 0.4f) * (x + 0.4f) * 30f) * 0.35f;
        return Tone.Mix(Tone.Scale(tone, 0.55f + 0.6f * light), new Vector4(1, 1, 1, 1), shine) with { W = 1f };
    }

    /// <summary>A horizontal steel band, <paramref name="down"/> from 0 (top edge) to 1 (bottom edge).</summary>
    public static Vector4 Band(float down)
    {
        Vector4 light = Tone.Of(ArtPalette.SteelLight), mid = Tone.Of(ArtPalette.SteelMid), dark = Tone.Of(ArtPalette.SteelDark);
        Vector4 c = down < 0.35f ? Tone.Mix(light, mid, down / 0.35f) : Tone.Mix(mid, dark, (down - 0.35f) / 0.65f);
        return c with { W = 1f };
    }

    public static void Rivet(Pixmap canvas, Vector2 centre, float radius)
    {
        canvas.Fill(Sdf.Circle(centre + new Vector2(0, radius * 0.25f), radius * 1.1f), Tone.Of(ArtPalette.SteelEdge, 0.55f));
        canvas.Fill(Sdf.Circle(centre, radius), p =>
        {
            Vector2 u = (p - centre) / radius;
            float light = Math.Clamp(0.65f - 0.55f * (u.X * 0.6f + u.Y * 0.8f), 0f, 1f);
            return Tone.Mix(Tone.Of(ArtPalette.SteelDark), Tone.Of(ArtPalette.SteelLight), light) with { W = 1f };
        });
        canvas.Fill(Sdf.Circle(centre + new Vector2(-0.3f, -0.35f) * radius, radius * 0.28f), new Vector4(1, 1, 1, 0.7f));
    }
}
