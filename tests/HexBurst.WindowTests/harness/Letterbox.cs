using System.Numerics;

namespace HexBurst.WindowTests.Harness;

/// <summary>
/// Where a world point appears in a window of a given size: the 480 x 880 view of the world (origin at its centre, y up)
/// scaled to fit and centred. Written out here again so the tests do not trust the code they check.
/// </summary>
public readonly record struct Letterbox(int Width, int Height)
{
    public float Scale => MathF.Min(Width / 480f, Height / 880f);
    public float OffsetX => (Width - 480f * Scale) / 2f;
    public float OffsetY => (Height - 880f * Scale) / 2f;

    public Vector2 ToScreen(Vector2 world) => new(OffsetX + (world.X + 240f) * Scale, OffsetY + (440f - world.Y) * Scale);
}
