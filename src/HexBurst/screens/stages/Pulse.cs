using HexBurst.Engine;

namespace HexBurst.Screens.Stages;

/// <summary>A slow swell of its object's scale, in real time so it keeps going on a screen whose game time has stopped.</summary>
public sealed class Pulse : Component
{
    /// <summary>How far past its own size it swells, as a fraction.</summary>
    public float Amount = 0.06f;
    public float PerSecond = 0.8f;

    private System.Numerics.Vector3 _rest;
    private float _phase;

    protected override void OnSceneStart() => _rest = Placement.LocalScale;

    protected override void OnFrame()
    {
        _phase = (_phase + Run.Clock.UnscaledDeltaTime * PerSecond) % 1f;
        float swell = 1f + Amount * 0.5f * (1f - MathF.Cos(_phase * MathF.Tau));
        Placement.LocalScale = (_rest * swell) with { Z = _rest.Z };
    }
}
