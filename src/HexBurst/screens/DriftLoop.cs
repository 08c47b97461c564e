using System.Numerics;
using HexBurst.Engine;
using HexBurst.Scenes;

namespace HexBurst.Screens;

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

    protected override void OnFrame()
    {
        var p = Placement.Position;
        if (p.Y <= Top) return;
        float x = p.X + Stride;
        if (x > HalfWidth) x -= 2 * HalfWidth;
        Placement.Position = new Vector3(x, Bottom, p.Z);
    }
}
