using System.Globalization;
using System.Numerics;

namespace HexBurst.WindowTests.Harness;

/// <summary>
/// The X pointer over the game's window, driven at world points through the letterbox. A press and its release
/// are sent apart, as a player's hand does, so both reach the game in separate polls.
/// </summary>
public sealed class XPointer(string display, string window, Letterbox box)
{
    public void MoveTo(Vector2 world)
    {
        var at = box.ToScreen(world);
        Xdo.Do(display, "mousemove", "--window", window, Px(at.X), Px(at.Y));
    }

    /// <summary>Presses and releases at <paramref name="world"/>, then rests the pointer at <paramref name="rest"/>.</summary>
    public void Click(Vector2 world, Vector2 rest)
    {
        MoveTo(world);
        Xdo.Do(display, "mousedown", "1");
        Thread.Sleep(100);
        Xdo.Do(display, "mouseup", "1");
        Thread.Sleep(100);
        MoveTo(rest);
    }

    /// <summary>Presses at <paramref name="from"/>, drags to <paramref name="to"/>, runs <paramref name="whileHeld"/>, releases.</summary>
    public void Drag(Vector2 from, Vector2 to, Action whileHeld)
    {
        MoveTo(from);
        Xdo.Do(display, "mousedown", "1");
        Thread.Sleep(100);
        MoveTo(to);
        whileHeld();
        Xdo.Do(display, "mouseup", "1");
    }

    private static string Px(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);
}
