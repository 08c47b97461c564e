using System.Globalization;
using System.Runtime.InteropServices;

namespace HexBurst.Desktop.Window;

/// <summary>
/// Whether the window that was just opened can be drawn in: the window library made it, and an OpenGL
/// context of at least the version its renderer is built for is current on this thread.
/// </summary>
public static class GlContext
{
    public const string Prefix = "HexBurst could not open its window: ";

    /// <summary>The renderer's shaders need OpenGL 3.3.</summary>
    public static readonly Version Needed = new(3, 3);

    private const int GL_VERSION = 0x1F02;

    /// <summary>Why nothing can be drawn in the window, or null when it can.</summary>
    public static string? Problem(bool windowReady)
    {
        if (!windowReady)
            return Prefix + "the display refused an OpenGL context (run with a working OpenGL driver, or under Xvfb without LIBGL_ALWAYS_INDIRECT).";
        if (!OperatingSystem.IsLinux()) return null;
        string? version;
        try
        {
            if (X11.glXGetCurrentContext() == IntPtr.Zero) return Prefix + "no OpenGL context is current after the window opened.";
            version = Marshal.PtrToStringUTF8(X11.glGetString(GL_VERSION));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return Prefix + $"the OpenGL library (libGL.so.1) cannot be used: {e.Message}";
        }
        return VersionProblem(version);
    }

    /// <summary>What is wrong with the driver's version string (such as "4.5 (Core Profile) Mesa 22.3.6"), or null.</summary>
    public static string? VersionProblem(string? version)
    {
        if (string.IsNullOrWhiteSpace(version)) return Prefix + "the OpenGL driver does not say its version.";
        string number = version.Split(' ', 2)[0];
        string[] parts = number.Split('.');
        if (parts.Length < 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int major)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int minor))
            return Prefix + $"the OpenGL driver reports a version that cannot be read ('{version}').";
        return new Version(major, minor) >= Needed ? null
            : Prefix + $"it needs OpenGL {Needed} or newer, and the driver offers {major}.{minor}.";
    }
}
