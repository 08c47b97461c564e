/*
 * Exercises BuildCache on real temporary folders, where each build has a subfolder of the root
 * named after it. Most tests write through the cache and then read back through TryRead or Holds,
 * which take the expected length as part of the question. Some go round the cache and touch the
 * disk themselves, to cut a file short, to block the folder or to list what is left. Failures to
 * write are not thrown but kept for TakeProblem, while a bad name throws at once.
 */
using HexBurst.Desktop.Art;
using HexBurst.Desktop.Cache;

namespace HexBurst.WindowTests.Cache;

/// <summary>The files kept between runs of one build: read back only whole and of the size asked for, never shared between builds.</summary>
public class BuildCacheTests
{
    /// <summary>
    /// The values wrap at 256 (i = 37 gives 259, stored as 3), and neighbouring bytes always
    /// differ, so shifted or missing data would show in the comparison.
    /// </summary>
    private static readonly byte[] _data = [.. Enumerable.Range(0, 1000).Select(i => (byte)(i * 7))];

    [Fact]
    public void A_file_is_read_back_byte_for_byte_and_only_at_the_length_it_was_written()
    {
        var cache = new BuildCache(Directory.CreateTempSubdirectory("hexburst-cache-").FullName, "build1");
        var into = new byte[_data.Length];
        Assert.False(cache.TryRead("a@10x25.rgba", into));

        // The name fits the data: 10 x 25 pixels of 4 bytes are 1000 bytes.
        cache.Write("a@10x25.rgba", _data);

        Assert.True(cache.TryRead("a@10x25.rgba", into));
        Assert.Equal(_data, into);
        Assert.True(cache.Holds("a@10x25.rgba", _data.Length));
        // A buffer one byte off in either direction is a miss, so a file is neither cut to fit nor
        // read into part of a buffer.
        Assert.False(cache.TryRead("a@10x25.rgba", new byte[_data.Length - 1]));
        Assert.False(cache.TryRead("a@10x25.rgba", new byte[_data.Length + 1]));
        // Neither the miss before the write nor the wrong lengths count as a problem to report.
        Assert.Null(cache.TakeProblem());
    }

    [Fact]
    public void A_file_cut_short_by_a_crash_or_a_full_disk_is_not_read()
    {
        string root = Directory.CreateTempSubdirectory("hexburst-cache-").FullName;
        var cache = new BuildCache(root, "build1");
        cache.Write("music-menu.wav", _data);
        string path = Path.Combine(root, "build1", "music-menu.wav");
        // Written straight to disk, past the cache, to leave 600 of the 1000 bytes under the final
        // name.
        File.WriteAllBytes(path, _data[..600]);

        Assert.False(cache.TryRead("music-menu.wav", new byte[_data.Length]));
        Assert.False(cache.Holds("music-menu.wav", _data.Length));
        // Written aside and renamed: no temporary file is left behind.
        Assert.Equal(["music-menu.wav"], Directory.GetFiles(Path.Combine(root, "build1")).Select(Path.GetFileName));
    }

    [Fact]
    public void The_first_write_of_a_build_removes_the_files_of_every_other_build()
    {
        string root = Directory.CreateTempSubdirectory("hexburst-cache-").FullName;
        new BuildCache(root, "old").Write("x.rgba", _data);
        var cache = new BuildCache(root, "new");
        // The same file name under another build is a miss, even before the old folder is removed.
        Assert.False(cache.TryRead("x.rgba", new byte[_data.Length]));

        cache.Write("y.rgba", _data);

        Assert.Equal(["new"], Directory.GetDirectories(root).Select(Path.GetFileName));
    }

    [Fact]
    public void A_cache_that_cannot_be_written_says_so_once_and_reads_nothing()
    {
        string root = Directory.CreateTempSubdirectory("hexburst-cache-").FullName;
        // A file where the cache's folder would go: nothing can be written under it, whoever runs the test.
        File.WriteAllText(Path.Combine(root, "build1"), "");
        var cache = new BuildCache(root, "build1");

        cache.Write("a.rgba", _data);
        // Two writes fail before the problem is taken, yet only one message comes out: the second
        // TakeProblem returns null.
        cache.Write("b.rgba", _data);

        Assert.Contains("cannot be written", cache.TakeProblem());
        Assert.Null(cache.TakeProblem());
        Assert.False(cache.TryRead("a.rgba", new byte[_data.Length]));
    }

    /// <summary>
    /// The names cover a step up to the parent folder, an absolute path, a space and no name at
    /// all. Refusing them keeps writes inside the build's folder.
    /// </summary>
    [Theory]
    [InlineData("../store.json")]
    [InlineData("/tmp/x")]
    [InlineData("a b")]
    [InlineData("")]
    public void A_name_that_is_not_a_plain_file_name_is_refused(string name)
    {
        var cache = new BuildCache(Directory.CreateTempSubdirectory("hexburst-cache-").FullName, "build1");
        Assert.Throws<ArgumentException>(() => cache.Write(name, _data));
    }

    [Fact]
    public void A_build_is_named_for_the_code_that_makes_the_files()
    {
        // Two types of the art code give one build name, while adding a type from the scenes
        // changes it, so all the types passed have to count towards the name.
        Assert.Equal(BuildCache.For("/r", typeof(ArtCatalog)).Build, BuildCache.For("/r", typeof(Picture)).Build);
        Assert.NotEqual(BuildCache.For("/r", typeof(ArtCatalog)).Build, BuildCache.For("/r", typeof(ArtCatalog), typeof(HexBurst.Scenes.Art)).Build);
    }
}
