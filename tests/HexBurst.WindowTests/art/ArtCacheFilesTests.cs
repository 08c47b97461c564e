using HexBurst.Desktop.Art;
using HexBurst.Desktop.Cache;

namespace HexBurst.WindowTests.Art;

/// <summary>The art kept in the cache: the sets of the current scale and the one before it, and no others.</summary>
public sealed class ArtCacheFilesTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("hexburst-cache-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    // A run's first painting: the scale written last stays beside the current one.
    [InlineData(2.0f, null, new[] { 1.5f, 2.0f })]
    // A resize in a run: the scale just left stays, whenever its art was written.
    [InlineData(2.0f, 1.0f, new[] { 1.0f, 2.0f })]
    // Back to a scale seen before: its set is read again, the one between stays as the last.
    [InlineData(1.0f, null, new[] { 1.0f, 2.0f })]
    public void Only_the_art_of_the_current_and_the_last_scale_stays(float current, float? previous, float[] kept)
    {
        var cache = new BuildCache(_root, "0123456789abcdef");
        string[] keys = ["bubble1", "background"];
        // Sets of three scales written an hour apart, the art of fixed density and the music beside them.
        float[] scales = [1.0f, 1.5f, 2.0f];
        foreach (var (scale, hoursAgo) in scales.Select((s, i) => (s, scales.Length - i)))
            foreach (string key in keys)
            {
                string name = ArtCacheFiles.NameOf(key, scale);
                cache.Write(name, [1, 2, 3]);
                File.SetLastWriteTimeUtc(Path.Combine(_root, "0123456789abcdef", name), DateTime.UtcNow - TimeSpan.FromHours(hoursAgo));
            }
        string surround = ArtCacheFiles.NameOf(ArtCatalog.SurroundOf("background"), 1.0f);
        cache.Write(surround, [1, 2, 3]);
        cache.Write("music-menu.wav", [1, 2, 3]);

        ArtCacheFiles.Prune(cache, current, previous);

        var expected = kept.SelectMany(scale => keys.Select(key => ArtCacheFiles.NameOf(key, scale))).Append(surround).Append("music-menu.wav");
        Assert.Equal(expected.Order(), cache.Files().Select(f => f.Name).Order());
    }

    [Fact]
    public void A_picture_is_named_for_its_size_and_its_scale_unless_its_density_is_fixed()
    {
        Assert.Equal(ArtCacheFiles.ScaleTag(1.215f), ArtCacheFiles.ScaleOf(ArtCacheFiles.NameOf("bubble1", 1.215f)));
        Assert.NotEqual(ArtCacheFiles.NameOf("bubble1", 1.215f), ArtCacheFiles.NameOf("bubble1", 1.216f));
        string surround = ArtCatalog.SurroundOf("background");
        Assert.Equal(ArtCacheFiles.NameOf(surround, 1.0f), ArtCacheFiles.NameOf(surround, 2.5f));
        Assert.Null(ArtCacheFiles.ScaleOf(ArtCacheFiles.NameOf(surround, 1.0f)));
        Assert.Null(ArtCacheFiles.ScaleOf("music-menu.wav"));
        // Beyond the catalog's range the pictures are the same, and so is their set.
        Assert.Equal(ArtCacheFiles.NameOf("bubble1", ArtCatalog.MaxScale), ArtCacheFiles.NameOf("bubble1", ArtCatalog.MaxScale + 1));
    }
}
