using System.Numerics;
using HexBurst.Engine;
using HexBurst.Motion;

namespace HexBurst.Screens.Result;

/// <summary>
/// A result panel's way in: it fades in while it grows (or drops) to its own size over <see cref="Seconds"/>,
/// instead of appearing at once. Only its drawing moves (its pose), so its buttons take presses where they stand
/// from the first frame. Result panels stop game time, so it runs in real time; with reduced motion it only fades.
/// </summary>
public sealed class PanelEntrance : Component
{
    public const float Seconds = 0.25f;
    /// <summary>The landing shake of <see cref="EntranceStyle.Slam"/>, after the drop.</summary>
    public const float ShakeSeconds = 0.28f;
    public const float ShakeWidth = 9f;

    public EntranceStyle Style = EntranceStyle.Pop;

    private Pose _pose = null!;
    private float _since = -1f;

    /// <summary>True from <see cref="Play"/> until the panel stands at rest.</summary>
    public bool Playing => _since >= 0;

    private float Length => Style == EntranceStyle.Slam && !Run.Motion.Reduced ? Seconds + ShakeSeconds : Seconds;

    protected override void OnCreated() => _pose = Pose.On(Object);

    /// <summary>Starts the entrance from its first pose; the panel is expected to be shown now.</summary>
    public void Play()
    {
        _since = 0f;
        Apply(0f);
    }

    protected override void OnFrame()
    {
        if (_since < 0) return;
        _since += Run.Clock.UnscaledDeltaTime;
        if (_since >= Length)
        {
            _since = -1f;
            _pose.Rest();
            return;
        }
        Apply(_since);
    }

    private void Apply(float since)
    {
        float t = Math.Clamp(since / Seconds, 0f, 1f);
        // The fade leads the motion, so the panel is readable before it has quite landed.
        _pose.Alpha = Ease.OutQuad(t / 0.7f);
        if (Run.Motion.Reduced)
        {
            _pose.Scale = 1f;
            _pose.Offset = Vector2.Zero;
            return;
        }

        _pose.Scale = Style == EntranceStyle.Pop ? 0.72f + 0.28f * Ease.OutBack(t) : 1.22f - 0.22f * Ease.InQuad(t);
        float shake = 0f;
        if (Style == EntranceStyle.Slam && since > Seconds)
        {
            float s = (since - Seconds) / ShakeSeconds;
            shake = ShakeWidth * (1f - s) * MathF.Sin(s * 5f * MathF.Tau);
        }
        _pose.Offset = new Vector2(shake, 0);
    }
}
