using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.InteropServices;
using HexBurst.Desktop.Window;

namespace HexBurst.Desktop.Input;

/// <summary>
/// Sees every press and release of the main mouse button on X11, also the two of a quick click that arrive
/// between two polls, where the window library keeps only the last button state and the click is lost.
/// It chains Xlib's own converter for button events on the window library's X connection (the display of
/// the current GL context): each event is read off the wire once, in order, and queued here as well.
/// </summary>
public sealed class PointerEdgeHook : IDisposable
{
    // Offsets in Xlib's XButtonEvent on 64-bit Linux: type, then x, y and button after the window and time fields.
    private const int TypeOffset = 0, XOffset = 64, YOffset = 68, ButtonOffset = 84;
    private const int MainButton = 1;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int WireToEvent(IntPtr display, IntPtr xEvent, IntPtr wire);

    private static readonly WireToEvent _converter = Convert;
    private static PointerEdgeHook? _installed;
    // Kept after the hook is removed, so a conversion already under way still reaches Xlib's own converter.
    private static WireToEvent? _chainPress, _chainRelease;

    private readonly ConcurrentQueue<PointerEdge> _edges = new();
    private readonly IntPtr _display;
    private readonly IntPtr _previousPress, _previousRelease;

    private PointerEdgeHook(IntPtr display, IntPtr previousPress, IntPtr previousRelease)
    {
        _display = display;
        _previousPress = previousPress;
        _previousRelease = previousRelease;
    }

    /// <summary>Installs the hook on the open window's X connection; null (and why) where that is not possible.</summary>
    public static PointerEdgeHook? TryInstall(out string? reason)
    {
        reason = null;
        if (!OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture is not (Architecture.X64 or Architecture.Arm64))
        {
            reason = "not a 64-bit X11 system";
            return null;
        }
        if (_installed is not null)
        {
            reason = "already installed";
            return null;
        }
        try
        {
            IntPtr display = X11.glXGetCurrentDisplay();
            if (display == IntPtr.Zero)
            {
                reason = "the window has no GLX context on this thread";
                return null;
            }
            IntPtr mine = Marshal.GetFunctionPointerForDelegate(_converter);
            IntPtr press = X11.XESetWireToEvent(display, X11.ButtonPress, mine);
            IntPtr release = X11.XESetWireToEvent(display, X11.ButtonRelease, mine);
            if (press == IntPtr.Zero || release == IntPtr.Zero)
            {
                X11.XESetWireToEvent(display, X11.ButtonPress, press);
                X11.XESetWireToEvent(display, X11.ButtonRelease, release);
                reason = "Xlib has no converter for button events";
                return null;
            }
            _chainPress = Marshal.GetDelegateForFunctionPointer<WireToEvent>(press);
            _chainRelease = Marshal.GetDelegateForFunctionPointer<WireToEvent>(release);
            _installed = new PointerEdgeHook(display, press, release);
            return _installed;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = e.Message;
            return null;
        }
    }

    /// <summary>The oldest edge not taken yet; false when there is none. Read every frame, so no enumerator is made for it.</summary>
    public bool TryTake(out PointerEdge edge) => _edges.TryDequeue(out edge);

    /// <summary>Puts Xlib's converters back; call before the window (and its X connection) closes.</summary>
    public void Dispose()
    {
        if (_installed != this) return;
        X11.XESetWireToEvent(_display, X11.ButtonPress, _previousPress);
        X11.XESetWireToEvent(_display, X11.ButtonRelease, _previousRelease);
        _installed = null;
    }

    // Runs inside Xlib with the display locked: it must not call Xlib, and it only reads the converted event.
    private static int Convert(IntPtr display, IntPtr xEvent, IntPtr wire)
    {
        bool press = (Marshal.ReadByte(wire) & 0x7f) == X11.ButtonPress;
        var chain = press ? _chainPress : _chainRelease;
        if (chain is null) return 0;
        int keep = chain(display, xEvent, wire);
        var hook = _installed;
        if (keep == 0 || hook is null || display != hook._display) return keep;

        int type = Marshal.ReadInt32(xEvent, TypeOffset);
        if ((type == X11.ButtonPress || type == X11.ButtonRelease) && Marshal.ReadInt32(xEvent, ButtonOffset) == MainButton)
        {
            var at = new Vector2(Marshal.ReadInt32(xEvent, XOffset), Marshal.ReadInt32(xEvent, YOffset));
            hook._edges.Enqueue(new PointerEdge(type == X11.ButtonPress, at));
        }
        return keep;
    }
}
