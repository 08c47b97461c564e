using System.Text;

namespace HexBurst.Engine;

/// <summary>
/// Reading a player's file (the store, the settings, a level pack, a replay) safely: only a regular file is opened,
/// so a FIFO or a device in its place cannot hang the game, and nothing larger than the limit is read.
/// </summary>
public static class BoundedFile
{
    /// <summary>Far above any real store or level pack (900 levels are about 100 KB).</summary>
    public const long MaxBytes = 16L * 1024 * 1024;

    /// <summary>
    /// The file opened for reading, once it is known to be a regular file; for a reader that keeps it open and
    /// reads it again (the kernel's figures), where reading it whole each time would allocate, or one that takes
    /// its bytes in parts and bounds them itself (a kept picture is read straight into its pixels, at the one
    /// length it may have).
    /// </summary>
    /// <exception cref="IOException">the path is not a regular file or cannot be opened</exception>
    /// <exception cref="UnauthorizedAccessException">the file may not be read</exception>
    public static FileStream Open(string path, int bufferSize = 4096)
    {
        if (UnixFiles.NotRegular(path) is { } kind) throw NotRegular(path, kind);
        // Something may take the file's place between that look and the open: the open itself never waits, and
        // what it opened is asked again.
        if (UnixFiles.OpenRegularForReading(path, out string? openedKind) is { } handle) return new FileStream(handle, FileAccess.Read, bufferSize);
        if (openedKind is not null) throw NotRegular(path, openedKind);
        return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize);
    }

    /// <summary>The file's bytes.</summary>
    /// <exception cref="IOException">the path is not a regular file, is larger than the limit, or cannot be read</exception>
    /// <exception cref="UnauthorizedAccessException">the file may not be read</exception>
    public static byte[] ReadAllBytes(string path, long maxBytes = MaxBytes)
    {
        using var stream = Open(path, bufferSize: 0);
        // The length is checked again while reading: the file may grow between the check and the read, and the
        // kernel's own files say they are empty.
        if (stream.Length > maxBytes) throw TooLarge(path, maxBytes);
        var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            if (buffer.Length + read > maxBytes) throw TooLarge(path, maxBytes);
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    /// <summary>The file's text, as UTF-8 unless a byte-order mark says otherwise (as File.ReadAllText reads).</summary>
    /// <exception cref="IOException">the path is not a regular file, is larger than the limit, or cannot be read</exception>
    /// <exception cref="UnauthorizedAccessException">the file may not be read</exception>
    public static string ReadAllText(string path, long maxBytes = MaxBytes)
    {
        using var reader = new StreamReader(new MemoryStream(ReadAllBytes(path, maxBytes)), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static IOException NotRegular(string path, string kind) => new($"{path} is {kind}, not a regular file");

    private static IOException TooLarge(string path, long maxBytes) =>
        new($"{path} is larger than {Size(maxBytes)}, far more than such a file holds; it is not read");

    private static string Size(long bytes) => bytes >= 1024 * 1024 ? $"{bytes / (1024 * 1024)} MB" : $"{bytes / 1024} KB";
}
