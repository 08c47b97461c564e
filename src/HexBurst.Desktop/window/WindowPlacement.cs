namespace HexBurst.Desktop.Window;

/// <summary>A rectangle of the desktop in pixels: a monitor's, or the window's.</summary>
public readonly record struct ScreenRect(int X, int Y, int Width, int Height);

/// <summary>
/// Where the window was and how it was shown when the game last ran: its windowed rectangle (kept while it is
/// fullscreen, so leaving fullscreen goes back there) and whether it filled its monitor.
/// </summary>
public readonly record struct WindowPlacement(ScreenRect Windowed, bool Fullscreen)
{
    /// <summary>A window must keep this much of itself on one monitor, both ways, to be grabbed and moved back.</summary>
    public const int MinVisible = 64;

    /// <summary>
    /// The windowed rectangle to restore on these monitors: the size no smaller than the window allows and no
    /// larger than the monitor it is on; the position only while enough of the window (its top edge, where the
    /// title bar is) is on a monitor, else none: a monitor unplugged since, or a resolution lowered, would
    /// otherwise put the window where nobody can reach it.
    /// </summary>
    public (int Width, int Height, (int X, int Y)? Position) Restore(IReadOnlyList<ScreenRect> monitors, int minWidth, int minHeight)
    {
        var titleBar = Windowed with { Height = Math.Min(Windowed.Height, MinVisible) };
        ScreenRect? home = null;
        foreach (var monitor in monitors)
        {
            var shared = ClipTo(titleBar, monitor);
            if (shared.Width >= Math.Min(MinVisible, Windowed.Width) && shared.Height >= Math.Min(MinVisible, titleBar.Height))
            {
                home = monitor;
                break;
            }
        }
        var sizeLimit = home ?? (monitors.Count > 0 ? monitors[0] : new ScreenRect(0, 0, int.MaxValue, int.MaxValue));
        int width = Math.Clamp(Windowed.Width, minWidth, Math.Max(minWidth, sizeLimit.Width));
        int height = Math.Clamp(Windowed.Height, minHeight, Math.Max(minHeight, sizeLimit.Height));
        return (width, height, home is null ? null : (Windowed.X, Windowed.Y));
    }

    private static ScreenRect ClipTo(ScreenRect a, ScreenRect b)
    {
        int left = Math.Max(a.X, b.X), top = Math.Max(a.Y, b.Y);
        long right = Math.Min((long)a.X + a.Width, (long)b.X + b.Width), bottom = Math.Min((long)a.Y + a.Height, (long)b.Y + b.Height);
        return new ScreenRect(left, top, (int)Math.Max(0, right - left), (int)Math.Max(0, bottom - top));
    }
}
