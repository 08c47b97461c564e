using HexBurst.Engine;
using Raylib_cs;

namespace HexBurst.Desktop.Window;

/// <summary>
/// Remembers the window between runs: puts it back where and how it was when it opens, follows it while the
/// game runs (the windowed rectangle only while it is windowed, so leaving fullscreen has somewhere to go back
/// to), and saves it once a change has settled for a moment, and at the end. Saving on the way rather than only
/// at the end keeps the placement when the game is killed.
/// </summary>
public sealed class WindowKeeper
{
    /// <summary>Real seconds a move or a resize must have rested before it is written (a drag changes every frame).</summary>
    public const double SettleSeconds = 0.5;

    private readonly string _path;
    private WindowPlacement _current;
    private WindowPlacement _saved;
    private double _changedAt = double.NaN;
    private string? _lastProblem;

    private WindowKeeper(string path, WindowPlacement current)
    {
        _path = path;
        _current = _saved = current;
    }

    /// <summary>What went wrong while reading the file at the start, for the run's log once it exists.</summary>
    public string? StartProblem { get; private set; }

    /// <summary>
    /// Restores the placement saved in <paramref name="folder"/> onto the window just opened and not yet shown,
    /// which has its first-run size and place; <see cref="ShowAsBefore"/> finishes once it shows.
    /// </summary>
    public static WindowKeeper Restore(string folder, int minWidth, int minHeight)
    {
        string path = WindowPlacementFile.PathIn(folder);
        var saved = WindowPlacementFile.Load(path, out string? problem);
        if (saved is { } placement)
        {
            var (width, height, position) = placement.Restore(Monitors(), minWidth, minHeight);
            Raylib.SetWindowSize(width, height);
            if (position is var (x, y)) Raylib.SetWindowPosition(x, y);
        }
        // What was read counts as saved: a first frame that finds it unchanged writes nothing.
        return new WindowKeeper(path, Read(saved?.Windowed) with { Fullscreen = saved?.Fullscreen ?? false }) { StartProblem = problem };
    }

    /// <summary>
    /// Fullscreen again if it was, once the window shows: the window library does not switch a hidden window
    /// properly (it would not come back to its windowed size later).
    /// </summary>
    public void ShowAsBefore()
    {
        if (_current.Fullscreen && !GameWindow.IsFullscreen) GameWindow.ToggleFullscreen();
    }

    /// <summary>Once per drawn frame, at <paramref name="now"/> real seconds; a failed save is logged once per kind.</summary>
    public void Follow(double now, DebugLog log)
    {
        var seen = Read(_current.Windowed);
        if (seen != _current)
        {
            _current = seen;
            // Going into or out of fullscreen is written at once; a drag only once it rests.
            _changedAt = seen.Fullscreen != _saved.Fullscreen ? now - SettleSeconds : now;
        }
        if (_current != _saved && now - _changedAt >= SettleSeconds) Save(log);
    }

    /// <summary>At the end of the run, whatever has not been written yet.</summary>
    public void Save(DebugLog log)
    {
        if (_current == _saved) return;
        string? problem = WindowPlacementFile.Save(_path, _current);
        if (problem is null) _saved = _current;
        else if (problem != _lastProblem) log.Warning(problem);
        _lastProblem = problem;
    }

    /// <summary>The window as it is now; while it is fullscreen or minimised its windowed rectangle stays as it was.</summary>
    private static WindowPlacement Read(ScreenRect? windowed)
    {
        bool fullscreen = GameWindow.IsFullscreen;
        if (!fullscreen && !Raylib.IsWindowMinimized())
        {
            var at = Raylib.GetWindowPosition();
            windowed = new ScreenRect((int)at.X, (int)at.Y, GameWindow.Width, GameWindow.Height);
        }
        return new WindowPlacement(windowed ?? new ScreenRect(0, 0, GameWindow.PreferredWidth, GameWindow.PreferredHeight), fullscreen);
    }

    private static List<ScreenRect> Monitors()
    {
        var monitors = new List<ScreenRect>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var origin = Raylib.GetMonitorPosition(i);
            monitors.Add(new ScreenRect((int)origin.X, (int)origin.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return monitors;
    }
}
