namespace HexBurst.Desktop.Audio.Songs;

/// <summary>
/// A rendered music loop, ready to stream: from its WAV file in the cache, which the audio device reads as it
/// plays, or, where no cache could be written, from the image in native memory. Disposing frees the image.
/// </summary>
public sealed class MusicLoop : IDisposable
{
    private MusicLoop(string? file, NativeWav? wav, double seconds)
    {
        File = file;
        Wav = wav;
        Seconds = seconds;
    }

    /// <summary>The WAV file to stream from; null when the loop is in memory.</summary>
    public string? File { get; }

    /// <summary>The WAV image to stream from; null when the loop is a file.</summary>
    public NativeWav? Wav { get; }

    public double Seconds { get; }

    public static MusicLoop FromFile(string file, double seconds) => new(file, null, seconds);

    public static MusicLoop InMemory(NativeWav wav) => new(null, wav, wav.Frames / (double)wav.SampleRate);

    public void Dispose() => Wav?.Dispose();
}
