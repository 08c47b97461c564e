using System.Numerics;

namespace HexBurst.Engine;

/// <summary>
/// The first touch, fed by the backend (the mouse, or a touch screen) or by tests. Presses and releases are
/// queued and handed out one edge per frame, so a press and a release that arrive between two frames
/// both count: began in one frame, ended in the next.
/// </summary>
public sealed class TouchInput
{
    private readonly Queue<(bool Down, Vector2 Position)> _edges = new();
    private Vector2 _pointer;
    private Vector2 _lastReported;
    private bool _held;
    private bool _cancelPending;

    /// <summary>The first touch this frame, if any.</summary>
    public Touch? First { get; private set; }

    public int TouchCount => First is null ? 0 : 1;

    /// <summary>Where the pointer is now, in screen pixels, touching or not.</summary>
    public Vector2 PointerPosition => _pointer;

    public void PointerMoved(Vector2 screen) => _pointer = screen;

    public void PointerPressed(Vector2 screen)
    {
        _pointer = screen;
        _edges.Enqueue((true, screen));
    }

    public void PointerReleased(Vector2 screen)
    {
        _pointer = screen;
        _edges.Enqueue((false, screen));
    }

    /// <summary>
    /// Drops the touch in progress (the window lost focus): edges not yet handed out are forgotten, and a touch
    /// that has begun reads as canceled in the next frame.
    /// </summary>
    public void Cancel()
    {
        _edges.Clear();
        _cancelPending = _held;
    }

    /// <summary>Takes this frame's touch away from the game: the buttons own it.</summary>
    internal void Claim() => First = null;

    internal void BeginFrame()
    {
        if (_cancelPending)
        {
            _cancelPending = false;
            _held = false;
            First = new Touch(_pointer, TouchPhase.Canceled);
            return;
        }

        if (_edges.TryDequeue(out var edge))
        {
            // A second press while held (a lost release) still reads as a fresh touch.
            _held = edge.Down;
            _lastReported = edge.Position;
            First = new Touch(edge.Position, edge.Down ? TouchPhase.Began : TouchPhase.Ended);
            return;
        }

        if (!_held)
        {
            First = null;
            return;
        }

        var phase = _pointer == _lastReported ? TouchPhase.Stationary : TouchPhase.Moved;
        _lastReported = _pointer;
        First = new Touch(_pointer, phase);
    }
}
