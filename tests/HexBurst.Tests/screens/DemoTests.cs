/*
 * Runs the demo from its command-line options to the screen and checks that it goes on by itself
 * after an outcome, fires where the bot aims and leaves the player's store file untouched. Start
 * and StartOver write the store and a level file, prepare the launch, build the ScreenRun and swap
 * in a faster bot. The tests then tick the run until a static such as BubbleManager.Instance, or a
 * panel, shows the expected change. Disposing the returned Demo ends the run.
 */
using HexBurst.Bot;
using HexBurst.Engine;
using HexBurst.Launch;
using HexBurst.Play;
using HexBurst.Screens.Menu;
using HexBurst.Screens.Play;
using HexBurst.Tests.Play;

namespace HexBurst.Tests.Screens;

/// <summary>The demo (<c>--autoplay</c>) through the real scenes and frame loop, with a bot that aims quickly.</summary>
public sealed class DemoTests : IDisposable
{
    /// <summary>
    /// Compared with the file as exact text after the demo has played, so even a rewrite with the
    /// same values would fail.
    /// </summary>
    private const string PlayerStore = """{ "Stage1": 3, "TotalScore": 40, "sound": 2 }""";

    /// <summary>
    /// Two frames of thinking at 60 a second, so that games end within the tick limits used below.
    /// </summary>
    private static readonly BotSkill _quick = BotSkill.Full with { ThinkSeconds = 2 / 60.0 };

    private readonly string _folder = Directory.CreateTempSubdirectory("hexburst-demo-test-").FullName;

    private string StorePath => Path.Combine(_folder, KeyValueStore.FileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void After_a_win_the_demo_plays_the_next_level_and_after_the_last_level_of_the_file_level_1_again()
    {
        // Levels 1 and 2 are each won by one straight shot of the only colour on the board.
        using var demo = Start(PlayScene.Text(["0"], ["---00---"], ["---11---"]), "--autoplay");
        // The choice is read through this one reference while levels come and go, so the object
        // has to outlive the change of level.
        var choice = GUIMANAGER.Instance!;
        var seen = new List<int> { choice.Number };

        for (int i = 0; i < 2; i++)
        {
            int before = choice.Number;
            Assert.True(demo.Game.Run.RunUntil(() => choice.Number != before, 2000), $"the demo stayed on level {before}");
            seen.Add(choice.Number);
        }

        Assert.Equal([1, 2, 1], seen);
        Assert.Equal(PlayerStore, File.ReadAllText(StorePath));
        // The player's 40 points are the starting value in memory. The running store grows past it
        // while the file, checked above, stays as it was.
        Assert.True(demo.Game.Run.Store.GetInt("TotalScore") > 40, "the demo's own score is kept while it runs");
        Assert.True(demo.Game.Run.Audio.Paused, "the demo keeps the player's sound setting");
    }

    [Theory]
    [InlineData("---00---", null, "LevelCompleteArcade")]          // the board cleared by one shot
    [InlineData("01230123|3012301", 1, "Levelfailarcade")]         // the last shot parks without clearing it
    public void In_the_arcade_the_demo_starts_a_new_board_after_any_outcome(string rows, int? shotsLeft, string panel)
    {
        using var demo = Start(PlayScene.Text(rows.Split('|')), "--autoplay", "--arcade");
        var run = demo.Game.Run;
        var first = BubbleManager.Instance!;
        // Lays out the board and fills the count of shots. The count may only be changed after
        // this, or the layout would set it back to 50.
        run.Tick();
        if (shotsLeft is int left) BubbleManager.CountShooter = left;

        var screen = run.Scenes.FindAll<LevelMANAGER>().Single();
        var result = panel == "Levelfailarcade" ? screen.Levelfailarcade : screen.LevelCompleteArcade;
        Assert.True(run.RunUntil(() => result.ShownSelf, 600), $"{panel} was not shown");
        // A new board means a new BubbleManager, so the change is seen by comparing references.
        // The demo rests on the result first, hence its own pause plus a second of ticks.
        Assert.True(run.RunUntil(() => BubbleManager.Instance is { } now && !ReferenceEquals(now, first), AutoPlayer.PauseAfterOutcome + 60),
            "no new board was started");

        run.Tick(); // the new board is laid out, with a full count of shots
        int shots = BubbleManager.CountShooter;
        Assert.Equal(50, shots);
        Assert.True(run.RunUntil(() => BubbleManager.CountShooter < shots, 200), "the demo does not play the new board");
        Assert.Equal(PlayerStore, File.ReadAllText(StorePath));
    }

    [Fact]
    public void The_demo_fires_along_the_aim_the_bot_chose()
    {
        // One shot straight up clears this board; a shot that stops short of the bot's aim does not.
        using var demo = Start(PlayScene.Text(["0"], ["---00---"]), "--autoplay");
        var screen = demo.Game.Screen;

        Assert.True(demo.Game.Run.RunUntil(() => screen.LevelComplete.ShownSelf, 300), "the level was not won");
        // A board starts with 50 shots, so 49 left means that the first one cleared it.
        Assert.Equal(49, BubbleManager.CountShooter);
    }

    [Fact]
    public void The_demo_leaves_nothing_behind_in_a_fresh_home()
    {
        using (var demo = StartOver(null, PlayScene.Text(["0"], ["---00---"]), "--autoplay"))
        {
            demo.Game.Run.RunUntil(() => demo.Game.Run.Store.GetInt("TotalScore") > 0, 600);
            // Shows that points were made in memory; without them the empty folder below would
            // prove nothing.
            Assert.Equal(50, demo.Game.Run.Store.GetInt("TotalScore"));
        }
        // Checked after the demo is disposed, so that a save made on the way out would be found as
        // well.
        Assert.Empty(Directory.EnumerateFileSystemEntries(_folder));
    }

    private Demo Start(string levelText, params string[] args) => StartOver(PlayerStore, levelText, args);

    /// <summary>The demo over a home whose store holds <paramref name="store"/>, or none.</summary>
    private Demo StartOver(string? store, string levelText, params string[] args)
    {
        if (store is not null) File.WriteAllText(StorePath, store);
        // Kept outside the home folder, which one test expects to be empty at the end.
        string levels = Path.Combine(Path.GetTempPath(), $"hexburst-demo-levels-{Guid.NewGuid():N}.txt");
        File.WriteAllText(levels, levelText);
        var launch = GameLaunch.Prepare(LaunchOptions.Parse([.. args, "--levels", levels, "--seed", "5"]));
        // Prepare must have read the text by now, as the file is gone before the scene is built.
        File.Delete(levels);
        var game = new ScreenRun(launch, _folder);
        // Replaced before the tests run a tick of their own; the fixed seed, like the one in the
        // launch options, keeps the games repeatable.
        game.Run.Scenes.FindAll<AutoPlayer>().Single().Bot = new Bot.AimPicker(_quick, seed: 5);
        return new Demo(launch, game);
    }

    private sealed record Demo(GameLaunch Launch, ScreenRun Game) : IDisposable
    {
        public void Dispose()
        {
            // The run goes first because it was built from the launch and may still use it.
            Game.Run.Dispose();
            Launch.Dispose();
        }
    }
}
