/*
 * Checks how the key-value store keeps whole numbers in a JSON file: when it writes, what it does
 * with a bad file, and what is left in the folder afterwards. The usual path is to put something
 * at StoreFile or change values through one store, then open a second store over the same folder,
 * since only that shows what reached the disk. Bad values are dropped one by one, while a file
 * that is unusable as a whole is renamed aside and the store starts empty. Both stores of a test
 * write to one shared log, so the log assertions cover them together.
 */
using HexBurst.Engine;
using HexBurst.TestSupport;

namespace HexBurst.Tests.Engine;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hexburst-store-" + Guid.NewGuid().ToString("N"));
    private readonly DebugLog _log = new(console: false);

    private string StoreFile => Path.Combine(_folder, KeyValueStore.FileName);

    public void Dispose()
    {
        _log.Dispose();
        // A test that fails before anything creates the folder must not fail again here, as
        // Directory.Delete throws on a missing folder.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Values_are_saved_to_a_real_file_and_read_back_by_a_new_store_with_no_temporary_file_left()
    {
        var store = new KeyValueStore(_folder, _log);
        Assert.Equal(0, store.GetInt("TotalScore"));
        // A missing key gives the caller's fallback, or 0 without one, and reading creates no
        // file.
        Assert.Equal(-1, store.GetInt("Stage1", -1));
        Assert.False(File.Exists(StoreFile));

        store.SetInt("TotalScore", 1250);
        store.SetInt("Stage1", 7);
        store.SetInt("sound", 1);
        // No Save call follows: each change outside a batch or a hold reaches the file by itself.
        store.DeleteKey("sound");

        var again = new KeyValueStore(_folder, _log);
        Assert.Equal(new Dictionary<string, int> { ["Stage1"] = 7, ["TotalScore"] = 1250 }, again.Snapshot());
        Assert.False(again.HasKey("sound"));
        // The listing must hold the store file alone, so a leftover temporary file of any name
        // would show here.
        Assert.Equal([KeyValueStore.FileName], Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName));
        Assert.DoesNotContain(_log.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void A_held_store_reads_its_changes_writes_none_of_them_even_when_saved_and_undoes_them_on_release()
    {
        var store = new KeyValueStore(_folder, _log);
        store.SetInt("TotalScore", 100);
        string before = File.ReadAllText(StoreFile);

        store.Hold();
        store.SetInt("TotalScore", 150);
        store.SetInt("Stage1", 3);
        store.DeleteKey("TotalScore");
        // The same key is set, deleted and set again during the hold, so Release has to bring back
        // the 100 from before the hold, not an intermediate value.
        store.SetInt("TotalScore", 150);
        Assert.Equal(150, store.GetInt("TotalScore"));
        Assert.Equal(before, File.ReadAllText(StoreFile));
        // Save reports success here although the held changes stay out of the file: the new store
        // below reads 100, not 150.
        Assert.True(store.Save()); // quitting in the middle writes what was there before the hold
        Assert.Equal(100, new KeyValueStore(_folder, _log).GetInt("TotalScore"));

        store.Release();
        Assert.Equal(new Dictionary<string, int> { ["TotalScore"] = 100 }, store.Snapshot());
        store.SetInt("Stage1", 4);
        // After the release, changes are written at once again.
        Assert.Equal(4, new KeyValueStore(_folder, _log).GetInt("Stage1"));
    }

    [Fact]
    public void The_changes_of_a_batch_reach_the_file_in_one_write_when_its_outermost_scope_ends()
    {
        var store = new KeyValueStore(_folder, _log);
        // This is write number 1, made before the batch; the counts below start from it.
        store.SetInt("sound", 2);
        using (store.Batch())
        {
            store.SetInt("TotalScore", 550);
            using (store.Batch())
            {
                store.SetInt("Stage1", 11);
                store.DeleteKey("sound");
            }
            // The inner scope has ended but the outer one is open, so the count is still 1 and a
            // second store reads the old file.
            Assert.Equal(1, store.Writes);
            Assert.Equal(new Dictionary<string, int> { ["sound"] = 2 }, new KeyValueStore(_folder, _log).Snapshot());
        }

        // Three changes, two of them in the nested scope, add one write: 1 + 1 = 2.
        Assert.Equal(2, store.Writes);
        Assert.Equal(new Dictionary<string, int> { ["Stage1"] = 11, ["TotalScore"] = 550 }, new KeyValueStore(_folder, _log).Snapshot());

        // A batch that changes nothing writes nothing; a held store's batch writes nothing either.
        using (store.Batch()) store.SetInt("Stage1", 11);
        store.Hold();
        using (store.Batch()) store.SetInt("Stage1", 12);
        // Still 2: Stage1 was already 11 in the first of these batches, and the hold kept the 12
        // of the second from the file.
        Assert.Equal(2, store.Writes);
    }

    [Fact]
    public void A_save_that_cannot_write_its_temporary_file_leaves_the_previous_file_whole_says_why_once_and_retries_on_the_next_change()
    {
        var store = new KeyValueStore(_folder, _log);
        var said = new List<string>();
        store.SavingFailed += said.Add;
        store.SetInt("TotalScore", 10);
        string before = File.ReadAllText(StoreFile);
        string tempPath = StoreFile + AtomicFile.TemporarySuffix;
        // A folder with something in it sits at the temporary file's path, so the file cannot be
        // created there and a plain, non-recursive delete cannot clear the way.
        Directory.CreateDirectory(Path.Combine(tempPath, "in the way"));

        store.SetInt("TotalScore", 20);
        store.SetInt("Stage1", 3);

        Assert.Equal(before, File.ReadAllText(StoreFile));
        Assert.Equal(20, store.GetInt("TotalScore"));
        // Both failed saves are logged, but SavingFailed is raised for the first alone, so the
        // player is not told again at every change. The new value 20 stays in memory meanwhile.
        Assert.Equal(2, _log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains(StoreFile)));
        Assert.Equal([store.SaveProblem!], said);

        Directory.Delete(tempPath, recursive: true);
        store.SetInt("Stage1", 4);
        Assert.Null(store.SaveProblem);
        // The save that succeeds writes the whole store, so TotalScore 20, whose own save failed,
        // reaches the file along with Stage1.
        Assert.Equal(new Dictionary<string, int> { ["Stage1"] = 4, ["TotalScore"] = 20 }, new KeyValueStore(_folder, _log).Snapshot());
        Assert.False(Path.Exists(tempPath));

        // A new run of failures is said again.
        Directory.CreateDirectory(tempPath);
        // The success in between cleared SaveProblem, so this failure starts a new run and raises
        // the event a second time.
        store.SetInt("Stage1", 5);
        Assert.Equal(2, said.Count);
    }

    [Fact]
    public void A_save_that_cannot_replace_the_file_logs_and_leaves_no_temporary_file_behind()
    {
        // The store must be opened while the path is still free: one that finds a folder there at
        // start moves it aside, and the later move would then succeed.
        var store = new KeyValueStore(_folder, _log);
        // Something takes the store file's place after start: the temporary file is written but cannot be moved.
        Directory.CreateDirectory(Path.Combine(StoreFile, "in the way"));

        store.SetInt("TotalScore", 5);

        Assert.Single(_log.Entries, e => e.Level == LogLevel.Error);
        Assert.False(Path.Exists(StoreFile + ".tmp"));
        Assert.True(Directory.Exists(Path.Combine(StoreFile, "in the way")));
    }

    /// <summary>
    /// Each entry is valid JSON syntax with a value that is no int: 99999999999 is above
    /// int.MaxValue, -2147483649 is one below int.MinValue, and 1e400 is beyond even a double.
    /// </summary>
    public static TheoryData<string> NotWholeNumbers => new()
    {
        "\"abc\"",
        "1.5",
        "99999999999",
        "-2147483649",
        "1e400",
        "true",
        "null",
        "{\"b\": 1}",
        "[1]",
        // Nested past the parser's own depth, which once set the whole store aside.
        new string('[', 65) + new string(']', 65),
        new string('[', 100_000) + new string(']', 100_000),
    };

    [Theory]
    [MemberData(nameof(NotWholeNumbers))]
    public void A_value_that_is_not_a_whole_number_in_range_is_dropped_by_name_and_the_others_are_kept(string bad)
    {
        Directory.CreateDirectory(_folder);
        // With two dollar signs single braces are plain text and {{bad}} is filled in. The bad
        // value stands between two good ones, so the reader has to carry on past it.
        File.WriteAllText(StoreFile, $$"""{"Stage1": 7, "TotalScore": {{bad}}, "sound": 2}""");

        var store = new KeyValueStore(_folder, _log);

        Assert.Equal(new Dictionary<string, int> { ["Stage1"] = 7, ["sound"] = 2 }, store.Snapshot());
        var warning = Assert.Single(_log.Entries, e => e.Level != LogLevel.Info);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("'TotalScore'", warning.Message);
        // One bad value is no reason to set the whole file aside.
        Assert.Empty(Directory.GetFileSystemEntries(_folder, KeyValueStore.FileName + ".bad-*"));
    }

    [Fact]
    public void A_key_that_is_not_whole_Unicode_is_dropped_and_said_in_one_line_and_the_other_keys_are_kept()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(StoreFile, """{"Stage1": 37, "TotalScore": 4242, "\ud800": 1, "sound": 1}""");

        var store = new KeyValueStore(_folder, _log);

        Assert.Equal(new Dictionary<string, int> { ["Stage1"] = 37, ["TotalScore"] = 4242, ["sound"] = 1 }, store.Snapshot());
        var warning = Assert.Single(_log.Entries, e => e.Level != LogLevel.Info);
        // The warning names the key in its escaped form, so the message itself carries no broken
        // character.
        Assert.Contains("\\ud800", warning.Message);
        Assert.DoesNotContain('\n', warning.Message);
        Assert.Empty(Directory.GetFileSystemEntries(_folder, KeyValueStore.FileName + ".bad-*"));

        // The next save writes the good keys only, and the file reads cleanly from then on.
        store.SetInt("Stage2", 1);
        Assert.DoesNotContain("ud800", File.ReadAllText(StoreFile));
        // Three good keys and the new Stage2 make four.
        Assert.Equal(4, new KeyValueStore(_folder, _log).Snapshot().Count);
    }

    /// <summary>
    /// The value counts, not its spelling: 5.0 is 5 and 1e2 is 100. The last two rows are the ends
    /// of the int range, which are still accepted.
    /// </summary>
    [Theory]
    [InlineData("5.0", 5)]
    [InlineData("1e2", 100)]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("-2147483648", int.MinValue)]
    public void A_whole_number_written_any_way_JSON_allows_is_kept(string written, int value)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(StoreFile, $$"""{"TotalScore": {{written}}}""");

        Assert.Equal(value, new KeyValueStore(_folder, _log).GetInt("TotalScore"));
        Assert.DoesNotContain(_log.Entries, e => e.Level != LogLevel.Info);
    }

    /// <summary>
    /// "null" and the array are valid JSON but not objects, and the last entry is a good object
    /// followed by more text; all are refused like plain garbage.
    /// </summary>
    public static TheoryData<string> NotJson => new()
    {
        "",
        "{\"TotalScore\": 12",
        "not json at all",
        "null",
        "[1, 2, 3]",
        "\u0000\u0001\u00ff garbage",
        "{\"a\": 1} trailing",
    };

    [Theory]
    [MemberData(nameof(NotJson))]
    public void A_file_that_is_not_a_JSON_object_gives_the_defaults_a_warning_and_is_kept_aside(string contents)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(StoreFile, contents);

        var store = new KeyValueStore(_folder, _log);

        Assert.Empty(store.Snapshot());
        Assert.Single(_log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(StoreFile));
        string aside = Assert.Single(Directory.GetFiles(_folder, KeyValueStore.FileName + ".bad-*"));
        // The file set aside keeps its text unchanged, so the player's data can still be recovered
        // by hand.
        Assert.Equal(contents, File.ReadAllText(aside));

        store.SetInt("Stage2", 3);
        Assert.Equal(3, new KeyValueStore(_folder, _log).GetInt("Stage2"));
    }

    [Fact]
    public void A_store_larger_than_the_limit_is_not_read_and_is_kept_aside()
    {
        Directory.CreateDirectory(_folder);
        // Valid JSON, so only the size can make it refused.
        using (var file = File.Create(StoreFile))
        {
            // Spaces before a value are legal JSON. They fill the limit exactly, and the 17 bytes
            // of the object then take the file past it.
            var spaces = new byte[BoundedFile.MaxBytes];
            Array.Fill(spaces, (byte)' ');
            file.Write(spaces);
            file.Write("{\"TotalScore\": 1}"u8);
        }

        var store = new KeyValueStore(_folder, _log);

        Assert.Empty(store.Snapshot());
        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("larger than 16 MB"));
        Assert.Single(Directory.GetFiles(_folder, KeyValueStore.FileName + ".bad-*"));
    }

    [Fact]
    public async Task A_named_pipe_in_the_store_place_is_not_waited_on_and_is_kept_aside()
    {
        Directory.CreateDirectory(_folder);
        Fifo.Make(StoreFile);

        // Opening a pipe for reading normally blocks until a writer comes, so the store is opened
        // off the test's own flow and raced against ten seconds; a hang becomes a failed assertion
        // instead of a stuck run.
        var opening = OwnThread.Run(() => new KeyValueStore(_folder, _log));
        bool done = await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(10))) == opening;
        // On a timeout the stuck reader is let go before the assertion below fails the test.
        if (!done) Fifo.Release(StoreFile);

        Assert.True(done, "reading the store waited on a named pipe");
        Assert.Empty((await opening).Snapshot());
        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("FIFO"));
    }

    [Fact]
    public void A_store_file_that_is_a_link_is_saved_through_it_and_stays_a_link()
    {
        string elsewhere = Path.Combine(_folder, "synced");
        Directory.CreateDirectory(elsewhere);
        string target = Path.Combine(elsewhere, "hexburst-store.json");
        File.WriteAllText(target, """{"Stage1": 4}""");
        // The link's target is relative, and it must read back exactly so after the save. Moving a
        // temporary file over the link itself would replace it with a regular file.
        File.CreateSymbolicLink(StoreFile, Path.Combine("synced", "hexburst-store.json"));

        var store = new KeyValueStore(_folder, _log);
        Assert.Equal(4, store.GetInt("Stage1"));
        store.SetInt("Stage1", 5);

        Assert.Equal(Path.Combine("synced", "hexburst-store.json"), new FileInfo(StoreFile).LinkTarget);
        Assert.Equal(5, new KeyValueStore(_folder, _log).GetInt("Stage1"));
        Assert.Contains("5", File.ReadAllText(target));
        // Both folders are listed, because a temporary file could be left beside the link or
        // beside its target.
        Assert.Equal([KeyValueStore.FileName, "synced"], Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName).Order());
        Assert.Equal(["hexburst-store.json"], Directory.GetFileSystemEntries(elsewhere).Select(Path.GetFileName));
    }

    [Fact]
    public void An_unreadable_store_in_the_way_gives_the_defaults_a_warning_and_is_kept_aside()
    {
        // Running as root defeats file permissions, so the unreadable store is a folder in the file's place.
        Directory.CreateDirectory(Path.Combine(StoreFile, "left by something"));

        var store = new KeyValueStore(_folder, _log);

        Assert.Empty(store.Snapshot());
        Assert.Single(_log.Entries, e => e.Level == LogLevel.Warning);
        // What was set aside is a folder here, hence GetDirectories where the other tests use
        // GetFiles.
        Assert.Single(Directory.GetDirectories(_folder, KeyValueStore.FileName + ".bad-*"));
        store.SetInt("welcome", 1);
        Assert.Equal(1, new KeyValueStore(_folder, _log).GetInt("welcome"));
    }
}
