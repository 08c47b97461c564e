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
        // Two soft beeps, round rather than buzzing: a warning, not an alarm.
        "hurry" => Sequence(0.16, [Tone(0.12, 660, 0.32, Wave.Triangle, decay: 18), Tone(0.12, 660, 0.32, Wave.Triangle, decay: 18)]),
        // A reward: a rising major arpeggio in bell tones that opens into the full chord, with a glint above it.
        "win" => Sequence(0.1, [Bell(0.3, 523.25, 0.32), Bell(0.3, 659.25, 0.32), Bell(0.3, 783.99, 0.32),
            Mix(Bell(0.9, 1046.5, 0.3), Bell(0.9, 783.99, 0.18), Bell(0.9, 659.25, 0.18)), Bell(0.6, 2093, 0.08)]),
        // A gentle "oh no": three notes falling through a minor third to the tonic, the last one sagging flat.
        "lose" => Sequence(0.24, [Bell(0.3, 392, 0.34), Bell(0.3, 311.13, 0.34), Sweep(0.7, 261.63, 246.94, 0.34, Wave.Sine, decay: 2.5)]),
        "noh" => Tone(0.12, 180, 0.3, Wave.Triangle, decay: 20),
        // A soft wooden tick: high enough to be heard over the music, short and quiet enough not to nag.
        "tick" => Mix(Tone(0.05, 1320, 0.28, Wave.Sine, decay: 90), Tone(0.03, 2640, 0.06, Wave.Sine, decay: 160)),
        "click" => Mix(Tone(0.035, 2100, 0.3, Wave.Sine, decay: 120), Noise(0.015, 0.08, seed: 4)),
        _ => null,
    };

    /// <summary>Every clip name the synth knows.</summary>
    public static readonly string[] Names = ["launch", "rebound", "stick", "destroy-group", "new-root", "hurry", "win", "lose", "noh", "click", "tick"];

    private enum Wave { Sine, Triangle }

    /// <summary>A sine with a quieter octave above it that fades first: a struck, warm tone.</summary>
    private static float[] Bell(double seconds, double frequency, double volume) =>
        Mix(Tone(seconds, frequency, volume, Wave.Sine, decay: 3.5), Tone(seconds, frequency * 2, volume * 0.3, Wave.Sine, decay: 9));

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
                _ => 1 - 4 * Math.Abs(p - 0.5),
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
        // An early part may ring on past the start of the last one.
        int length = bed?.Length ?? 0;
        for (int k = 0; k < parts.Length; k++) length = Math.Max(length, k * step + parts[k].Length);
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
