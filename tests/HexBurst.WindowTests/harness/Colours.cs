using HexBurst.Desktop.Art;
using HexBurst.Engine;

namespace HexBurst.WindowTests.Harness;

/// <summary>Comparing colours seen on screen with the palette.</summary>
public static class Colours
{
    public static double Distance(Rgba a, Rgba b)
    {
        double dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B;
        return Math.Sqrt(dr * dr + dg * dg + db * db);
    }

    /// <summary>The bubble colour (1 to 8) nearest to <paramref name="seen"/>, and how far it is.</summary>
    public static (int Colour, double Distance) NearestBubble(Rgba seen)
    {
        int best = 0;
        double bestDistance = double.MaxValue;
        for (int c = 1; c <= ArtPalette.BubbleColours; c++)
        {
            double d = Distance(seen, ArtPalette.Bubble(c));
            if (d < bestDistance) (best, bestDistance) = (c, d);
        }
        return (best, bestDistance);
    }

    public static string Hex(Rgba c) => $"#{c.R:x2}{c.G:x2}{c.B:x2}";
}
