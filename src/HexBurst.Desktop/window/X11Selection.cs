using System.Runtime.InteropServices;

namespace HexBurst.Desktop.Window;

/// <summary>
/// Reads the X clipboard on a connection of its own, on the calling thread, and gives up after a time. The
/// clipboard's text lives in the program that copied it, which is asked for it and answers when it likes, or
/// never: the window library's own read waits for ever on the window's thread.
/// </summary>
internal static unsafe partial class X11Selection
{
    private const int SelectionNotify = 31;
    private const long CurrentTime = 0;
    private const long AnyPropertyType = 0;
    // The most a share code could use, many times over; an owner sends more in pieces (INCR), which is no code.
    private const long MaxLongs = 64 * 1024;

    /// <summary>The clipboard's text as UTF-8, or null when it holds none or none it will give as text.</summary>
    /// <exception cref="TimeoutException">the program holding the clipboard did not answer within <paramref name="limit"/></exception>
    /// <exception cref="IOException">the X display could not be reached</exception>
    public static string? Read(TimeSpan limit)
    {
        var deadline = DateTime.UtcNow + limit;
        IntPtr display = X11.XOpenDisplay(null);
        if (display == IntPtr.Zero) throw new IOException("the X display for the clipboard could not be opened");
        try
        {
            long window = X11.XCreateSimpleWindow(display, X11.XDefaultRootWindow(display), 0, 0, 1, 1, 0, 0, 0);
            long clipboard = X11.XInternAtom(display, "CLIPBOARD", 0);
            long utf8 = X11.XInternAtom(display, "UTF8_STRING", 0);
            long property = X11.XInternAtom(display, "HEXBURST_PASTE", 0);
            if (X11.XGetSelectionOwner(display, clipboard) == 0) return null;
            _ = X11.XConvertSelection(display, clipboard, utf8, property, window, CurrentTime);
            _ = X11.XFlush(display);

            long answered = WaitForAnswer(display, window, deadline)
                ?? throw new TimeoutException($"the program holding the clipboard did not answer in {limit.TotalSeconds:0.#} s");
            return answered == 0 ? null : Text(display, window, property, utf8);
        }
        finally
        {
            _ = X11.XCloseDisplay(display);
        }
    }

    /// <summary>The property the answer names (0 when the owner refused), or null when none came in time.</summary>
    private static long? WaitForAnswer(IntPtr display, long window, DateTime deadline)
    {
        var xEvent = stackalloc long[24];
        var wait = new PollFd { Fd = X11.XConnectionNumber(display), Events = PollIn };
        while (true)
        {
            while (X11.XPending(display) > 0)
            {
                _ = X11.XNextEvent(display, xEvent);
                // An XSelectionEvent: type, serial, send_event, display, requestor, selection, target, property, time.
                if ((int)xEvent[0] == SelectionNotify && xEvent[4] == window) return xEvent[7];
            }
            int left = (int)Math.Ceiling((deadline - DateTime.UtcNow).TotalMilliseconds);
            if (left <= 0) return null;
            _ = poll(&wait, 1, left);
        }
    }

    private static string? Text(IntPtr display, long window, long property, long utf8)
    {
        if (X11.XGetWindowProperty(display, window, property, 0, MaxLongs, 1, AnyPropertyType,
                out long type, out int format, out nuint count, out _, out IntPtr data) != 0) return null;
        try
        {
            return type == utf8 && format == 8 && data != IntPtr.Zero ? Marshal.PtrToStringUTF8(data, (int)count) : null;
        }
        finally
        {
            if (data != IntPtr.Zero) _ = X11.XFree(data);
        }
    }

    private const short PollIn = 1;

    [StructLayout(LayoutKind.Sequential)]
    private struct PollFd
    {
        public int Fd;
        public short Events;
        public short Returned;
    }

    [LibraryImport("libc.so.6")]
    private static partial int poll(PollFd* fds, nuint count, int timeoutMilliseconds);
}
