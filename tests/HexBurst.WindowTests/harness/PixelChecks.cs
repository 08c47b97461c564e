using System.Numerics;
using HexBurst.Engine;

namespace HexBurst.WindowTests.Harness;

/// <summary>Checks of one point of a screenshot at a world point: each says what is wrong there, or null.</summary>
public static class PixelChecks
{
    /// <summary>How far a seen colour may be from the palette's and still count as it.</summary>
    public const double FillTolerance = 45;

    public static Func<Screenshot, string?> Fill(Vector2 world, Rgba expected, string what, double tolerance = FillTolerance) => shot =>
    {
        var seen = shot.At(new Letterbox(shot.Width, shot.Height).ToScreen(world));
        return Colours.Distance(seen, expected) <= tolerance ? null
            : $"{what} at ({world.X:0},{world.Y:0}) should be {Colours.Hex(expected)} but is {Colours.Hex(seen)}";
    };

    /// <summary>
    /// The point does not show the colour. A flat fill (a button's, a panel's) is drawn within a few steps of its
    /// colour, so a tighter <paramref name="tolerance"/> tells it from a backdrop of a near shade.
    /// </summary>
    public static Func<Screenshot, string?> Not(Vector2 world, Rgba unexpected, string what, double tolerance = FillTolerance) => shot =>
    {
        var seen = shot.At(new Letterbox(shot.Width, shot.Height).ToScreen(world));
        return Colours.Distance(seen, unexpected) > tolerance ? null
            : $"{what} at ({world.X:0},{world.Y:0}) still shows {Colours.Hex(unexpected)} ({Colours.Hex(seen)})";
    };
}
