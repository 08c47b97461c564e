using System.Numerics;

namespace HexBurst.Scenes;

/// <summary>The world the scenes are laid out in, in world units: origin at the centre, y up.</summary>
public static class World
{
    public const float Width = 480f;

    // Taller than the 800-unit board frame so the launcher below it and the bar above it fit in view.
    public const float Height = 880f;

    public static Vector2 Size => new(Width, Height);
}
