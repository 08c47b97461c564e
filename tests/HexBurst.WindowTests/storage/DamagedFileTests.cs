using HexBurst.WindowTests.Harness;
using Mono.Unix.Native;

namespace HexBurst.WindowTests.Storage;

/// <summary>
/// The real game over a player's file that the parser takes in but cannot hand out whole, or over a named pipe in
/// a file's place: it starts, keeps what it can and says what it left out in one line, and a replay it cannot
/// play is refused in a sentence with exit code 1, never with the runtime's abort.
/// </summary>
public sealed class DamagedFileTests(SharedDisplay screen) : IDisposable, IClassFixture<SharedDisplay>
{
    private const string MenuLoaded = "scene 'MainMenu' loaded";

    private readonly string _home = GameRun.NewHome();

    public void Dispose() => Directory.Delete(_home, recursive: true);

    private string Config(string file)
    {
        Directory.CreateDirectory(GameRun.ConfigFolder(_home));
        return Path.Combine(GameRun.ConfigFolder(_home), file);
    }

    public static TheoryData<string, string> DamagedStores => new()
    {
        { """{"Stage1": 37, "TotalScore": 4242, "\ud800": 1}""", "'\\ud800' is a key that is not whole Unicode text" },
        { """{"Stage1": 37, "TotalScore": 4242, "Deep": """ + new string('[', 65) + new string(']', 65) + "}", "'Deep' holds a value nested more than 64 levels deep" },
    };

    [SkippableTheory]
    [MemberData(nameof(DamagedStores))]
    public void A_store_with_one_unreadable_entry_starts_the_game_with_every_other_key(string store, string dropped)
    {
        Tools.Need(Tools.Window);
        File.WriteAllText(Config("store.json"), store);
        var display = screen.Fresh();
        using var game = GameRun.Start(display.Name, [], home: _home);

        game.WaitForWindow(TimeSpan.FromSeconds(30));
        game.WaitForLog(MenuLoaded);

        var warnings = game.Log.Split('\n').Where(l => l.Contains("[warning] the store", StringComparison.Ordinal)).ToList();
        Assert.Equal(dropped, Assert.Single(warnings).Split(": ", 2)[1].Split(';')[0]);
        Assert.DoesNotContain("   at ", game.Log);
        // Nothing was set aside and nothing else was lost: the good keys are still the store's.
        Assert.Empty(Directory.GetFileSystemEntries(GameRun.ConfigFolder(_home), "store.json.bad-*"));
        string kept = File.ReadAllText(game.StorePath);
        Assert.Contains("\"Stage1\": 37", kept);
        Assert.Contains("\"TotalScore\": 4242", kept);
    }

    public static TheoryData<string, string[], string> NamedPipes => new()
    {
        { "services.json", [], MenuLoaded },
        // The demo and a replay play over a throwaway copy of the store, which once read the pipe for ever.
        { "store.json", ["--autoplay"], "scene 'Levels' loaded" },
        { "store.json", ["--replay", "REPLAY"], "replaying level 1" },
    };

    [SkippableTheory]
    [MemberData(nameof(NamedPipes))]
    public void A_named_pipe_in_a_file_place_is_passed_over_and_the_game_goes_on(string file, string[] args, string goesOn)
    {
        Tools.Need(Tools.Window);
        string pipe = Config(file);
        Assert.Equal(0, Syscall.mkfifo(pipe, FilePermissions.S_IRUSR | FilePermissions.S_IWUSR));
        string replay = Path.Combine(_home, "idle.replay");
        File.WriteAllText(replay, IdleReplay("\"ticks\":120", 120));
        var display = screen.Fresh();
        using var game = GameRun.Start(display.Name, args.Select(a => a == "REPLAY" ? replay : a), home: _home);

        game.WaitForWindow(TimeSpan.FromSeconds(30));
        game.WaitForLog(goesOn);
        Assert.DoesNotContain("   at ", game.Log);
    }

    public static TheoryData<string, string, string> RefusedReplays => new()
    {
        { "game", IdleReplay("\"ticks\":120,\"level\":1", 120), "gives 'level' twice in its header" },
        { "simulate", IdleReplay("\"ticks\":120,\"outcome\":\"lost\"", 120), "gives 'outcome' twice in its header" },
        { "game", IdleReplay("\"ticks\":120,\"\\ud800\":1", 120), "has a header that cannot be read: '\\ud800' is a key" },
        { "simulate", IdleReplay("\"ticks\":120,\"game\":\"\\udfff\"", 120), "has a header that cannot be read: 'game' holds text" },
        { "simulate", IdleReplay("\"ticks\":2147483647", 2147483647), "lasts 2,147,483,647 ticks, longer than a level can last" },
        { "game", IdleReplay("\"ticks\":2000000000", 2000000000), "lasts 2,000,000,000 ticks" },
        // Two counts whose sum wraps round to the header's -2: once played in the window as "-2 ticks".
        { "game", IdleReplay("\"ticks\":-2", 2147483647, 2147483647), "has no valid \"ticks\" (-2)" },
        { "simulate", IdleReplay("\"ticks\":5", 3, 2147483647), "line 3: its lines hold more than the 5 ticks its header says" },
    };

    // No display is given: each is refused before the game would look for one.
    [Theory]
    [MemberData(nameof(RefusedReplays))]
    public void A_replay_that_cannot_be_played_is_refused_in_a_sentence_with_exit_code_1(string command, string text, string reason)
    {
        string replay = Path.Combine(_home, "bad.replay");
        File.WriteAllText(replay, text);

        var (code, stdout, stderr) = command == "game"
            ? GameRun.RunToEndIn(_home, null, "--replay", replay)
            : GameRun.RunToEndIn(_home, null, "simulate", "--replay", replay);

        Assert.True(code == 1, $"exit code {code}; stderr: {stderr}");
        Assert.Contains(reason, stderr);
        Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("", stdout);
    }

    /// <summary>A recording of built-in level 1 in which nothing is touched, with <paramref name="more"/> in its header and runs of the given counts.</summary>
    private static string IdleReplay(string more, params int[] runs)
    {
        var levels = HexBurst.Levels.Levels.Parse(HexBurst.Launch.GameLaunch.BuiltInLevelText());
        string hash = HexBurst.Replays.LevelHash.Of(levels, arcade: false, level: 1);
        string header = "{\"format\":\"hexburst-replay\",\"version\":1,\"mode\":\"levels\",\"level\":1,\"seed\":3,\"colours\":[0,0],"
            + $"\"levelHash\":\"{hash}\",\"keys\":[\"Left\"],\"outcome\":\"won\",\"board\":[],{more}}}";
        return header + "\n" + string.Concat(runs.Select((count, i) => $"{count} - 0 0 0 {i} 0 0\n"));
    }

}
