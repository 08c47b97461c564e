using System.Numerics;

namespace HexBurst.Engine;

/// <summary>
/// A fading ribbon behind a moving object: the positions of the last <see cref="Duration"/> seconds of game time,
/// from <see cref="StartWidth"/> at the object down to <see cref="EndWidth"/>. It lays points only while
/// <see cref="Emitting"/>; once that is switched off, what is left of it fades out over <see cref="FadeOut"/>, so a
/// bubble that has come to rest leaves nothing behind and one moved by the board does not draw a streak.
/// </summary>
public sealed class Trail : Component, IDrawable
{
    public float Duration = 0.5f;
    public float StartWidth = 10f;
    public float EndWidth;
    public Rgba Color = new(255, 255, 255, 160);
    public int Order = -1;

    /// <summary>Seconds of game time what is left of the trail takes to fade once it stops emitting.</summary>
    public float FadeOut = 0.12f;

    private List<(Vector3 Position, double Time)> _points = [];
    private bool _emitting = true;
    private double _stoppedAt;

    public int SortingOrder => Order;

    public IReadOnlyList<(Vector3 Position, double Time)> Points => _points;

    /// <summary>Whether the trail lays points as its object moves.</summary>
    public bool Emitting
    {
        get => _emitting;
        set
        {
            if (_emitting == value) return;
            _emitting = value;
            if (!value) _stoppedAt = Object?.Runtime?.Clock.Time ?? 0;
            else _points.Clear();
        }
    }

    /// <summary>1 while emitting, falling to 0 over <see cref="FadeOut"/> once stopped: what the drawing multiplies its colour by.</summary>
    public float Strength(double now) =>
        _emitting ? 1f : FadeOut <= 0 ? 0f : Math.Clamp(1f - (float)(now - _stoppedAt) / FadeOut, 0f, 1f);

    protected internal override void OnCreated() => _points = [];

    protected internal override void OnFrame()
    {
        // Most bubbles sit still on the board and never emit: with nothing to fade, they cost nothing more.
        if (_points.Count == 0 && !_emitting) return;
        double now = Run.Clock.Time;
        if (!_emitting)
        {
            if (Strength(now) <= 0f) _points.Clear();
            return;
        }
        var here = Placement.Position;
        if (_points.Count == 0 || Vector3.DistanceSquared(_points[^1].Position, here) > 0.25f)
            _points.Add((here, now));
        int expired = 0;
        while (expired < _points.Count && now - _points[expired].Time > Duration) expired++;
        if (expired > 0) _points.RemoveRange(0, expired);
    }
}
