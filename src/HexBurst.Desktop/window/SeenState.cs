using System.Numerics;
using HexBurst.Engine;
using Raylib_cs;

namespace HexBurst.Desktop.Window;

/// <summary>
/// What a pass of the frame loop may have changed on screen without the game's time moving: input (the pointer,
/// a touch, a key, the wheel), the focus, the window's size or state. Read after the pass's ticks, for <see cref="FrameRest"/>.
/// </summary>
internal sealed class SeenState
{
    private Vector2 _pointer;
    private bool _focused = true;
    private float _timeScale = 1;

    /// <param name="also">A change the loop knows of itself (a scene loaded, the figures shown, pictures arriving).</param>
    public bool Changed(Runtime run, bool also)
    {
        var pointer = run.Touch.PointerPosition;
        bool changed = also
            || pointer != _pointer
            || run.Touch.TouchCount > 0
            || run.Keys.AnyPressed
            || run.Focus.Focused != _focused
            || run.Clock.TimeScale != _timeScale
            || Raylib.GetMouseWheelMove() != 0
            || Raylib.IsWindowResized();
        _pointer = pointer;
        _focused = run.Focus.Focused;
        _timeScale = run.Clock.TimeScale;
        return changed;
    }
}
