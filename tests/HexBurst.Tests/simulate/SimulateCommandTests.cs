/*
 * Runs the simulate command through the game's own command entry, with text writers in place of
 * the console, and checks exit codes, messages and the JSON report. Level files are written into a
 * temporary folder that is deleted after each case. A good run exits with 0 and prints JSON, bad
 * arguments exit with 2 and the usage text, and a file that is no level text exits with 1 and
 * prints nothing on the output. One test asks the simulation directly for its board rows.
 */
using System.Text.Json;
using HexBurst.Launch;
using HexBurst.Simulate;
using HexBurst.Tests.Play;

namespace HexBurst.Tests.Simulate;

public sealed class SimulateCommandTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hexburst-simulate-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Each_shot_reports_where_it_parked_what_it_removed_and_the_state_after_it()
    {
        // The first list is level 0 and the second is level 1, the one played. Even rows have
        // eight cells and odd rows seven, so the 1 lies at row 1, column 4.
        string levels = Write(PlayScene.Text(["0"], ["---00---", "----1--"]));

        // The queue fixes the colours of the shots, first a 1 and then a 0, and 90 degrees is
        // straight up, so the parking places can be worked out by hand.
        var (code, json, _) = Simulate("--levels", levels, "--level", "1", "--seed", "3", "--shots", "90,90", "--queue", "1,0");

        Assert.Equal(0, code);
        var shots = json.GetProperty("shots").EnumerateArray().ToList();
        Assert.Equal(2, shots.Count);

        var first = shots[0]; // a 1 under the two 0s: it sticks
        Assert.Equal((1, 3), Cell(first.GetProperty("parked")));
        Assert.Empty(first.GetProperty("group").EnumerateArray());
        // One shot is spent, so the level started with 50.
        Assert.Equal(49, first.GetProperty("shotsLeft").GetInt32());
        Assert.Equal("playing", first.GetProperty("outcome").GetString());

        var second = shots[1]; // a 0 below the 1: stuck again, still no group
        Assert.Equal("playing", second.GetProperty("outcome").GetString());
        // Row 1 was written with seven cells but is printed with eight, as the grid stores it; the
        // new 1 is beside the old one and the 0 is below in row 2.
        Assert.Equal(["---00---", "---11---", "---0----"], json.GetProperty("board").EnumerateArray().Take(3).Select(r => r.GetString()!));
    }

    [Fact]
    public void A_winning_shot_lists_its_group_and_the_bubbles_it_cut_off_and_ends_the_play()
    {
        string levels = Write(PlayScene.Text(["0"], ["---00---", "----1--"]));

        // Three shots are asked for, but the first one wins, so the report must hold a single
        // shot.
        var (code, json, _) = Simulate("--levels", levels, "--level", "1", "--seed", "3", "--shots", "90,90,90", "--queue", "0");

        Assert.Equal(0, code);
        var shot = Assert.Single(json.GetProperty("shots").EnumerateArray());
        // The 0 parks at row 1, column 3 and joins the two 0s above it, which makes a group of
        // three.
        Assert.Equal([(1, 3), (0, 3), (0, 4)], shot.GetProperty("group").EnumerateArray().Select(Pair));
        // With both 0s gone, the 1 at row 1, column 4 has nothing to hang from, so it is listed as
        // cut off and not as part of the group.
        Assert.Equal([(1, 4)], shot.GetProperty("unlinked").EnumerateArray().Select(Pair));
        Assert.Equal("won", json.GetProperty("outcome").GetString());
        Assert.All(json.GetProperty("board").EnumerateArray(), r => Assert.DoesNotMatch("[0-9x]", r.GetString()!));
    }

    [Fact]
    public void The_board_is_printed_as_the_grid_holds_it_every_column_of_every_row()
    {
        using var simulation = new Simulation(PlayScene.Text(["0"], ["0", "1111111"]), level: 1, arcade: false, seed: 1);
        // The seven cells of the odd row are followed by a dash for the empty eighth column.
        Assert.Equal("1111111-", simulation.BoardRows()[1]);

        // Nothing in play puts a bubble in an odd row's eighth column; if something ever did, the report shows it.
        var stray = simulation.Manager.GetOneBubbleAtPosition(System.Numerics.Vector3.Zero, HexBurst.Board.Bubble.Type.Color3);
        simulation.Grid.Set(1, 7, stray);
        // Digits count from 0 while the colour types count from 1, so Color3 is printed as 2.
        Assert.Equal("11111112", simulation.BoardRows()[1]);
    }

    [Fact]
    public void The_same_seed_and_shots_give_the_same_report()
    {
        string levels = Write(PlayScene.Text(["0"], ["01230123", "3012301", "01230123"]));
        string[] args = ["--levels", levels, "--level", "1", "--seed", "11", "--shots", "60,75,90,105,120,135"];

        // Both runs read the same file and build everything else anew; comparing the whole text
        // also covers the order and format of the report.
        Assert.Equal(Run(args).Output, Run(args).Output);
    }

    [Fact]
    public void Daily_prints_the_days_board_as_the_game_offers_it()
    {
        var date = new DateOnly(2027, 1, 2);
        var (code, json, _) = Simulate("--daily", "2027-01-02");

        Assert.Equal(0, code);
        // The expected values come from the game's own daily puzzle and not from fixed numbers, so
        // the test holds the command to whatever the game offers for that date.
        var puzzle = global::HexBurst.Daily.DailyPuzzles.For(date)!;
        Assert.Equal("2027-01-02", json.GetProperty("date").GetString());
        Assert.Equal(puzzle.Seed, json.GetProperty("seed").GetInt32());
        Assert.Equal(puzzle.Draw, json.GetProperty("draw").GetInt32());
        Assert.Equal(puzzle.Rating.Difficulty, json.GetProperty("difficulty").GetString());
        // The first ten lines of the level text are the board's rows.
        Assert.Equal(puzzle.LevelText.Split('\n')[..10], json.GetProperty("board").EnumerateArray().Select(r => r.GetString()!));
    }

    [Theory]
    [InlineData("--daily", "2027-13-01")]
    [InlineData("--daily", "tomorrow")]
    [InlineData("--daily", "2027-01-02", "--seed", "3")]
    public void A_bad_daily_date_or_an_option_beside_it_exits_with_code_2(params string[] args)
    {
        var (code, _, errors) = Simulate(args);
        Assert.Equal(2, code);
        // The message must name the option at fault, also in the last case, where the date is good
        // and the seed beside it is not allowed.
        Assert.Contains("--daily", errors);
    }

    [Theory]
    [InlineData("--level", "1", "--seed", "1", "--shots", "90")]                                  // no level file
    [InlineData("--levels", "LEVELS", "--level", "1", "--shots", "90")]                           // no seed
    [InlineData("--levels", "LEVELS", "--level", "1", "--seed", "1", "--shots", "ninety")]        // bad angle
    [InlineData("--levels", "LEVELS", "--level", "1", "--seed", "1", "--shots", "90", "--queue", "9")]
    [InlineData("--levels", "LEVELS", "--level", "1", "--seed", "1", "--shots", "90", "--fast")]
    [InlineData("--levels", "MISSING", "--level", "1", "--seed", "1", "--shots", "90")]
    public void Bad_arguments_get_a_clear_message_and_exit_code_2(params string[] args)
    {
        string levels = Write(PlayScene.Text(["0"]));
        // Attribute arguments must be constants, but the paths are known only at run time, so the
        // words LEVELS and MISSING are swapped for real paths here.
        var real = args.Select(a => a == "LEVELS" ? levels : a == "MISSING" ? Path.Combine(_folder, "none.txt") : a).ToArray();

        var (code, _, errors) = Simulate(real);

        Assert.Equal(2, code);
        Assert.StartsWith("simulate: ", errors);
        Assert.Contains("Usage:", errors);
    }

    [Theory]
    [InlineData("0000000000\n", "a row holds at most 8 cells")]
    [InlineData("", "holds no whole level")]
    public void A_level_file_that_is_not_a_level_text_exits_1_with_the_reason_and_prints_no_board(string text, string reason)
    {
        string levels = Write(text);

        var (code, output, errors) = Run(["--levels", levels, "--level", "1", "--seed", "1", "--shots", "90"]);

        // The arguments are well formed, so the code is 1 and not 2; the empty output means that
        // no partial report was printed before the failure.
        Assert.Equal((1, ""), (code, output));
        Assert.StartsWith($"simulate: the level file '{levels}' ", errors);
        Assert.Contains(reason, errors);
    }

    [Fact]
    public void A_level_beyond_the_file_is_a_usage_error_but_the_arcade_draws_from_what_is_there()
    {
        string levels = Write(PlayScene.Text(["0"], ["---00---"]));

        var (code, _, errors) = Run(["--levels", levels, "--level", "2", "--seed", "1", "--shots", "90"]);
        Assert.Equal(2, code);
        Assert.StartsWith("simulate: --level 2 is not in the level file, which holds levels 0 to 1", errors);

        // The same level number passes with --arcade, which does not need that level to be in the
        // file.
        Assert.Equal(0, Run(["--levels", levels, "--arcade", "--level", "2", "--seed", "1", "--shots", "90"]).Code);
    }

    /// <summary>
    /// The random name keeps several files of one test apart, and the folder's deletion removes
    /// them all.
    /// </summary>
    private string Write(string text)
    {
        string path = Path.Combine(_folder, $"levels{Guid.NewGuid():N}.txt");
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// Parses the output only after an exit code of 0. On failure the JSON is a default element
    /// that must not be read, so those tests use the code and the errors.
    /// </summary>
    private static (int Code, JsonElement Json, string Errors) Simulate(params string[] args)
    {
        var (code, output, errors) = Run(args);
        return (code, code == 0 ? JsonDocument.Parse(output).RootElement : default, errors);
    }

    private static (int Code, string Output, string Errors) Run(string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        // The callback that would start the game throws, so arguments not taken as a simulate
        // command fail the test instead of opening the game.
        int code = GameCommand.Run([SimulateCommand.Name, .. args], _ => throw new InvalidOperationException("the game was started"), output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    /// <summary>
    /// A parked place is an object with named fields, while the entries of group and unlinked are
    /// two-element arrays of row and column, read by Pair.
    /// </summary>
    private static (int, int) Cell(JsonElement cell) => (cell.GetProperty("row").GetInt32(), cell.GetProperty("col").GetInt32());

    private static (int, int) Pair(JsonElement pair) => (pair[0].GetInt32(), pair[1].GetInt32());
}
