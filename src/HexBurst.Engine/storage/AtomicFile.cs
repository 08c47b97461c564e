namespace HexBurst.Engine;

/// <summary>
/// Replacing a file so that a crash or a power cut at any moment leaves either the old file or the new one whole:
/// a temporary file beside it is written and flushed to disk, renamed over it, and then the folder is flushed so
/// that the rename itself survives. A file that is a symbolic link is written through the link: the link stays,
/// and its target is replaced in the target's own folder (a rename cannot cross file systems). Only a regular file
/// is ever replaced: a rename would put a plain file in the place of a device, a named pipe, a socket or a folder.
/// </summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    /// <exception cref="IOException">the path is not a regular file, or the file could not be replaced; the old one is left as it was</exception>
    /// <exception cref="UnauthorizedAccessException">the folder may not be written</exception>
    public static void Replace(string path, Action<Stream> write)
    {
        if (Refusal(path) is { } refusal) throw new IOException(refusal);
        string target = FinalTarget(path);
        string folder = Path.GetDirectoryName(target) ?? ".";
        string temp = target + TemporarySuffix;
        // A temporary file left by a run that was killed mid-save is the game's own; anything else in its place
        // (a link above all) makes the creation below fail rather than be followed.
        RemoveIfPlainFile(temp);
        bool created = false;
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                created = true;
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            if (created) RemoveIfPlainFile(temp);
            throw;
        }
        UnixFiles.FlushFolder(folder);
    }

    /// <summary>Why <see cref="Replace"/> would refuse <paramref name="path"/>, in one sentence; none when it is a regular file or free.</summary>
    public static string? Refusal(string path)
    {
        string target = FinalTarget(path);
        return Path.Exists(target) && UnixFiles.NotRegular(target) is { } kind ? $"{path} is {kind}, not a regular file, so it is not replaced" : null;
    }

    /// <summary>The file a path names after following every link; the path itself when it is no link.</summary>
    public static string FinalTarget(string path)
    {
        string full = Path.GetFullPath(path);
        var info = new FileInfo(full);
        if (info.LinkTarget is null) return full;
        return info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? full;
    }

    /// <summary>
    /// Removes the temporary files a killed run left in <paramref name="folder"/> for files named
    /// <c>*<paramref name="extension"/></c>: only those names, only regular files (a link is left, and never followed).
    /// </summary>
    /// <returns>the files that could not be removed, with why</returns>
    public static List<string> RemoveStale(string folder, string extension)
    {
        var problems = new List<string>();
        foreach (string file in Directory.EnumerateFileSystemEntries(folder, "*" + extension + TemporarySuffix))
        {
            // The pattern's match of a name is loose on some systems: the name itself is what decides.
            if (!Path.GetFileName(file).EndsWith(extension + TemporarySuffix, StringComparison.Ordinal) || !UnixFiles.IsPlainFile(file)) continue;
            try { File.Delete(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { problems.Add($"{file}: {e.Message}"); }
        }
        return problems;
    }

    private static void RemoveIfPlainFile(string path)
    {
        if (!UnixFiles.IsPlainFile(path)) return;
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
