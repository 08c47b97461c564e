using HexBurst.Engine;

namespace HexBurst.StandIns;

/// <summary>
/// Removes a notice after a while of real (unscaled) time, so a notice shown while the game's time is stopped
/// still goes away.
/// </summary>
public sealed class NoticeTimer : Component
{
    public float Seconds = 2.5f;

    private float _shown;

    protected override void OnFrame()
    {
        _shown += Run.Clock.UnscaledDeltaTime;
        if (_shown >= Seconds) Object.Destroy();
    }
}
