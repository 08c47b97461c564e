using System.Numerics;
using HexBurst.Engine;

namespace HexBurst.Desktop.Drawing;

/// <summary>How an object's enabled animation moves its sprite: a small bob up and down, or a gentle wave.</summary>
public static class AnimationPose
{
    public const float BobHeight = 4f;
    public const float BobPerSecond = 1.6f;
    public const float WaveDegrees = 10f;
    public const float WavePerSecond = 1.2f;

    /// <summary>The offset in world units and the extra rotation in degrees for <paramref name="obj"/>.</summary>
    public static (Vector2 Offset, float Degrees) Of(SceneObject obj)
    {
        if (obj.Get<Animation>() is not { Enabled: true } animation) return (Vector2.Zero, 0f);
        float phase = animation.Time * MathF.Tau;
        return animation.Motion switch
        {
            "bob" => (new Vector2(0, BobHeight * MathF.Sin(phase * BobPerSecond)), 0f),
            "wave" => (Vector2.Zero, WaveDegrees * MathF.Sin(phase * WavePerSecond)),
            _ => (Vector2.Zero, 0f),
        };
    }
}
