/*
 * Checks an unpacked macOS bundle without running it: its layout and processor type, its
 * Info.plist, and its icon file. The tests share one MacBuild fixture and only read from it.
 * PropertyList turns the plist into a dictionary whose file names are then looked up in the
 * bundle, and IsArm64 reads the first bytes of a binary. The icon test walks the icns entries,
 * decodes each as a PNG and compares them with the icon the game paints.
 */
using System.Buffers.Binary;
using System.Text;
using System.Xml.Linq;
using HexBurst.Desktop.Window;
using HexBurst.WindowTests.Harness;

namespace HexBurst.WindowTests.Package;

/// <summary>
/// The player's build for Apple silicon, unpacked from its archive: an application bundle Finder and the Dock
/// take as one, checked file by file and key by key, since no Mac runs it here.
/// </summary>
public sealed class MacBundleTests(MacBuild build) : IClassFixture<MacBuild>
{
    /// <summary>
    /// The magic number as read in little-endian order, so the file itself begins with the bytes CF
    /// FA ED FE.
    /// </summary>
    private const uint MachO64 = 0xFEEDFACF;
    /// <summary>
    /// The ARM processor type, 12, with the 64-bit flag 0x01000000 added.
    /// </summary>
    private const uint Arm64 = 0x0100000C;

    [Fact]
    public void The_archive_holds_the_bundle_with_its_executable_libraries_icon_and_description_in_their_places()
    {
        Assert.Equal(["HexBurst.app"], Directory.GetFileSystemEntries(build.Unpacked).Select(Path.GetFileName));
        string contents = Path.Combine(build.Bundle, "Contents");
        // Sorted because the file system promises no order; the exact list also fails on an extra
        // entry.
        Assert.Equal(["Info.plist", "MacOS", "PkgInfo", "Resources"], Directory.GetFileSystemEntries(contents).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal("APPL????", File.ReadAllText(Path.Combine(contents, "PkgInfo")));

        // The game and the native libraries it loads from its own folder, each built for Apple silicon.
        foreach (string name in new[] { "HexBurst", "libraylib.dylib", "libMono.Unix.dylib" })
        {
            string file = Path.Combine(contents, "MacOS", name);
            Assert.True(File.Exists(file), $"no {name} in Contents/MacOS");
            Assert.True(IsArm64(file), $"{name} is not an Apple silicon Mach-O file");
        }
        // Windows is let through first, because GetUnixFileMode throws there.
        Assert.True(OperatingSystem.IsWindows() || File.GetUnixFileMode(build.Game).HasFlag(UnixFileMode.OtherExecute), "the game is not executable");
    }

    [Fact]
    public void Its_description_names_the_executable_the_icon_and_the_version_that_are_there()
    {
        string contents = Path.Combine(build.Bundle, "Contents");
        var keys = PropertyList(Path.Combine(contents, "Info.plist"));

        Assert.Equal("APPL", keys["CFBundlePackageType"]);
        Assert.Equal("6.0", keys["CFBundleInfoDictionaryVersion"]);
        Assert.Equal("HexBurst", keys["CFBundleName"]);
        Assert.Matches(@"^[a-z][a-z0-9-]*(\.[A-Za-z0-9-]+)+$", keys["CFBundleIdentifier"]);
        Assert.Equal(PlayersBuild.Version, keys["CFBundleShortVersionString"]);
        Assert.Equal(PlayersBuild.Version, keys["CFBundleVersion"]);
        Assert.Matches(@"^\d+\.\d+$", keys["LSMinimumSystemVersion"]);
        // The name comes from the plist itself, so a renamed executable fails here unless its key
        // is changed with it.
        Assert.True(File.Exists(Path.Combine(contents, "MacOS", keys["CFBundleExecutable"])), $"the executable {keys["CFBundleExecutable"]} is not in Contents/MacOS");
        // The key's value is used as the whole file name, so it must include the extension.
        Assert.True(File.Exists(Path.Combine(contents, "Resources", keys["CFBundleIconFile"])), $"the icon {keys["CFBundleIconFile"]} is not in Contents/Resources");
    }

    [Fact]
    public void Its_icon_is_the_games_at_the_Dock_and_Finder_sizes()
    {
        byte[] icns = File.ReadAllBytes(Path.Combine(build.Bundle, "Contents", "Resources", "HexBurst.icns"));
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        // The length in the header is big-endian and counts the whole file, its own 8 bytes
        // included.
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var entries = new Dictionary<string, (int Width, int Height, byte[] Rgba)>();
        for (int at = 8; at < icns.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            // An entry's length includes its 8-byte header. One at 8 with length 108 has its PNG
            // in bytes 16 to 115, and the next entry starts at 116. Requiring more than 8 also
            // keeps the loop moving forward.
            Assert.True(length > 8 && at + length <= icns.Length, $"an entry at {at} runs past the file's end");
            entries[Encoding.ASCII.GetString(icns, at, 4)] = PngReader.Read(icns.AsSpan(at + 8, length - 8));
            at += length;
        }

        // Each type stands for one size in pixels (the @2x ones twice their points).
        var sizes = new Dictionary<string, int> { ["icp4"] = 16, ["icp5"] = 32, ["ic07"] = 128, ["ic08"] = 256, ["ic11"] = 32, ["ic12"] = 64, ["ic13"] = 256 };
        // Only the listed types are required; an entry of another type still has to pass the
        // colour check below.
        foreach (var (type, size) in sizes)
        {
            Assert.True(entries.TryGetValue(type, out var image), $"no {type} ({size} px) entry");
            Assert.Equal((size, size), (image.Width, image.Height));
        }
        // Only this entry is compared byte for byte; the rest are scaled, so their mean colour
        // just has to come close to this one's.
        Assert.True(WindowIcon.Paint(WindowIcon.FileSize).Rgba.SequenceEqual(entries["ic08"].Rgba), "the 256 x 256 icon is not the one the game paints");
        var whole = IconColour.Mean(entries["ic08"].Rgba);
        foreach (var (type, image) in entries)
            Assert.True(IconColour.Distance(whole, IconColour.Mean(image.Rgba)) < 12, $"the {type} icon is not the game's icon scaled");
    }

    /// <summary>The top dictionary of an XML property list, its strings and booleans as text.</summary>
    private static Dictionary<string, string> PropertyList(string path)
    {
        var plist = XDocument.Load(path).Root!;
        Assert.Equal("plist", plist.Name.LocalName);
        var items = Assert.Single(plist.Elements("dict")).Elements().ToList();
        var keys = new Dictionary<string, string>();
        // The children of a dict alternate between key and value, so each step takes a pair. Add
        // throws if a key appears twice.
        for (int i = 0; i < items.Count; i += 2)
        {
            Assert.Equal("key", items[i].Name.LocalName);
            var value = items[i + 1];
            // A boolean is an empty element such as <true/>, with no text inside, so its element
            // name serves as the value.
            keys.Add(items[i].Value, value.Name.LocalName is "true" or "false" ? value.Name.LocalName : value.Value);
        }
        return keys;
    }

    /// <summary>A 64-bit Mach-O file for arm64, or a universal one with an arm64 slice.</summary>
    private static bool IsArm64(string file)
    {
        using var stream = File.OpenRead(file);
        // Room for the 8-byte header of a universal file and four slice records of 20 bytes each,
        // 88 bytes in all.
        var head = new byte[8 + 20 * 4];
        // A file shorter than the buffer is read to its end, and the remaining bytes stay zero.
        stream.ReadExactly(head, 0, Math.Min(head.Length, (int)stream.Length));
        if (BinaryPrimitives.ReadUInt32LittleEndian(head) == MachO64) return BinaryPrimitives.ReadUInt32LittleEndian(head.AsSpan(4)) == Arm64;
        // A universal header is big-endian, unlike the single-architecture one above.
        if (BinaryPrimitives.ReadUInt32BigEndian(head) != 0xCAFEBABE) return false;
        int slices = (int)BinaryPrimitives.ReadUInt32BigEndian(head.AsSpan(4));
        // Each record begins with its processor type, so the second is read at 8 + 20 = 28. The
        // cap of four keeps the reads inside the buffer whatever count the file gives.
        return Enumerable.Range(0, Math.Min(slices, 4)).Any(i => BinaryPrimitives.ReadUInt32BigEndian(head.AsSpan(8 + i * 20)) == Arm64);
    }
}
