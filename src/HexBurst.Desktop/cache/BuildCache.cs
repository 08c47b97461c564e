using System.Security.Cryptography;
using System.Text;

namespace HexBurst.Desktop.Cache;

/// <summary>
/// What the game makes from its own code at start-up (the painted art, the rendered music), kept between runs so
/// that only the first run of a build pays for it. Each build has a folder of its own, named from the identity
/// of the compiled code that makes the files, so a changed painter never shows an old picture; the folders of
/// other builds are removed when a build first writes. A file that is missing, cut short or of the wrong size is
/// simply made again: nothing here is ever the only copy of anything. Safe to use from several threads.
/// </summary>
public sealed class BuildCache
{
    private readonly string _folder;
    private readonly object _gate = new();
    private bool _prepared;
    private string? _problem;

    public BuildCache(string root, string build)
    {
        Root = root;
        Build = build;
        _folder = Path.Combine(root, build);
    }

    public string Root { get; }
    public string Build { get; }

    /// <summary>A cache in <paramref name="root"/> for the code of the assemblies that hold <paramref name="makers"/>.</summary>
    public static BuildCache For(string root, params Type[] makers) => new(root, BuildOf(makers));

    /// <summary>The first thing that went wrong while writing, once: the caller's log should say it; null when none did or it was said.</summary>
    public string? TakeProblem()
    {
        lock (_gate)
        {
            string? problem = _problem;
            if (problem is not null) _problem = "";
            return problem is "" ? null : problem;
        }
    }

    /// <summary>Whether the file <paramref name="name"/> is kept, <paramref name="length"/> bytes long.</summary>
    public bool Holds(string name, long length)
    {
        var file = new FileInfo(PathOf(name));
        return file.Exists && file.Length == length;
    }

    /// <summary>Fills <paramref name="into"/> from the file <paramref name="name"/> if it holds exactly that many bytes.</summary>
    public bool TryRead(string name, Span<byte> into)
    {
        try
        {
            using var file = File.OpenHandle(PathOf(name));
            if (RandomAccess.GetLength(file) != into.Length) return false;
            int read = 0;
            while (read < into.Length)
            {
                int n = RandomAccess.Read(file, into[read..], read);
                if (n <= 0) return false;
                read += n;
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Keeps <paramref name="data"/> as <paramref name="name"/>; whole or not at all (written aside, then renamed).</summary>
    public void Write(string name, ReadOnlySpan<byte> data)
    {
        string path = PathOf(name);
        string temporary = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            Prepare();
            using (var file = File.Create(temporary)) file.Write(data);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lock (_gate) _problem ??= $"the cache {_folder} cannot be written ({e.Message}): art and music are made afresh at each start";
            try
            {
                File.Delete(temporary);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                // Nothing more to do: the next run makes the file again.
            }
        }
    }

    /// <summary>Where the file <paramref name="name"/> is kept, for a reader that opens it itself.</summary>
    public string PathFor(string name) => PathOf(name);

    private string PathOf(string name)
    {
        if (name.Length == 0 || name.StartsWith('.')) throw new ArgumentException($"'{name}' is not a cache file name", nameof(name));
        foreach (char c in name)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' or '@'))
                throw new ArgumentException($"'{name}' is not a cache file name", nameof(name));
        return Path.Combine(_folder, name);
    }

    private void Prepare()
    {
        lock (_gate)
        {
            if (_prepared) return;
            Directory.CreateDirectory(_folder);
            // Another build's files are never read again by this one: a cache of every build ever run would only grow.
            foreach (string other in Directory.EnumerateDirectories(Root))
                if (Path.GetFileName(other) != Build)
                    try
                    {
                        Directory.Delete(other, recursive: true);
                    }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                    {
                        // Another copy may be writing there; it is removed by a later run.
                    }
            _prepared = true;
        }
    }

    private static string BuildOf(Type[] makers)
    {
        var identity = new StringBuilder();
        foreach (var module in makers.Select(t => t.Module).Distinct())
        {
            // Compiled deterministically, the same code gives the same identity and any change a new one.
            Guid id = ModuleIdentity(module);
            if (id == Guid.Empty)
            {
                // Compiled ahead of time the modules may keep no identity: the program file stands for the build.
                var program = new FileInfo(Environment.ProcessPath ?? AppContext.BaseDirectory);
                identity.Clear().Append(program.FullName).Append(program.Exists ? program.Length : 0).Append(program.Exists ? program.LastWriteTimeUtc.Ticks : 0);
                break;
            }
            identity.Append(id.ToString("N"));
        }
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(identity.ToString())))[..16];
    }

    private static Guid ModuleIdentity(System.Reflection.Module module)
    {
        try
        {
            return module.ModuleVersionId;
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException)
        {
            return Guid.Empty;
        }
    }
}
