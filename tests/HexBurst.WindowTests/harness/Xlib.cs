using System.Runtime.InteropServices;

namespace HexBurst.WindowTests.Harness;

/// <summary>The Xlib calls the harness's own X clients share: a connection, a plain window, the clipboard's owner.</summary>
internal static partial class Xlib
{
    public const string Library = "libX11.so.6";

    /// <summary>A plain, unmapped window of <paramref name="width"/> by <paramref name="height"/> on the root window.</summary>
    public static long SimpleWindow(IntPtr connection, uint width, uint height) =>
        XCreateSimpleWindow(connection, XDefaultRootWindow(connection), 0, 0, width, height, 0, 0, 0);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(Library)]
    public static partial void XCloseDisplay(IntPtr display);

    [LibraryImport(Library)]
    public static partial long XDefaultRootWindow(IntPtr display);

    [LibraryImport(Library)]
    public static partial void XSync(IntPtr display, int discard);

    [LibraryImport(Library)]
    public static partial void XMapWindow(IntPtr display, long window);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial long XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport(Library)]
    public static partial void XSetSelectionOwner(IntPtr display, long selection, long owner, long time);

    // A round trip, so an ownership just set is the server's before the caller goes on.
    [LibraryImport(Library)]
    public static partial long XGetSelectionOwner(IntPtr display, long selection);

    [LibraryImport(Library)]
    private static partial long XCreateSimpleWindow(IntPtr display, long parent, int x, int y, uint width, uint height, uint border, nuint borderColour, nuint background);
}
