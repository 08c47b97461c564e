using System.Formats.Tar;
using System.IO.Compression;
using System.Reflection;

namespace HexBurst.WindowTests.Harness;

/// <summary>
/// A player's build as a player gets it: the archive tools/package makes (it leaves one whose sources have not
/// changed as it is, and makes it again, in a minute or more, when they have), unpacked once per test class into a
/// folder of its own whose name has spaces, as a player's may. Linux's unless a subclass names another system.
/// </summary>
public class PlayersBuild : IDisposable
{
    private readonly string _parent = Path.Combine(Path.GetTempPath(), $"hexburst players build {Guid.NewGuid():N}");
    private readonly Lazy<string> _unpacked;

    public PlayersBuild() : this("linux-x64")
    {
    }

    protected PlayersBuild(string rid)
    {
        Rid = rid;
        _unpacked = new Lazy<string>(Make);
    }

    public string Rid { get; }

    /// <summary>The game's version, as the build beside the tests has it: the archive is named by it.</summary>
    public static string Version =>
        typeof(Desktop.Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion.Split('+')[0];

    public string Name => $"HexBurst-{Version}-{Rid}";

    /// <summary>Where the archive was unpacked, holding what the archive holds at its top; packaging on first use.</summary>
    public string Unpacked => _unpacked.Value;

    /// <summary>The game's folder, the one entry of the archive for Linux and Windows.</summary>
    public string Folder => Path.Combine(Unpacked, Name);

    public virtual string Game => Path.Combine(Folder, "HexBurst");

    /// <summary>Skips (or, where the window tests are required, fails) on a machine that cannot link a native build.</summary>
    public static void NeedLinker()
    {
        if (Tools.Find("clang") is null) Tools.Need("gcc");
    }

    public void Dispose()
    {
        if (Directory.Exists(_parent)) Directory.Delete(_parent, recursive: true);
        GC.SuppressFinalize(this);
    }

    private string Make()
    {
        string root = SourceRoot();
        var (code, stdout, stderr) = ChildProcess.Run(Path.Combine(root, "tools", "package"), [Rid], timeout: TimeSpan.FromMinutes(30));
        if (code != 0) Assert.Fail($"tools/package {Rid} failed ({code}):\n{stdout}\n{stderr}");

        Directory.CreateDirectory(_parent);
        string packed = Path.Combine(root, "artifacts", "package", Name);
        if (File.Exists($"{packed}.zip"))
            ZipFile.ExtractToDirectory($"{packed}.zip", _parent);
        else
            using (var archive = new GZipStream(File.OpenRead($"{packed}.tar.gz"), CompressionMode.Decompress))
                TarFile.ExtractToDirectory(archive, _parent, overwriteFiles: false);
        return _parent;
    }

    private static string SourceRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "HexBurst.slnx"))) return dir.FullName;
        throw new InvalidOperationException($"no HexBurst.slnx above {AppContext.BaseDirectory}");
    }
}
