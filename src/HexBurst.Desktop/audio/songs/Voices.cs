namespace HexBurst.Desktop.Audio.Songs;

/// <summary>
/// The tone of each instrument, one note at a time: sines and triangles under smooth envelopes, a touch of
/// two-operator FM for the keys' bell-like start, and filtered noise for the brushes and hats.
/// </summary>
public static class Voices
{
    /// <summary>How long a note rings past its written end (its release).</summary>
    public static double Release(Instrument instrument) => instrument switch
    {
        Instrument.Pad => 1.2,
        Instrument.Keys => 0.6,
        Instrument.Pluck => 0.35,
        Instrument.Bass => 0.12,
        Instrument.Kick => 0.35,
        Instrument.Snare => 0.22,
        _ => 0.06,
    };

    /// <summary>Pan from −1 (left) to 1 (right), and the shares sent to the echo and the room.</summary>
    public static (double Pan, double Echo, double Room) Placement(Instrument instrument) => instrument switch
    {
        Instrument.Pad => (0, 0.0, 0.55),
        Instrument.Keys => (-0.18, 0.32, 0.35),
        Instrument.Pluck => (0.35, 0.25, 0.4),
        Instrument.Bass => (0, 0, 0.05),
        Instrument.Kick => (0, 0, 0.08),
        Instrument.Snare => (0.1, 0, 0.3),
        _ => (-0.25, 0, 0.15),
    };

    /// <summary>
    /// The sample at <paramref name="t"/> seconds into a note of <paramref name="held"/> seconds; noise comes from
    /// <paramref name="noise"/>, one value per sample, so each hit sounds the same in every pass of the loop.
    /// </summary>
    public static double Sample(Instrument instrument, double frequency, double t, double held, ref NoiseState noise)
    {
        const double Tau = 2 * Math.PI;
        switch (instrument)
        {
            case Instrument.Pad:
                {
                    // Two slightly detuned voices beat slowly against each other: a wide, breathing chord.
                    double a = Math.Sin(Tau * frequency * t) + 0.5 * Triangle(frequency * 1.004 * t) + 0.15 * Math.Sin(Tau * 2 * frequency * t);
                    return 0.22 * a * Adsr(t, held, attack: 0.45, decay: 0.8, sustain: 0.8, release: Release(instrument));
                }
            case Instrument.Keys:
                {
                    // The modulator's depth dies away fast: a soft bell at the start, a pure tone under it.
                    double depth = 1.1 * Math.Exp(-t / 0.18) + 0.15;
                    double v = Math.Sin(Tau * frequency * t + depth * Math.Sin(Tau * frequency * t));
                    double vibrato = 1 + 0.003 * Math.Sin(Tau * 5 * t) * Math.Min(1, t / 0.6);
                    v = 0.8 * v + 0.2 * Math.Sin(Tau * frequency * vibrato * t);
                    return 0.42 * v * Math.Exp(-t / 1.6) * Adsr(t, held, attack: 0.012, decay: 0.3, sustain: 0.7, release: Release(instrument));
                }
            case Instrument.Pluck:
                {
                    double v = 0.7 * Math.Sin(Tau * frequency * t) + 0.3 * Triangle(frequency * t) * Math.Exp(-t / 0.08);
                    return 0.22 * v * Math.Exp(-t / 0.3) * Adsr(t, held, attack: 0.004, decay: 0.1, sustain: 1, release: Release(instrument));
                }
            case Instrument.Bass:
                {
                    double v = Math.Sin(Tau * frequency * t) + 0.3 * Math.Sin(Tau * 2 * frequency * t) * Math.Exp(-t / 0.12) + 0.1 * Triangle(frequency * t);
                    return 0.3 * v * Adsr(t, held, attack: 0.008, decay: 0.4, sustain: 0.75, release: Release(instrument));
                }
            case Instrument.Kick:
                {
                    // A falling sine: a round thump, no click at its start.
                    double phase = Tau * (48 * t + (120 - 48) * 0.035 * (1 - Math.Exp(-t / 0.035)));
                    return 0.45 * Math.Sin(phase) * Math.Exp(-t / 0.13) * Math.Min(1, t / 0.002);
                }
            case Instrument.Snare:
                {
                    double brush = noise.Band(0.25, 0.06);
                    double body = Math.Sin(Tau * 190 * t) * Math.Exp(-t / 0.04);
                    return (0.22 * brush * Math.Exp(-t / 0.09) + 0.12 * body) * Math.Min(1, t / 0.003);
                }
            default:
                {
                    double hiss = noise.High();
                    return 0.16 * hiss * Math.Exp(-t / 0.025) * Math.Min(1, t / 0.001);
                }
        }
    }

    public static double Frequency(int pitch) => 440 * Math.Pow(2, (pitch - 69) / 12.0);

    private static double Triangle(double cycles)
    {
        double p = cycles - Math.Floor(cycles);
        return 1 - 4 * Math.Abs(p - 0.5);
    }

    /// <summary>Attack, decay to a sustain level while held, then a release after <paramref name="held"/>; smooth at every joint.</summary>
    private static double Adsr(double t, double held, double attack, double decay, double sustain, double release)
    {
        double level = t < attack ? Smooth(t / attack) : sustain + (1 - sustain) * Math.Exp(-(t - attack) / decay);
        if (t > held)
        {
            double atRelease = held < attack ? Smooth(held / attack) : sustain + (1 - sustain) * Math.Exp(-(held - attack) / decay);
            level = Math.Min(level, atRelease) * (1 - Smooth(Math.Min(1, (t - held) / release)));
        }
        return level;
    }

    private static double Smooth(double x) => x * x * (3 - 2 * x);
}

/// <summary>A seeded noise source with its own filters, one per drum hit.</summary>
public struct NoiseState(int seed)
{
    private uint _state = (uint)seed * 2654435761u + 1;
    private double _low;
    private double _lower;
    private double _last;

    /// <summary>White noise in [−1, 1].</summary>
    public double White()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / (double)uint.MaxValue * 2 - 1;
    }

    /// <summary>Noise between two one-pole filters: the soft hiss of a brush.</summary>
    public double Band(double upper, double lower)
    {
        _low += (White() - _low) * upper;
        _lower += (_low - _lower) * lower;
        return (_low - _lower) * 2.5;
    }

    /// <summary>Noise with its lows taken off: a closed hat, kept quiet.</summary>
    public double High()
    {
        double w = White();
        double h = w - _last;
        _last = w;
        _low += (h - _low) * 0.6;
        return _low;
    }
}
