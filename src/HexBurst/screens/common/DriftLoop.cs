using System.Numerics;
using HexBurst.Engine;
using HexBurst.Scenes;

namespace HexBurst.Screens.Common;

/// <summary>
/// Brings a drifting decoration back in below the view once it has left over the top, a lane further along,
/// so a few rising bubbles keep a menu alive for as long as it is open. The lanes step by a fixed stride rather
/// than a random draw: the run's random source belongs to the game.
/// </summary>
public sealed class DriftLoop : Component
{
    public float Top = World.Height / 2f + 60f;
    public float Bottom = -World.Height / 2f - 60f;
    public float HalfWidth = World.Width / 2f - 30f;
    public float Stride = 157f;

    /// <summary>
    /// Screens of close-set buttons (the stage tiles, the level pages): while one is up the bubble fades out, so
    /// nothing drifts through the tiles, and it fades back in when they close.
    /// </summary>
    public SceneObject[] AwayWhile = [];

    /// <summary>Seconds of a fade out or back in.</summary>
    public const float FadeSeconds = 0.25f;

    protected override void OnFrame()
    {
        if (AwayWhile.Length > 0)
        {
            var pose = Object.Require<Pose>();
            bool away = Array.Exists(AwayWhile, o => o.Shown);
            float step = Run.Clock.UnscaledDeltaTime / FadeSeconds;
            pose.Alpha = Math.Clamp(pose.Alpha + (away ? -step : step), 0f, 1f);
        }

        var p = Placement.Position;
        if (p.Y <= Top) return;
        float x = p.X + Stride;
        if (x > HalfWidth) x -= 2 * HalfWidth;
        Placement.Position = new Vector3(x, Bottom, p.Z);
    }
}
