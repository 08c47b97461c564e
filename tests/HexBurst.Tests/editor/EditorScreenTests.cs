/*
 * Drives the level editor through whole frames: tests paint by pointer or by direct call, then
 * check the board, the store, the status text or the bot's verdict. EditorRun supplies a temporary
 * level file, a recording clipboard and a win check whose answer and timing the test sets. The
 * board is held in the static EditorSession, so it outlasts a change of scene and can be read
 * after the editor is left. Answers from tasks reach the screen as frames run, so tests tick until
 * they show.
 */
using HexBurst.Editor;
using HexBurst.Engine;
using HexBurst.Launch;
using HexBurst.Levels;
using HexBurst.Play;
using HexBurst.Scenes;
using HexBurst.Screens.Common;
using HexBurst.Screens.Play;
using HexBurst.Tests.Levels;
using HexBurst.TestSupport;

namespace HexBurst.Tests.Editor;

/// <summary>The level editor through the frame loop: painting, test play, saving, sharing and its warnings.</summary>
public class EditorScreenTests
{
    /// <summary>
    /// The two levels differ in their first rows, so reading row 0 tells which one is open.
    /// </summary>
    private static readonly string _twoLevels = OwnLevelFile.ToText([LevelRows.Of("11111111"), LevelRows.Of("2222222x", "2")]);

    [Fact]
    public void A_press_and_a_drag_paint_the_cells_under_them_with_the_brush_in_hand()
    {
        using var e = new EditorRun();
        e.Screen.ChooseBrush(3);
        // A tick follows each pointer event so that a frame handles each position in turn; the
        // stroke should mark (0,0), (0,1) and (1,1).
        e.Run.Touch.PointerPressed(e.ScreenPoint(0, 0));
        e.Run.Tick();
        e.Run.Touch.PointerMoved(e.ScreenPoint(0, 1));
        e.Run.Tick();
        e.Run.Touch.PointerMoved(e.ScreenPoint(1, 1));
        e.Run.Tick();
        e.Run.Touch.PointerReleased(e.ScreenPoint(1, 1));
        e.Run.Tick();
        // Counted from the end of the cell list, the second to last entry is the one written 'x'
        // in the row text below.
        e.Screen.ChooseBrush(LevelCell.All.Count - 2); // random
        e.Screen.Paint(1, 6);

        Assert.Equal("33------", EditorRun.Row(0));
        Assert.Equal("-3----x", EditorRun.Row(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => e.Screen.Paint(1, 7)); // an odd row's eighth cell is never offered
    }

    [Fact]
    public void Test_play_lays_the_painted_board_out_and_home_comes_back_to_the_same_board_with_no_campaign_progress()
    {
        using var e = new EditorRun();
        // No brush is chosen here, so both cells get the one a new run starts with, written '0' in
        // the row read at the end.
        e.Screen.Paint(0, 0);
        e.Screen.Paint(0, 1);
        e.Screen.TestPlay();
        e.TickUntilScene(GameScenes.Levels);

        var grid = BubbleManager.Instance!.Object.Require<HexBurst.Board.BubbleGrid>();
        Assert.Equal(2, grid.Count);
        Assert.True(OwnPlay.FromEditor);

        Run(e, () => BubbleManager.Lwin = true);
        Assert.Equal(0, e.Run.Store.GetInt(StoreKeys.Stage(1), 0));
        Assert.False(e.Run.Store.HasKey("Best0Shots"));
        // A test play scores nothing either, and its panel says so where the points would count up.
        var screen = e.Run.Scenes.FindAll<LevelMANAGER>().Single();
        Assert.Equal(("0", false), (screen.TotalScore!.Text, e.Run.Store.HasKey(StoreKeys.TotalScore)));
        Assert.Equal("No points for a test play", screen.LevelComplete.FindChild("Line")!.Require<TextLabel>().Text);

        e.Run.Scenes.FindAll<LevelMANAGER>().Single().Home();
        // The editor is a newly loaded scene at this point, so its win check has to be replaced
        // again, which TickUntilScene does before the next frame.
        e.TickUntilScene(GameScenes.Editor);
        Assert.Equal("00------", EditorRun.Row(0));
        Assert.False(OwnPlay.Active);
    }

    [Fact]
    public void Test_play_of_an_empty_board_is_refused_with_a_word()
    {
        using var e = new EditorRun();
        e.Screen.TestPlay();
        // Gives a scene change time to happen, had one been asked for, before the scene's name is
        // checked.
        e.Run.Run(3);
        Assert.Equal(GameScenes.Editor, e.Run.Scenes.Active.Name);
        Assert.Contains(e.Run.Scenes.FindAll<HexBurst.Engine.TextLabel>(), l => l.Text.StartsWith("Paint some bubbles first", StringComparison.Ordinal));
    }

    [Fact]
    public void Saved_levels_open_again_in_a_later_run_and_the_arrows_step_through_them()
    {
        using var e = new EditorRun(_twoLevels);
        Assert.Equal("11111111", EditorRun.Row(0));
        e.Screen.Next();
        Assert.Equal("2222222x", EditorRun.Row(0));
        Assert.Equal("2------", EditorRun.Row(1));

        e.Screen.ChooseBrush(5);
        // Row 2 is an even row with eight cells, so column 7 is its last; row 1 would refuse it.
        e.Screen.Paint(2, 7);
        // Leaving a changed board takes a second press.
        e.Screen.Previous();
        // Slots count from zero: still being at 1 shows that the first press only warned.
        Assert.Equal(1, EditorSession.Slot);
        Assert.Contains(e.Run.Scenes.FindAll<HexBurst.Engine.TextLabel>(), l => l.Text == EditorScreen.UnsavedChanges);
        // Saving settles the pending change, so NewLevel acts at its first press instead of
        // warning.
        e.Screen.Save();
        e.Screen.NewLevel();
        e.Screen.Paint(0, 0);
        e.Screen.Save();

        // Ends the old run and opens another on the same file, so what follows is read from disk
        // and not from the session's memory.
        e.Start();
        Assert.Equal(3, EditorSession.Saved.Count);
        e.Screen.Next();
        Assert.Equal("-------5", EditorRun.Row(2));
        e.Screen.Next();
        // Brush 5 was still in hand when the new level was painted, hence '5' and not the starting
        // '0'.
        Assert.Equal("5-------", EditorRun.Row(0));
        Assert.Equal(3, LevelFile.Read(e.FilePath).Count);
    }

    [Fact]
    public void A_copied_code_pastes_back_and_a_bad_code_says_what_is_wrong_and_keeps_the_board()
    {
        using var e = new EditorRun(_twoLevels);
        e.Screen.CopyCode();
        string code = Assert.Single(e.Clipboard.Texts);
        Assert.Equal(ShareCode.Encode(LevelRows.Of("11111111")), code);

        e.Screen.Next();
        // Paste takes the latest text in the list; the added newline checks that a line break
        // copied along with a code does no harm.
        e.Clipboard.Texts.Add(code + "\n");
        e.Screen.PasteCode();
        Assert.Equal("11111111", EditorRun.Row(0));

        e.Screen.Clear();
        // The first forty characters stand for a code cut off in copying. The board was cleared
        // beforehand, so a partial paste would show in row 0.
        e.Clipboard.Texts.Add(code[..40]);
        e.Screen.PasteCode();
        Assert.Equal("--------", EditorRun.Row(0));
        Assert.Contains(ShareCode.CutShort, e.Run.Scenes.FindAll<HexBurst.Engine.TextLabel>().Select(l => l.Text));
    }

    // The program holding the clipboard answers late or never: the frames go on, a second press asks nothing more,
    // and what came, or did not, is said; only a good code changes the board.
    [Theory]
    [InlineData("code", "The pasted level is on the board: save it to keep it.", "22222222")]
    [InlineData("timeout", "The clipboard did not answer: try again, or copy the code anew.", "11111111")]
    [InlineData("unreachable", "The clipboard could not be read.", "11111111")]
    [InlineData("cancelled", "The clipboard did not answer: try again, or copy the code anew.", "11111111")]
    public void A_paste_waits_for_the_clipboard_without_holding_up_the_frames_and_says_what_came(string answer, string said, string row)
    {
        using var e = new EditorRun(_twoLevels);
        // Left unfinished so that the paste stays pending until the test decides how it ends.
        var held = new TaskCompletionSource<string?>();
        e.Clipboard.Answer = held;
        string Status() => e.Screen.Status!.Text;

        e.Screen.PasteCode();
        long frame = e.Run.Clock.Frame;
        e.Run.Run(30);
        e.Screen.PasteCode();
        // One read after two presses shows the second was ignored while the first was pending, and
        // the clock's 30 frames show the loop was not blocked.
        Assert.Equal((EditorScreen.ReadingClipboard, 1, frame + 30), (Status(), e.Clipboard.Reads, e.Run.Clock.Frame));

        // The answer comes from another thread, as the desktop's does. Waited for on this thread, not awaited: while
        // a test awaits, another may start a run on its thread, which ends the run this test holds.
        var answering = OwnThread.Run(() =>
        {
            if (answer == "code") held.SetResult(ShareCode.Encode(LevelRows.Of("22222222")));
            else if (answer == "timeout") held.SetException(new TimeoutException("no answer in 2 s"));
            else if (answer == "unreachable") held.SetException(new IOException("no display"));
            else held.SetCanceled();
        });
        Assert.True(((IAsyncResult)answering).AsyncWaitHandle.WaitOne(TimeSpan.FromSeconds(5)), "the answer was never given");
        // Ticks inside the wait, because the answer is taken up as frames run; sleeping alone
        // would leave the status at reading.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            e.Run.Tick();
            return Status() != EditorScreen.ReadingClipboard;
        }, TimeSpan.FromSeconds(5)), "the answer never reached the editor");

        Assert.Equal((said, row), (Status(), EditorRun.Row(0)));
        // The next press asks again.
        e.Screen.PasteCode();
        Assert.Equal(2, e.Clipboard.Reads);
    }

    [Fact]
    public void An_answer_that_comes_after_the_editor_was_left_changes_nothing()
    {
        using var e = new EditorRun(_twoLevels);
        var held = new TaskCompletionSource<string?>();
        e.Clipboard.Answer = held;
        e.Screen.PasteCode();
        e.Screen.Back();
        e.TickUntilScene(HexBurst.Scenes.GameScenes.MainMenu);

        // The editor's scene is gone when this answer arrives. It must neither reach the board,
        // still readable through the session, nor log an error.
        held.SetResult(ShareCode.Encode(LevelRows.Of("22222222")));
        e.Run.Run(3);

        Assert.Equal("11111111", EditorRun.Row(0));
        Assert.DoesNotContain(e.Run.Log.Entries, l => l.Level >= HexBurst.Engine.LogLevel.Error);
    }

    [Fact]
    public void Without_a_clipboard_copy_and_paste_say_so()
    {
        using var e = new EditorRun(_twoLevels);
        // EditorRun puts a recording clipboard in place at start, so it has to be taken away after
        // that.
        e.Run.Outside.Clipboard = null;
        e.Screen.PasteCode();
        Assert.Contains(EditorScreen.NoClipboard, e.Run.Scenes.FindAll<HexBurst.Engine.TextLabel>().Select(l => l.Text));
        Assert.Equal("11111111", EditorRun.Row(0));
    }

    [Fact]
    public void Floating_bubbles_are_warned_of_at_once_and_the_bots_verdict_follows_the_last_change_only()
    {
        using var e = new EditorRun();
        // While this is unfinished the win check hangs after noting its board, which lets the test
        // paint again in the middle of a check.
        e.Release = new TaskCompletionSource();
        e.Screen.Paint(0, 0);
        e.Screen.Paint(3, 3);
        // The cell at (0,0) hangs from the top row; (3,3) has no painted neighbour leading up to
        // it, so it alone floats.
        Assert.Equal([(3, 3)], e.Screen.Floating);
        Assert.Equal(EditorScreen.Checking, e.Screen.Verdict);

        // A stroke while the bot plays: that check's answer is stale and never shown.
        e.Run.Run((int)(e.Screen.CheckDelay * 60) + 2);
        // Makes sure the first check has begun before the next stroke. The lock is the one the
        // check takes when it adds a board, as that may happen on another thread.
        Assert.True(SpinWait.SpinUntil(() => { lock (e.Checked) return e.Checked.Count == 1; }, TimeSpan.FromSeconds(10)));
        e.Answer = new(false, 12, 3, "row");
        e.Screen.Paint(2, 3);
        // Once completed it stays so, and the later checks in this test answer without waiting.
        e.Release.SetResult();
        e.SettleChecks();

        Assert.Equal(2, e.Checked.Count);
        // The last board checked has the new stroke in row 2, so the check was started again for
        // the changed board.
        Assert.Contains("---0----", e.Checked[^1]);
        Assert.Equal(EditorScreen.Unwinnable, e.Screen.Verdict);
        // The new cell touches (3,3) but not the top row, so joining them leaves both floating.
        Assert.Equal([(2, 3), (3, 3)], e.Screen.Floating);

        e.Answer = new(true, 7, 1, "");
        e.Screen.Clear();
        // An empty board has nothing to check, so the old verdict goes at once, without a frame
        // being run.
        Assert.Equal("", e.Screen.Verdict);
        e.Screen.Paint(0, 3);
        e.SettleChecks();
        Assert.Empty(e.Screen.Floating);
        // The 7 comes from the answer set above, which shows that the verdict's shot count is the
        // bot's own.
        Assert.Equal(EditorScreen.WinnableIn(7), e.Screen.Verdict);
        Assert.True(e.Screen.VerdictGood);
    }

    /// <summary>
    /// Does the act and then runs five frames, so that a flag set by it is acted on before the test
    /// looks at the outcome.
    /// </summary>
    private static void Run(EditorRun e, Action act)
    {
        act();
        e.Run.Run(5);
    }
}
