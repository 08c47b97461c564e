using HexBurst.Desktop.Art;
using HexBurst.Desktop.Cache;

namespace HexBurst.WindowTests.Art;

/// <summary>
/// The first screens' pictures the player's build ships: read as the cache reads its own files (whole, sealed, from
/// a regular file that is no link).
/// </summary>
public sealed class ShippedArtTests : IDisposable
{
    private const string Build = "0123456789abcdef";
    private const string Name = "bubble1@57x57@1048.rgba";
    private static readonly byte[] _data = [.. Enumerable.Range(0, 57 * 57 * 4).Select(i => (byte)(i * 13))];

    private readonly string _root = Directory.CreateTempSubdirectory("hexburst-shipped-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void A_shipped_file_is_read_only_whole_sealed_at_its_length_and_not_through_a_link()
    {
        // Written as the cache writes its files: the shipped ones are in the same form.
        Assert.True(new BuildCache(_root, Build).Write(Name, _data));
        var shipped = new ShippedArt(Path.Combine(_root, Build));
        var into = new byte[_data.Length];

        Assert.True(shipped.Holds(Name, _data.Length));
        Assert.True(shipped.TryRead(Name, into));
        Assert.Equal(_data, into);
        Assert.False(shipped.TryRead(Name, new byte[_data.Length - 4]));
        Assert.False(shipped.TryRead("bubble2@57x57@1048.rgba", into));
        Assert.False(new ShippedArt(Path.Combine(_root, "nowhere")).TryRead(Name, into));

        // Copied under another name, its seal no longer fits; a link to the good file is not followed.
        File.Copy(Path.Combine(_root, Build, Name), Path.Combine(_root, Build, "bubble3@57x57@1048.rgba"));
        Assert.False(shipped.TryRead("bubble3@57x57@1048.rgba", into));
        File.CreateSymbolicLink(Path.Combine(_root, Build, "bubble4@57x57@1048.rgba"), Path.Combine(_root, Build, Name));
        Assert.False(shipped.Holds("bubble4@57x57@1048.rgba", _data.Length));
        Assert.False(shipped.TryRead("bubble4@57x57@1048.rgba", into));

        byte[] damaged = File.ReadAllBytes(Path.Combine(_root, Build, Name));
        damaged[100] ^= 1;
        File.WriteAllBytes(Path.Combine(_root, Build, Name), damaged);
        Assert.False(shipped.TryRead(Name, into));
    }
}
