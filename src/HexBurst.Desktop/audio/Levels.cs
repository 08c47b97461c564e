/*
 * Reduces a block of samples to linear levels, which Db can convert to decibels.
 */
namespace HexBurst.Desktop.Audio;

/// <summary>Peak and RMS of 16-bit samples, as fractions of full scale.</summary>
public static class Levels
{
    public static (double Peak, double Rms) Of(ReadOnlySpan<short> samples)
    {
        double sum = 0, peak = 0;
        foreach (short s in samples)
        {
            // Dividing by 32767 puts short.MinValue just above 1, at about 1.00003.
            double v = s / (double)short.MaxValue;
            sum += v * v;
            peak = Math.Max(peak, Math.Abs(v));
        }
        return (peak, samples.Length > 0 ? Math.Sqrt(sum / samples.Length) : 0);
    }

    /// <summary>
    /// Full scale gives 0, half about -6.02, and silence negative infinity.
    /// </summary>
    public static double Db(double level) => level > 0 ? 20 * Math.Log10(level) : double.NegativeInfinity;
}
