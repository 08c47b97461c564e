using System.Formats.Tar;
using System.IO.Compression;
using System.Reflection;

namespace HexBurst.WindowTests.Harness;

/// <summary>
/// The player's build for Linux as a player gets it: the archive tools/package makes (it leaves one whose sources
/// have not changed as it is, and makes it again, in a minute or more, when they have), unpacked once per test class
/// into a folder of its own whose name has spaces, as a player's may.
/// </summary>
public sealed class PlayersBuild : IDisposable
{
    public const string Rid = "linux-x64";

    private readonly string _parent = Path.Combine(Path.GetTempPath(), $"hexburst players build {Guid.NewGuid():N}");
    private readonly Lazy<string> _folder;

    public PlayersBuild() => _folder = new Lazy<string>(Make);

    /// <summary>The game's version, as the build beside the tests has it: the archive is named by it.</summary>
    public static string Version =>
        typeof(Desktop.Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion.Split('+')[0];

    public static string Name => $"HexBurst-{Version}-{Rid}";

    /// <summary>The unpacked folder; packaging on first use.</summary>
    public string Folder => _folder.Value;

    public string Game => Path.Combine(Folder, "HexBurst");

    /// <summary>Skips (or, where the window tests are required, fails) on a machine that cannot link a native build.</summary>
    public static void NeedLinker()
    {
        if (Tools.Find("clang") is null) Tools.Need("gcc");
    }

    public void Dispose()
    {
        if (Directory.Exists(_parent)) Directory.Delete(_parent, recursive: true);
    }

    private string Make()
    {
        string root = SourceRoot();
        var (code, stdout, stderr) = ChildProcess.Run(Path.Combine(root, "tools", "package"), [Rid], timeout: TimeSpan.FromMinutes(30));
        if (code != 0) Assert.Fail($"tools/package {Rid} failed ({code}):\n{stdout}\n{stderr}");

        Directory.CreateDirectory(_parent);
        using (var archive = new GZipStream(File.OpenRead(Path.Combine(root, "artifacts", "package", $"{Name}.tar.gz")), CompressionMode.Decompress))
            TarFile.ExtractToDirectory(archive, _parent, overwriteFiles: false);
        return Path.Combine(_parent, Name);
    }

    private static string SourceRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "HexBurst.slnx"))) return dir.FullName;
        throw new InvalidOperationException($"no HexBurst.slnx above {AppContext.BaseDirectory}");
    }
}
