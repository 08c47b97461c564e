/*
 * Checks saving and opening the player's own levels against real files. Each test gets a fresh
 * temporary folder, since xUnit makes a new instance per test, and Dispose removes it with
 * everything in it. Level builds simple boards, and LevelCell.Rows turns boards into text so they
 * can be compared by content.
 */
using HexBurst.Launch;
using HexBurst.Levels;

namespace HexBurst.Tests.Levels;

/// <summary>The player's own levels on disk.</summary>
public sealed class OwnLevelFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hexburst-own-").FullName;

    private string PathOf(string name) => Path.Combine(_folder, name);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Fills the editable cells of the first rows only, so odd rows get seven cells: Level('3', 2)
    /// gives eight 3s, then seven.
    /// </summary>
    private static LevelData Level(char fill, int rows)
    {
        var level = new LevelData();
        foreach (var (r, c) in LevelCell.Editable())
            if (r < rows) level.data[r, c] = fill;
        return level;
    }

    [Fact]
    public void Saved_levels_open_again_in_order_and_the_file_is_a_level_text_the_game_can_play()
    {
        // Neither of the two folders exists yet, so the save has to create them.
        string path = PathOf("sub/folder/my-levels.txt");
        var levels = new List<LevelData> { Level('3', 2), Level('x', 10), new() };

        OwnLevelFile.Save(path, levels);
        var opened = OwnLevelFile.Open(path);

        Assert.Equal(levels.Select(LevelCell.Rows).Select(r => string.Join('/', r)), opened.Select(LevelCell.Rows).Select(r => string.Join('/', r)));
        // The empty third level counts as well: it is written as rows of dashes, not left out.
        Assert.Equal(3, LevelFile.Read(path).Count);
        Assert.Equal(["33333333", "3333333", "--------"], File.ReadAllLines(path).Take(3));
        // A save writes its new copy under a .tmp name first; none may be left behind once it
        // succeeds.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, "*.tmp"));
    }

    [Fact]
    public void No_file_yet_is_no_levels_and_a_file_of_other_text_is_refused_and_left_as_it_is()
    {
        Assert.Empty(OwnLevelFile.Open(PathOf("none.txt")));

        string path = PathOf("my-levels.txt");
        string text = "this line is far too long to be a row of a level\n";
        File.WriteAllText(path, text);
        var error = Assert.Throws<LevelFileException>(() => OwnLevelFile.Open(path));
        Assert.Contains(path, error.Message);
        // Opening must not replace or empty a file it can't read, as the text may be something the
        // player wants to keep.
        Assert.Equal(text, File.ReadAllText(path));
    }

    [Fact]
    public void A_save_that_cannot_be_written_says_so_and_keeps_the_file_before()
    {
        string path = PathOf("my-levels.txt");
        OwnLevelFile.Save(path, [Level('1', 1)]);
        Directory.CreateDirectory(path + ".tmp"); // a folder where the save writes its new copy

        var error = Assert.Throws<LevelFileException>(() => OwnLevelFile.Save(path, [Level('2', 1)]));
        Assert.Contains("could not be saved", error.Message);
        // The old level is 1s and the refused one 2s, so the first row tells which of them is on
        // disk.
        Assert.Equal("11111111", LevelCell.Rows(OwnLevelFile.Open(path)[0]).First());
    }

    [Fact]
    public void The_data_folder_follows_xdg_data_home()
    {
        // The variable belongs to the whole process, so its value is put back even when the
        // assertion fails.
        string? before = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", _folder);
            Assert.Equal(Path.Combine(_folder, "hexburst", OwnLevelFile.FileName), OwnLevelFile.DefaultPath());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", before);
        }
    }
}
