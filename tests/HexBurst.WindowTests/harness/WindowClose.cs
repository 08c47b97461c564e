using System.Runtime.InteropServices;

namespace HexBurst.WindowTests.Harness;

/// <summary>
/// Asks a window to close the way a window manager's close button does: the WM_DELETE_WINDOW message of the
/// window's WM_PROTOCOLS, sent to the window itself (this xdotool has no command for it, and Xvfb runs no
/// window manager that would send it).
/// </summary>
public static partial class WindowClose
{
    private const string Xlib = "libX11.so.6";
    private const int ClientMessage = 33;

    public static void Ask(string display, string window)
    {
        IntPtr connection = XServer.Open(display);
        try
        {
            long id = long.Parse(window, System.Globalization.CultureInfo.InvariantCulture);
            // An XClientMessageEvent in the 24 longs of an XEvent on a 64-bit system: type, serial, send_event,
            // display, window, message_type, format, then the data (the protocol, the time).
            var e = new long[24];
            e[0] = ClientMessage;
            e[3] = (long)connection;
            e[4] = id;
            e[5] = XInternAtom(connection, "WM_PROTOCOLS", 0);
            e[6] = 32;
            e[7] = XInternAtom(connection, "WM_DELETE_WINDOW", 0);
            if (XSendEvent(connection, id, 0, 0, e) == 0) throw new InvalidOperationException($"the close message to window {window} was not sent");
            XFlush(connection);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    [LibraryImport(Xlib)]
    private static partial void XCloseDisplay(IntPtr display);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial long XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport(Xlib)]
    private static partial int XSendEvent(IntPtr display, long window, int propagate, long eventMask, long[] e);

    [LibraryImport(Xlib)]
    private static partial void XFlush(IntPtr display);
}
