/*
 * Checks that a recorded game replays to the same board and outcome, whether headless, on the
 * result panel or from the command line, and that an unusable replay is refused with a message
 * saying why. RecordedGame.Play drives a PlayScene and hands back a Replay, which the tests pass
 * to ReplaySimulation, start with LevelTape.Watch, or save and give to GameCommand. The live scene
 * is disposed before a headless replay starts. SavedGame and Simulate serve the command-line
 * tests, and the tests of damaged text build their input from shared header constants.
 */
using HexBurst.Launch;
using HexBurst.Play;
using HexBurst.Replays;
using HexBurst.Screens.Common;
using HexBurst.Screens.Play;
using HexBurst.Simulate;
using HexBurst.Tests.Play;

namespace HexBurst.Tests.Replays;

public sealed class ReplayTests : IDisposable
{
    [Fact]
    public void A_recorded_game_replays_headless_in_another_window_size_to_the_same_board_and_outcome()
    {
        // Declared outside the block because the live scene is gone by the time the replay runs;
        // the board is taken out as text while the grid still exists.
        Replay recorded;
        List<string> liveBoard;
        using (var play = new PlayScene(RecordedGame.Level, level: 1, seed: 11, screen: true))
        {
            recorded = RecordedGame.Play(play, windowWidth: 1280, windowHeight: 720);
            liveBoard = BoardText.Rows(play.Grid);
        }
        Assert.Equal(liveBoard, recorded.Board);
        // A guard on the test itself: a game of a few ticks would prove little about staying in
        // step, and the check on runs below needs a long tape to mean anything.
        Assert.True(recorded.Tape.Ticks > 100, $"only {recorded.Tape.Ticks} ticks were recorded");

        // Through the file and back, then played in a window of the world's own size.
        var stream = new MemoryStream();
        ReplayFile.Write(recorded, stream);
        var read = ReplayFile.Parse(System.Text.Encoding.UTF8.GetString(stream.ToArray()), "the test's replay");
        // The tape stores equal neighbouring frames as one run with a count, so a game that is
        // mostly waiting must come back with fewer than half as many runs as ticks.
        Assert.True(read.Tape.RunCount < read.Tape.Ticks / 2, $"{read.Tape.RunCount} runs for {read.Tape.Ticks} ticks");

        using var replay = new ReplaySimulation(read, RecordedGame.Level, "the test's levels");
        var ending = replay.Play();

        // AsRecorded is the replay's own verdict. The outcome here and the board on the next line
        // are compared separately, so a verdict that is wrongly true still fails the test.
        Assert.Equal((recorded.Outcome, true), (ending.Outcome, ending.AsRecorded));
        Assert.Equal(recorded.Board, ending.Board);
        Assert.NotEmpty(replay.Shots);
        Assert.All(replay.Shots, s => Assert.InRange(s.Angle, 15f, 165f));
        // Ends this simulation before the reseeded one is built; the using declaration alone would
        // keep it alive to the end of the method. It also disposes it a second time there, so
        // Dispose has to bear being called twice.
        replay.Dispose();

        // The comparison is what tells a bug report from a faithful replay: other colours come out otherwise.
        using var reseeded = new ReplaySimulation(read with { Seed = read.Seed + 1 }, RecordedGame.Level, "the test's levels");
        // The tape is the same and only the seed is one higher, so the same input meets other
        // colours and the verdict must turn false.
        Assert.False(reseeded.Play().AsRecorded);
    }

    [Fact]
    public void Watching_the_replay_on_the_result_panel_plays_the_level_again_and_leaves_the_store_as_it_was()
    {
        using var play = new PlayScene(RecordedGame.Level, level: 1, seed: 5, screen: true);
        var recorded = RecordedGame.Play(play);
        var screen = play.Run.Scenes.FindAll<LevelMANAGER>().Single();
        // Taken after the recorded game has ended and its score is in. The store is held both as
        // values and as raw bytes of its file, so a change in memory and a write to disk are each
        // noticed.
        var store = play.Run.Store.Snapshot();
        byte[] file = File.ReadAllBytes(play.Run.Store.FilePath);

        LevelTape.Watch(screen);
        Assert.True(play.Run.RunUntil(() => play.Run.Playback is not null, 3), "the replay did not start");
        // The replay takes one tick for each recorded one, so the limit is the tape's length and a
        // few ticks to spare. LastEnding must be null once playback has begun, or this wait would
        // end at once.
        Assert.True(play.Run.RunUntil(() => LevelTape.LastEnding is not null, recorded.Tape.Ticks + 5), "the replay did not end");

        Assert.True(LevelTape.LastEnding!.AsRecorded, $"ended {LevelTape.LastEnding.Outcome}, recorded {recorded.Outcome}");
        // Looked up again because the replay builds the level anew: the screen found earlier
        // belongs to the scene that was replaced, and its panels would say nothing about the
        // replay.
        var again = play.Run.Scenes.FindAll<LevelMANAGER>().Single();
        Assert.NotSame(screen, again);
        Assert.True((recorded.Outcome == "won" ? again.LevelComplete : again.LevelFail).Shown, "the result panel is not back");
        Assert.Equal(store, play.Run.Store.Snapshot());
        // The panel must show the stored total, not one with the replay's points added to it.
        Assert.Equal(play.Run.Store.GetInt(StoreKeys.TotalScore).ToString(System.Globalization.CultureInfo.InvariantCulture), again.TotalScore!.Text);
        Assert.Equal(file, File.ReadAllBytes(play.Run.Store.FilePath));
        Assert.Same(recorded, LevelTape.Last); // a replay is not recorded over the level it shows

        // After the replay the panel is the player's again.
        play.Run.Run(2);
        Assert.Null(play.Run.Playback);
    }

    // The player looks away twice while the replay plays, once early and once in its last shots: the window is not
    // the replay's input, so it neither pauses nor plays its touches into a pause panel.
    [Fact]
    public void A_replay_plays_on_when_the_window_loses_its_focus_and_ends_as_recorded()
    {
        using var play = new PlayScene(RecordedGame.Level, level: 1, seed: 5, screen: true);
        var recorded = RecordedGame.Play(play);
        LevelTape.Watch(play.Run.Scenes.FindAll<LevelMANAGER>().Single());
        Assert.True(play.Run.RunUntil(() => play.Run.Playback is not null, 3), "the replay did not start");

        // With a tape of 400 ticks, for example, the focus is lost at ticks 20 and 360. The second
        // loss is counted back from the end so that it falls in the last shots however long the
        // game was.
        var lossesAt = new[] { 20, recorded.Tape.Ticks - 40 };
        bool paused = false;
        for (int tick = 0; tick < recorded.Tape.Ticks + 5 && LevelTape.LastEnding is null; tick++)
        {
            // The loss is reported before the tick and taken back after it, so exactly one frame
            // runs without focus each time.
            if (lossesAt.Contains(tick)) play.Run.Focus.Report(false);
            play.Run.Tick();
            play.Run.Focus.Report(true);
            // Gathered over all ticks, since a pause panel that opened and closed again would not
            // show at the end.
            paused |= play.Run.Scenes.FindAll<LevelMANAGER>().Single().LevelPause.ShownSelf;
        }

        Assert.False(paused, "the replay paused");
        Assert.NotNull(LevelTape.LastEnding);
        Assert.True(LevelTape.LastEnding.AsRecorded, $"ended {LevelTape.LastEnding.Outcome}, recorded {recorded.Outcome}");
    }

    // Only another build is blamed; the same build plays its own recordings the same, so the cause lay elsewhere.
    [Theory]
    [InlineData("1.0.0+aaa", false, "the game no longer plays this recording the same (1.0.0+aaa recorded it, this is 1.0.1+bbb)")]
    [InlineData("1.0.1+bbb", true, "this build recorded it too; the level paused while it played")]
    [InlineData("1.0.1+bbb", false, "this build recorded it too, so something the recording does not hold led it elsewhere")]
    public void A_replay_that_ends_otherwise_blames_the_build_only_when_another_build_recorded_it(string recordedBy, bool paused, string cause)
    {
        var replay = new Replay
        {
            Arcade = false,
            Level = 1,
            Seed = 2,
            Colours = default,
            LevelHash = "x",
            Outcome = "won",
            Board = [],
            Tape = new HexBurst.Engine.InputTape(),
            Game = recordedBy,
        };

        // The third argument is the build that plays the replay. It differs from recordedBy in the
        // first case only; in the other two the paused flag decides which cause is named.
        string message = ReplayDivergence.Message(replay, "unfinished", "1.0.1+bbb", paused);

        Assert.StartsWith("replay ended unfinished on another board than its recording, which ended won: ", message);
        Assert.Contains(cause, message);
        if (recordedBy == "1.0.1+bbb") Assert.DoesNotContain("no longer plays", message);
    }

    [Fact]
    public void A_replay_over_another_level_text_says_so_instead_of_playing()
    {
        Replay recorded;
        using (var play = new PlayScene(RecordedGame.Level, level: 1, seed: 3, screen: true))
            recorded = RecordedGame.Play(play);

        // The refusal comes from the constructor, before Play is called. This text does have a
        // level 1, but with another board. Entries count from 0, so the first list is level 0 and
        // the second level 1.
        var changed = Assert.Throws<ReplayFileException>(() => new ReplaySimulation(recorded, PlayScene.Text(["0"], ["00----10"]), "the new levels"));
        Assert.Contains("another level 1 than the one in the new levels", changed.Message);
        // Only entry 0 is given here, so level 1 is missing altogether, which has a message of its
        // own.
        var shorter = Assert.Throws<ReplayFileException>(() => new ReplaySimulation(recorded, PlayScene.Text(["0"]), "the new levels"));
        Assert.Contains("level 1, which the new levels does not hold", shorter.Message);

        // The other levels of the text are not the replay's business.
        using var grown = new ReplaySimulation(recorded, RecordedGame.Level + PlayScene.Text(["1111"]), "a longer text");
        Assert.True(grown.Play().AsRecorded);
    }

    [Fact]
    public void Simulate_replay_prints_the_recorded_shots_board_and_outcome_as_a_shot_list_does_and_refuses_other_levels()
    {
        var (recorded, file, levels, other) = SavedGame(seed: 9);

        var (code, output, errors) = Simulate("--replay", file, "--levels", levels);
        Assert.True(code == 0, errors);
        var json = System.Text.Json.JsonDocument.Parse(output).RootElement;
        Assert.Equal(recorded.Outcome, json.GetProperty("outcome").GetString());
        Assert.Equal(recorded.Board, json.GetProperty("board").EnumerateArray().Select(r => r.GetString()!));
        var shots = json.GetProperty("shots").EnumerateArray().ToList();
        Assert.NotEmpty(shots);
        // The last shot in the list is the one that ended the game, so it carries the same outcome
        // as the whole run.
        Assert.Equal(recorded.Outcome, shots[^1].GetProperty("outcome").GetString());
        Assert.All(shots, s => Assert.True(s.GetProperty("fired").GetBoolean()));

        (code, output, errors) = Simulate("--replay", file, "--levels", other);
        // A replay that does not fit its levels gives exit code 1 and prints nothing to the
        // output, so a caller never reads half a result. Options that cannot be combined give 2,
        // as below.
        Assert.Equal((1, ""), (code, output));
        Assert.Contains("recorded over another level 1", errors);

        (code, _, errors) = Simulate("--replay", file, "--shots", "90");
        Assert.Equal(2, code);
        Assert.Contains("--shots does not go with it", errors);
    }

    [Fact]
    public void The_game_checks_a_replay_before_any_window_and_plays_it_as_its_level()
    {
        var (_, file, levels, other) = SavedGame(seed: 4);
        GameLaunch? started = null;
        var errors = new StringWriter();
        // Stands in for opening the window: the callback keeps the launch it is given and returns
        // 0, which becomes the command's exit code. Errors of all calls gather in one writer, so
        // the checks below look for a part of the text.
        int Game(params string[] args) => GameCommand.Run(args, launch => { started = launch; return 0; }, TextWriter.Null, errors);

        Assert.Equal(0, Game("--levels", levels, "--replay", file));
        // No level is named on the command line; the 1 comes from the replay, and the menu is
        // passed over to get straight to it.
        Assert.True(started is { SkipsMenu: true, Replay.Level: 1 });
        Assert.Equal(1, Game("--levels", other, "--replay", file));
        Assert.Contains("recorded over another level 1 than the one in the level file", errors.ToString());
        Assert.Equal(1, Game("--replay", Path.Combine(_folder, "none.replay")));
        Assert.Contains("cannot read the replay", errors.ToString());
        Assert.Equal(2, Game("--replay", file, "--level", "3"));
        Assert.Contains("--level does not go with it", errors.ToString());
    }

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has a folder of its own and
    /// Dispose removes just that one.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("hexburst-replay-files-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A game recorded and saved, its level text, and a text whose level 1 is another.</summary>
    private (Replay Recorded, string File, string Levels, string Other) SavedGame(int seed)
    {
        Replay recorded;
        using (var play = new PlayScene(RecordedGame.Level, level: 1, seed: seed, screen: true))
            recorded = RecordedGame.Play(play);
        string file = Path.Combine(_folder, "game.replay"), levels = Path.Combine(_folder, "levels.txt"), other = Path.Combine(_folder, "other.txt");
        ReplayFile.Save(recorded, file);
        File.WriteAllText(levels, RecordedGame.Level);
        // Level 0 is there to put the changed board at number 1. The file must hold a level 1, or
        // the refusal would be about a missing level instead of another one.
        File.WriteAllText(other, PlayScene.Text(["0"], ["11----00"]));
        return (recorded, file, levels, other);
    }

    /// <summary>
    /// Runs the whole command as typed, with the subcommand's name put first. The launch callback
    /// throws, so a simulation that tried to start the game would fail the test.
    /// </summary>
    private static (int Code, string Output, string Errors) Simulate(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = GameCommand.Run([SimulateCommand.Name, .. args], _ => throw new InvalidOperationException("the game was started"), output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    // A header the tests below damage, without its "ticks": each case gives its own.
    private const string Fields = "\"format\":\"hexburst-replay\",\"version\":1,\"mode\":\"levels\",\"level\":1,\"seed\":2,\"colours\":[0,0],"
        + "\"levelHash\":\"x\",\"keys\":[\"Left\",\"Right\"],\"outcome\":\"won\",\"board\":[]";
    private const string Header = "{" + Fields + ",\"ticks\":3}";
    /// <summary>
    /// The rest of a run line with no touch and no keys; a case puts the count in front, so "3" +
    /// Idle is the eight fields "3 - 0 0 0 0 0 0".
    /// </summary>
    private const string Idle = " - 0 0 0 0 0 0\n";

    /// <summary>
    /// Key masks are hexadecimal: 80000 is bit 19, while the header names two keys, bits 0 and 1.
    /// The count cases aim at 32-bit sums. Two runs of 2147483647 add up to -2 when they wrap,
    /// which would match a header of -2 ticks, and 3 + 2147483647 wraps to a negative number that
    /// would slip under a limit of 5. Hence the parser must stop at the line that goes over, not
    /// compare a total at the end.
    /// </summary>
    [Theory]
    [InlineData("not json", "is not a HexBurst replay (its first line")]
    [InlineData("{\"format\":\"something-else\"}", "is not a HexBurst replay.")]
    [InlineData("{\"format\":\"hexburst-replay\",\"version\":9}", "was made by a newer HexBurst (replay version 9")]
    [InlineData(Header + "\n3 - 0 0 0 0 0\n", "line 2: expected 8 fields")]
    [InlineData(Header + "\n0" + Idle, "line 2: '0' is not a count of ticks")]
    [InlineData(Header + "\n3 X 0 0 0 0 0 0\n", "line 2: 'X' is not a touch")]
    [InlineData(Header + "\n3 B 0 NaN 0 0 0 0\n", "line 2: 'NaN' is not a position")]
    [InlineData(Header + "\n3 - 0 0 0 0 zz 0\n", "line 2: 'zz' is not a key mask")]
    [InlineData(Header + "\n3 - 0 0 0 0 0 80000\n", "line 2: key bit 19 is not among the header's keys")]
    [InlineData(Header + "\n2" + Idle, "is cut short: its header says 3 ticks, its lines hold 2")]
    // A header the parser reads but whose keys cannot be used as they stand.
    [InlineData("{\"level\":2," + Fields + ",\"ticks\":3}\n3" + Idle, "gives 'level' twice in its header")]
    [InlineData("{" + Fields + ",\"ticks\":3,\"outcome\":\"lost\"}\n3" + Idle, "gives 'outcome' twice in its header")]
    [InlineData("{\"\\ud800\":1," + Fields + ",\"ticks\":3}\n3" + Idle, "header that cannot be read: '\\ud800' is a key that is not whole Unicode text")]
    [InlineData("{" + Fields + ",\"game\":\"build \\udfff\",\"ticks\":3}\n3" + Idle, "header that cannot be read: 'game' holds text")]
    // Counts: none may wrap round, and none may make a recording longer than a level can last.
    [InlineData("{" + Fields + ",\"ticks\":2147483647}\n2147483647" + Idle, "lasts 2,147,483,647 ticks, longer than a level can last (an hour, 216,000 ticks)")]
    [InlineData("{" + Fields + ",\"ticks\":2000000000}\n2000000000" + Idle, "lasts 2,000,000,000 ticks, longer than a level can last")]
    [InlineData("{" + Fields + ",\"ticks\":216001}\n216001" + Idle, "lasts 216,001 ticks")]
    [InlineData("{" + Fields + ",\"ticks\":-2}\n2147483647" + Idle + "2147483647 - 0 0 0 0 0 1\n", "has no valid \"ticks\" (-2)")]
    [InlineData("{" + Fields + ",\"ticks\":3}\n2147483647" + Idle + "2147483647 - 0 0 0 0 0 1\n", "line 2: its lines hold more than the 3 ticks its header says")]
    [InlineData("{" + Fields + ",\"ticks\":5}\n3" + Idle + "2147483647 - 0 0 0 0 0 1\n", "line 3: its lines hold more than the 5 ticks")]
    public void A_damaged_replay_is_refused_with_what_is_wrong(string text, string message)
    {
        // The second argument names the source for the reader, and every refusal has to begin with
        // it, so the player learns which file is meant.
        var e = Assert.Throws<ReplayFileException>(() => ReplayFile.Parse(text, "the replay 'r'"));
        Assert.StartsWith("the replay 'r'", e.Message);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_recording_as_long_as_a_level_can_last_is_read()
    {
        // The upper edge: 216,000 ticks, an hour at 60 a second, must pass, where the 216,001
        // among the cases above is refused. In the interpolated string the first closing brace
        // ends the value and the doubled one writes the header's own brace.
        var replay = ReplayFile.Parse("{" + Fields + $",\"ticks\":{ReplayFile.MaxTicks}}}\n{ReplayFile.MaxTicks}" + Idle, "r");
        Assert.Equal(ReplayFile.MaxTicks, replay.Tape.Ticks);
    }

    [Fact]
    public void Keys_are_read_by_their_names_so_a_build_with_other_keys_reads_what_was_pressed()
    {
        // The header's key list gives each mask bit its meaning: bit 0 is Space and bit 1 is Left.
        // In the run line the last two fields are the held mask, 2, so Left, and the pressed mask,
        // 1, so Space.
        const string text = "{\"format\":\"hexburst-replay\",\"version\":1,\"mode\":\"arcade\",\"level\":0,\"seed\":2,\"colours\":[1,2],"
            + "\"levelHash\":\"x\",\"keys\":[\"Space\",\"Left\"],\"ticks\":4,\"outcome\":\"lost\",\"board\":[\"--------\"]}\n"
            + "4 E 1.5 -2.25 3 4 2 1\n";
        var replay = ReplayFile.Parse(text, "r");
        var (frame, count) = replay.Tape.Run(0);
        Assert.Equal(4, count);
        // In memory a bit's place is the Key value, not the position in the file's list, so the
        // parser has to translate each bit by name.
        Assert.Equal(1UL << (int)HexBurst.Engine.Key.Left, frame.Held);
        Assert.Equal(1UL << (int)HexBurst.Engine.Key.Space, frame.Pressed);
        Assert.Equal((true, HexBurst.Engine.TouchPhase.Ended, new System.Numerics.Vector2(1.5f, -2.25f)), (frame.Touching, frame.Phase, frame.Touch));
    }
}
