using System.Runtime.InteropServices;

namespace HexBurst.Desktop.Window;

/// <summary>The few Xlib and GLX calls the desktop makes itself, beside the native library's own (the display check, the click hook, the clipboard).</summary>
internal static unsafe partial class X11
{
    private const string Xlib = "libX11.so.6";
    private const string Gl = "libGL.so.1";

    public const int ButtonPress = 4;
    public const int ButtonRelease = 5;

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    public static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport(Xlib)]
    public static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(Xlib)]
    public static partial int XDefaultScreen(IntPtr display);

    [LibraryImport(Xlib)]
    public static partial int XFree(IntPtr data);

    /// <summary>Sets the converter Xlib runs on every event of one type as it is read; returns the one before.</summary>
    [LibraryImport(Xlib)]
    public static partial IntPtr XESetWireToEvent(IntPtr display, int eventType, IntPtr converter);

    [LibraryImport(Gl)]
    [return: MarshalAs(UnmanagedType.I4)]
    public static partial bool glXQueryExtension(IntPtr display, out int errorBase, out int eventBase);

    [LibraryImport(Gl)]
    public static partial IntPtr glXChooseFBConfig(IntPtr display, int screen, int[] attributes, out int count);

    /// <summary>The X connection of the GL context current on this thread: the window library's own.</summary>
    [LibraryImport(Gl)]
    public static partial IntPtr glXGetCurrentDisplay();

    [LibraryImport(Gl)]
    public static partial IntPtr glXGetCurrentContext();

    /// <summary>A string about the current GL context (its version, its renderer); null without one.</summary>
    [LibraryImport(Gl)]
    public static partial IntPtr glGetString(int name);

    [LibraryImport(Xlib)]
    public static partial int XSync(IntPtr display, int discard);

    /// <summary>Sets the handler Xlib calls on a protocol error; returns the one before.</summary>
    [LibraryImport(Xlib)]
    public static partial IntPtr XSetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> handler);

    [LibraryImport(Gl, StringMarshalling = StringMarshalling.Utf8)]
    public static partial IntPtr glXGetProcAddressARB(string name);

    [LibraryImport(Gl)]
    public static partial void glXDestroyContext(IntPtr display, IntPtr context);

    [LibraryImport(Xlib)]
    public static partial long XDefaultRootWindow(IntPtr display);

    [LibraryImport(Xlib)]
    public static partial long XCreateSimpleWindow(IntPtr display, long parent, int x, int y, uint width, uint height, uint border, nuint borderColour, nuint background);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    public static partial long XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport(Xlib)]
    public static partial long XGetSelectionOwner(IntPtr display, long selection);

    [LibraryImport(Xlib)]
    public static partial int XConvertSelection(IntPtr display, long selection, long target, long property, long requestor, long time);

    [LibraryImport(Xlib)]
    public static partial int XFlush(IntPtr display);

    [LibraryImport(Xlib)]
    public static partial int XPending(IntPtr display);

    [LibraryImport(Xlib)]
    public static partial int XNextEvent(IntPtr display, long* xEvent);

    [LibraryImport(Xlib)]
    public static partial int XConnectionNumber(IntPtr display);

    [LibraryImport(Xlib)]
    public static partial int XGetWindowProperty(IntPtr display, long window, long property, long offset, long length, int delete,
        long requestedType, out long actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out IntPtr data);
}
