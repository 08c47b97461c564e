using System.Text;

namespace HexBurst.Engine;

/// <summary>
/// Reading a player's file (the store, a level pack) whole, safely: only a regular file is opened, so a FIFO or a
/// device in its place cannot hang the game, and nothing larger than <see cref="MaxBytes"/> is read.
/// </summary>
public static class BoundedFile
{
    /// <summary>Far above any real store or level pack (900 levels are about 100 KB).</summary>
    public const long MaxBytes = 16L * 1024 * 1024;

    /// <summary>
    /// The file opened for reading, once it is known to be a regular file; for a reader that takes its bytes in
    /// parts and bounds them itself (a kept picture is read straight into its pixels, at the one length it may have).
    /// </summary>
    /// <exception cref="IOException">the path is not a regular file or cannot be opened</exception>
    /// <exception cref="UnauthorizedAccessException">the file may not be read</exception>
    public static FileStream Open(string path, int bufferSize = 4096)
    {
        if (UnixFiles.NotRegular(path) is { } kind) throw new IOException($"{path} is {kind}, not a regular file");
        return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize);
    }

    /// <summary>The file's text, as UTF-8.</summary>
    /// <exception cref="IOException">the path is not a regular file, is larger than the limit, or cannot be read</exception>
    /// <exception cref="UnauthorizedAccessException">the file may not be read</exception>
    public static string ReadAllText(string path, long maxBytes = MaxBytes)
    {
        if (UnixFiles.NotRegular(path) is { } kind) throw new IOException($"{path} is {kind}, not a regular file");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        // The length is checked again while reading: the file may grow between the check and the read.
        if (stream.Length > maxBytes) throw TooLarge(path, maxBytes);
        var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            if (buffer.Length + read > maxBytes) throw TooLarge(path, maxBytes);
            buffer.Write(chunk, 0, read);
        }
        buffer.Position = 0;
        // As File.ReadAllText reads: UTF-8 unless a byte-order mark says otherwise.
        using var reader = new StreamReader(buffer, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static IOException TooLarge(string path, long maxBytes) =>
        new($"{path} is larger than {maxBytes / (1024 * 1024)} MB, far more than such a file holds; it is not read");
}
