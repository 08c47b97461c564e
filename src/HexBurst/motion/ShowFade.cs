using HexBurst.Engine;

namespace HexBurst.Motion;

/// <summary>
/// A panel's entrance: each time its object is shown, it and everything on it fade in and grow to full size over
/// <see cref="Seconds"/> of real time (a panel may stop game time as it opens). Only the drawing changes; its
/// buttons take presses from the first frame.
/// </summary>
public sealed class ShowFade : Component
{
    public float Seconds = 0.2f;
    /// <summary>The size it grows from, as a share of its own.</summary>
    public float From = 0.94f;

    private float _age;
    private Pose _pose = null!;

    protected override void OnCreated()
    {
        _pose = Pose.On(Object);
        _age = Seconds;
        Apply();
    }

    protected override void OnShown()
    {
        _age = 0f;
        Apply();
    }

    protected override void OnFrame()
    {
        if (_age >= Seconds) return;
        _age = MathF.Min(Seconds, _age + Run.Clock.UnscaledDeltaTime);
        Apply();
    }

    private void Apply()
    {
        float t = Seconds <= 0 ? 1f : _age / Seconds;
        _pose.Alpha = Ease.OutCubic(t);
        _pose.Scale = From + (1f - From) * Ease.OutCubic(t);
    }
}
