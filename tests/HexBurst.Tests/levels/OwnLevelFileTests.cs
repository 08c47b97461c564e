/*
 * Saves levels in a temporary folder and opens them again through OwnLevelFile, then damages,
 * blocks or replaces the file to see what is kept and what is reported. Open returns the levels it
 * could read, with Whole, Problem and Details saying what was left out; a missing file counts as
 * whole and empty. Save reports failure with a LevelFileException and leaves the earlier file in
 * place. Level and PartlyBad build the inputs, and PathOf places them in the test's folder.
 */
using HexBurst.Engine;
using HexBurst.Launch;
using HexBurst.Levels;

namespace HexBurst.Tests.Levels;

/// <summary>The player's own levels on disk.</summary>
public sealed class OwnLevelFileTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance for each test case, so each one starts with an empty folder of
    /// its own, which Dispose removes.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("hexburst-own-").FullName;

    private string PathOf(string name) => Path.Combine(_folder, name);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Goes through LevelCell.Editable rather than the whole grid, so an odd row gets seven cells:
    /// Level('3', 2) gives 33333333 and then 3333333.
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
        // Neither folder exists yet, so the save has to create both.
        string path = PathOf("sub/folder/my-levels.txt");
        var levels = new List<LevelData> { Level('3', 2), Level('x', 10), new() };

        OwnLevelFile.Save(path, levels);
        var opened = OwnLevelFile.Open(path);

        Assert.True(opened.Whole);
        Assert.Equal(levels.Select(LevelCell.Rows).Select(r => string.Join('/', r)), opened.Levels.Select(LevelCell.Rows).Select(r => string.Join('/', r)));
        Assert.Equal(3, LevelFile.Read(path).Count);
        Assert.Equal(["33333333", "3333333", "--------"], File.ReadAllLines(path).Take(3));
        // The save writes a new copy under a .tmp name first; none may be left behind once it has
        // succeeded.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, "*.tmp"));
    }

    [Fact]
    public void No_file_yet_is_no_levels_and_nothing_to_report()
    {
        var read = OwnLevelFile.Open(PathOf("none.txt"));
        Assert.Empty(read.Levels);
        Assert.True(read.Whole);
    }

    // Seven levels; the fourth has a row of nine cells, the last is cut short after two rows.
    private static string PartlyBad()
    {
        var levels = Enumerable.Range(0, 7).Select(i => Level((char)('0' + i), 1)).ToList();
        var lines = OwnLevelFile.ToText(levels).Split('\n').ToList();
        lines[33] = "333333333";
        // The seventh level starts at index 66, so 68 lines leave it two rows.
        return string.Join('\n', lines.Take(68));
    }

    [Fact]
    public void The_readable_levels_of_a_partly_bad_file_open_and_each_level_left_out_is_named_with_its_line()
    {
        string path = PathOf("my-levels.txt");
        File.WriteAllText(path, PartlyBad());

        var read = OwnLevelFile.Open(path);

        Assert.Equal(["00000000", "11111111", "22222222", "44444444", "55555555"], read.Levels.Select(l => LevelCell.Rows(l).First()));
        Assert.False(read.Whole);
        Assert.Equal("2 levels of my-levels.txt cannot be read and are skipped.", read.Problem);
        Assert.Collection(read.Details,
            d => Assert.Equal($"level 4 of {path}, from line 34, is skipped: level text line 34: a row holds at most 8 cells: '333333333'", d),
            d => Assert.Equal($"level 7 of {path}, from line 67, is skipped: the text ends after 2 of its 10 rows", d));
    }

    /// <summary>
    /// Each case puts something at the path that exists but cannot be read as a level text. Opening
    /// a pipe can wait for a writer without end, so a plain open would hang here. The dangling link
    /// must not pass for a file that is not there yet, which would open as whole.
    /// </summary>
    public static TheoryData<string, Action<string>> Unreadable() => new()
    {
        { "larger than the reader takes", path => File.WriteAllBytes(path, new byte[BoundedFile.MaxBytes + 1]) },
        { "a folder", path => Directory.CreateDirectory(path) },
        { "a named pipe", HexBurst.Tests.Engine.Fifo.Make },
        { "a link to nothing", path => File.CreateSymbolicLink(path, path + ".gone") },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_file_that_cannot_be_read_at_all_gives_no_levels_and_says_so_in_a_short_sentence(string what, Action<string> make)
    {
        string path = PathOf("my-levels.txt");
        make(path);

        var read = OwnLevelFile.Open(path);

        Assert.Empty(read.Levels);
        Assert.False(read.Whole, what);
        Assert.Equal("my-levels.txt cannot be read; it is left as it is.", read.Problem);
        Assert.Contains(path, Assert.Single(read.Details));
    }

    [Fact]
    public void A_free_name_beside_the_file_passes_over_files_folders_and_links_already_there()
    {
        string path = PathOf("my-levels.txt");
        File.WriteAllText(PathOf("my-levels-2.txt"), "");
        Directory.CreateDirectory(PathOf("my-levels-3.txt"));
        // The link's target does not exist, yet the name is taken all the same.
        File.CreateSymbolicLink(PathOf("my-levels-4.txt"), PathOf("elsewhere.txt"));

        Assert.Equal(PathOf("my-levels-5.txt"), OwnLevelFile.FreeNameBeside(path));

        // Numbers 2 to 4 are taken above; this fills the rest up to the limit, and null then says
        // that no name is left.
        for (int n = 5; n <= OwnLevelFile.MaxNumberedName; n++) File.WriteAllText(PathOf($"my-levels-{n}.txt"), "");
        Assert.Null(OwnLevelFile.FreeNameBeside(path));
    }

    [Fact]
    public void A_save_that_cannot_be_written_says_so_and_keeps_the_file_before()
    {
        string path = PathOf("my-levels.txt");
        OwnLevelFile.Save(path, [Level('1', 1)]);
        Directory.CreateDirectory(path + ".tmp"); // a folder where the save writes its new copy

        var error = Assert.Throws<LevelFileException>(() => OwnLevelFile.Save(path, [Level('2', 1)]));
        Assert.Equal("Your levels could not be saved in my-levels.txt.", error.Message);
        Assert.Contains(path, error.Detail);
        Assert.Equal("11111111", LevelCell.Rows(OwnLevelFile.Open(path).Levels[0]).First());
    }

    [Fact]
    public void The_data_folder_follows_xdg_data_home()
    {
        // The variable belongs to the whole process, so it is put back even when the assertion
        // fails; setting null removes it.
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
