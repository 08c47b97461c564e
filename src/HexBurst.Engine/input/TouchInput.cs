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

    /// <summary>
    /// Where <see cref="First"/> is in the world, mapped once per frame: what the game aims at and the buttons hit
    /// test, and what a recording keeps, so a replay in a window of another size touches the same points.
    /// </summary>
    public Vector2 FirstWorld { get; private set; }

    /// <summary>Where the pointer is in the world this frame, touching or not.</summary>
    public Vector2 PointerWorld { get; private set; }

    public int TouchCount => First is null ? 0 : 1;

    /// <summary>Where the pointer is now, in screen pixels, touching or not.</summary>
    public Vector2 Pointer => _pointer;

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

    internal void BeginFrame(Camera camera)
    {
        ReadEdges();
        if (First is { } touch) FirstWorld = World(camera, touch.Position);
        PointerWorld = World(camera, _pointer);
    }

    /// <summary>This frame's touch and pointer as a recording keeps them.</summary>
    internal (bool Touching, TouchPhase Phase) Captured => First is { } t ? (true, t.Phase) : (false, default);

    /// <summary>
    /// Plays a recorded frame instead of the window's input: what the player does meanwhile is dropped, and the
    /// touch reads in screen pixels too, where this window shows the recorded world point.
    /// </summary>
    internal void Replay(in InputFrame frame, Camera camera)
    {
        _edges.Clear();
        _cancelPending = false;
        _held = false;
        First = frame.Touching ? new Touch(camera.WorldToScreen(new Vector3(frame.Touch, 0)), frame.Phase) : null;
        FirstWorld = frame.Touch;
        PointerWorld = frame.Pointer;
        _lastReported = _pointer;
    }

    private static Vector2 World(Camera camera, Vector2 screen)
    {
        var w = camera.ScreenToWorld(new Vector3(screen, 0));
        return new Vector2(w.X, w.Y);
    }

    private void ReadEdges()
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
