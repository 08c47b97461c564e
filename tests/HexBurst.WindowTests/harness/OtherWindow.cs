using System.Globalization;
using System.Runtime.InteropServices;

namespace HexBurst.WindowTests.Harness;

/// <summary>A small window of another program, shown, for the player to turn to: focusing it takes the focus from the game.</summary>
public sealed partial class OtherWindow : IDisposable
{
    private const string Xlib = "libX11.so.6";

    private readonly IntPtr _connection;

    public OtherWindow(string display)
    {
        _connection = XServer.Open(display);
        long window = XCreateSimpleWindow(_connection, XDefaultRootWindow(_connection), 0, 0, 100, 100, 0, 0, 0);
        XMapWindow(_connection, window);
        XSync(_connection, 0);
        Id = window.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The window's id, as xdotool takes it.</summary>
    public string Id { get; }

    public void Dispose() => XCloseDisplay(_connection);

    [LibraryImport(Xlib)]
    private static partial void XCloseDisplay(IntPtr display);

    [LibraryImport(Xlib)]
    private static partial long XDefaultRootWindow(IntPtr display);

    [LibraryImport(Xlib)]
    private static partial long XCreateSimpleWindow(IntPtr display, long parent, int x, int y, uint width, uint height, uint border, nuint borderColour, nuint background);

    [LibraryImport(Xlib)]
    private static partial void XMapWindow(IntPtr display, long window);

    [LibraryImport(Xlib)]
    private static partial void XSync(IntPtr display, int discard);
}
