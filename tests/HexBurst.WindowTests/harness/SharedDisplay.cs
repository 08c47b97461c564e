namespace HexBurst.WindowTests.Harness;

/// <summary>
/// One virtual display for all the tests of a class (its class fixture), started at the first test that asks
/// for it, so a class that finds no Xvfb still skips. Each test takes it as a new server would show it.
/// </summary>
public sealed class SharedDisplay : IDisposable
{
    private static readonly TimeSpan _windowsGone = TimeSpan.FromSeconds(20);

    private VirtualDisplay? _display;

    /// <summary>
    /// The display with nothing of an earlier test left on it: no window (every game of that test has ended),
    /// no key or button held, the pointer at the centre of the screen. A server that stopped answering is
    /// replaced by a new one.
    /// </summary>
    public VirtualDisplay Fresh()
    {
        if (_display is { } display && display.Answers())
        {
            if (!Wait.Until(() => XServer.TopLevelWindows(display.Name).Count == 0, _windowsGone))
                Assert.Fail($"{XServer.TopLevelWindows(display.Name).Count} window(s) of an earlier test are still on {display.Name} after {_windowsGone.TotalSeconds} s");
            XServer.Release(display.Name, VirtualDisplay.Width / 2, VirtualDisplay.Height / 2);
            return display;
        }
        _display?.Dispose();
        _display = VirtualDisplay.Start();
        return _display;
    }

    public void Dispose() => _display?.Dispose();
}
