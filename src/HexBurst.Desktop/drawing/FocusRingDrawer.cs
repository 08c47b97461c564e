using HexBurst.Engine;
using Raylib_cs;

namespace HexBurst.Desktop.Drawing;

/// <summary>
/// The ring round the button that keys and the pad would press: a bright rounded line a little outside the
/// button's edge over a soft glow of the same colour, breathing slowly so the eye finds it on a busy screen
/// (still under reduced motion). It follows the button's press spring and its panel's fade.
/// </summary>
public static class FocusRingDrawer
{
    /// <summary>World units between the button's edge and the ring's line.</summary>
    private const float Gap = 6f;
    private const float LineWidth = 3f;
    private const float GlowWidth = 9f;
    private const float BreathSeconds = 1.6f;

    public static void Draw(Button button, Rgba color, Look look, WorldView world, double seconds, bool reducedMotion, RoundedRects shapes)
    {
        float breath = reducedMotion ? 1f : 0.5f + 0.5f * MathF.Cos((float)(seconds * 2 * Math.PI / BreathSeconds));
        var scale = button.Placement.Scale * look.Scale;
        float w = (MathF.Abs(button.Size.X * scale.X) + 2 * Gap) * world.Scale;
        float h = (MathF.Abs(button.Size.Y * scale.Y) + 2 * Gap) * world.Scale;
        if (w < 1f || h < 1f) return;
        var centre = world.ToScreen(look.Position);
        var rect = new Rectangle(centre.X - w / 2f, centre.Y - h / 2f, w, h);
        float corner = (Corner(button) * MathF.Min(MathF.Abs(scale.X), MathF.Abs(scale.Y)) + Gap) * world.Scale;

        float glow = GlowWidth * world.Scale;
        var outer = new Rectangle(rect.X - glow / 2f, rect.Y - glow / 2f, rect.Width + glow, rect.Height + glow);
        shapes.Outline(outer, corner + glow / 2f, glow, color.Faded(look.Alpha * (0.18f + 0.14f * breath)));
        shapes.Outline(rect, corner, MathF.Max(2f, LineWidth * world.Scale), color.Faded(look.Alpha * (0.85f + 0.15f * breath)));
    }

    /// <summary>The corner of the button's own panel, so the ring has the button's shape.</summary>
    private static float Corner(Button button) =>
        button.Object.Get<PanelView>() is { } panel ? panel.Corner : MathF.Min(button.Size.X, button.Size.Y) * 0.32f;
}
