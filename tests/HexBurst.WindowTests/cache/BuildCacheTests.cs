/*
 * Runs a BuildCache over throwaway folders and checks both what it answers and what is then on
 * disk. xUnit makes a new instance for every case, so each starts with an empty root and an empty
 * outside folder, which Dispose removes. Files get in through Write, or are put straight into the
 * build's folder to stage damage, links, a pipe or leftovers; TryRead, Holds and Check are then
 * asked about them. A refusal that the player should hear of is fetched with TakeProblem, which
 * hands the message over and clears it.
 */
using HexBurst.Desktop.Art;
using HexBurst.Desktop.Audio.Songs;
using HexBurst.Desktop.Cache;
using HexBurst.Scenes;
using Mono.Unix.Native;

namespace HexBurst.WindowTests.Cache;

/// <summary>
/// The files kept between runs of one build: read back only whole, sealed, from a regular file of the cache's own;
/// never shared between builds; bounded; and the only things removed are the game's own, never through a link.
/// </summary>
public sealed class BuildCacheTests : IDisposable
{
    private const string Build = "0123456789abcdef";
    private const string OldBuild = "fedcba9876543210";
    /// <summary>
    /// The byte values wrap (i = 37 gives 259, kept as 3) and repeat only after 256 bytes, so a
    /// shifted read would not compare equal.
    /// </summary>
    private static readonly byte[] _data = [.. Enumerable.Range(0, 1000).Select(i => (byte)(i * 7))];

    private readonly string _root = Directory.CreateTempSubdirectory("hexburst-cache-").FullName;
    /// <summary>
    /// Stands for the player's own files: the cache is never given this path and could reach it
    /// only through a link.
    /// </summary>
    private readonly string _outside = Directory.CreateTempSubdirectory("hexburst-outside-").FullName;

    public void Dispose()
    {
        // A recursive delete removes a symbolic link without entering it, so links left from the
        // root to the outside folder do no harm here.
        Directory.Delete(_root, recursive: true);
        Directory.Delete(_outside, recursive: true);
    }

    /// <summary>
    /// Only the path: a test that stages files before the first write has to create the folder
    /// itself.
    /// </summary>
    private string Folder => Path.Combine(_root, Build);

    /// <summary>
    /// A second instance on the same root stands for a later run: the files are still there, but
    /// nothing counts as used yet.
    /// </summary>
    private BuildCache NewCache(long maxBytes = BuildCache.MaxBytes) => new(_root, Build, maxBytes);

    [Fact]
    public void A_file_is_read_back_byte_for_byte_and_only_at_the_length_it_was_written()
    {
        var cache = NewCache();
        var into = new byte[_data.Length];
        Assert.False(cache.TryRead("a@10x25.rgba", into));

        Assert.True(cache.Write("a@10x25.rgba", _data));

        Assert.True(cache.TryRead("a@10x25.rgba", into));
        Assert.Equal(_data, into);
        Assert.True(cache.Holds("a@10x25.rgba", _data.Length));
        Assert.True(cache.Check("a@10x25.rgba", _data.Length));
        // The buffer must fit exactly: 999 and 1001 bytes are both refused for contents of 1000,
        // rather than filled in part.
        Assert.False(cache.TryRead("a@10x25.rgba", new byte[_data.Length - 1]));
        Assert.False(cache.TryRead("a@10x25.rgba", new byte[_data.Length + 1]));
        // Neither the miss before the write nor the two wrong lengths count as a problem to
        // report.
        Assert.Null(cache.TakeProblem());
        // Written aside and renamed: no temporary file is left behind.
        Assert.Equal(["a@10x25.rgba"], Directory.GetFiles(Folder).Select(Path.GetFileName));
    }

    /// <summary>
    /// The length alone gives CutShort away. Zeros, Junk, OneByteFlipped and SealOnly keep the
    /// file's full length, so only a look at the contents can find them.
    /// </summary>
    public enum Damage { CutShort, Zeros, Junk, OneByteFlipped, AnotherFilesCopy, SealOnly }

    [Theory]
    [InlineData(Damage.CutShort)]
    [InlineData(Damage.Zeros)]
    [InlineData(Damage.Junk)]
    [InlineData(Damage.OneByteFlipped)]
    [InlineData(Damage.AnotherFilesCopy)]
    [InlineData(Damage.SealOnly)]
    public void A_file_that_is_not_what_was_written_is_not_read_and_is_written_again_whole(Damage damage)
    {
        var cache = NewCache();
        // The same length as _data but different in every byte. Its file is whole and properly
        // sealed, so as AnotherFilesCopy it can be refused only because the seal is tied to the
        // name.
        var other = _data.Select(b => (byte)~b).ToArray();
        cache.Write("music-menu.wav", _data);
        cache.Write("music-play.wav", other);
        string path = Path.Combine(Folder, "music-menu.wav");
        byte[] kept = File.ReadAllBytes(path);
        // Byte 500 lies within the 1000 bytes of contents, so the flip hits the data and not the
        // seal that follows it.
        byte[] damaged = damage switch
        {
            Damage.CutShort => kept[..600],
            Damage.Zeros => new byte[kept.Length],
            Damage.Junk => [.. Enumerable.Range(0, kept.Length).Select(i => (byte)(i * 31 + 5))],
            Damage.OneByteFlipped => [.. kept[..500], (byte)(kept[500] ^ 1), .. kept[501..]],
            Damage.AnotherFilesCopy => File.ReadAllBytes(Path.Combine(Folder, "music-play.wav")),
            // The contents gone, the length made up with the seal's bytes: the seal no longer matches what it follows.
            _ => [.. new byte[_data.Length], .. kept[_data.Length..]],
        };
        // Written past the cache, which itself wrote the good file a moment ago: having written a
        // file in this run must not spare it the check.
        File.WriteAllBytes(path, damaged);

        Assert.False(cache.TryRead("music-menu.wav", new byte[_data.Length]));
        Assert.False(cache.Check("music-menu.wav", _data.Length));

        Assert.True(cache.Write("music-menu.wav", _data));
        var into = new byte[_data.Length];
        Assert.True(cache.TryRead("music-menu.wav", into));
        Assert.Equal(_data, into);
    }

    [Fact]
    public void A_link_in_the_cache_to_a_file_elsewhere_is_neither_read_nor_written_through()
    {
        var cache = NewCache();
        cache.Write("a@10x25.rgba", _data);
        string path = Path.Combine(Folder, "a@10x25.rgba");
        // Outside, a perfect copy of the kept file: even that is not read through a link.
        string elsewhere = Path.Combine(_outside, "photo.raw");
        // Moved, not copied, so the link that takes its place has the right name and leads to the
        // right length and seal. The link is then the only reason left to refuse it.
        File.Move(path, elsewhere);
        File.CreateSymbolicLink(path, elsewhere);
        byte[] before = File.ReadAllBytes(elsewhere);

        Assert.False(cache.TryRead("a@10x25.rgba", new byte[_data.Length]));
        Assert.False(cache.Holds("a@10x25.rgba", _data.Length));
        Assert.False(cache.Check("a@10x25.rgba", _data.Length));

        Assert.True(cache.Write("a@10x25.rgba", _data));
        // No link target means the write put a regular file in the link's place; writing through
        // the link would have left the link there.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal(before, File.ReadAllBytes(elsewhere));
        Assert.True(cache.TryRead("a@10x25.rgba", new byte[_data.Length]));
    }

    [Fact]
    public async Task A_named_pipe_among_the_files_is_passed_over_at_once_and_replaced()
    {
        Directory.CreateDirectory(Folder);
        string path = Path.Combine(Folder, "background@540x900.rgba");
        if (Syscall.mkfifo(path, FilePermissions.S_IRUSR | FilePermissions.S_IWUSR) != 0) throw new IOException($"mkfifo: {Stdlib.GetLastError()}");
        var cache = NewCache();

        // Opening a pipe to read waits until a writer comes, so this runs on a task of its own.
        // Check is reached only when TryRead gives false, so a false result means both refused.
        var reading = Task.Run(() => cache.TryRead("background@540x900.rgba", new byte[_data.Length]) || cache.Check("background@540x900.rgba", _data.Length));
        bool done = await Task.WhenAny(reading, Task.Delay(TimeSpan.FromSeconds(10))) == reading;
        if (!done)
        {
            // Lets the stuck reader go: a writer opens the pipe and closes it at once.
            int fd = Syscall.open(path, OpenFlags.O_WRONLY | OpenFlags.O_NONBLOCK);
            // With O_NONBLOCK the open fails at once if no reader is waiting, and there is then no
            // descriptor to close.
            if (fd >= 0) _ = Syscall.close(fd);
        }

        // Asserted only after the stuck reader was let go, so a failure leaves no thread waiting
        // on the pipe.
        Assert.True(done, "a read of the cache waited on a named pipe");
        Assert.False(await reading);
        Assert.True(cache.Write("background@540x900.rgba", _data));
        Assert.True(cache.TryRead("background@540x900.rgba", new byte[_data.Length]));
    }

    [Fact]
    public void A_cache_folder_that_is_a_link_is_left_alone_with_everything_it_leads_to()
    {
        // The player's own folders where the cache's build folder would be, reached through a link.
        string documents = Path.Combine(_outside, "Documents");
        string photos = Path.Combine(_outside, "Photos");
        Directory.CreateDirectory(documents);
        Directory.CreateDirectory(photos);
        File.WriteAllText(Path.Combine(documents, "letter.txt"), "dear");
        File.WriteAllBytes(Path.Combine(photos, "x.rgba"), _data);
        string root = Path.Combine(_root, "build");
        Directory.CreateSymbolicLink(root, _outside);
        // Built directly, as here the root itself is the link; NewCache would use the real folder.
        var cache = new BuildCache(root, Build);

        Assert.False(cache.Write("a@10x25.rgba", _data));
        Assert.False(cache.TryRead("a@10x25.rgba", new byte[_data.Length]));

        Assert.Equal("dear", File.ReadAllText(Path.Combine(documents, "letter.txt")));
        Assert.Equal(_data, File.ReadAllBytes(Path.Combine(photos, "x.rgba")));
        // No build folder was made on the far side of the link either. Only the actual names are
        // sorted, so the expected ones must be listed in order.
        Assert.Equal(["Documents", "Photos"], Directory.GetFileSystemEntries(_outside).Select(Path.GetFileName).Order());
        Assert.Contains("symbolic link", cache.TakeProblem());
    }

    [Fact]
    public void The_first_write_of_a_build_removes_only_the_files_another_build_made()
    {
        new BuildCache(_root, OldBuild).Write("x@4x4.rgba", _data);
        string old = Path.Combine(_root, OldBuild);
        // Fresh, yet expected to go with the rest: in another build's folder a temporary file is
        // not spared for its age.
        File.WriteAllBytes(Path.Combine(old, "music-menu.wav.4242.7.tmp"), _data);
        // What the game never makes stays, in the old build's folder and beside it.
        string stranger = Path.Combine(_root, "1111111111111111");
        // The folder has a build's name but holds things of the player's. Its y.rgba goes, and the
        // folder stays because it is not empty.
        Directory.CreateDirectory(Path.Combine(stranger, "keep"));
        File.WriteAllText(Path.Combine(stranger, "notes.txt"), "mine");
        File.WriteAllBytes(Path.Combine(stranger, "y.rgba"), _data);
        Directory.CreateDirectory(Path.Combine(_root, "Documents"));
        // An old build's name that is a link: the link goes, not what it leads to.
        File.WriteAllBytes(Path.Combine(_outside, "z.rgba"), _data);
        Directory.CreateSymbolicLink(Path.Combine(_root, "2222222222222222"), _outside);
        var cache = NewCache();
        // Another build's file is not found, even under its exact name and length.
        Assert.False(cache.TryRead("x@4x4.rgba", new byte[_data.Length]));

        cache.Write("y.rgba", _data);

        Assert.Equal([Build, "1111111111111111", "Documents"], Directory.GetFileSystemEntries(_root).Select(Path.GetFileName).Order());
        Assert.Equal(["keep", "notes.txt"], Directory.GetFileSystemEntries(stranger).Select(Path.GetFileName).Order());
        Assert.Equal(_data, File.ReadAllBytes(Path.Combine(_outside, "z.rgba")));
    }

    [Fact]
    public void Temporary_files_left_by_writes_that_never_finished_are_removed_and_nothing_else()
    {
        Directory.CreateDirectory(Folder);
        var longAgo = DateTime.UtcNow - BuildCache.StaleTemporary - TimeSpan.FromMinutes(1);
        string[] stale = ["a@10x25.rgba.tmp", "music-menu.wav.4242.7.tmp"];
        // Each is spared for a different reason: the first is too young, notes.tmp is old but
        // names no kept kind before .tmp, and notes.txt is no temporary file.
        string[] kept = ["being-written@8x8.rgba.tmp", "notes.tmp", "notes.txt"];
        foreach (string name in stale.Concat(kept)) File.WriteAllBytes(Path.Combine(Folder, name), _data);
        foreach (string name in stale.Append("notes.tmp").Append("notes.txt")) File.SetLastWriteTimeUtc(Path.Combine(Folder, name), longAgo);

        // The sweep comes with a write, so some file has to be written to set it off.
        NewCache().Write("b@10x25.rgba", _data);

        Assert.Equal(kept.Append("b@10x25.rgba").Order(), Directory.GetFiles(Folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_full_cache_makes_room_from_the_files_this_run_has_not_used_and_never_grows_past_its_limit()
    {
        // An earlier run kept three files, oldest first.
        var earlier = NewCache();
        string[] names = ["a@1x1.rgba", "b@1x1.rgba", "c@1x1.rgba"];
        // The ages run 3, 2 and 1 hours for a, b and c, set by hand because writes this close
        // together would give no dependable order.
        foreach (var (name, age) in names.Select((n, i) => (n, 3 - i)))
        {
            earlier.Write(name, _data);
            File.SetLastWriteTimeUtc(Path.Combine(Folder, name), DateTime.UtcNow - TimeSpan.FromHours(age));
        }
        // Measured on disk, since the seal makes the file longer than its 1000 bytes of contents.
        long fileSize = new FileInfo(Path.Combine(Folder, "a@1x1.rgba")).Length;
        var cache = NewCache(maxBytes: 3 * fileSize);
        // Reading b marks it as used by this run. Room for d must then come from a, the oldest,
        // and room for e from c, though b is older than c.
        Assert.True(cache.TryRead("b@1x1.rgba", new byte[_data.Length]));

        Assert.True(cache.Write("d@1x1.rgba", _data));
        Assert.Equal(["b@1x1.rgba", "c@1x1.rgba", "d@1x1.rgba"], Directory.GetFiles(Folder).Select(Path.GetFileName).Order());
        Assert.True(cache.Write("e@1x1.rgba", _data));
        Assert.Equal(["b@1x1.rgba", "d@1x1.rgba", "e@1x1.rgba"], Directory.GetFiles(Folder).Select(Path.GetFileName).Order());

        // Everything left is in use: a file that does not fit is not kept, and that is said.
        Assert.False(cache.Write("f@1x1.rgba", _data));
        Assert.Contains("is full", cache.TakeProblem());
        Assert.Equal(3 * fileSize, Directory.GetFiles(Folder).Sum(f => new FileInfo(f).Length));
        // A file replaced by one of its own size fits in its own place.
        Assert.True(cache.Write("e@1x1.rgba", _data));
    }

    [Fact]
    public void The_art_of_a_5K_monitor_fullscreen_and_windowed_and_the_music_fit_in_the_cache()
    {
        // A 5K monitor (2880 px high) fullscreen, and windowed at nine tenths of its height.
        long Art(float scale) => ArtCatalog.Names.Sum(key => ArtCatalog.SizeOf(key, scale) is var (w, h) ? w * h * 4L : 0);
        long music = MusicSynth.Names.Sum(name => NativeWav.HeaderSize + (long)LoopRenderer.FramesOf(MusicSynth.Song(name)!) * NativeWav.Channels * sizeof(short));
        // A scale is screen pixels per world unit of height. Two are added up because pruning
        // keeps the art of the current scale and of the one before it.
        long full = Art(2880 / World.Height), windowed = Art(0.9f * 2880 / World.Height);
        Assert.True(full + windowed + music < BuildCache.MaxBytes,
            $"fullscreen {full >> 20} MB + windowed {windowed >> 20} MB + music {music >> 20} MB do not fit in {BuildCache.MaxBytes >> 20} MB");
    }

    [Fact]
    public void A_cache_that_cannot_be_written_says_so_once_and_reads_nothing()
    {
        // A file where the cache's folder would go: nothing can be written under it, whoever runs the test.
        File.WriteAllText(Folder, "");
        var cache = NewCache();

        Assert.False(cache.Write("a.rgba", _data));
        Assert.False(cache.Write("b.rgba", _data));

        // Two writes failed but one message is waiting, and taking it leaves nothing for the next
        // call.
        Assert.Contains("cannot be written", cache.TakeProblem());
        Assert.Null(cache.TakeProblem());
        Assert.False(cache.TryRead("a.rgba", new byte[_data.Length]));
    }

    [Theory]
    [InlineData("../store.json")]
    [InlineData("/tmp/x.rgba")]
    [InlineData("a b.rgba")]
    [InlineData("")]
    [InlineData("notes.txt")]
    [InlineData("a.rgba.tmp")]
    public void A_name_that_is_not_a_plain_name_of_a_kept_kind_is_refused(string name)
    {
        // A bad name is the caller's mistake and throws, while a disk that cannot take the file
        // only makes Write return false.
        Assert.Throws<ArgumentException>(() => NewCache().Write(name, _data));
    }

    [Fact]
    public void A_build_is_named_for_the_code_that_makes_the_files()
    {
        // Two different types give one name, and adding HexBurst.Scenes.Art changes it: the name
        // comes from something the first two share, not from the type asked about.
        Assert.Equal(BuildCache.For("/r", typeof(ArtCatalog)).Build, BuildCache.For("/r", typeof(Picture)).Build);
        Assert.NotEqual(BuildCache.For("/r", typeof(ArtCatalog)).Build, BuildCache.For("/r", typeof(ArtCatalog), typeof(HexBurst.Scenes.Art)).Build);
        Assert.True(BuildCache.IsBuildName(BuildCache.For("/r", typeof(ArtCatalog)).Build));
    }
}
