using System.Numerics;
using HexBurst.Board;
using HexBurst.Engine;

namespace HexBurst.Motion;

/// <summary>
/// The ceiling's descent as the eye sees it. The rules move the compressor and every bubble of the board down a
/// row at once; this draws them where they were and lets them fall into place over <see cref="Seconds"/> of game time,
/// gathering speed, then land with a small bounce (the thud). Only their poses move: every position the rules,
/// the bot and the aim line read has already changed. Kept on the compressor; it poses the compressor (and so its
/// plate and bar) and the bubbles that were on the board at the descent.
/// </summary>
public sealed class BoardSlide : Component
{
    public float Seconds = 0.22f;
    /// <summary>World units of the bounce after landing, and how long it lasts.</summary>
    public float Bounce = 4f;
    public float BounceSeconds = 0.14f;
    public BubbleGrid Grid = null!;

    // Every cell of the grid, the spare row included: the most bubbles a descent can move.
    private readonly Bubble?[] _moved = new Bubble?[(G.rows + 1) * G.cols];
    private int _count;
    private float _distance;
    private float _age = float.PositiveInfinity;
    private Pose _pose = null!;

    /// <summary>How far above their positions the board and the ceiling are drawn now.</summary>
    public float Offset { get; private set; }

    /// <summary>True while the descent is still being drawn.</summary>
    public bool Sliding => _age < Seconds + BounceSeconds;

    protected override void OnCreated() => _pose = Pose.On(Object);

    /// <summary>
    /// The rules have just moved the ceiling and the board down by <paramref name="distance"/>: they are drawn
    /// where they were and slide down from there. A descent during another starts from where that one is drawn.
    /// </summary>
    public void Descended(float distance)
    {
        float still = Offset;
        Settle();
        _distance = distance + MathF.Max(0f, still);
        for (int r = 0; r <= G.rows; r++)
            for (int c = 0; c < G.cols; c++)
                if (Grid.Get(r, c) is { } bubble) _moved[_count++] = bubble;
        _age = 0f;
        Apply();
    }

    protected override void OnFrame()
    {
        if (!Sliding) return;
        _age += Run.Clock.DeltaTime;
        if (!Sliding) Settle();
        else Apply();
    }

    private void Apply()
    {
        float y;
        if (_age < Seconds) y = _distance * (1f - Ease.InQuad(_age / Seconds));
        else
        {
            float t = (_age - Seconds) / BounceSeconds;
            y = Run.Motion.Reduced ? 0f : Bounce * MathF.Sin(MathF.PI * Math.Clamp(t, 0f, 1f));
        }
        Offset = y;
        SetOffset(y);
    }

    /// <summary>Everything back to being drawn where it stands.</summary>
    private void Settle()
    {
        Offset = 0f;
        SetOffset(0f);
        Array.Clear(_moved, 0, _count);
        _count = 0;
        _age = float.PositiveInfinity;
    }

    private void SetOffset(float y)
    {
        var offset = new Vector2(0, y);
        _pose.Offset = offset;
        for (int i = 0; i < _count; i++)
            if (_moved[i].Exists() && _moved[i]!.Object.Get<Pose>() is { } pose) pose.Offset = offset;
    }
}
