using HexBurst.Engine;
using HexBurst.StandIns;
using Raylib_cs;

namespace HexBurst.Desktop.Input;

/// <summary>
/// Hands the window's input to the run once per drawn frame, after the poll at the end of the last frame.
/// When the window loses focus, or a page of the overlay comes up, the touch in progress is cancelled and held
/// keys and pad buttons are let go (the run hears of the focus too: play pauses); while a page is up it has the
/// first claim on presses, keys and the pad.
/// Setting HEXBURST_TRACE_INPUT=1 writes every edge to the run's log, for diagnosing input on a machine.
/// </summary>
public sealed class DesktopInput
{
    public const string TraceVariable = "HEXBURST_TRACE_INPUT";

    private readonly Runtime _run;
    private readonly OverlayRouter _router;
    private readonly MouseInput _mouse;
    private readonly KeyboardInput _keyboard;
    private readonly GamepadInput _gamepad;
    private readonly Action<string>? _trace;
    private bool _focused = true;

    /// <param name="browse">Page Down (+1) and Page Up (−1): moving through the screens of a session that has several.</param>
    /// <param name="fullscreen">F11 and Alt+Enter: the window into or out of fullscreen.</param>
    public DesktopInput(Runtime run, OverlayLayer overlay, PointerEdgeHook? pointerEdges, string? pointerEdgesProblem, Action<int>? browse = null,
        Action? fullscreen = null)
    {
        _run = run;
        _trace = Environment.GetEnvironmentVariable(TraceVariable) == "1" ? line => run.Log.Info("input: " + line) : null;
        if (pointerEdges is null)
            run.Log.Info($"mouse buttons read once per frame ({pointerEdgesProblem}): a very quick click may be missed");
        _router = new OverlayRouter(run, overlay);
        _mouse = new MouseInput(pointerEdges, _router, _trace);
        _keyboard = new KeyboardInput(_router, _trace, browse, fullscreen);
        _gamepad = new GamepadInput(_router, run.Log.Info, _trace);
    }

    public void Feed()
    {
        bool focused = Raylib.IsWindowFocused();
        if (_focused && !focused) TakeFromGame("focus lost");
        _focused = focused;
        _run.Focus.Report(focused);
        if (_router.PageCameUp()) TakeFromGame("a page came up");
        _mouse.Feed(_run.Touch);
        _keyboard.Feed(_run.Keys);
        _gamepad.Feed(_run.Pad, _run.Keys);
    }

    private void TakeFromGame(string why)
    {
        _router.CancelGameTouch();
        _keyboard.ReleaseAll(_run.Keys);
        _gamepad.ReleaseAll(_run.Pad, _run.Keys);
        _trace?.Invoke($"{why}: touch cancelled");
    }
}
