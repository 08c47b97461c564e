namespace HexBurst.WindowTests.Harness;

/// <summary>
/// A Wine installation of its own for one test, in a folder of its own (Wine's links to the user's folders point
/// into a throwaway home), set up before the game starts and shut down and removed after.
/// </summary>
public sealed class WinePrefix : IDisposable
{
    public static readonly string[] Programs = ["wine", "wineboot", "wineserver"];

    private readonly string _home;

    public WinePrefix(string home)
    {
        _home = home;
        Folder = Path.Combine(home, "wine");
        var (code, stdout, stderr) = ChildProcess.Run("wineboot", ["--init"], WithDisplay(null), timeout: TimeSpan.FromMinutes(3));
        if (code != 0) Assert.Fail($"wineboot failed ({code}):\n{stdout}\n{stderr}");
    }

    public string Folder { get; }

    /// <summary>
    /// What a Windows program is run with here. The runtime's write-xor-execute mapping of compiled code is off:
    /// under Wine 8 it breaks the finaliser of dynamic methods ("Internal CLR error" a few seconds in), which
    /// Windows itself never shows. No Mono or Gecko installer is offered while the prefix is made.
    /// </summary>
    public Dictionary<string, string?> WithDisplay(string? display) => new()
    {
        ["WINEPREFIX"] = Folder,
        ["WINEDEBUG"] = "-all",
        ["WINEDLLOVERRIDES"] = "mscoree=d;mshtml=d",
        ["HOME"] = _home,
        ["DISPLAY"] = display,
        ["DOTNET_EnableWriteXorExecute"] = "0",
    };

    /// <summary>The game's log, where the Windows build keeps it: in the local application data of Wine's user.</summary>
    public string Log
    {
        get
        {
            string users = Path.Combine(Folder, "drive_c", "users");
            string? log = Directory.GetDirectories(users).Select(user => Path.Combine(user, "AppData", "Local", "hexburst", "hexburst.log"))
                .FirstOrDefault(File.Exists);
            if (log is null) return "";
            using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd();
        }
    }

    public void Dispose() => ChildProcess.Run("wineserver", ["-k"], WithDisplay(null), timeout: TimeSpan.FromMinutes(1));
}
