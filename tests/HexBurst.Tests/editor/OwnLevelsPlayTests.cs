/*
 * Plays the player's own level file through the menu's button and checks the order of the levels,
 * the notices and that nothing is earned. Menu starts the game at the main menu and keeps the run
 * for Dispose; the tests then press MyLevels, wait for the level scene and move on with Win. The
 * levels of one file differ in the number of bubbles in their top row, so BubblesInRowZero tells
 * which one is on the board.
 */
using HexBurst.Editor;
using HexBurst.Engine;
using HexBurst.Levels;
using HexBurst.Play;
using HexBurst.Scenes;
using HexBurst.Screens.Common;
using HexBurst.Screens.Menu;
using HexBurst.Screens.Play;
using HexBurst.Tests.Levels;

namespace HexBurst.Tests.Editor;

/// <summary>The menu's "My levels": the saved levels of the player's file, one after another.</summary>
public sealed class OwnLevelsPlayTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hexburst-mine-").FullName;
    private Runtime? _run;

    public void Dispose()
    {
        // The run ends before the folder goes, because its config folder and level file lie inside
        // it.
        _run?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private readonly List<string> _notices = [];

    private sealed class NoticeList(List<string> shown) : INoticeBoard
    {
        public void Show(string text) => shown.Add(text);
    }

    private string FilePath => Path.Combine(_folder, OwnLevelFile.FileName);

    /// <summary>
    /// With no rows given nothing is written, so a test can put down its own file beforehand or
    /// have none at all.
    /// </summary>
    private Runtime Menu(params string[] firstRows)
    {
        string file = FilePath;
        if (firstRows.Length > 0)
            OwnLevelFile.Save(file, [.. firstRows.Select(row => LevelRows.Of(row))]);
        _run = EditorRun.StartGame(GameScenes.MainMenu, Path.Combine(_folder, "config"), file, new NoticeList(_notices));
        _run.Tick();
        return _run;
    }

    private static int BubblesInRowZero() =>
        BubbleManager.Instance!.Object.Require<HexBurst.Board.BubbleGrid>() is var grid
            ? Enumerable.Range(0, 8).Count(c => grid.Get(new HexBurst.Board.Index(0, c)) is { } b && b.Exists())
            : 0;

    /// <summary>
    /// Sets the win flag, lets the game react to it, then calls Next and runs on, so that the
    /// following board or scene is in place on return. Single fails unless there is exactly one
    /// LevelMANAGER.
    /// </summary>
    private static void Win(Runtime run)
    {
        BubbleManager.Lwin = true;
        run.Run(3);
        run.Scenes.FindAll<LevelMANAGER>().Single().Next();
        run.Run(3);
    }

    [Fact]
    public void The_saved_levels_play_in_order_with_their_own_words_and_the_menu_follows_the_last()
    {
        var run = Menu("11", "2222");
        // A known total set beforehand shows at the end that two wins left it alone: 1000 before
        // and after, with stage 1 still at 0.
        run.Store.SetInt(StoreKeys.TotalScore, 1000);
        run.Scenes.FindAll<GUIMANAGER>().Single().Buttons("MyLevels");
        Assert.True(run.RunUntil(() => run.Scenes.Active.Name == GameScenes.Levels, 200));
        run.Run(3);
        Assert.Equal(2, BubblesInRowZero());
        Assert.Contains(run.Scenes.FindAll<TextLabel>(), l => l.Text.StartsWith("My level 1", StringComparison.Ordinal));

        // The steps of Win are written out here because the panel has to be checked between the
        // win and Next.
        BubbleManager.Lwin = true;
        run.Run(3);
        Assert.Contains("Your level 2 is next!", string.Join("|", run.Scenes.FindAll<TextLabel>().Select(l => l.Text)));
        // An own level earns nothing, so a board of one bubble is no way to pile up the total; the panel says so.
        var complete = run.Scenes.FindAll<LevelMANAGER>().Single().LevelComplete;
        Assert.Equal("No points for own levels", complete.FindChild("Line")!.Require<TextLabel>().Text);
        run.Scenes.FindAll<LevelMANAGER>().Single().Next();
        run.Run(3);
        Assert.Equal(GameScenes.Levels, run.Scenes.Active.Name);
        Assert.Equal(4, BubblesInRowZero());

        Win(run);
        Assert.Equal(GameScenes.MainMenu, run.Scenes.Active.Name);
        Assert.False(OwnPlay.Active);
        Assert.Equal((0, 1000), (run.Store.GetInt(StoreKeys.Stage(1), 0), run.Store.GetInt(StoreKeys.TotalScore, 0)));
    }

    [Fact]
    public void With_no_saved_levels_the_menu_stays_and_nothing_plays()
    {
        var run = Menu();
        run.Scenes.FindAll<GUIMANAGER>().Single().Buttons("MyLevels");
        // The same bound as the other tests give the scene change, so a late start would still be
        // seen.
        run.Run(200);
        Assert.Equal(GameScenes.MainMenu, run.Scenes.Active.Name);
        Assert.False(OwnPlay.Active);
    }

    [Fact]
    public void The_readable_levels_of_a_partly_bad_file_play_and_the_one_left_out_is_said()
    {
        string[] lines = OwnLevelFile.ToText([LevelRows.Of("11"), LevelRows.Of("2222"), LevelRows.Of("333")]).Split('\n');
        // Index 0 is the first row of level 1. The text has 14 characters, control characters
        // included, so it breaks the limit of 8 cells.
        lines[0] = "\u001b]0;owned\u0007\u001b[2J";
        Directory.CreateDirectory(_folder);
        File.WriteAllText(FilePath, string.Join('\n', lines));

        var run = Menu();
        run.Scenes.FindAll<GUIMANAGER>().Single().Buttons("MyLevels");
        Assert.True(run.RunUntil(() => run.Scenes.Active.Name == GameScenes.Levels, 200));
        run.Run(3);

        Assert.Equal(["Level 1 of my-levels.txt\ncannot be read and is skipped."], _notices);
        // Four bubbles mean that play began with level 2; the three after the win mean level 3.
        Assert.Equal(4, BubblesInRowZero());
        Win(run);
        Assert.Equal(3, BubblesInRowZero());
        string logged = Assert.Single(run.Log.Entries, l => l.Message.Contains("is skipped", StringComparison.Ordinal)).Message;
        // The log quotes the first 13 characters, with control characters spelled out as escapes,
        // and puts an ellipsis for the rest.
        Assert.EndsWith(@"a row holds at most 8 cells: '\e]0;owned\u0007\e[2…' (14 characters)", logged);
    }
}
