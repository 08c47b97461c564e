using HexBurst.Engine;

namespace HexBurst.Tests.Engine;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hexburst-store-" + Guid.NewGuid().ToString("N"));
    private readonly DebugLog _log = new(console: false);

    private string StoreFile => Path.Combine(_folder, KeyValueStore.FileName);

    public void Dispose()
    {
        _log.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Values_are_saved_to_a_real_file_and_read_back_by_a_new_store_with_no_temporary_file_left()
    {
        var store = new KeyValueStore(_folder, _log);
        Assert.Equal(0, store.GetInt("TotalScore"));
        Assert.Equal(-1, store.GetInt("Stage1", -1));
        Assert.False(File.Exists(StoreFile));

        store.SetInt("TotalScore", 1250);
        store.SetInt("Stage1", 7);
        store.SetInt("sound", 1);
        store.DeleteKey("sound");

        var again = new KeyValueStore(_folder, _log);
        Assert.Equal(new Dictionary<string, int> { ["Stage1"] = 7, ["TotalScore"] = 1250 }, again.Snapshot());
        Assert.False(again.HasKey("sound"));
        Assert.Equal([KeyValueStore.FileName], Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName));
        Assert.DoesNotContain(_log.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void A_save_that_cannot_write_its_temporary_file_leaves_the_previous_file_whole_and_retries_later()
    {
        var store = new KeyValueStore(_folder, _log);
        store.SetInt("TotalScore", 10);
        string before = File.ReadAllText(StoreFile);
        string tempPath = StoreFile + ".tmp";
        Directory.CreateDirectory(Path.Combine(tempPath, "in the way"));

        store.SetInt("TotalScore", 20);

        Assert.Equal(before, File.ReadAllText(StoreFile));
        Assert.Equal(20, store.GetInt("TotalScore"));
        Assert.Single(_log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(StoreFile));

        Directory.Delete(tempPath, recursive: true);
        Assert.True(store.Save());
        Assert.Equal(20, new KeyValueStore(_folder, _log).GetInt("TotalScore"));
        Assert.False(Path.Exists(tempPath));
    }

    [Fact]
    public void A_save_that_cannot_replace_the_file_logs_and_leaves_no_temporary_file_behind()
    {
        var store = new KeyValueStore(_folder, _log);
        // Something takes the store file's place after start: the temporary file is written but cannot be moved.
        Directory.CreateDirectory(Path.Combine(StoreFile, "in the way"));

        store.SetInt("TotalScore", 5);

        Assert.Single(_log.Entries, e => e.Level == LogLevel.Error);
        Assert.False(Path.Exists(StoreFile + ".tmp"));
        Assert.True(Directory.Exists(Path.Combine(StoreFile, "in the way")));
    }

    public static TheoryData<string> BadContents => new()
    {
        "",
        "{\"TotalScore\": 12",
        "not json at all",
        "null",
        "[1, 2, 3]",
        "{\"TotalScore\": \"lots\"}",
        "{\"TotalScore\": 99999999999}",
        "{\"TotalScore\": 1.5}",
        "\u0000\u0001\u00ff garbage",
        "{\"a\": {\"b\": 1}}",
        "{\"a\": 1} trailing",
    };

    [Theory]
    [MemberData(nameof(BadContents))]
    public void A_corrupt_file_gives_the_defaults_a_warning_and_is_kept_aside(string contents)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(StoreFile, contents);

        var store = new KeyValueStore(_folder, _log);

        Assert.Empty(store.Snapshot());
        Assert.Single(_log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(StoreFile));
        string aside = Assert.Single(Directory.GetFiles(_folder, KeyValueStore.FileName + ".bad-*"));
        Assert.Equal(contents, File.ReadAllText(aside));

        store.SetInt("Stage2", 3);
        Assert.Equal(3, new KeyValueStore(_folder, _log).GetInt("Stage2"));
    }

    [Fact]
    public void An_unreadable_store_in_the_way_gives_the_defaults_a_warning_and_is_kept_aside()
    {
        // Running as root defeats file permissions, so the unreadable store is a folder in the file's place.
        Directory.CreateDirectory(Path.Combine(StoreFile, "left by something"));

        var store = new KeyValueStore(_folder, _log);

        Assert.Empty(store.Snapshot());
        Assert.Single(_log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Single(Directory.GetDirectories(_folder, KeyValueStore.FileName + ".bad-*"));
        store.SetInt("welcome", 1);
        Assert.Equal(1, new KeyValueStore(_folder, _log).GetInt("welcome"));
    }
}
