using HexBurst.Desktop.Window;

namespace HexBurst.WindowTests.Window;

/// <summary>The size the window opens at on a monitor, worked out before any window exists.</summary>
public class WindowSizeTests
{
    [Theory]
    [InlineData(1920, 1080, 530, 972)] // a landscape monitor: nine tenths of its height
    [InlineData(1280, 1024, 503, 922)]
    [InlineData(2560, 1440, 707, 1296)]
    [InlineData(1080, 1920, 943, 1728)] // a portrait monitor: still its height that limits
    [InlineData(500, 1920, 450, 825)] // a narrow one: nine tenths of its width, in the same shape
    [InlineData(0, 0, 0, 0)] // a monitor the window library cannot tell: the window keeps its first size
    public void The_window_takes_nine_tenths_of_the_monitors_height_in_the_worlds_shape(int monitorWidth, int monitorHeight, int width, int height) =>
        Assert.Equal((width, height), GameWindow.SizeFor(monitorWidth, monitorHeight));
}
