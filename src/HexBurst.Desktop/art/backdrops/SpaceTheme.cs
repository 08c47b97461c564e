using System.Numerics;

namespace HexBurst.Desktop.Art.Backdrops;

/// <summary>Stage 9, deep space: near-black violet, a pink and purple nebula, a ringed planet, and a field of stars.</summary>
public static class SpaceTheme
{
    private static readonly Vector4 Void = Look.Hex("#05030f"), Violet = Look.Hex("#1a0b35");
    private static readonly Vector4 Nebula = Look.Hex("#e0459b"), Cloud = Look.Hex("#5a3fd0"), Star = Look.Hex("#ffffff");
    private static readonly Vector4 Planet = Look.Hex("#f08ac0"), PlanetShade = Look.Hex("#4a1a52"), Ring = Look.Hex("#ffd6ec");

    private static readonly Vector2 PlanetAt = new(150f, 300f);
    private const float PlanetRadius = 56f;

    public static Vector4 At(Vector2 p)
    {
        var c = Look.Vertical(p, Void, Violet, Void);
        float gas = Look.Clouds(p * 0.0045f + new Vector2(3f, 1f), 91);
        float band = 1f - Tone.SmoothStep(0f, 340f, MathF.Abs(p.Y + 0.5f * p.X - 40f));
        c = Look.Over(c, Cloud, 0.65f * Tone.SmoothStep(0.35f, 0.75f, gas) * band);
        c = Look.Over(c, Nebula, 0.5f * Tone.SmoothStep(0.5f, 0.85f, Look.Clouds(p * 0.006f, 92)) * band);

        var (star, pick) = Look.Specks(p, 30f, 2.2f, 0.45f, 93);
        c = Look.Over(c, Star, star * (0.4f + 0.6f * pick));

        // The planet: lit from the upper left, and its ring tilted across it (the ring's far half behind the planet).
        var d = p - PlanetAt;
        var ringSpace = new Vector2(d.X * 0.94f + d.Y * 0.34f, (-d.X * 0.34f + d.Y * 0.94f) * 3.6f);
        float ring = Look.Inside(MathF.Abs(ringSpace.Length() - PlanetRadius * 1.55f) - 7f, 1.5f) * 0.8f;
        bool front = ringSpace.Y < 0;
        if (!front) c = Look.Over(c, Ring, ring);
        float light = Math.Clamp(0.5f - Vector2.Dot(d / PlanetRadius, Vector2.Normalize(new Vector2(1f, -1f))) * 0.7f, 0f, 1f);
        c = Look.Over(c, Tone.Mix(PlanetShade, Planet, light), Look.Inside(d.Length() - PlanetRadius, 1.5f));
        if (front) c = Look.Over(c, Ring, ring);
        return c;
    }
}
