using HexBurst.Desktop.Window;

namespace HexBurst.WindowTests.Window;

/// <summary>Where a remembered window may come back: no window, no display; the rule alone.</summary>
public class WindowPlacementTests
{
    private static readonly ScreenRect _left = new(0, 0, 1920, 1080);
    private static readonly ScreenRect _right = new(1920, 0, 1280, 1024);

    // A remembered window (x, y, width, height) on the two monitors above → the size and the place it opens at (none: the first-run place).
    [Theory]
    [InlineData(100, 50, 540, 900, 540, 900, "100,50")]
    [InlineData(2000, 100, 540, 900, 540, 900, "2000,100")] // on the second monitor
    [InlineData(4000, 100, 540, 900, 540, 900, null)] // beyond every monitor: a monitor unplugged since
    [InlineData(-500, 100, 540, 900, 540, 900, null)] // left of every monitor
    [InlineData(100, 1060, 540, 900, 540, 900, null)] // only the last 20 rows on screen: its title bar is not
    [InlineData(-470, 100, 540, 900, 540, 900, "-470,100")] // 70 pixels of it still on screen: it can be dragged back
    [InlineData(100, 50, 100, 80, 240, 320, "100,50")] // smaller than the window may be
    [InlineData(2000, 0, 3000, 3000, 1280, 1024, "2000,0")] // larger than its monitor
    public void A_remembered_window_comes_back_only_where_it_can_be_reached(int x, int y, int width, int height, int openWidth, int openHeight,
        string? at)
    {
        var placement = new WindowPlacement(new ScreenRect(x, y, width, height), Fullscreen: false);
        var (w, h, position) = placement.Restore([_left, _right], 240, 320);
        Assert.Equal((openWidth, openHeight), (w, h));
        Assert.Equal(at, position is var (px, py) ? $"{px},{py}" : null);
    }

    [Fact]
    public void With_no_monitor_reported_the_size_is_kept_and_the_place_is_not()
    {
        var (w, h, position) = new WindowPlacement(new ScreenRect(10, 10, 600, 800), true).Restore([], 240, 320);
        Assert.Equal((600, 800, ((int, int)?)null), (w, h, position));
    }

    [Theory]
    [InlineData("{\"x\":1,\"y\":2,\"width\":600,\"height\":800,\"fullscreen\":true}", true)]
    [InlineData("{\"x\":1,\"y\":2,\"width\":600,\"height\":800}", true)]
    [InlineData("{\"x\":1,\"y\":2,\"width\":0,\"height\":800}", false)]
    [InlineData("{\"x\":1.5,\"y\":2,\"width\":600,\"height\":800}", false)]
    [InlineData("{\"x\":1,\"width\":600,\"height\":800}", false)]
    [InlineData("{\"x\":1,\"y\":2,\"width\":600,\"height\":800,\"\\ud800\":true}", true)] // a stray key the parser cannot hand out
    [InlineData("{\"x\":1,\"y\":2,\"width\":\"\\ud800\",\"height\":800}", false)]
    [InlineData("[1,2,3]", false)]
    [InlineData("not json", false)]
    public void The_file_is_read_whole_or_not_at_all(string text, bool used)
    {
        string folder = Directory.CreateTempSubdirectory("hexburst-window-").FullName;
        try
        {
            string path = WindowPlacementFile.PathIn(folder);
            File.WriteAllText(path, text);
            var read = WindowPlacementFile.Load(path, out string? problem);
            Assert.Equal(used, read is not null);
            Assert.Equal(used, problem is null);
            if (used) Assert.Equal(new ScreenRect(1, 2, 600, 800), read!.Value.Windowed);

            var saved = new WindowPlacement(new ScreenRect(-30, 40, 700, 900), Fullscreen: true);
            Assert.Null(WindowPlacementFile.Save(path, saved));
            Assert.Equal(saved, WindowPlacementFile.Load(path, out _));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
