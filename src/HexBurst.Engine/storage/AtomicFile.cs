namespace HexBurst.Engine;

/// <summary>
/// Replacing a file so that a crash or a power cut at any moment leaves either the old file or the new one whole:
/// a temporary file beside it is written and flushed to disk, renamed over it, and then the folder is flushed so
/// that the rename itself survives. A file that is a symbolic link is written through the link: the link stays,
/// and its target is replaced in the target's own folder (a rename cannot cross file systems).
/// </summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    /// <exception cref="IOException">the file could not be replaced; the old one is left as it was</exception>
    /// <exception cref="UnauthorizedAccessException">the folder may not be written</exception>
    public static void Replace(string path, Action<Stream> write)
    {
        string target = FinalTarget(path);
        string folder = Path.GetDirectoryName(target) ?? ".";
        string temp = target + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        UnixFiles.FlushFolder(folder);
    }

    /// <summary>The file a path names after following every link; the path itself when it is no link.</summary>
    public static string FinalTarget(string path)
    {
        string full = Path.GetFullPath(path);
        var info = new FileInfo(full);
        if (info.LinkTarget is null) return full;
        return info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? full;
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
