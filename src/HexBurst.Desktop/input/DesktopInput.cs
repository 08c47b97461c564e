using HexBurst.Engine;
using Raylib_cs;

namespace HexBurst.Desktop.Input;

/// <summary>
/// Hands the window's input to the run once per drawn frame, after the poll at the end of the last frame.
/// When the window loses focus the touch in progress is cancelled and held keys are let go.
/// Setting HEXBURST_TRACE_INPUT=1 writes every edge to the run's log, for diagnosing input on a machine.
/// </summary>
public sealed class DesktopInput
{
    public const string TraceVariable = "HEXBURST_TRACE_INPUT";

    private readonly Runtime _run;
    private readonly MouseInput _mouse;
    private readonly KeyboardInput _keyboard;
    private readonly Action<string>? _trace;
    private bool _focused = true;

    public DesktopInput(Runtime run, PointerEdgeHook? pointerEdges, string? pointerEdgesProblem)
    {
        _run = run;
        _trace = Environment.GetEnvironmentVariable(TraceVariable) == "1" ? line => run.Log.Info("input: " + line) : null;
        if (pointerEdges is null)
            run.Log.Info($"mouse buttons read once per frame ({pointerEdgesProblem}): a very quick click may be missed");
        _mouse = new MouseInput(pointerEdges, _trace);
        _keyboard = new KeyboardInput(_trace);
    }

    public void Feed()
    {
        bool focused = Raylib.IsWindowFocused();
        if (_focused && !focused)
        {
            _run.Touch.Cancel();
            _keyboard.ReleaseAll(_run.Keys);
            _trace?.Invoke("focus lost: touch cancelled");
        }
        _focused = focused;
        _mouse.Feed(_run.Touch);
        _keyboard.Feed(_run.Keys);
    }
}
