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

    public IReadOnlyList<(Vector3 Position, double Time)> Points => _points;

    protected internal override void OnCreated() => _points = [];

    protected internal override void OnFrame()
    {
        double now = Run.Clock.Time;
        var here = Placement.Position;
        if (_points.Count == 0 || Vector3.DistanceSquared(_points[^1].Position, here) > 0.25f)
            _points.Add((here, now));
        // Points are added in time order, so the expired ones are always the oldest few.
        int expired = 0;
        while (expired < _points.Count && now - _points[expired].Time > Duration) expired++;
        _points.RemoveRange(0, expired);
    }
}
