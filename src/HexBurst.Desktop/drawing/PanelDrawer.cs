/*
 * Both Draw overloads take a pixel rectangle from Bounds, skip it when either side is under half a
 * pixel, and pass it to RoundedRects with colours faded by the look's alpha. No state is kept
 * here, but the slider changes the window's clip while it draws.
 */
using System.Numerics;
using HexBurst.Engine;
using Raylib_cs;

namespace HexBurst.Desktop.Drawing;

/// <summary>Draws panels and sliders: rounded rectangles centred on their objects, with an outline just outside.</summary>
public static class PanelDrawer
{
    private const float OutlineWidth = 2f;

    public static void Draw(PanelView panel, Look look, WorldView world, RoundedRects shapes)
    {
        Rectangle rect = Bounds(look, panel.Placement, panel.Size, world);
        if (rect.Width < 0.5f || rect.Height < 0.5f) return;
        // The smaller axis scale keeps corners round under uneven scaling: corner 10 at scale (3,
        // 1) gives 10 before the look and world scales.
        float corner = panel.Corner * MinScale(panel.Placement) * look.Scale * world.Scale;
        shapes.Fill(rect, corner, panel.Color.Faded(look.Alpha));
        if (panel.Outline.A > 0)
            shapes.Outline(rect, corner, MathF.Max(1f, OutlineWidth * world.Scale), panel.Outline.Faded(look.Alpha));
    }

    /// <summary>A pill-shaped bar, filled from the left by its fraction; the fill keeps the bar's rounded outline.</summary>
    public static void Draw(Slider slider, Look look, WorldView world, RoundedRects shapes)
    {
        Rectangle rect = Bounds(look, slider.Placement, slider.Size, world);
        if (rect.Width < 0.5f || rect.Height < 0.5f) return;
        // Fill fits the infinite corner to half the shorter side, which makes the pill.
        shapes.Fill(rect, float.PositiveInfinity, slider.Back.Faded(look.Alpha));
        float fraction = Math.Clamp(slider.Fraction, 0f, 1f);
        if (fraction <= 0f) return;
        // Clips the full pill instead of narrowing it, since a narrower rectangle would get
        // smaller corners; 200 pixels at 0.25 shows the left 50.
        world.Clip(rect with { Width = rect.Width * fraction });
        shapes.Fill(rect, float.PositiveInfinity, slider.Fill.Faded(look.Alpha));
        // Without this, later drawables would stay cut to the filled part.
        world.Clip();
    }

    private static Rectangle Bounds(Look look, Placement placement, Vector2 size, WorldView world)
    {
        Vector3 scale = placement.Scale * look.Scale;
        float w = MathF.Abs(size.X * scale.X) * world.Scale, h = MathF.Abs(size.Y * scale.Y) * world.Scale;
        Vector2 centre = world.ToScreen(look.Position);
        return new Rectangle(centre.X - w / 2f, centre.Y - h / 2f, w, h);
    }

    private static float MinScale(Placement placement) => MathF.Min(MathF.Abs(placement.Scale.X), MathF.Abs(placement.Scale.Y));

}
