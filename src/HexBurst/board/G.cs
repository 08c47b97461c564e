namespace HexBurst.Board;

/// <summary>The board constants, in world units and degrees.</summary>
public static class G
{
    public static readonly float width = 480.0f;
    public static readonly float height = 800.0f;

    /// <summary>A cell is two radii wide; rows are radius × √3 apart.</summary>
    public static readonly float radius = 27.0f;

    public static readonly int rows = 15;
    public static readonly int cols = 8;

    /// <summary>Text lines of one level in the level text; the rows below them start empty.</summary>
    public static readonly int rowsInData = 10;
    public static readonly int colsInData = 8;

    /// <summary>The aim is held within [shootingMinAngle, 180 − shootingMinAngle] degrees.</summary>
    public static readonly float shootingMinAngle = 15.0f;
    public static readonly float shootingMaxAngle = 165.0f;

    /// <summary>Distance the flying bubble advances per frame step, independent of game time.</summary>
    public static readonly float bubbleSpeed = 20.0f;
}
