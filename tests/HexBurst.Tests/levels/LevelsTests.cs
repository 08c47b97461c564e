/*
 * Feeds level texts to the level store and checks the boards that come out: how rows are stripped
 * and padded, how ten rows and a separator frame a level, and what is dropped, skipped or refused.
 * Most tests cut or alter _twoLevels, join it with Lf, hand it to StoreOver and read boards back
 * through Rows. The order of calls matters: GetLevel and Load parse the text, while Count only
 * reports what is already parsed.
 */
using HexBurst.Board;
using HexBurst.Engine;
using HexBurst.Levels;

namespace HexBurst.Tests.Levels;

// The level store is named as the namespace of its folder (the rules fix both names), which would hide it here.
using Levels = HexBurst.Levels.Levels;

public class LevelsTests
{
    // Two levels of ten rows, each followed by a separator: 22 lines.
    private static readonly string[] _twoLevels =
    [
        " 0 1  2 ", "", "\t3 4\t", "7", "8x", "-", "--5", "01234567", "0 1 2 3 4 5 6 7", "9",
        "01234567",
        "6", "", "", "", "", "", "", "", "", "5",
        "sep",
    ];

    [Fact]
    public void Rows_are_stripped_of_spaces_and_fill_from_column_zero()
    {
        var store = StoreOver(Lf(_twoLevels));

        var first = store.GetLevel(0)!;
        Assert.Equal(2, store.Count);
        // Blanks inside a row close up rather than leave a gap, so " 0 1  2 " fills columns 0 to
        // 2. The text gives ten rows; the five board rows after them stay empty.
        Assert.Equal(
            ["012-----", "--------", "34------", "7-------", "8x------", "--------", "--5-----", "01234567", "01234567", "9-------",
             "--------", "--------", "--------", "--------", "--------"],
            Rows(first));
        // The separator looks like a level row and is still thrown away.
        Assert.Equal(["6-------", "--------", "5-------"], Rows(store.GetLevel(1)!).Where((_, r) => r is 0 or 1 or 9));
    }

    /// <summary>
    /// A level counts once its tenth row is there. Of 20 lines, 11 go to the first level and its
    /// separator, which leaves 9 for the second, one short.
    /// </summary>
    [Theory]
    [InlineData(22, 2)]
    [InlineData(21, 2)] // no final separator
    [InlineData(20, 1)] // the second level stops at its ninth row and is dropped
    [InlineData(11, 1)]
    [InlineData(10, 1)]
    [InlineData(9, 0)]
    [InlineData(0, 0)]
    public void An_unfinished_level_is_dropped(int lines, int levels)
    {
        var store = StoreOver(Lf(_twoLevels[..lines]));

        // The expected count is also the first index past the end, so null shows there is no extra
        // level; the call loads the store before Count is read.
        Assert.Null(store.GetLevel(levels));
        Assert.Equal(levels, store.Count);
    }

    public static TheoryData<string[], string[], string[]> SkippingCases()
    {
        // The spread copies the array, as the range below does; writing into _twoLevels itself
        // would change the input of other tests.
        string[] badFirst = [.. _twoLevels];
        badFirst[2] = "012345678";
        string[] badInUnfinished = _twoLevels[..15];
        badInUnfinished[11] = "0000 00000";
        return new()
        {
            { badFirst, ["6-------"], ["1 from 1: level text line 3: a row holds at most 8 cells: '012345678'"] },
            { _twoLevels[..20], ["012-----"], ["2 from 12: the text ends after 9 of its 10 rows"] },
            { badInUnfinished, ["012-----"], ["2 from 12: level text line 12: a row holds at most 8 cells: '000000000'"] },
            { [.. _twoLevels[..11], "", " ", "\t"], ["012-----"], [] },  // blank lines after the last level hold nothing to lose
            { [.. _twoLevels, ""], ["012-----", "6-------"], [] },
        };
    }

    [Theory]
    [MemberData(nameof(SkippingCases))]
    public void Reading_on_past_a_bad_level_keeps_the_framing_and_says_what_was_left_out(string[] lines, string[] firstRows, string[] skipped)
    {
        var levels = Levels.ParseSkipping(Lf(lines), out var left);

        // After a bad row the reader must still use up that level's ten rows and separator, or the
        // next level would start in the wrong place.
        Assert.Equal(firstRows, levels.Select(l => Rows(l)[0]));
        Assert.Equal(skipped, left.Select(s => $"{s.Number} from {s.Line}: {s.Reason}"));
    }

    [Fact]
    public void CR_LF_and_CR_and_LF_parse_alike()
    {
        var lf = StoreOver(Lf(_twoLevels));
        var crLf = StoreOver(string.Join("\r\n", _twoLevels) + "\r\n");
        // No line end follows the last separator here, so the end of the text has to close a line
        // as well.
        var cr = StoreOver(string.Join("\r", _twoLevels));

        lf.Load();
        crLf.Load();
        cr.Load();

        Assert.Equal(2, lf.Count);
        foreach (var other in new[] { crLf, cr })
        {
            Assert.Equal(lf.Count, other.Count);
            for (int i = 0; i < lf.Count; i++) Assert.Equal(lf.GetLevel(i)!.data, other.GetLevel(i)!.data);
        }
    }

    [Fact]
    public void Level_numbers_outside_the_list_give_no_level()
    {
        var store = StoreOver(Lf(_twoLevels));

        Assert.Equal(0, store.Count); // asking for the count does not load
        Assert.Null(store.GetLevel(-1));
        Assert.Null(store.GetLevel(2));
        Assert.Equal('0', store.GetLevel(0)!.data[0, 0]);
    }

    [Fact]
    public void The_text_is_parsed_once()
    {
        var store = StoreOver(Lf(_twoLevels));
        store.Load();

        // Eleven lines hold one level, so a second parse would bring the count down to 1.
        store.data = new TextResource("leveldata", Lf(_twoLevels[..11]));
        store.Load();

        Assert.Equal(2, store.Count);
    }

    [Fact]
    public void A_too_long_row_fails_with_its_line_closes_the_reader_and_leaves_the_store_not_loaded()
    {
        string[] lines = [.. _twoLevels];
        lines[12] = " 0123 4567 0";
        var store = StoreOver(Lf(lines));
        var readers = new List<FastStringReader>();
        store.ReaderFactory = text =>
        {
            readers.Add(new FastStringReader(text));
            return readers[^1];
        };

        // The first level is sound, but the whole text is parsed on the first request, so a bad
        // row in the second level fails it.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => store.GetLevel(0));

        Assert.Equal("level text line 13: a row holds at most 8 cells: '012345670'", e.Message);
        // Peek throws on a disposed reader. If the store had opened none or several, Assert.Single
        // would throw another exception and fail the test too.
        Assert.Throws<ObjectDisposedException>(() => Assert.Single(readers).Peek());

        // Not loaded, so a mended text is read on the next request.
        store.data = new TextResource("leveldata", Lf(_twoLevels));
        Assert.NotNull(store.GetLevel(1));
        Assert.Equal(2, store.Count);
    }

    [Fact]
    public void Without_a_text_resource_there_are_no_levels_until_one_turns_up()
    {
        // The name leads to a plain string, which the store treats as no text at all.
        using var run = TestRun.Start(r => r.Register("leveldata", "not a text resource"));
        var store = run.Scenes.Active.Create("store").Add<Levels>();

        Assert.Null(store.GetLevel(0));
        Assert.Equal(0, store.Count);
        Assert.Null(store.data);

        run.Resources.Register("leveldata", new TextResource("leveldata", Lf(_twoLevels)));
        Assert.NotNull(store.GetLevel(0));
        Assert.Equal(2, store.Count);
    }

    [Fact]
    public void The_store_and_its_levels_outlive_a_scene_load()
    {
        using var run = TestRun.Start(buildList: [new SceneLayout("Levels", _ => { }), new SceneLayout("MainMenu", _ => { })]);
        var store = run.Scenes.Active.Create("store").Add<Levels>(l => l.data = new TextResource("leveldata", Lf(_twoLevels)));
        store.Load();
        run.Tick();

        run.Scenes.Load("MainMenu");
        run.Tick();

        Assert.Equal("MainMenu", run.Scenes.Active.Name);
        Assert.Same(store, Assert.Single(run.Scenes.FindAll<Levels>()));
        // Count does not load, so 2 means the parsed levels themselves came through the scene
        // change.
        Assert.Equal(2, store.Count);
    }

    private static Levels StoreOver(string text) => new() { data = new TextResource("leveldata", text) };

    /// <summary>
    /// Ends each line, the last included. No lines must give an empty text, since adding a line end
    /// would make one blank line.
    /// </summary>
    private static string Lf(string[] lines) => lines.Length == 0 ? "" : string.Join("\n", lines) + "\n";

    /// <summary>
    /// Reads the whole board, not just the ten rows a text can fill, so stray cells further down
    /// would show.
    /// </summary>
    private static List<string> Rows(LevelData level)
    {
        var rows = new List<string>();
        for (int r = 0; r < G.rows; r++)
            rows.Add(new string([.. Enumerable.Range(0, G.cols).Select(c => level.data[r, c])]));
        return rows;
    }
}
