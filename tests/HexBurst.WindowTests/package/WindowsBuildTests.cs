using System.Buffers.Binary;
using HexBurst.Desktop.Window;
using HexBurst.WindowTests.Harness;

namespace HexBurst.WindowTests.Package;

/// <summary>
/// The player's build for Windows, unpacked from its zip: Explorer's icon read from the executable's resources,
/// and the game run under Wine, the one Windows here, from its first frame to its window's close.
/// </summary>
public sealed class WindowsBuildTests(WindowsBuild build, SharedDisplay screen) : IClassFixture<WindowsBuild>, IClassFixture<SharedDisplay>
{
    [Fact]
    public void Its_executable_carries_the_games_icon_at_the_sizes_Explorer_shows()
    {
        Assert.True(File.Exists(build.Game), $"no HexBurst.exe in {build.Folder}");
        Assert.True(File.Exists(Path.Combine(build.Folder, "raylib.dll")), "no raylib.dll beside the game");
        Assert.False(File.Exists(Path.Combine(build.Folder, "HexBurst.Desktop.exe")), "the developers' name is left beside the player's");

        var resources = PeResources.Read(build.Game);
        byte[] group = Assert.Single(resources, r => r.Key.Type == PeResources.GroupIcon).Value;
        var images = new Dictionary<int, (int Width, int Height, byte[] Rgba)>();
        for (int i = 0; i < BinaryPrimitives.ReadUInt16LittleEndian(group.AsSpan(4)); i++)
        {
            // Each entry of the group: width, height (0 for 256), ..., the id of its image last.
            var entry = group.AsSpan(6 + i * 14, 14);
            int size = entry[0] == 0 ? 256 : entry[0];
            var image = PngReader.Read(resources[(PeResources.Icon, BinaryPrimitives.ReadUInt16LittleEndian(entry[12..]))]);
            Assert.Equal((size, size), (image.Width, image.Height));
            images[size] = image;
        }
        Assert.Superset(new HashSet<int> { 16, 24, 32, 48, 256 }, images.Keys.ToHashSet());

        // The largest is the icon the game paints, pixel for pixel; the smaller ones are it, scaled: the same
        // colours on the whole, not a blank or a crop.
        var painted = WindowIcon.Paint(WindowIcon.FileSize);
        Assert.True(painted.Rgba.SequenceEqual(images[256].Rgba), "the 256 x 256 icon is not the one the game paints");
        var whole = IconColour.Mean(images[256].Rgba);
        foreach (var (size, image) in images)
            Assert.True(IconColour.Distance(whole, IconColour.Mean(image.Rgba)) < 12, $"the {size} x {size} icon is not the game's icon scaled");
    }

    [SkippableFact]
    public void Under_Wine_it_opens_on_its_title_and_ends_cleanly_when_its_window_is_closed()
    {
        Tools.Need([.. Tools.Window, .. WinePrefix.Programs]);
        string home = GameRun.NewHome();
        try
        {
            var display = screen.Fresh();
            using (var wine = new WinePrefix(home))
            using (var game = GameRun.Start(display.Name, [build.Game], wine.WithDisplay(display.Name), home: home, executable: "wine"))
            {
                string window = game.WaitForWindow(TimeSpan.FromSeconds(90));
                WindowProbe.Until(game, window, PlayersBuildTests.TitleProblems, "windows-build-title", TimeSpan.FromSeconds(30));

                WindowClose.Ask(display.Name, window);
                Assert.True(game.Process.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not end after its window was asked to close");
                Assert.True(game.Process.ExitCode == 0, $"exit code {game.Process.ExitCode}; stderr: {game.Process.Stderr}");
                Assert.Contains("window closed", wine.Log);
            }
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }
}
