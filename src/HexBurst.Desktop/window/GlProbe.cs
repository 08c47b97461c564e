using System.Runtime.InteropServices;

namespace HexBurst.Desktop.Window;

/// <summary>
/// Tries, on a display of its own, the OpenGL context the window library will ask for (a core profile of
/// <see cref="GlContext.Needed"/>), and throws it away. The window library crashes inside its window set-up
/// when that request fails, so this is the last moment the game can still say why.
/// </summary>
internal static unsafe class GlProbe
{
    private const int ContextMajorVersion = 0x2091;
    private const int ContextMinorVersion = 0x2092;
    private const int ContextProfileMask = 0x9126;
    private const int CoreProfileBit = 0x1;

    // Set by the error handler while a probe runs; one probe runs, before any window exists and while nothing else
    // talks to the X server.
    private static int _errors;

    public static bool CanCreateContext(IntPtr display, IntPtr frameBufferConfig)
    {
        IntPtr create = X11.glXGetProcAddressARB("glXCreateContextAttribsARB");
        if (create == IntPtr.Zero) return false;
        int[] attributes =
        [
            ContextMajorVersion, GlContext.Needed.Major, ContextMinorVersion, GlContext.Needed.Minor,
            ContextProfileMask, CoreProfileBit, 0,
        ];

        // A refused context arrives as an X error, which Xlib's default handler answers by ending the process.
        _errors = 0;
        IntPtr previous = X11.XSetErrorHandler(&CountError);
        IntPtr context;
        try
        {
            fixed (int* list = attributes)
                context = ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)create)(display, frameBufferConfig, IntPtr.Zero, 1, list);
            // Only the errors the sync flushes out matter here (the handler counts them), not its own answer.
            _ = X11.XSync(display, 0);
        }
        finally
        {
            X11.XSetErrorHandler((delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)previous);
        }
        if (context == IntPtr.Zero || _errors > 0)
        {
            if (context != IntPtr.Zero) X11.glXDestroyContext(display, context);
            return false;
        }
        X11.glXDestroyContext(display, context);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static int CountError(IntPtr display, IntPtr errorEvent)
    {
        _errors++;
        return 0;
    }
}
