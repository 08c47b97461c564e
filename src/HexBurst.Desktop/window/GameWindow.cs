using HexBurst.Desktop.Input;
using Raylib_cs;

namespace HexBurst.Desktop.Window;

/// <summary>The resizable game window: portrait, about phone-shaped, and never taller than the monitor allows.</summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "HexBurst";
    public const int PreferredWidth = 540;
    public const int PreferredHeight = 900;
    public const int MinWidth = 240;
    public const int MinHeight = 320;

    private GameWindow(PointerEdgeHook? pointerEdges, string? pointerEdgesProblem)
    {
        PointerEdges = pointerEdges;
        PointerEdgesProblem = pointerEdgesProblem;
    }

    /// <summary>Every press and release of the main button, from the moment the window exists; null where not available.</summary>
    public PointerEdgeHook? PointerEdges { get; }

    /// <summary>Why <see cref="PointerEdges"/> is null.</summary>
    public string? PointerEdgesProblem { get; }

    /// <summary>
    /// Opens the window; the display must have passed <see cref="DisplayCheck"/>. None, and
    /// <paramref name="problem"/> says why, when the window library could not make a window with a usable
    /// OpenGL context: it only warns then, and the first drawing call would crash the process.
    /// </summary>
    public static GameWindow? TryOpen(out string? problem)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(PreferredWidth, PreferredHeight, Title);
        problem = GlContext.Problem(Raylib.IsWindowReady());
        // Nothing of a half-made window is touched, not even to close it: that is a drawing call too.
        if (problem is not null) return null;

        var pointerEdges = PointerEdgeHook.TryInstall(out string? pointerEdgesProblem);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        FitToMonitor();

        int refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Raylib.SetTargetFPS(refresh is >= 30 and <= 360 ? refresh : 60);
        return new GameWindow(pointerEdges, pointerEdgesProblem);
    }

    public static int Width => Raylib.GetScreenWidth();
    public static int Height => Raylib.GetScreenHeight();

    public static bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Borderless at the monitor's own size: no change of video mode, so switching is instant and safe.</summary>
    public static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Into or out of fullscreen; the window library puts the window back where and as large as it was.</summary>
    public static void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    public void Dispose()
    {
        // The hook lives on the window's X connection, which closing the window ends.
        PointerEdges?.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>The size in pixels of every monitor connected now.</summary>
    public static IEnumerable<(int Width, int Height)> MonitorSizes()
    {
        for (int i = 0; i < Raylib.GetMonitorCount(); i++) yield return (Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
    }

    /// <summary>Shrinks the window, keeping its shape, when the monitor is too small for it, and centres it.</summary>
    private static void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int monitorWidth = Raylib.GetMonitorWidth(monitor), monitorHeight = Raylib.GetMonitorHeight(monitor);
        if (monitorWidth <= 0 || monitorHeight <= 0) return;
        float fit = MathF.Min(1f, MathF.Min(monitorWidth * 0.9f / PreferredWidth, monitorHeight * 0.88f / PreferredHeight));
        if (fit >= 1f) return;
        int width = (int)(PreferredWidth * fit), height = (int)(PreferredHeight * fit);
        Raylib.SetWindowSize(width, height);
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + (monitorWidth - width) / 2, (int)origin.Y + (monitorHeight - height) / 2);
    }
}
