/*
 * Boils a pixel buffer down to one mean colour, so two images compare by a single number.
 */
namespace HexBurst.WindowTests.Harness;

/// <summary>An icon's colour on the whole: its pixels' mean, weighted by their opacity, with the mean opacity.</summary>
public static class IconColour
{
    public static (double R, double G, double B, double A) Mean(ReadOnlySpan<byte> rgba)
    {
        double r = 0, g = 0, b = 0, a = 0;
        // Four bytes a pixel, opacity last; a trailing partial pixel throws.
        for (int i = 0; i < rgba.Length; i += 4)
        {
            double alpha = rgba[i + 3];
            r += rgba[i] * alpha;
            g += rgba[i + 1] * alpha;
            b += rgba[i + 2] * alpha;
            a += alpha;
        }
        int pixels = rgba.Length / 4;
        // Zero covers empty or fully clear input; one opaque red and one clear pixel give R 255, A
        // 127.5.
        return a == 0 ? (0, 0, 0, 0) : (r / a, g / a, b / a, a / pixels);
    }

    /// <summary>
    /// The largest gap in any one channel, opacity included.
    /// </summary>
    public static double Distance((double R, double G, double B, double A) x, (double R, double G, double B, double A) y) =>
        Math.Max(Math.Max(Math.Abs(x.R - y.R), Math.Abs(x.G - y.G)), Math.Max(Math.Abs(x.B - y.B), Math.Abs(x.A - y.A)));
}
