using System.Numerics;
using HexBurst.Engine;

namespace HexBurst.Play;

/// <summary>A burst's flash: grows and fades out over a short time in game time; its fall destroys it. None with reduced motion.</summary>
public sealed class BurstFade : Component
{
    public float Seconds = 0.35f;
    public float Growth = 1.8f;

    private float _age;

    protected override void OnFrame()
    {
        // A flash is the one thing reduced motion takes away from a burst entirely.
        if (Run.Motion.Reduced)
        {
            if (Object.Get<SpriteView>() is { } hidden) hidden.Tint = hidden.Tint.WithAlpha(0);
            return;
        }
        _age += Run.Clock.DeltaTime;
        float t = Math.Clamp(_age / Seconds, 0f, 1f);
        Placement.LocalScale = new Vector3(1 + (Growth - 1) * t, 1 + (Growth - 1) * t, 1);
        if (Object.Get<SpriteView>() is { } view) view.Tint = view.Tint.WithAlpha((byte)(255 * (1 - t)));
    }
}
