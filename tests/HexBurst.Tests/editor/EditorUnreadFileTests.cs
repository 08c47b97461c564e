/*
 * Opens the editor on a level file that it can read only in part or not at all, and checks the
 * status line, the files on disk and the state kept in EditorSession. Each test lays the file down
 * first, drives the screen with Paint and Save, then looks at the folder. The original must come
 * through every save unchanged, so its text or length is compared again afterwards.
 */
using HexBurst.Editor;
using HexBurst.Engine;
using HexBurst.Levels;
using HexBurst.Tests.Levels;

namespace HexBurst.Tests.Editor;

/// <summary>
/// A level file the editor could not read whole is never saved over: the levels it could read are there to edit
/// and play, and a save goes into a new file beside it.
/// </summary>
public class EditorUnreadFileTests
{
    // Seven levels of one row each; the fourth's row holds nine cells.
    private static string SevenWithABadRow()
    {
        string[] lines = OwnLevelFile.ToText([.. Enumerable.Range(1, 7).Select(i => LevelRows.Of(new string((char)('0' + i), 8)))]).Split('\n');
        lines[33] = "444444444";
        return string.Join('\n', lines);
    }

    private static string Status(EditorRun e) => e.Screen.Status!.Text;

    [Fact]
    public void The_readable_levels_of_a_partly_bad_file_step_by_with_the_arrows_and_a_save_goes_beside_the_file()
    {
        string text = SevenWithABadRow();
        using var e = new EditorRun(text);
        Assert.Equal("Level 4 of my-levels.txt cannot be read and is skipped.", Status(e));
        Assert.Contains(e.Run.Log.Entries, l => l.Level == LogLevel.Warning && l.Message.Contains("line 34", StringComparison.Ordinal));

        var firstRows = new List<string> { EditorRun.Row(0) };
        // Five steps reach the last of the six readable levels; the sixth goes past it onto an
        // empty board, whose first row reads as eight dashes.
        for (int i = 0; i < 6; i++)
        {
            e.Screen.Next();
            firstRows.Add(EditorRun.Row(0));
        }
        Assert.Equal(["11111111", "22222222", "33333333", "55555555", "66666666", "77777777", "--------"], firstRows);

        // One step back from the empty board is the level of sevens. Painting there changes an
        // existing level, so the saved count stays 6.
        e.Screen.Previous();
        e.Screen.Paint(1, 0);
        e.Screen.Save();
        string beside = Path.Combine(Path.GetDirectoryName(e.FilePath)!, "my-levels-2.txt");
        Assert.Equal(EditorScreen.SavedBeside(6, "my-levels-2.txt", "my-levels.txt"), Status(e));
        Assert.Equal(text, File.ReadAllText(e.FilePath));

        // The new file is the one the session works on now: the next save goes there too, and "My levels" plays it.
        e.Screen.Paint(2, 0);
        e.Screen.Save();
        Assert.Equal(EditorScreen.Saved(6, "my-levels-2.txt"), Status(e));
        Assert.Equal(text, File.ReadAllText(e.FilePath));
        var saved = OwnLevelFile.Open(beside);
        Assert.True(saved.Whole);
        Assert.Equal(["11111111", "22222222", "33333333", "55555555", "66666666", "77777777"], saved.Levels.Select(l => LevelCell.Rows(l).First()));
        // Both strokes are in the sixth level: row 1 was painted before the first save, row 2
        // before the second. Odd rows hold seven cells, so the two strings differ in length.
        Assert.Equal(["0------", "0-------"], LevelCell.Rows(saved.Levels[5]).Skip(1).Take(2));
        Assert.Equal(beside, EditorSession.Path);
    }

    [Fact]
    public void A_file_too_large_to_read_is_left_as_it_is_and_the_board_is_saved_beside_it()
    {
        using var e = new EditorRun();
        Directory.CreateDirectory(Path.GetDirectoryName(e.FilePath)!);
        // SetLength makes the file too long without writing content, and the using closes it
        // before Start reads it.
        using (var big = File.Create(e.FilePath)) big.SetLength(BoundedFile.MaxBytes + 1_800_000);
        e.Start();
        Assert.Equal("my-levels.txt cannot be read; it is left as it is.", Status(e));
        Assert.Empty(EditorSession.Saved);

        e.Screen.Paint(0, 0);
        e.Screen.Save();

        Assert.Equal(BoundedFile.MaxBytes + 1_800_000, new FileInfo(e.FilePath).Length);
        Assert.Equal(EditorScreen.SavedBeside(1, "my-levels-2.txt", "my-levels.txt"), Status(e));
        Assert.Single(OwnLevelFile.Open(Path.Combine(Path.GetDirectoryName(e.FilePath)!, "my-levels-2.txt")).Levels);
    }

    [Fact]
    public void With_no_free_name_beside_the_file_the_save_is_refused_with_the_reason_and_the_board_stays_unsaved()
    {
        string text = SevenWithABadRow();
        using var e = new EditorRun(text);
        string folder = Path.GetDirectoryName(e.FilePath)!;
        // Empty files take all the numbered names from 2 to MaxNumberedName, so the search for a
        // free one runs out.
        for (int n = 2; n <= OwnLevelFile.MaxNumberedName; n++) File.WriteAllText(Path.Combine(folder, $"my-levels-{n}.txt"), "");

        e.Screen.Paint(1, 0);
        e.Screen.Save();

        Assert.Equal("Not saved: no free name is left beside my-levels.txt.", Status(e));
        Assert.True(EditorSession.Changed);
        Assert.Equal(text, File.ReadAllText(e.FilePath));
        Assert.Equal("", File.ReadAllText(Path.Combine(folder, "my-levels-2.txt")));
    }
}
