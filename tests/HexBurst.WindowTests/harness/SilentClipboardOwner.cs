using System.Runtime.InteropServices;

namespace HexBurst.WindowTests.Harness;

/// <summary>
/// A program that takes the X clipboard and then never reads its connection again, so a request for the text
/// is never answered: a copying program that hangs, or one that was stopped.
/// </summary>
public sealed partial class SilentClipboardOwner : IDisposable
{
    private const string Xlib = "libX11.so.6";

    private readonly IntPtr _connection;

    public SilentClipboardOwner(string display)
    {
        _connection = XServer.Open(display);
        long window = XCreateSimpleWindow(_connection, XDefaultRootWindow(_connection), 0, 0, 1, 1, 0, 0, 0);
        long clipboard = XInternAtom(_connection, "CLIPBOARD", 0);
        XSetSelectionOwner(_connection, clipboard, window, 0);
        if (XGetSelectionOwner(_connection, clipboard) != window) throw new InvalidOperationException("the clipboard was not taken");
    }

    public void Dispose() => XCloseDisplay(_connection);

    [LibraryImport(Xlib)]
    private static partial void XCloseDisplay(IntPtr display);

    [LibraryImport(Xlib)]
    private static partial long XDefaultRootWindow(IntPtr display);

    [LibraryImport(Xlib)]
    private static partial long XCreateSimpleWindow(IntPtr display, long parent, int x, int y, uint width, uint height, uint border, nuint borderColour, nuint background);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial long XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport(Xlib)]
    private static partial void XSetSelectionOwner(IntPtr display, long selection, long owner, long time);

    // A round trip, so the ownership is the server's before the test goes on.
    [LibraryImport(Xlib)]
    private static partial long XGetSelectionOwner(IntPtr display, long selection);
}
