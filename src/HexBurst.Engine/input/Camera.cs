using System.Numerics;

namespace HexBurst.Engine;

/// <summary>
/// The main camera: shows the fixed world (origin at the centre, y up) letterboxed in a window of any size.
/// Screen points are window pixels with y down.
/// </summary>
public sealed class Camera
{
    public const float WorldWidth = 480f;
    // Taller than the 800-unit board frame so the launcher below it and the bar above it fit in view.
    public const float WorldHeight = 880f;

    public Camera() => SetWindow(WorldWidth, WorldHeight);

    public float Scale { get; private set; }
    public Vector2 Offset { get; private set; }
    public Vector2 WindowSize { get; private set; }

    /// <summary>Fits the world into a window, keeping its aspect, centred with bars on the long side.</summary>
    public void SetWindow(float width, float height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        WindowSize = new Vector2(width, height);
        Scale = Math.Min(width / WorldWidth, height / WorldHeight);
        Offset = new Vector2((width - WorldWidth * Scale) / 2f, (height - WorldHeight * Scale) / 2f);
    }

    public Vector3 ScreenToWorld(Vector3 screen) =>
        new((screen.X - Offset.X) / Scale - WorldWidth / 2f, WorldHeight / 2f - (screen.Y - Offset.Y) / Scale, screen.Z);

    public Vector2 WorldToScreen(Vector3 world) =>
        new(Offset.X + (world.X + WorldWidth / 2f) * Scale, Offset.Y + (WorldHeight / 2f - world.Y) * Scale);
}
