using System.Runtime.InteropServices;

namespace HexBurst.Desktop.Window;

/// <summary>
/// Makes sure a window can be opened before the native library tries: it crashes the whole process when
/// there is no X display, one without OpenGL, or one whose OpenGL cannot make the context its renderer needs,
/// instead of reporting it.
/// </summary>
public static class DisplayCheck
{
    private const string Prefix = "HexBurst needs a graphical display: ";

    // GLX_X_RENDERABLE, GLX_DRAWABLE_TYPE = window, GLX_RENDER_TYPE = RGBA, 8 bits of red, green and blue, double-buffered.
    private static readonly int[] _frameBuffer = [0x8012, 1, 0x8010, 1, 0x8011, 1, 8, 8, 9, 8, 10, 8, 5, 1, 0];

    // The check's own connection, held until the window is open: while it stays, the OpenGL driver it loaded stays
    // loaded and set up, and the window library's context is made without loading it a second time.
    private static IntPtr _held;

    /// <summary>Why no window can be opened here, or null when it can (then call <see cref="LetGo"/> once the window is open).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(name))
            return Prefix + "DISPLAY is not set. Start HexBurst from a desktop session, or under an X server such as Xvfb.";

        try
        {
            IntPtr display = X11.XOpenDisplay(name);
            if (display == IntPtr.Zero) return Prefix + $"the X display '{name}' cannot be opened.";
            try
            {
                if (!X11.glXQueryExtension(display, out _, out _))
                    return Prefix + $"the X display '{name}' has no OpenGL (GLX) support.";
                IntPtr configs = X11.glXChooseFBConfig(display, X11.XDefaultScreen(display), _frameBuffer, out int count);
                try
                {
                    if (count < 1 || configs == IntPtr.Zero) return Prefix + $"the X display '{name}' offers no OpenGL visual with 24-bit colour.";
                    if (!GlProbe.CanCreateContext(display, Marshal.ReadIntPtr(configs)))
                        return Prefix + $"the X display '{name}' cannot make an OpenGL {GlContext.Needed} context "
                            + "(the OpenGL driver is too old, or indirect rendering is forced).";
                }
                finally
                {
                    if (configs != IntPtr.Zero) _ = X11.XFree(configs);
                }
                _held = display;
                display = IntPtr.Zero;
            }
            finally
            {
                if (display != IntPtr.Zero) _ = X11.XCloseDisplay(display);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return Prefix + $"the X11 and OpenGL client libraries (libX11.so.6, libGL.so.1) cannot be loaded: {e.Message}";
        }
        return null;
    }

    /// <summary>Closes the check's connection, once the window library has its own.</summary>
    public static void LetGo()
    {
        if (_held == IntPtr.Zero) return;
        _ = X11.XCloseDisplay(_held);
        _held = IntPtr.Zero;
    }
}
