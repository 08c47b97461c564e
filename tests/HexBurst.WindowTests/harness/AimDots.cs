using System.Numerics;
using HexBurst.Engine;

namespace HexBurst.WindowTests.Harness;

/// <summary>The dotted aim line in a screenshot: what a drag waits for before it lets go, so the game has taken the aim.</summary>
public static class AimDots
{
    /// <summary>The line straight up from the launcher: separate pale dots (fainter further up) on the dark field.</summary>
    public static IReadOnlyList<string> StraightUp(Screenshot shot)
    {
        var box = new Letterbox(shot.Width, shot.Height);
        var low = box.ToScreen(new(0, -320));
        var high = box.ToScreen(new(0, -40));
        int dots = 0;
        bool inDot = false;
        for (int y = (int)high.Y; y <= (int)low.Y; y++)
        {
            bool white = false;
            for (int dx = -2; dx <= 2; dx++)
                white |= Colours.Distance(shot.At(new Vector2(low.X + dx, y)), Rgba.White) <= 150;
            if (white && !inDot) dots++;
            inDot = white;
        }
        return dots >= 6 ? [] : [$"the aim line straight up should show a row of white dots over the field, but shows {dots}"];
    }

    /// <summary>Waits, while a drag holds the pointer down, until the game shows it aiming straight up.</summary>
    public static void UntilStraightUp(GameRun game, string window, string artifact) =>
        WindowProbe.Until(game, window, StraightUp, artifact, TimeSpan.FromSeconds(20));
}
