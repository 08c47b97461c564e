/*
 * Runs GameCommand with argument lists and checks four results: the exit code, the launch handed
 * over, the normal output and the errors. The Run helper passes a callback that only keeps the
 * launch, so no game is opened. Accepted lines give 0 and a launch, a line that cannot be acted on
 * gives 2 with the usage, and a level file with unfit contents gives 1 with a single sentence.
 * Level files are written to a temporary folder that Dispose deletes.
 */
using HexBurst.Launch;
using HexBurst.Tests.Play;

namespace HexBurst.Tests.Launch;

public sealed class GameCommandTests : IDisposable
{
    // Three levels: 0 (the arcade's), 1 and 2.
    private static readonly string _threeLevels = PlayScene.Text(["0"], ["1"], ["2"]);

    /// <summary>
    /// xUnit makes a new instance for each test case, so each case has a folder of its own.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("hexburst-command-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The columns after the line are level, arcade, autoplay and seed, then show, stats and
    /// frames, which default to null when a row leaves them out.
    /// </summary>
    [Theory]
    [InlineData("", null, false, false, null)]
    [InlineData("--level 2", 2, false, false, null)]
    [InlineData("--level 900 --seed -5", 900, false, false, -5)]
    [InlineData("--arcade", null, true, false, null)]
    [InlineData("--autoplay", 1, false, true, null)]          // the demo starts at level 1 unless told otherwise
    [InlineData("--autoplay --arcade", null, true, true, null)]
    [InlineData("--autoplay --level 7", 7, false, true, null)]
    [InlineData("--show pause", null, false, false, null, "pause")]
    [InlineData("--autoplay --frames 600 --stats out.json", 1, false, true, null, null, "out.json", 600)]
    public void A_command_line_starts_the_game_with_its_options(string line, int? level, bool arcade, bool autoplay, int? seed, string? show = null,
        string? stats = null, int? frames = null)
    {
        // Dropping empty entries turns the empty line into no arguments at all, not into one empty
        // argument.
        var (code, launch, _, errors) = Run(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        Assert.Equal((0, ""), (code, errors));
        // The whole options value is compared, so an option that was set without being asked for
        // fails the row as well.
        Assert.Equal(new LaunchOptions { Level = level, Arcade = arcade, Autoplay = autoplay, Seed = seed, Show = show, StatsFile = stats, Frames = frames },
            launch!.Options);
    }

    [Fact]
    public void A_level_file_given_is_the_one_played()
    {
        string file = Write(_threeLevels);

        // Level 2 is the highest in this file; asking for 3 is refused in the cases below.
        var (code, launch, _, _) = Run("--levels", file, "--level", "2");

        Assert.Equal((0, file), (code, launch!.Options.LevelsFile));
    }

    /// <summary>
    /// LEVELS, MISSING and FOLDER stand for paths known only when the test runs. They are swapped
    /// for the real ones both in the arguments and in the expected reason.
    /// </summary>
    [Theory]
    [InlineData("Unrecognized command or argument '--bogus'", "--bogus")]
    [InlineData("Required argument missing for option: '--level'", "--level")]
    [InlineData("--level needs a value", "--level", "--arcade")]
    [InlineData("--level needs a whole number, not 'two'", "--level", "two")]
    [InlineData("--level needs 1 to 900, not 0", "--level", "0")]
    [InlineData("--level needs 1 to 900, not 901", "--level", "901")]
    [InlineData("--seed needs a whole number, not '1.5'", "--seed", "1.5")]
    [InlineData("--text-size needs one of 100, 125, 150, not '140'", "--text-size", "140")]
    [InlineData("--frames needs 1 or more, not 0", "--frames", "0")]
    [InlineData("choose either --arcade or --level, not both", "--arcade", "--level", "3")]
    [InlineData("--level 3 is not in the level file 'LEVELS', which holds levels 0 to 2", "--levels", "LEVELS", "--level", "3")]
    [InlineData("cannot read the level file 'MISSING'", "--levels", "MISSING")]
    [InlineData("--show opens a fixed state: it takes no --level", "--show", "pause", "--level", "2")]
    [InlineData("--record: FOLDER is a folder, not a regular file, so it is not replaced", "--record", "FOLDER")]
    public void A_command_line_the_game_cannot_act_on_prints_the_reason_and_the_usage_and_exits_2(string reason, params string[] args)
    {
        // none.txt is never written, so MISSING names a file that does not exist.
        string levels = Write(_threeLevels), missing = Path.Combine(_folder, "none.txt");
        string[] real = [.. args.Select(a => a == "LEVELS" ? levels : a == "MISSING" ? missing : a == "FOLDER" ? _folder : a)];

        var (code, launch, output, errors) = Run(real);

        Assert.Equal((2, null, ""), (code, launch, output));
        // Only the start is compared, because the usage follows the reason in the same error text.
        Assert.StartsWith($"HexBurst: {reason.Replace("LEVELS", levels, StringComparison.Ordinal).Replace("MISSING", missing, StringComparison.Ordinal).Replace("FOLDER", _folder, StringComparison.Ordinal)}", errors);
        Assert.Contains("Usage:", errors);
        Assert.Contains("--levels <FILE>", errors);
    }

    /// <summary>
    /// The first text has ten cells in a row where eight are allowed. The other two break no row
    /// rule but contain no complete level.
    /// </summary>
    [Theory]
    [InlineData("0000000000\n", "level text line 1: a row holds at most 8 cells")]
    [InlineData("", "holds no whole level")]
    [InlineData("0\n1\n2\n", "holds no whole level")]  // a level cut short is dropped, as in play
    public void A_level_file_that_is_not_a_level_text_is_refused_in_one_sentence_with_exit_code_1(string text, string reason)
    {
        string file = Write(text);

        var (code, launch, _, errors) = Run("--levels", file);

        Assert.Equal((1, null), (code, launch));
        // Single also shows that no usage is printed here, unlike for a command line that cannot
        // be acted on.
        string line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"HexBurst: the level file '{file}' ", line);
        Assert.Contains(reason, line);
    }

    public static TheoryData<string, string> HostileFirstLines() => new()
    {
        { new string('0', 15_000_000), "'00000000000000000000…' (15,000,000 characters)" },
        { "\u001b[2J\u001b]0;owned\u0007", @"'\e[2J\e]0;owned…' (14 characters)" },
        { "root:$6$n0tAsalt$9fj3kdl0ap2mxq8rt6vbwe1zy4:19000:0:99999:7:::", "'root:$6$n0tAsalt$9fj…' (62 characters)" },
        { "\u202eevil\\path", @"'\u202eevil\\path'" },
    };

    // Any file may be named: a megabyte line, escape sequences for the terminal, a system file read as root.
    [Theory]
    [MemberData(nameof(HostileFirstLines))]
    public void A_refused_level_file_is_quoted_in_a_short_escaped_excerpt_only(string firstLine, string quoted)
    {
        string file = Write(firstLine + "\n");

        var (code, _, _, errors) = Run("--levels", file);

        Assert.Equal(1, code);
        string line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"HexBurst: the level file '{file}' cannot be played: level text line 1: a row holds at most 8 cells: {quoted}.", line);
        // char.IsControl does not count U+202E, so for that row the exact comparison above is what
        // shows it escaped.
        Assert.DoesNotContain(line, char.IsControl);
    }

    [Fact]
    public void A_level_file_whose_name_holds_escape_sequences_is_named_with_them_escaped()
    {
        // The control characters are in the folder's name, so the path of a file that exists and
        // of one that does not both contain them.
        string folder = Path.Combine(_folder, "\u001b]0;owned\u0007");
        Directory.CreateDirectory(folder);
        string bad = Path.Combine(folder, "levels.txt");
        // Nine cells, one more than a row may hold, so this file is read and then refused for its
        // contents.
        File.WriteAllText(bad, "012345678\n");

        var refused = Run("--levels", bad).Errors;
        var missing = Run("--levels", Path.Combine(folder, "none.txt")).Errors;

        Assert.StartsWith($"HexBurst: the level file '{_folder}/\\e]0;owned\\u0007/levels.txt' cannot be played", refused);
        Assert.StartsWith($"HexBurst: cannot read the level file '{_folder}/\\e]0;owned\\u0007/none.txt'", missing);
        // Line feeds are let through because they end the lines of the messages and the usage.
        Assert.DoesNotContain(refused + missing, c => char.IsControl(c) && c != '\n');
    }

    [Fact]
    public void Help_lists_every_option_and_the_simulate_command_and_version_says_the_version()
    {
        var (code, launch, output, errors) = Run("--help");

        Assert.Equal((0, null, ""), (code, launch, errors));
        // Line endings are made alike first, so the two-line match also holds where the console
        // text uses \r\n.
        Assert.Contains("Usage:\n  HexBurst.Desktop [command] [options]", output.ReplaceLineEndings("\n"));
        foreach (string name in new[] { "--level <N>", "--arcade", "--levels <FILE>", "--seed <N>", "--autoplay", "--show <NAME>", "--stats <FILE>", "--frames <N>", "--version", "simulate", "level 0" })
            Assert.Contains(name, output);

        var version = Run("--version");
        Assert.Equal(0, version.Code);
        Assert.Matches(@"^\d+\.\d+", version.Output);
    }

    private string Write(string text)
    {
        // A new name for each call keeps a second file in the same test from overwriting the
        // first.
        string path = Path.Combine(_folder, $"levels{Guid.NewGuid():N}.txt");
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// Launch stays null unless GameCommand reaches the callback, which is how the tests tell a
    /// refused or merely informative command line from one that would start the game.
    /// </summary>
    private static (int Code, GameLaunch? Launch, string Output, string Errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        GameLaunch? started = null;
        int code = GameCommand.Run(args, launch =>
        {
            started = launch;
            return 0;
        }, output, errors);
        return (code, started, output.ToString(), errors.ToString());
    }
}
