namespace HexBurst.WindowTests.Harness;

/// <summary>
/// The real game run as a child process, with its own config and state folders, on a given display or none: the
/// built HexBurst.Desktop.dll beside the tests, or another build's executable (the player's build): one a test
/// names, or for every test the one HEXBURST_GAME names.
/// </summary>
public sealed class GameRun : IDisposable
{
    private readonly ChildProcess _process;
    private readonly string _home;
    private readonly bool _ownsHome;
    private readonly List<long> _windows = [];

    private GameRun(ChildProcess process, string home, bool ownsHome, string? display)
    {
        _process = process;
        _home = home;
        _ownsHome = ownsHome;
        Display = display;
    }

    /// <summary>A fresh folder for a run's config and state; a test that passes it to several runs removes it.</summary>
    public static string NewHome()
    {
        string home = Path.Combine(Path.GetTempPath(), $"hexburst-test-{Guid.NewGuid():N}");
        Directory.CreateDirectory(home);
        return home;
    }

    /// <summary>What a player who has played before has stored: the first-play hints are done with.</summary>
    public static IReadOnlyDictionary<string, int> ReturningPlayer { get; } = new Dictionary<string, int>
    {
        [HexBurst.Screens.Common.StoreKeys.FirstShotHint] = HexBurst.Screens.Common.StoreKeys.HintLevels | HexBurst.Screens.Common.StoreKeys.HintArcade,
    };

    /// <summary>The config folder (the store's) of a run over <paramref name="home"/>.</summary>
    public static string ConfigFolder(string home) => Path.Combine(home, "config", "hexburst");

    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "HexBurst.Desktop.dll");

    public const string GameVariable = "HEXBURST_GAME";

    /// <summary>The name the game's usage gives it: its executable's, where HEXBURST_GAME names one, else the project's.</summary>
    public static string ProgramName =>
        Environment.GetEnvironmentVariable(GameVariable) is { Length: > 0 } named ? Path.GetFileNameWithoutExtension(named) : HexBurst.Launch.GameCommand.ProgramName;

    public string? Display { get; }

    public ChildProcess Process => _process;

    public string LogPath => Path.Combine(_home, "state", "hexburst", "hexburst.log");

    /// <summary>The game's key-value store (the player's progress and settings), once it has written one.</summary>
    public string StorePath => Path.Combine(_home, "config", "hexburst", "store.json");

    /// <summary>Where the game keeps what it makes at start-up (the painted art, the rendered music) for later runs of the same build.</summary>
    public static string CacheFolder(string home) => Path.Combine(home, "cache", "hexburst", "build");

    /// <summary>Where the game keeps its recordings of levels played.</summary>
    public string ReplaysFolder => Path.Combine(_home, "data", "hexburst", "replays");

    /// <summary>The game's log so far (it is written while the game runs).</summary>
    public string Log
    {
        get
        {
            if (!File.Exists(LogPath)) return "";
            using var stream = new FileStream(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd();
        }
    }

    /// <summary>
    /// Starts the game; <paramref name="display"/> null runs it with no DISPLAY at all. Over a fresh home of its
    /// own unless <paramref name="home"/> names one, which is then left in place; <paramref name="stored"/>, when
    /// given, is the store the game finds there. <paramref name="executable"/> is a build of the game to start
    /// instead of the one beside the tests.
    /// </summary>
    public static GameRun Start(string? display, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? extraEnvironment = null,
        string? home = null, IReadOnlyDictionary<string, int>? stored = null, string? executable = null)
    {
        bool ownsHome = home is null;
        home ??= NewHome();
        if (stored is not null)
        {
            Directory.CreateDirectory(ConfigFolder(home));
            File.WriteAllText(Path.Combine(ConfigFolder(home), "store.json"), System.Text.Json.JsonSerializer.Serialize(stored));
        }
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = display,
            ["WAYLAND_DISPLAY"] = null,
            ["XDG_CONFIG_HOME"] = Path.Combine(home, "config"),
            ["XDG_STATE_HOME"] = Path.Combine(home, "state"),
            ["XDG_DATA_HOME"] = Path.Combine(home, "data"),
            ["XDG_CACHE_HOME"] = Path.Combine(home, "cache"),
            ["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1",
        };
        foreach (var (name, value) in extraEnvironment ?? new Dictionary<string, string?>()) environment[name] = value;
        executable ??= Environment.GetEnvironmentVariable(GameVariable) is { Length: > 0 } named ? named : null;
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var process = executable is null ? new ChildProcess(dotnet, [GameDll, .. args], environment) : new ChildProcess(executable, args, environment);
        return new GameRun(process, home, ownsHome, display);
    }

    /// <summary>Runs the game until it ends by itself, with <paramref name="extraEnvironment"/> set.</summary>
    public static (int ExitCode, string Stdout, string Stderr) RunToEndWith(IReadOnlyDictionary<string, string?> extraEnvironment, string? display,
        params string[] args)
    {
        using var run = Start(display, args, extraEnvironment);
        if (!run.Process.WaitForExit(TimeSpan.FromSeconds(180)))
            Assert.Fail($"the game did not exit by itself; stderr: {run.Process.Stderr}");
        return (run.Process.ExitCode, run.Process.Stdout, run.Process.Stderr);
    }

    /// <summary>Runs the game until it ends by itself (the cases that must fail before any window opens).</summary>
    public static (int ExitCode, string Stdout, string Stderr) RunToEnd(string? display, params string[] args) =>
        RunToEndIn(null, display, args);

    /// <summary>The same over <paramref name="home"/> (a fresh one when null), which is left in place.</summary>
    public static (int ExitCode, string Stdout, string Stderr) RunToEndIn(string? home, string? display, params string[] args)
    {
        using var run = Start(display, args, home: home);
        if (!run.Process.WaitForExit(TimeSpan.FromSeconds(180)))
            Assert.Fail($"the game did not exit by itself; stderr: {run.Process.Stderr}");
        return (run.Process.ExitCode, run.Process.Stdout, run.Process.Stderr);
    }

    /// <summary>Waits until the game's window is mapped; fails with the game's output if it dies first.</summary>
    public string WaitForWindow(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < deadline)
        {
            if (_process.HasExited)
                // The window library writes its own warnings to stdout: a failed window set-up shows there only.
                Assert.Fail($"the game exited with {_process.ExitCode} before its window appeared; stderr: {_process.Stderr}; stdout: {_process.Stdout}");
            var (code, stdout, _) = Xdo.Run(Display!, "search", "--onlyvisible", "--name", "^HexBurst$");
            string? id = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
            if (code == 0 && id is not null)
            {
                _windows.Add(long.Parse(id, System.Globalization.CultureInfo.InvariantCulture));
                return id;
            }
            Thread.Sleep(100);
        }
        Assert.Fail($"no window named HexBurst within {timeout.TotalSeconds} s; stderr: {_process.Stderr}");
        return "";
    }

    /// <summary>Waits until the game's log holds <paramref name="text"/>; fails with the log if it never does or the game ends first.</summary>
    public void WaitForLog(string text, TimeSpan? timeout = null)
    {
        bool said = Wait.Until(() => Log.Contains(text, StringComparison.Ordinal) || _process.HasExited, timeout ?? TimeSpan.FromSeconds(60));
        if (said && Log.Contains(text, StringComparison.Ordinal)) return;
        Assert.Fail($"the log never said \"{text}\"{(_process.HasExited ? $" (the game exited with {_process.ExitCode})" : "")}:\n{Log}\nstderr: {_process.Stderr}");
    }

    /// <summary>Copies the game's log and output into the artifacts, named after the test.</summary>
    public void KeepLogs(string name)
    {
        File.WriteAllText(Artifacts.PathFor($"{name}.log"), Log);
        File.WriteAllText(Artifacts.PathFor($"{name}.stderr.txt"), _process.Stderr);
    }

    /// <summary>Ends the game, and waits until the server has taken its window down, so that the next game on the display finds it empty.</summary>
    public void Dispose()
    {
        _process.Dispose();
        if (Display is not null && _windows.Count > 0)
        {
            try
            {
                Wait.Until(() => !XServer.TopLevelWindows(Display).Any(_windows.Contains), TimeSpan.FromSeconds(10));
            }
            catch (InvalidOperationException)
            {
                // The display itself has gone: so has the window.
            }
        }
        if (!_ownsHome) return;
        try
        {
            Directory.Delete(_home, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open; the temp folder is cleaned up by the system.
        }
    }
}
