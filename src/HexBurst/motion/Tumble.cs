using HexBurst.Engine;
using HexBurst.Play;

namespace HexBurst.Motion;

/// <summary>
/// How a removed bubble looks as it falls: it turns a little as it goes, stays inside the board's frame, and
/// fades out over the last stretch before its fall ends, so it never drops over the frame's edge. Its fall
/// itself (<see cref="FallEffect"/>) is untouched; this only poses its drawing, in game time like the fall.
/// </summary>
public sealed class Tumble : Component
{
    /// <summary>Degrees a second, positive counter-clockwise.</summary>
    public float Spin = 90f;
    public WorldRect Frame;
    /// <summary>World units above the end of its fall over which it fades out.</summary>
    public float FadeHeight = 70f;

    private Pose _pose = null!;
    private float _lowerLimit;
    private float _fadeHeight;

    protected override void OnSceneStart()
    {
        _pose = Pose.On(Object);
        _pose.Clip = Frame;
        _lowerLimit = Object.Get<FallEffect>()?.lowerLimit ?? Frame.Bottom;
        // A bubble that starts its fall low down fades over what is left of it, rather than starting faint.
        _fadeHeight = MathF.Max(8f, MathF.Min(FadeHeight, (Placement.Position.Y - _lowerLimit) * 0.8f));
    }

    protected override void OnFrame()
    {
        float dt = Run.Clock.DeltaTime;
        if (!Run.Motion.Reduced) _pose.Degrees += Spin * dt;
        _pose.Alpha = Math.Clamp((Placement.Position.Y - _lowerLimit) / _fadeHeight, 0f, 1f);
    }
}
