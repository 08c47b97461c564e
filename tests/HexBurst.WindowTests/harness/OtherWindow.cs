using System.Globalization;
using static HexBurst.WindowTests.Harness.Xlib;

namespace HexBurst.WindowTests.Harness;

/// <summary>A small window of another program, shown, for the player to turn to: focusing it takes the focus from the game.</summary>
public sealed class OtherWindow : IDisposable
{
    private readonly IntPtr _connection;

    public OtherWindow(string display)
    {
        _connection = XServer.Open(display);
        long window = SimpleWindow(_connection, 100, 100);
        XMapWindow(_connection, window);
        XSync(_connection, 0);
        Id = window.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The window's id, as xdotool takes it.</summary>
    public string Id { get; }

    public void Dispose() => XCloseDisplay(_connection);
}
