using System.Runtime.InteropServices;
using static HexBurst.WindowTests.Harness.Xlib;

namespace HexBurst.WindowTests.Harness;

/// <summary>
/// What a test leaves behind on an X server that the next one would see: top-level windows, keys and buttons
/// held, the pointer moved. Read and undone through Xlib and the XTest extension (which xdotool itself drives).
/// </summary>
public static partial class XServer
{
    private const string XTest = "libXtst.so.6";
    // Button1Mask to Button5Mask of a pointer query's state.
    private const uint FirstButtonMask = 1 << 8;

    /// <summary>The windows on the root window of <paramref name="display"/>: the clients' top-level windows.</summary>
    public static IReadOnlyList<long> TopLevelWindows(string display) => With(display, connection =>
    {
        if (XQueryTree(connection, XDefaultRootWindow(connection), out _, out _, out IntPtr children, out uint count) == 0)
            throw new InvalidOperationException($"the window tree of {display} cannot be read");
        try
        {
            var ids = new long[count];
            if (count > 0) Marshal.Copy(children, ids, 0, (int)count);
            return (IReadOnlyList<long>)ids;
        }
        finally
        {
            if (children != IntPtr.Zero) XFree(children);
        }
    });

    /// <summary>Lets go of every key and button held and puts the pointer at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static void Release(string display, int x, int y) => With(display, connection =>
    {
        var keys = new byte[32];
        XQueryKeymap(connection, keys);
        for (int code = 8; code < 256; code++)
            if ((keys[code / 8] & (1 << (code % 8))) != 0) Faked(XTestFakeKeyEvent(connection, (uint)code, 0, 0), display);
        XQueryPointer(connection, XDefaultRootWindow(connection), out _, out _, out _, out _, out _, out _, out uint mask);
        for (uint button = 1; button <= 5; button++)
            if ((mask & (FirstButtonMask << (int)(button - 1))) != 0) Faked(XTestFakeButtonEvent(connection, button, 0, 0), display);
        Faked(XTestFakeMotionEvent(connection, 0, x, y, 0), display);
        XSync(connection, 0);
        return 0;
    });

    private static void Faked(int sent, string display)
    {
        if (sent == 0) throw new InvalidOperationException($"the XTest extension of {display} took no event");
    }

    /// <summary>A connection to <paramref name="display"/>, for <c>XCloseDisplay</c>.</summary>
    internal static IntPtr Open(string display)
    {
        IntPtr connection = XOpenDisplay(display);
        if (connection == IntPtr.Zero) throw new InvalidOperationException($"cannot open display {display}");
        return connection;
    }

    private static T With<T>(string display, Func<IntPtr, T> use)
    {
        IntPtr connection = Open(display);
        try
        {
            return use(connection);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }




    [LibraryImport(Xlib.Library)]
    private static partial int XQueryTree(IntPtr display, long window, out long root, out long parent, out IntPtr children, out uint count);

    [LibraryImport(Xlib.Library)]
    private static partial void XFree(IntPtr data);

    [LibraryImport(Xlib.Library)]
    private static partial void XQueryKeymap(IntPtr display, [Out] byte[] keys);

    [LibraryImport(Xlib.Library)]
    private static partial int XQueryPointer(IntPtr display, long window, out long root, out long child, out int rootX, out int rootY,
        out int windowX, out int windowY, out uint mask);


    [LibraryImport(XTest)]
    private static partial int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, ulong delay);

    [LibraryImport(XTest)]
    private static partial int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);

    [LibraryImport(XTest)]
    private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);
}
