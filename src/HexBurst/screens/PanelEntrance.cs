using System.Numerics;
using HexBurst.Engine;

namespace HexBurst.Screens;

/// <summary>
/// A panel's way in: it fades in while it grows (or drops) to its own size over <see cref="Seconds"/>, instead of
/// appearing at once. Result panels stop game time, so it runs in real time. With reduced motion it only fades.
/// </summary>
public sealed class PanelEntrance : Component
{
    public const float Seconds = 0.25f;
    /// <summary>The landing shake of <see cref="EntranceStyle.Slam"/>, after the drop.</summary>
    public const float ShakeSeconds = 0.28f;
    public const float ShakeWidth = 9f;

    public EntranceStyle Style = EntranceStyle.Pop;

    private Vector3 _restScale;
    private Vector3 _restPosition;
    private bool _hasRest;
    private float _since = -1f;

    /// <summary>True from <see cref="Play"/> until the panel stands at rest.</summary>
    public bool Playing => _since >= 0;

    private float Length => Style == EntranceStyle.Slam && !ReducedMotion.On ? Seconds + ShakeSeconds : Seconds;

    /// <summary>Starts the entrance from its first pose; the panel is expected to be shown now.</summary>
    public void Play()
    {
        if (!_hasRest)
        {
            _restScale = Placement.LocalScale;
            _restPosition = Placement.LocalPosition;
            _hasRest = true;
        }
        _since = 0f;
        Pose(0f);
    }

    protected override void OnFrame()
    {
        if (_since < 0) return;
        _since += Run.Clock.UnscaledDeltaTime;
        if (_since >= Length)
        {
            _since = -1f;
            Object.OpacitySelf = 1f;
            Placement.LocalScale = _restScale;
            Placement.LocalPosition = _restPosition;
            return;
        }
        Pose(_since);
    }

    private void Pose(float since)
    {
        float t = Math.Clamp(since / Seconds, 0f, 1f);
        // The fade leads the motion, so the panel is readable before it has quite landed.
        Object.OpacitySelf = Ease.OutQuad(Math.Clamp(t / 0.7f, 0f, 1f));
        if (ReducedMotion.On)
        {
            Placement.LocalScale = _restScale;
            Placement.LocalPosition = _restPosition;
            return;
        }

        float size = Style switch
        {
            EntranceStyle.Pop => 0.72f + 0.28f * Ease.OutBack(t),
            EntranceStyle.Slam => 1.22f - 0.22f * Ease.InQuad(t),
            _ => 0.92f + 0.08f * Ease.OutQuad(t),
        };
        Placement.LocalScale = (_restScale * size) with { Z = _restScale.Z };

        float shake = 0f;
        if (Style == EntranceStyle.Slam && since > Seconds)
        {
            float s = (since - Seconds) / ShakeSeconds;
            shake = ShakeWidth * (1f - s) * MathF.Sin(s * 5f * MathF.Tau);
        }
        Placement.LocalPosition = _restPosition + new Vector3(shake, 0, 0);
    }
}
