using System.Numerics;
using HexBurst.Engine;
using Raylib_cs;

namespace HexBurst.Desktop.Drawing;

/// <summary>
/// The letterbox of one frame: where the world lies in the window and how many pixels a world unit is.
/// Everything is drawn straight at window resolution through this, so edges stay sharp at any size.
/// </summary>
public readonly struct WorldView(Camera camera)
{
    public float Scale { get; } = camera.Scale;

    public Rectangle Area { get; } = new(camera.Offset.X, camera.Offset.Y, camera.WorldWidth * camera.Scale, camera.WorldHeight * camera.Scale);

    /// <summary>The whole window, bars included, in pixels.</summary>
    public Vector2 WindowSize { get; } = camera.WindowSize;

    private readonly Camera _camera = camera;

    public Vector2 ToScreen(Vector3 world) => _camera.WorldToScreen(world);

    public Vector2 ToScreen(Vector2 world) => _camera.WorldToScreen(new Vector3(world, 0));

    /// <summary>A world rectangle in window pixels.</summary>
    public Rectangle ToScreen(WorldRect r)
    {
        Vector2 a = ToScreen(new Vector2(r.Left, r.Top)), b = ToScreen(new Vector2(r.Right, r.Bottom));
        return new Rectangle(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    /// <summary>Restricts drawing to the world, or to the part of <paramref name="within"/> inside it.</summary>
    public void Clip(Rectangle? within = null)
    {
        Rectangle r = Area;
        if (within is { } w)
        {
            float left = MathF.Max(r.X, w.X), top = MathF.Max(r.Y, w.Y);
            float right = MathF.Min(r.X + r.Width, w.X + w.Width), bottom = MathF.Min(r.Y + r.Height, w.Y + w.Height);
            r = new Rectangle(left, top, MathF.Max(0, right - left), MathF.Max(0, bottom - top));
        }
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        Raylib.BeginScissorMode(x, y, (int)MathF.Ceiling(r.X + r.Width) - x, (int)MathF.Ceiling(r.Y + r.Height) - y);
    }
}
