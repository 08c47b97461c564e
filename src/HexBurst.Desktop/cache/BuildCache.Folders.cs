namespace HexBurst.Desktop.Cache;

/// <summary>
/// The cache's folders and the names in them: what the game makes there, and the only things it ever removes.
/// </summary>
public sealed partial class BuildCache
{
    // The endings of the files the game keeps; a temporary file is one of these with more after it.
    private static readonly string[] _kinds = [".rgba", ".wav"];

    /// <summary>Whether <paramref name="name"/> is one the cache could have made for a file: plain, of a kind it keeps.</summary>
    private static bool IsFileName(string name)
    {
        if (name.Length == 0 || name.StartsWith('.')) return false;
        foreach (char c in name)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' or '@'))
                return false;
        return _kinds.Any(kind => name.EndsWith(kind, StringComparison.Ordinal)) || IsTemporary(name);
    }

    // The replace's own temporary name, or one with more after the kind (earlier builds added the writer's process and thread).
    private static bool IsTemporary(string name) =>
        name.EndsWith(Engine.AtomicFile.TemporarySuffix, StringComparison.Ordinal) && _kinds.Any(kind => name.Contains(kind + '.', StringComparison.Ordinal));

    private string PathOf(string name)
    {
        if (!IsFileName(name) || IsTemporary(name)) throw new ArgumentException($"'{name}' is not a cache file name", nameof(name));
        return Path.Combine(_folder, name);
    }

    /// <summary>Whether the folders are real ones, not links to somewhere else; said once when they are not.</summary>
    private bool Trusted()
    {
        lock (_gate)
        {
            if (_trusted is { } known) return known;
            string? link = IsLink(Root) ? Root : IsLink(_folder) ? _folder : null;
            if (link is not null)
                _problem ??= $"the cache folder {link} is a symbolic link: the game neither reads, writes nor removes anything there, and makes art and music afresh at each start";
            _trusted = link is null;
            return link is null;
        }
    }

    /// <summary>
    /// Before the first write or removal: the folder made, other builds' files and stale temporary files removed,
    /// the bytes kept counted. Whether the folder can be used; when it cannot, that is said and tried again next time.
    /// </summary>
    private bool Prepare()
    {
        if (_prepared) return true;
        if (!Trusted()) return false;
        try
        {
            PrepareFolders();
            _prepared = true;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Say($"the cache {_folder} cannot be written ({e.Message}): art and music are made afresh at each start");
            return false;
        }
    }

    private void PrepareFolders()
    {
        Directory.CreateDirectory(_folder);
        // Another build's files are never read again by this one: a cache of every build ever run would only grow.
        foreach (var entry in new DirectoryInfo(Root).EnumerateFileSystemInfos())
            if (entry.Name != Build && IsBuildName(entry.Name))
                TryRemoveBuild(entry);
        var stale = DateTime.UtcNow - StaleTemporary;
        foreach (var file in OwnFiles(_folder))
            if (IsTemporary(file.Name) && (file.LinkTarget is not null || file.LastWriteTimeUtc < stale))
                TryRemove(file.FullName);
        _bytes = OwnFiles(_folder).Where(f => f.LinkTarget is null).Sum(f => f.Length);
    }

    private static void TryRemoveBuild(FileSystemInfo entry)
    {
        if (entry.LinkTarget is not null)
        {
            TryRemove(entry.FullName);
            return;
        }
        if (entry is not DirectoryInfo folder) return;
        try
        {
            foreach (var file in OwnFiles(folder.FullName)) TryRemove(file.FullName);
            // Only once empty: anything else found there is not the game's, and stays.
            if (!folder.EnumerateFileSystemInfos().Any()) folder.Delete();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Another copy may be writing there; a later run removes it.
        }
    }

    /// <summary>The entries of <paramref name="folder"/> named as the game names its files, links among them (never followed); no folders.</summary>
    private static IEnumerable<FileInfo> OwnFiles(string folder) =>
        new DirectoryInfo(folder).EnumerateFileSystemInfos()
            .Where(e => IsFileName(e.Name) && (e is FileInfo || e.LinkTarget is not null))
            .Select(e => new FileInfo(e.FullName));

    /// <summary>Removes what is at <paramref name="path"/> unless it is a folder (a link itself, not what it points to); the bytes it held.</summary>
    private static long RemoveEntry(string path)
    {
        var entry = new FileInfo(path);
        if (entry.LinkTarget is null && (!entry.Exists || Directory.Exists(path))) return 0;
        long length = entry.LinkTarget is null ? entry.Length : 0;
        File.Delete(path);
        return length;
    }

    private static void TryRemove(string path)
    {
        try
        {
            RemoveEntry(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for a later run.
        }
    }

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;
}
