using System.Runtime.InteropServices;

namespace HexBurst.Desktop.Audio.Songs;

/// <summary>
/// Plays a song into a seamless loop. Notes that ring past the last bar wrap round to the first, and the echo,
/// the room and the filters run over the loop twice with only the second pass kept, so the tails that the end
/// leaves are already sounding at the start: the join cannot be heard. All the working buffers are native.
/// </summary>
public static unsafe class LoopRenderer
{
    public const int SampleRate = ClipSynth.SampleRate;

    /// <summary>The level the loops are brought to: an RMS of −20 dBFS, and never a peak above −1 dBFS.</summary>
    public const double TargetRms = 0.1;
    public const double PeakCeiling = 0.89;

    /// <summary>The length of the song's loop in sample frames.</summary>
    public static int FramesOf(Song song) => (int)Math.Round(song.Seconds * SampleRate);

    public static NativeWav Render(Song song)
    {
        int frames = FramesOf(song);
        var dry = new NativeFloats(frames * 2);
        var echo = new NativeFloats(frames);
        var room = new NativeFloats(frames);
        try
        {
            PlayNotes(song, frames, dry.Span, echo.Span, room.Span);
            MixEffects(song, frames, dry.Span, echo.Span, room.Span);
            return ToWav(dry.Span, frames);
        }
        finally
        {
            dry.Dispose();
            echo.Dispose();
            room.Dispose();
        }
    }

    private static void PlayNotes(Song song, int frames, Span<float> dry, Span<float> echo, Span<float> room)
    {
        double beat = song.SecondsPerBeat;
        for (int n = 0; n < song.Notes.Count; n++)
        {
            var note = song.Notes[n];
            double held = note.Length * beat;
            int length = (int)((held + Voices.Release(note.Instrument)) * SampleRate);
            int start = (int)Math.Round(note.Beat * beat * SampleRate);
            double frequency = Voices.Frequency(note.Pitch);
            var (pan, echoShare, roomShare) = Voices.Placement(note.Instrument);
            // An equal-power pan keeps a note as loud wherever it sits.
            double left = Math.Cos((pan + 1) * Math.PI / 4), right = Math.Sin((pan + 1) * Math.PI / 4);
            var noise = new NoiseState(n + 1);
            for (int i = 0; i < length; i++)
            {
                double v = note.Velocity * Voices.Sample(note.Instrument, frequency, i / (double)SampleRate, held, ref noise);
                int at = (start + i) % frames;
                dry[2 * at] += (float)(v * left);
                dry[2 * at + 1] += (float)(v * right);
                echo[at] += (float)(v * echoShare);
                room[at] += (float)(v * roomShare);
            }
        }
    }

    private static void MixEffects(Song song, int frames, Span<float> dry, Span<float> echo, Span<float> room)
    {
        // The echo on the dotted eighth, in time with the beat.
        var delay = new PingPongDelay((int)(0.75 * song.SecondsPerBeat * SampleRate), feedback: 0.38);
        var hall = new Room(size: 0.84, damping: 0.45);
        var lowL = new LowPass(song.Brightness, SampleRate);
        var lowR = new LowPass(song.Brightness, SampleRate);
        double dcL = 0, dcR = 0, lastL = 0, lastR = 0;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < frames; i++)
            {
                var (el, er) = delay.Process(echo[i]);
                var (rl, rr) = hall.Process(room[i] + 0.3 * (el + er));
                double l = dry[2 * i] + 0.7 * el + song.ReverbMix * 3 * rl;
                double r = dry[2 * i + 1] + 0.7 * er + song.ReverbMix * 3 * rr;
                l = lowL.Process(l);
                r = lowR.Process(r);
                // A DC blocker, which also takes off the rumble far below the bass.
                dcL = l - lastL + 0.9995 * dcL; lastL = l;
                dcR = r - lastR + 0.9995 * dcR; lastR = r;
                if (pass == 1)
                {
                    dry[2 * i] = (float)dcL;
                    dry[2 * i + 1] = (float)dcR;
                }
            }
        }
    }

    private static NativeWav ToWav(Span<float> mixed, int frames)
    {
        double sum = 0, peak = 0;
        foreach (float s in mixed)
        {
            sum += s * (double)s;
            peak = Math.Max(peak, Math.Abs(s));
        }
        double rms = Math.Sqrt(sum / mixed.Length);
        double gain = rms > 0 ? Math.Min(TargetRms / rms, PeakCeiling / peak) : 0;
        var wav = new NativeWav(frames, SampleRate);
        var samples = wav.Samples;
        for (int i = 0; i < mixed.Length; i++)
            samples[i] = (short)Math.Round(Math.Clamp(mixed[i] * gain, -1, 1) * short.MaxValue);
        return wav;
    }

    /// <summary>A zeroed block of floats off the managed heap.</summary>
    private readonly struct NativeFloats(int count) : IDisposable
    {
        private readonly float* _data = (float*)NativeMemory.AllocZeroed((nuint)count, sizeof(float));

        public Span<float> Span => new(_data, count);

        public void Dispose() => NativeMemory.Free(_data);
    }
}
