using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace HexBurst.Desktop.Audio;

/// <summary>
/// Keeps the system's sound library (ALSA's libasound) from printing its own errors on stderr: without a sound
/// card it writes some thirty lines while the audio device looks for one, on every start. The game says in
/// one line that it plays silent instead. Where there is no libasound there is nothing to silence.
/// </summary>
public static unsafe class AlsaErrors
{
    private const string Library = "libasound.so.2";

    /// <summary>Installs a handler that drops the messages; the library stays loaded, so the handler stays in force.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        // The audio device loads the library by the same name later and gets this very instance.
        if (!NativeLibrary.TryLoad(Library, out IntPtr library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out IntPtr setHandler)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>, int>)setHandler)(&Drop);
    }

    // The library calls it with a format and its arguments after these; they are not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }
}
