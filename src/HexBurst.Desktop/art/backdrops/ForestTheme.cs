using System.Numerics;

namespace HexBurst.Desktop.Art.Backdrops;

/// <summary>Stage 2, the forest: a green glade under soft sunlight, rows of pines fading into mist, and drifting fireflies.</summary>
public static class ForestTheme
{
    private static readonly Vector4 Floor = Look.Hex("#0a2a1c"), Canopy = Look.Hex("#184a36"), Sky = Look.Hex("#3a7a62");
    private static readonly Vector4 Sun = Look.Hex("#d8f7b0"), Mist = Look.Hex("#8fcfa6"), Firefly = Look.Hex("#e9ff9a");
    private static readonly Vector4[] Pines = [Look.Hex("#2c6650"), Look.Hex("#1a4c38"), Look.Hex("#0d3324")];

    public static Vector4 At(Vector2 p)
    {
        var c = Look.Vertical(p, Floor, Canopy, Sky);
        c = Look.Over(c, Sun, 0.35f * Look.Glow(p, new Vector2(-90f, 470f), 520f));

        // Three rows of pines, the far ones pale in the mist, the near ones dark.
        for (int row = 0; row < Pines.Length; row++)
        {
            float pitch = 70f + 28f * row, baseline = -60f - 120f * row;
            float x = p.X / pitch + row * 0.37f;
            int tree = (int)MathF.Floor(x);
            float f = x - tree;
            float height = (150f + 40f * row) * (0.7f + 0.5f * Look.Hash(tree, row, 21));
            // A pine's outline: four tiers of branches, each flaring out at its foot, narrowing to the top.
            float t = (p.Y - baseline) / height;
            float tier = (t * 4f % 1f + 1f) % 1f;
            float reach = t is >= -0.05f and <= 1f ? 0.42f * (1f - t) * (0.55f + 0.45f * (1f - tier)) : -1f;
            // Below its feet a row is solid: the forest floor that the nearer rows stand in front of.
            float body = MathF.Min((MathF.Abs(f - 0.5f) - reach) * pitch, p.Y - baseline);
            c = Look.Over(c, Pines[row], Look.Inside(body, 1f + 1.5f * (2 - row)));
            c = Look.Over(c, Mist, 0.18f * (1f - Tone.SmoothStep(0f, 90f, MathF.Abs(p.Y - baseline))));
        }
        float ground = -400f + 10f * MathF.Sin(p.X * 0.02f);
        c = Look.Over(c, Floor, Look.Inside(p.Y - ground, 3f));

        var (glow, _) = Look.Specks(p, 64f, 5f, 0.3f, 22);
        return Look.Over(c, Firefly, 0.55f * glow);
    }
}
