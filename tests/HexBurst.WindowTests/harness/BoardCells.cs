using System.Numerics;

namespace HexBurst.WindowTests.Harness;

/// <summary>
/// Cell centres of the board at the start of a level, in world units: the board is 432 wide and centred,
/// even rows start one radius in, odd rows two, and rows are radius x sqrt(3) apart from the top edge down.
/// </summary>
public static class BoardCells
{
    public const float Radius = 27f;
    public const float Left = -216f;
    public const float Top = 354.3576f;
    private const float Sqrt3 = 1.7320508f;

    public static Vector2 Centre(int row, int col) =>
        new(Left + (row % 2 == 0 ? Radius : 2f * Radius) + 2f * Radius * col, Top - Radius - row * Radius * Sqrt3);

    /// <summary>
    /// Points inside a bubble, in world units from its centre, that show its body colour: below and to the
    /// sides, clear of the highlight at the upper left, of the mark in the middle and of the darker rim.
    /// </summary>
    public static readonly Vector2[] BodySamples =
    [
        new(0f, -0.55f * Radius),
        new(-0.42f * Radius, -0.38f * Radius),
        new(0.42f * Radius, -0.38f * Radius),
        new(0.58f * Radius, 0f),
    ];
}
