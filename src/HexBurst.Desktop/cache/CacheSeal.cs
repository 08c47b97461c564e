using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;

namespace HexBurst.Desktop.Cache;

/// <summary>
/// The few bytes after a kept file's contents that say it is whole and what it claims to be: "HXBC", the layout's
/// version, the contents' length and their XxHash3, seeded with the file's own name so that a file copied or
/// renamed to another name does not pass for it. After the contents rather than before them, so that a kept WAV
/// is still a WAV the audio library streams from the file as it stands (it stops reading at the end of the
/// samples). Junk, zeros, a file cut short or grown, or one of an older layout all fail the check.
/// </summary>
internal static class CacheSeal
{
    public const int Size = 24;
    public const uint Version = 1;

    private static ReadOnlySpan<byte> Magic => "HXBC"u8;

    /// <summary>The seal of <paramref name="contents"/> kept as <paramref name="name"/>.</summary>
    public static byte[] Of(string name, ReadOnlySpan<byte> contents)
    {
        var hash = new XxHash3(SeedOf(name));
        hash.Append(contents);
        return Make(contents.Length, hash.GetCurrentHashAsUInt64());
    }

    /// <summary>
    /// Fills <paramref name="into"/> from the file at <paramref name="path"/>, kept as <paramref name="name"/>, when it
    /// is a regular file and no link, holds exactly that many bytes and its seal matches them; whether it did.
    /// </summary>
    /// <exception cref="IOException">the file could not be read</exception>
    /// <exception cref="UnauthorizedAccessException">the file may not be read</exception>
    public static bool TryRead(string path, string name, Span<byte> into)
    {
        using var stream = OpenSealed(path, into.Length);
        if (stream is null) return false;
        stream.ReadExactly(into);
        var hash = Hasher(name);
        hash.Append(into);
        return SealMatches(stream, into.Length, hash);
    }

    /// <summary>The file opened when it is a regular file, no link, of the contents' length and a seal; null otherwise.</summary>
    public static FileStream? OpenSealed(string path, long length)
    {
        var file = new FileInfo(path);
        if (!file.Exists || file.LinkTarget is not null) return null;
        var stream = Engine.BoundedFile.Open(path, bufferSize: 0);
        if (stream.Length == length + Size) return stream;
        stream.Dispose();
        return null;
    }

    /// <summary>Whether the seal that follows the contents in <paramref name="stream"/> is theirs.</summary>
    public static bool SealMatches(Stream stream, long length, XxHash3 hash)
    {
        Span<byte> seal = stackalloc byte[Size];
        stream.ReadExactly(seal);
        return Matches(seal, length, hash);
    }

    /// <summary>A running hash of the contents of <paramref name="name"/>, for a reader that takes them in parts.</summary>
    public static XxHash3 Hasher(string name) => new(SeedOf(name));

    /// <summary>Whether <paramref name="seal"/> is the seal of <paramref name="length"/> bytes whose hash is <paramref name="hash"/>.</summary>
    public static bool Matches(ReadOnlySpan<byte> seal, long length, XxHash3 hash)
    {
        if (seal.Length != Size) return false;
        Span<byte> expected = stackalloc byte[Size];
        Write(expected, length, hash.GetCurrentHashAsUInt64());
        return seal.SequenceEqual(expected);
    }

    private static byte[] Make(long length, ulong hash)
    {
        var seal = new byte[Size];
        Write(seal, length, hash);
        return seal;
    }

    private static void Write(Span<byte> seal, long length, ulong hash)
    {
        Magic.CopyTo(seal);
        BinaryPrimitives.WriteUInt32LittleEndian(seal[4..], Version);
        BinaryPrimitives.WriteInt64LittleEndian(seal[8..], length);
        BinaryPrimitives.WriteUInt64LittleEndian(seal[16..], hash);
    }

    private static long SeedOf(string name) => (long)XxHash3.HashToUInt64(Encoding.UTF8.GetBytes(name));
}
