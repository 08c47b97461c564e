using HexBurst.Desktop.Input;
using HexBurst.Scenes;
using Raylib_cs;

namespace HexBurst.Desktop.Window;

/// <summary>The resizable game window: portrait, the world's own shape, about nine tenths of the monitor's height.</summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "HexBurst";
    // The size before the monitor is known; the window is fitted to the monitor as soon as it opens.
    public const int PreferredWidth = 540;
    public const int PreferredHeight = 990;

    /// <summary>How much of the monitor's height the window takes when it opens, leaving room for panels and title bars.</summary>
    public const float MonitorShare = 0.9f;
    public const int MinWidth = 240;
    public const int MinHeight = 320;

    private GameWindow(PointerEdgeHook? pointerEdges, string? pointerEdgesProblem, WindowKeeper? keeper)
    {
        PointerEdges = pointerEdges;
        PointerEdgesProblem = pointerEdgesProblem;
        Keeper = keeper;
    }

    /// <summary>The placement remembered between runs, put back before the window showed; null where none is kept.</summary>
    public WindowKeeper? Keeper { get; }

    /// <summary>Every press and release of the main button, from the moment the window exists; null where not available.</summary>
    public PointerEdgeHook? PointerEdges { get; }

    /// <summary>Why <see cref="PointerEdges"/> is null.</summary>
    public string? PointerEdgesProblem { get; }

    /// <summary>
    /// Opens the window; the display must have passed <see cref="DisplayCheck"/>. None, and
    /// <paramref name="problem"/> says why, when the window library could not make a window with a usable
    /// OpenGL context: it only warns then, and the first drawing call would crash the process. With
    /// <paramref name="placementFolder"/>, the placement saved there last time is put back before it shows.
    /// </summary>
    public static GameWindow? TryOpen(out string? problem, string? placementFolder = null)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(WindowFlags.Opening);
        // A platform that fails inside this call ends the process there with a sentence (see WindowLibraryWatch).
        WindowLibraryWatch.During(() => Raylib.InitWindow(PreferredWidth, PreferredHeight, Title));
        problem = GlContext.Problem(Raylib.IsWindowReady());
        // Nothing of a half-made window is touched, not even to close it: that is a drawing call too.
        if (problem is not null) return null;

        WindowIcon.SetOnWindow();
        var pointerEdges = PointerEdgeHook.TryInstall(out string? pointerEdgesProblem);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        FitToMonitor();
        var keeper = placementFolder is null ? null : WindowKeeper.Restore(placementFolder, MinWidth, MinHeight);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        keeper?.ShowAsBefore();

        int refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Raylib.SetTargetFPS(refresh is >= 30 and <= 360 ? refresh : 60);
        return new GameWindow(pointerEdges, pointerEdgesProblem, keeper);
    }

    public static int Width => Raylib.GetScreenWidth();
    public static int Height => Raylib.GetScreenHeight();

    public static bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Pixels per world unit at the window's present size: the scale the world is drawn at.</summary>
    public static float DrawnScale => ScaleFor(Width, Height);

    /// <summary>Pixels per world unit in a window of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public static float ScaleFor(int width, int height) => MathF.Min(width / World.Width, height / World.Height);

    /// <summary>Borderless at the monitor's own size: no change of video mode, so switching is instant and safe.</summary>
    public static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>
    /// Into or out of fullscreen; the window library puts the window back where and as large as it was. It also
    /// asks the window manager to keep its borderless window above all others, so a window the player switches to
    /// would open behind the game: the game never asks for that.
    /// </summary>
    public static void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        if (Raylib.IsWindowState(ConfigFlags.TopmostWindow)) Raylib.ClearWindowState(ConfigFlags.TopmostWindow);
    }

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

    /// <summary>Sizes the window to the monitor, portrait in the world's shape, and centres it.</summary>
    private static void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        var (width, height) = SizeFor(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (width <= 0) return;
        Raylib.SetWindowSize(width, height);
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + (Raylib.GetMonitorWidth(monitor) - width) / 2, (int)origin.Y + (Raylib.GetMonitorHeight(monitor) - height) / 2);
    }

    /// <summary>
    /// The window's opening size on a monitor: <see cref="MonitorShare"/> of its height, as wide as the world's
    /// shape asks, narrower only when the monitor is (a portrait monitor). (0, 0) when the monitor is unknown.
    /// </summary>
    public static (int Width, int Height) SizeFor(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (0, 0);
        float height = monitorHeight * MonitorShare;
        float width = height * World.Width / World.Height;
        float narrow = MathF.Min(1f, monitorWidth * MonitorShare / width);
        return ((int)MathF.Round(width * narrow), (int)MathF.Round(height * narrow));
    }
}
