using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace HexBurst.Desktop.Window;

/// <summary>
/// Listens to the window library while it opens its window. When its platform layer fails (the X server refuses
/// the connection it opens for itself, or the OpenGL context), the library only logs it and goes on into its
/// renderer's set-up, whose first OpenGL call jumps through a null pointer. Its log line is the last moment the
/// game runs, so the process ends there, with one sentence and the failure's exit code.
/// </summary>
public static unsafe partial class WindowLibraryWatch
{
    public const int ExitCode = 1;

    // The library's own lines: GLFW's error with its description, then the step it gave up on.
    private const string GlfwError = "GLFW: Error:";
    private const string GaveUp = "Failed to initialize";

    // Set and read on the main thread only, while the window opens.
    private static string? _lastError;

    /// <summary>Opens the window through <paramref name="open"/> with the watch on, and takes it off after.</summary>
    public static void During(Action open)
    {
        // Its lines are put together by the C library of Linux; elsewhere the window opens unwatched.
        if (!OperatingSystem.IsLinux())
        {
            open();
            return;
        }
        _lastError = null;
        Raylib.SetTraceLogCallback(&OnLog);
        try
        {
            open();
        }
        finally
        {
            Raylib.SetTraceLogCallback((delegate* unmanaged[Cdecl]<int, sbyte*, sbyte*, void>)null);
        }
        // An error the library got over (the window opened) is still said, as the library would have said it.
        if (_lastError is { } error) Console.Out.WriteLine($"WARNING: {error}");
    }

    /// <summary>The sentence for a platform that gave up, from GLFW's last error (such as "X11: Failed to open display :3").</summary>
    public static string Sentence(string gaveUp, string? lastError)
    {
        string step = gaveUp.Contains("Window", StringComparison.Ordinal)
            ? "the display refused the window or its OpenGL context"
            : "the window library could not connect to the display";
        string detail = lastError?.Split("Description:", 2) is [_, var description] ? description.Trim() : lastError ?? gaveUp;
        return GlContext.Prefix + $"{step} ({detail.TrimEnd('.')}).";
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* format, sbyte* args)
    {
        string text = Format(format, args);
        // Held back: when the platform then gives up, the sentence says it instead.
        if (text.StartsWith(GlfwError, StringComparison.Ordinal))
        {
            if (_lastError is { } earlier) Console.Out.WriteLine($"WARNING: {earlier}");
            _lastError = text;
            return;
        }
        if (text.StartsWith("GLFW: ", StringComparison.Ordinal) && text.Contains(GaveUp, StringComparison.Ordinal))
        {
            Console.Error.WriteLine(Sentence(text, _lastError));
            // Nothing the library made can be closed (that is a GL call too), and returning is the crash.
            Environment.Exit(ExitCode);
        }
        // The lines the library prints itself at the level the window asks for.
        if (level >= (int)TraceLogLevel.Warning) Console.Out.WriteLine($"{Name(level)}: {text}");
    }

    private static string Name(int level) => level switch
    {
        (int)TraceLogLevel.Warning => "WARNING",
        (int)TraceLogLevel.Error => "ERROR",
        _ => "FATAL",
    };

    private static string Format(sbyte* format, sbyte* args)
    {
        const int size = 1024;
        byte* buffer = stackalloc byte[size];
        int length = vsnprintf(buffer, size, format, args);
        return length < 0 ? Marshal.PtrToStringUTF8((IntPtr)format) ?? "" : Marshal.PtrToStringUTF8((IntPtr)buffer) ?? "";
    }

    // The library hands its log line as a C format and its argument list; only C can put them together.
    [LibraryImport("libc.so.6")]
    private static partial int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
