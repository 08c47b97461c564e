using System.Numerics;
using HexBurst.Engine;

namespace HexBurst.Motion;

/// <summary>
/// A pop-up's entrance and exit: each time its object is shown it pops in, rises and fades out within
/// <see cref="Seconds"/> of game time (a halt hides it anyway). Only its drawing moves and fades (through its <see cref="Pose"/>): the
/// object stays shown for as long as the rules keep it shown, and stands where the scene put it.
/// </summary>
public sealed class PopupMotion : Component
{
    /// <summary>World units it rises over its life.</summary>
    public float Rise = 40f;
    public float Seconds = 1f;
    /// <summary>The share of its life over which it pops in.</summary>
    public float PopShare = 0.18f;
    /// <summary>The share of its life after which it fades out.</summary>
    public float FadeFrom = 0.55f;
    /// <summary>While it stays shown, it comes in again after this many seconds; never when 0.</summary>
    public float Repeat;

    private float _age;
    private float _rest;
    private Pose _pose = null!;

    /// <summary>Seconds since it was last shown, up to <see cref="Seconds"/>.</summary>
    public float Age => _age;

    protected override void OnCreated()
    {
        _pose = Pose.On(Object);
        // A pop-up made hidden has had no entrance yet: it draws nothing until it is shown.
        _age = Seconds;
        Apply();
    }

    protected override void OnShown()
    {
        _age = 0f;
        _rest = 0f;
        Apply();
    }

    protected override void OnFrame()
    {
        if (Repeat > 0 && _age >= Seconds)
        {
            // Resting between its entrances: it counts on towards the next one, drawing nothing.
            _rest += Run.Clock.DeltaTime;
            if (_rest < Repeat - Seconds) return;
            _age = 0f;
        }
        if (_age >= Seconds) return;
        _age = MathF.Min(Seconds, _age + Run.Clock.DeltaTime);
        _rest = 0f;
        Apply();
    }

    private void Apply()
    {
        float t = Seconds <= 0 ? 1f : _age / Seconds;
        _pose.Offset = new Vector2(0, Rise * Ease.OutCubic(t));
        _pose.Scale = 0.5f + 0.5f * Ease.OutBack(t / PopShare);
        float fadeIn = Math.Clamp(t / (PopShare * 0.5f), 0f, 1f);
        float fadeOut = 1f - Math.Clamp((t - FadeFrom) / (1f - FadeFrom), 0f, 1f);
        _pose.Alpha = t >= 1f ? 0f : fadeIn * fadeOut;
    }
}
