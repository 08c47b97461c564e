using System.Buffers;
using System.Collections.Concurrent;
using HexBurst.Engine;

namespace HexBurst.Desktop.Cache;

/// <summary>
/// What the game makes from its own code at start-up (the painted art, the rendered music), kept between runs so
/// that only the first run of a build pays for it. Each build has a folder of its own (<see cref="BuildName"/>), so
/// a changed painter never shows an old picture; the folders of other builds are emptied of the game's files and
/// removed when a build first writes. Every file carries a seal (<see cref="CacheSeal"/>) and is read only whole,
/// sealed, from a regular file that is no link: anything else is simply made again, since nothing here is ever the
/// only copy of anything. The cache holds at most <see cref="MaxBytes"/>; to make room it drops the files this run
/// has not used, oldest first. The folder and its build folder must be real folders: reached through a link, the
/// cache is not used at all. Only names the game makes are ever removed, never through a link. Safe to use from
/// several threads; reads never wait on a write.
/// </summary>
public sealed partial class BuildCache
{
    /// <summary>The art of a 4K monitor fullscreen and windowed and the music come to about 260 MB, a 5K one's to about 440 MB.</summary>
    public const long MaxBytes = 768L * 1024 * 1024;

    /// <summary>A temporary file this old is left from a write that never finished (one takes well under a second).</summary>
    public static readonly TimeSpan StaleTemporary = TimeSpan.FromMinutes(10);

    private readonly string _folder;
    private readonly long _maxBytes;
    private readonly object _gate = new();
    // One write at a time, and every removal: writes happen off the frame's thread, and reads never take it.
    // It guards the count of bytes kept and the folder's preparation.
    private readonly object _writing = new();
    private readonly ConcurrentDictionary<string, byte> _used = new();
    private bool? _trusted;
    private bool _prepared;
    private long _bytes;
    private string? _problem;

    /// <param name="maxBytes">the most the build's folder may hold (<see cref="MaxBytes"/>; smaller in tests)</param>
    public BuildCache(string root, string build, long maxBytes = MaxBytes)
    {
        if (!IsBuildName(build)) throw new ArgumentException($"'{build}' is not a build's name", nameof(build));
        Root = root;
        Build = build;
        _folder = Path.Combine(root, build);
        _maxBytes = maxBytes;
    }

    public string Root { get; }
    public string Build { get; }

    /// <summary>The first thing that went wrong, once: the caller's log should say it; null when none did or it was said.</summary>
    public string? TakeProblem()
    {
        lock (_gate)
        {
            string? problem = _problem;
            if (problem is not null) _problem = "";
            return problem is "" ? null : problem;
        }
    }

    /// <summary>Whether a file <paramref name="name"/> of <paramref name="length"/> bytes is kept (its seal is checked when it is read).</summary>
    public bool Holds(string name, long length)
    {
        string path = PathOf(name);
        if (!Trusted()) return false;
        var file = new FileInfo(path);
        if (!file.Exists || file.LinkTarget is not null || file.Length != length + CacheSeal.Size) return false;
        // Relied on, so it is in use: room is made from other files first.
        _used.TryAdd(name, 0);
        return true;
    }

    /// <summary>Fills <paramref name="into"/> from the file <paramref name="name"/> if it holds exactly that many bytes, sealed.</summary>
    public bool TryRead(string name, Span<byte> into)
    {
        string path = PathOf(name);
        if (!Trusted()) return false;
        try
        {
            if (!CacheSeal.TryRead(path, name, into)) return false;
            _used.TryAdd(name, 0);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Whether the file <paramref name="name"/> holds <paramref name="length"/> bytes, sealed, read through without
    /// being kept: for a file another library opens by its path (<see cref="PathFor"/>), as the music stream does.
    /// </summary>
    public bool Check(string name, long length)
    {
        string path = PathOf(name);
        if (!Trusted()) return false;
        byte[] chunk = ArrayPool<byte>.Shared.Rent(64 * 1024);
        try
        {
            using var stream = CacheSeal.OpenSealed(path, length);
            if (stream is null) return false;
            var hash = CacheSeal.Hasher(name);
            for (long left = length; left > 0;)
            {
                var part = chunk.AsSpan(0, (int)Math.Min(left, chunk.Length));
                stream.ReadExactly(part);
                hash.Append(part);
                left -= part.Length;
            }
            return SealMatches(stream, name, length, hash);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }
    }

    /// <summary>Keeps <paramref name="data"/> as <paramref name="name"/>, sealed, flushed, whole or not at all; whether it was kept.</summary>
    public unsafe bool Write(string name, ReadOnlySpan<byte> data)
    {
        string path = PathOf(name);
        if (data.IsEmpty) throw new ArgumentException("an empty file is not kept", nameof(data));
        lock (_writing)
        {
            try
            {
                if (!Prepare()) return false;
                long size = data.Length + (long)CacheSeal.Size;
                // Whatever holds the name goes first, as itself: a link is removed, never written through.
                long old = RemoveEntry(path);
                _bytes -= old;
                if (!MakeRoom(size, name))
                {
                    Say($"the cache {_folder} is full ({_maxBytes / (1024 * 1024)} MB): what does not fit is made afresh at each start");
                    return false;
                }
                byte[] seal = CacheSeal.Of(name, data);
                fixed (byte* start = data)
                {
                    using var source = new UnmanagedMemoryStream(start, data.Length);
                    AtomicFile.Replace(path, stream =>
                    {
                        source.CopyTo(stream);
                        stream.Write(seal);
                    });
                }
                _bytes += size;
                _used.TryAdd(name, 0);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Say($"the cache {_folder} cannot be written ({e.Message}): art and music are made afresh at each start");
                return false;
            }
        }
    }

    /// <summary>The files kept, with when each was written; none when the cache cannot be used.</summary>
    public IReadOnlyList<(string Name, DateTime Written)> Files()
    {
        lock (_writing)
        {
            if (!Prepare()) return [];
            return [.. OwnFiles(_folder).Where(f => !IsTemporary(f.Name)).Select(f => (f.Name, f.LastWriteTimeUtc))];
        }
    }

    /// <summary>Removes the file <paramref name="name"/> if it is kept.</summary>
    public void Remove(string name)
    {
        string path = PathOf(name);
        lock (_writing)
        {
            if (!Prepare()) return;
            try
            {
                long old = RemoveEntry(path);
                _bytes -= old;
                _used.TryRemove(name, out _);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Say($"a file in the cache {_folder} cannot be removed ({e.Message})");
            }
        }
    }

    /// <summary>Where the file <paramref name="name"/> is kept, for a reader that opens it itself once <see cref="Check"/> passed.</summary>
    public string PathFor(string name) => PathOf(name);

    private bool SealMatches(FileStream stream, string name, long length, System.IO.Hashing.XxHash3 hash)
    {
        if (!CacheSeal.SealMatches(stream, length, hash)) return false;
        _used.TryAdd(name, 0);
        return true;
    }

    /// <summary>Drops files this run has not used, oldest first, until <paramref name="size"/> more bytes fit.</summary>
    private bool MakeRoom(long size, string name)
    {
        if (_bytes + size <= _maxBytes) return true;
        foreach (var file in OwnFiles(_folder).Where(f => f.Name != name && !IsTemporary(f.Name) && !_used.ContainsKey(f.Name)).OrderBy(f => f.LastWriteTimeUtc))
        {
            long old = RemoveEntry(file.FullName);
            _bytes -= old;
            if (_bytes + size <= _maxBytes) return true;
        }
        return false;
    }

    private void Say(string problem)
    {
        lock (_gate) _problem ??= problem;
    }
}
