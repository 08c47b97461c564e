/*
 * Checks the painted icon by its pixels, and the icon command by its exit code, its messages and
 * the file it writes. WindowIcon.Paint serves both: one test counts colours in its picture at each
 * size, another takes the picture as the reference for the PNG that IconCommand.Run saved. The
 * command runs in process with string writers for its output and errors, so its exit code and text
 * can be read directly.
 */
using HexBurst.Desktop.Art;
using HexBurst.Desktop.Window;
using HexBurst.Engine;
using HexBurst.WindowTests.Harness;
using Raylib_cs;

namespace HexBurst.WindowTests.Art;

/// <summary>The game's icon: painted without a window at the sizes it is shown at, and written as a file.</summary>
public class GameIconTests
{
    [Theory]
    [InlineData(32)]
    [InlineData(WindowIcon.WindowSize)]
    [InlineData(WindowIcon.FileSize)]
    public void The_icon_shows_bubbles_of_many_colours_over_the_launcher_on_a_rounded_card(int size)
    {
        var picture = WindowIcon.Paint(size);

        Assert.Equal((size, size), (picture.Width, picture.Height));
        // Clear corner pixels with an opaque centre are what tell a rounded card from a full
        // square.
        foreach (var (x, y) in new[] { (0, 0), (size - 1, 0), (0, size - 1), (size - 1, size - 1) })
            Assert.Equal(0, picture.At(x, y).A);
        Assert.Equal(255, picture.At(size / 2, size / 2).A);

        // The top half: bubbles of at least six colours, each over a patch a player can see at this size.
        var seen = new Dictionary<int, int>();
        // Each pixel counts for its nearest bubble colour only when closer than 40, so card and
        // shading pixels far from all bubble colours add nothing.
        for (int y = 0; y < size / 2; y++)
            for (int x = 0; x < size; x++)
                if (Colours.NearestBubble(picture.At(x, y)) is var (colour, distance) && distance < 40)
                    seen[colour] = seen.GetValueOrDefault(colour) + 1;
        // The patch grows with the icon's area but is never under 2 px: at 32 px, 1024 / 1000
        // gives 1, so 2 is used and a single stray pixel does not count as a colour.
        int patch = Math.Max(2, size * size / 1000);
        Assert.True(seen.Count(c => c.Value >= patch) >= 6, $"bubble colours seen at {size} px: {string.Join(", ", seen.Select(c => $"{c.Key}: {c.Value} px"))}");

        // The bottom fifth: the launcher's gold muzzle and socket.
        int gold = 0;
        // The scan starts a tenth of the height above the bottom fifth: at 32 px, 25 - 3 = 22, so
        // rows 22 to 31 are searched.
        for (int y = size * 4 / 5 - size / 10; y < size; y++)
            for (int x = 0; x < size; x++)
                if (Colours.Distance(picture.At(x, y), ArtPalette.LauncherTrim) < 50) gold++;
        Assert.True(gold >= patch, $"{gold} px of the launcher's gold at {size} px");
    }

    [Fact]
    public void The_icon_command_writes_the_painted_icon_as_a_png()
    {
        string folder = GameRun.NewHome();
        try
        {
            string file = Path.Combine(folder, "share", "hexburst.png");
            var output = new StringWriter();

            Assert.Equal(0, IconCommand.Run([file], output, new StringWriter()));

            var image = Raylib.LoadImage(file);
            try
            {
                Assert.Equal((WindowIcon.FileSize, WindowIcon.FileSize), (image.Width, image.Height));
                var painted = WindowIcon.Paint(WindowIcon.FileSize);
                // PNG is lossless, so the sampled pixels must match exactly, alpha included.
                foreach (var (x, y) in new[] { (128, 60), (60, 110), (128, 200), (40, 40) })
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    Assert.Equal(painted.At(x, y), new Rgba(c.R, c.G, c.B, c.A));
                }
            }
            finally
            {
                // The image's pixels are native memory that the garbage collector does not free,
                // so they are released even when an assertion fails.
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The bare InlineData gives an empty args array. With the wrong extension and the two files,
    /// it covers too few, unsuitable and too many arguments, all answered alike on the error
    /// writer.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData("icon.bmp")]
    [InlineData("a.png", "b.png")]
    public void The_icon_command_without_one_png_file_prints_its_usage_and_exits_2(params string[] args)
    {
        var errors = new StringWriter();

        Assert.Equal(2, IconCommand.Run(args, new StringWriter(), errors));
        Assert.Contains("Usage: HexBurst.Desktop icon FILE.png", errors.ToString());
    }
}
