using System.Globalization;
using HexBurst.Desktop.Audio.Songs;

namespace HexBurst.Desktop.Audio;

/// <summary>
/// `sounds FOLDER`: writes every clip and music loop as a WAV file into a folder and prints its levels, so the
/// sound can be heard and measured without starting the game. Needs no window and no sound card.
/// </summary>
public static class SoundsCommand
{
    public const string Name = "sounds";

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        if (args.Length != 1)
        {
            errors.WriteLine($"Usage: HexBurst.Desktop {Name} FOLDER");
            return 2;
        }
        string folder = args[0];
        Directory.CreateDirectory(folder);
        output.WriteLine("name            seconds  peak dBFS  RMS dBFS");
        foreach (string name in ClipSynth.Names)
        {
            var samples = ClipSynth.Make(name)!;
            var wav = new NativeWav(samples.Length, ClipSynth.SampleRate);
            try
            {
                var pcm = wav.Samples;
                for (int i = 0; i < samples.Length; i++)
                    pcm[2 * i] = pcm[2 * i + 1] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
                Write(folder, name, wav, output);
            }
            finally
            {
                wav.Dispose();
            }
        }
        foreach (string name in MusicSynth.Names)
        {
            using var wav = MusicSynth.Render(name)!;
            Write(folder, "music-" + name, wav, output);
        }
        return 0;
    }

    private static unsafe void Write(string folder, string name, NativeWav wav, TextWriter output)
    {
        using (var file = File.Create(Path.Combine(folder, name + ".wav")))
            file.Write(new ReadOnlySpan<byte>(wav.Data, wav.Size));
        var (peak, rms) = Levels.Of(wav.Samples);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name,-15} {wav.Frames / (double)wav.SampleRate,7:0.00}  {Levels.Db(peak),9:0.0}  {Levels.Db(rms),8:0.0}"));
    }
}
