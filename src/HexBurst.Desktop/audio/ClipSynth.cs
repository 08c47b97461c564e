namespace HexBurst.Desktop.Audio;

/// <summary>
/// Makes the game's sounds from nothing at start-up: short tones, sweeps and noise bursts with smooth
/// envelopes, so no clip starts or ends with a click. Samples are mono floats in [-1, 1].
/// </summary>
public static class ClipSynth
{
    public const int SampleRate = 44100;

    /// <summary>The samples of a clip by its name; none for a name the game does not use.</summary>
    public static float[]? Make(string name) => name switch
    {
        "launch" => Sweep(0.13, 320, 880, 0.55, Wave.Triangle),
        "rebound" => Mix(Tone(0.06, 1250, 0.35, Wave.Sine, decay: 60), Noise(0.03, 0.12, seed: 1)),
        "stick" => Tone(0.09, 210, 0.5, Wave.Sine, decay: 35),
        "destroy-group" => Sequence(0.045, [Pop(980), Pop(760), Pop(1180), Pop(640)], Noise(0.18, 0.1, seed: 2)),
        "new-root" => Mix(Sweep(0.4, 120, 60, 0.6, Wave.Sine), Noise(0.3, 0.18, seed: 3)),
        "hurry" => Sequence(0.16, [Tone(0.1, 880, 0.35, Wave.Square), Tone(0.1, 880, 0.35, Wave.Square)]),
        "win" => Sequence(0.11, [Tone(0.18, 523.25, 0.4, Wave.Triangle), Tone(0.18, 659.25, 0.4, Wave.Triangle),
            Tone(0.18, 783.99, 0.4, Wave.Triangle), Tone(0.4, 1046.5, 0.45, Wave.Triangle, decay: 4)]),
        // A sting that falls a semitone at a time and sags on its last note, over a low thud for the panel's landing.
        "lose" => Sequence(0.2, [Tone(0.2, 392, 0.4, Wave.Triangle, decay: 3), Tone(0.2, 369.99, 0.4, Wave.Triangle, decay: 3),
            Tone(0.2, 349.23, 0.4, Wave.Triangle, decay: 3), Sweep(0.7, 329.63, 293.66, 0.42, Wave.Triangle, decay: 2.5)],
            Sweep(0.3, 110, 50, 0.5, Wave.Sine, decay: 10)),
        "noh" => Tone(0.12, 150, 0.3, Wave.Square, decay: 20),
        "click" => Mix(Tone(0.035, 2100, 0.3, Wave.Sine, decay: 120), Noise(0.015, 0.08, seed: 4)),
        _ => null,
    };

    /// <summary>Every clip name the synth knows.</summary>
    public static readonly string[] Names = ["launch", "rebound", "stick", "destroy-group", "new-root", "hurry", "win", "lose", "noh", "click"];

    private enum Wave { Sine, Triangle, Square }

    private static float[] Pop(double frequency) => Sweep(0.07, frequency, frequency * 1.6, 0.45, Wave.Sine, decay: 30);

    private static float[] Tone(double seconds, double frequency, double volume, Wave wave, double decay = 0) =>
        Sweep(seconds, frequency, frequency, volume, wave, decay);

    /// <summary>A tone gliding from one frequency to another, with a short attack and release.</summary>
    private static float[] Sweep(double seconds, double from, double to, double volume, Wave wave, double decay = 8)
    {
        int n = (int)(seconds * SampleRate);
        var samples = new float[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)SampleRate;
            double f = from + (to - from) * (i / (double)n);
            phase += f / SampleRate;
            double p = phase - Math.Floor(phase);
            double v = wave switch
            {
                Wave.Sine => Math.Sin(2 * Math.PI * p),
                Wave.Triangle => 1 - 4 * Math.Abs(p - 0.5),
                _ => p < 0.5 ? 0.6 : -0.6,
            };
            samples[i] = (float)(v * volume * Envelope(i, n) * Math.Exp(-decay * t));
        }
        return samples;
    }

    private static float[] Noise(double seconds, double volume, int seed)
    {
        int n = (int)(seconds * SampleRate);
        var random = new Random(seed);
        var samples = new float[n];
        double low = 0;
        for (int i = 0; i < n; i++)
        {
            low += (random.NextDouble() * 2 - 1 - low) * 0.35; // a soft, low-passed hiss
            samples[i] = (float)(low * volume * Envelope(i, n) * (1 - i / (double)n));
        }
        return samples;
    }

    /// <summary>Ramps in over 3 ms and out over the last 8 ms, so clips never click.</summary>
    private static double Envelope(int i, int n)
    {
        double attack = Math.Min(1, i / (0.003 * SampleRate));
        double release = Math.Min(1, (n - 1 - i) / (0.008 * SampleRate));
        return Math.Max(0, Math.Min(attack, release));
    }

    private static float[] Mix(params float[][] parts)
    {
        var mixed = new float[parts.Max(p => p.Length)];
        foreach (var part in parts)
            for (int i = 0; i < part.Length; i++) mixed[i] += part[i];
        return Limit(mixed);
    }

    /// <summary>Parts started <paramref name="gap"/> seconds apart, overlapping, plus an optional bed under them.</summary>
    private static float[] Sequence(double gap, float[][] parts, float[]? bed = null)
    {
        int step = (int)(gap * SampleRate);
        int length = Math.Max(step * (parts.Length - 1) + parts[^1].Length, bed?.Length ?? 0);
        var mixed = new float[length];
        for (int k = 0; k < parts.Length; k++)
            for (int i = 0; i < parts[k].Length; i++) mixed[k * step + i] += parts[k][i];
        if (bed is not null)
            for (int i = 0; i < bed.Length; i++) mixed[i] += bed[i];
        return Limit(mixed);
    }

    private static float[] Limit(float[] samples)
    {
        float peak = samples.Max(MathF.Abs);
        if (peak > 0.95f)
            for (int i = 0; i < samples.Length; i++) samples[i] *= 0.95f / peak;
        return samples;
    }
}
