using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace HexBurst.Desktop.Audio.Songs;

/// <summary>
/// A 16-bit stereo WAV file held in native memory, where the music stream reads it while it plays: megabytes
/// of samples kept off the managed heap. Freed once, on dispose, after the stream that reads it is unloaded.
/// </summary>
public sealed unsafe class NativeWav : IDisposable
{
    public const int HeaderSize = 44;
    public const int Channels = 2;

    private byte* _data;

    public NativeWav(int frames, int sampleRate)
    {
        Frames = frames;
        SampleRate = sampleRate;
        Size = HeaderSize + frames * Channels * sizeof(short);
        _data = (byte*)NativeMemory.AllocZeroed((nuint)Size);
        var header = new Span<byte>(_data, HeaderSize);
        "RIFF"u8.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], Size - 8);
        "WAVEfmt "u8.CopyTo(header[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], Channels);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], sampleRate * Channels * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], Channels * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], 16);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], frames * Channels * sizeof(short));
    }

    public int Frames { get; }
    public int SampleRate { get; }

    /// <summary>The whole file's size in bytes, header included.</summary>
    public int Size { get; }

    /// <summary>The whole file, header first.</summary>
    public byte* Data => _data != null ? _data : throw new ObjectDisposedException(nameof(NativeWav));

    /// <summary>The samples, left and right interleaved.</summary>
    public Span<short> Samples => new(Data + HeaderSize, Frames * Channels);

    public void Dispose()
    {
        if (_data == null) return;
        NativeMemory.Free(_data);
        _data = null;
    }
}
