using System.Numerics;

namespace HexBurst.Engine;

/// <summary>
/// A fading ribbon behind a moving object: the positions of the last <see cref="Duration"/> seconds of game time,
/// from <see cref="StartWidth"/> at the object down to <see cref="EndWidth"/>.
/// </summary>
public sealed class Trail : Component, IDrawable
{
    public float Duration = 0.5f;
    public float StartWidth = 10f;
    public float EndWidth;
    public Rgba Color = new(255, 255, 255, 160);
    public int Order = -1;

    private List<(Vector3 Position, double Time)> _points = [];

    public int SortingOrder => Order;

    private Vector3 _lastSeen = new(float.NaN);

    public IReadOnlyList<(Vector3 Position, double Time)> Points => _points;

    protected internal override void OnCreated() => _points = [];

    protected internal override void OnFrame()
    {
        var here = Placement.Position;
        // Most bubbles sit still on the board: with nothing to fade, a still object costs nothing more.
        if (_points.Count == 0 && here == _lastSeen) return;
        _lastSeen = here;
        double now = Run.Clock.Time;
        if (_points.Count == 0 || Vector3.DistanceSquared(_points[^1].Position, here) > 0.25f)
            _points.Add((here, now));
        int expired = 0;
        while (expired < _points.Count && now - _points[expired].Time > Duration) expired++;
        if (expired > 0) _points.RemoveRange(0, expired);
    }
}
