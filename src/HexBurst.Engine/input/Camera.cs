using System.Numerics;

namespace HexBurst.Engine;

/// <summary>
/// The main camera: shows the world (origin at the centre, y up) letterboxed in a window of any size. The world's
/// size is the game's, given when the run starts. Screen points are window pixels with y down.
/// </summary>
public sealed class Camera
{
    public Camera(Vector2 worldSize)
    {
        if (!(worldSize.X > 0 && worldSize.Y > 0 && float.IsFinite(worldSize.X) && float.IsFinite(worldSize.Y)))
            throw new ArgumentOutOfRangeException(nameof(worldSize), worldSize, "the world needs a positive width and height");
        WorldSize = worldSize;
        SetWindow(worldSize.X, worldSize.Y);
    }

    /// <summary>Width and height of the world the camera shows, in world units.</summary>
    public Vector2 WorldSize { get; }

    public float WorldWidth => WorldSize.X;
    public float WorldHeight => WorldSize.Y;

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
