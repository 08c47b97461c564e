using System.Numerics;
using HexBurst.Desktop.Art;
using HexBurst.Desktop.Art.Backdrops;
using HexBurst.Engine;
using Raylib_cs;

namespace HexBurst.Desktop.Drawing;

/// <summary>
/// The window beside a letterboxed world: the backdrop's scene carried on past the world's edges, blurred and
/// dimmed, with a soft shadow along the edges so the world reads as lying on top of it. A sheet that covers the
/// whole world (the dimming under a dialog or an outside page) covers the bars as well.
/// </summary>
public sealed class Bars(ArtLibrary art)
{
    private const float ShadowPixels = 28f;
    private static readonly Color _shadow = new(0, 0, 0, 110);
    private static readonly Color _clear = new(0, 0, 0, 0);

    public void Draw(SpriteView? backdrop, WorldView world)
    {
        var area = world.Area;
        if (!HasBars(area)) return;
        if (backdrop?.Sprite is { } sprite && art.TryGet(ArtCatalog.SurroundOf(sprite.Key), out var surround))
        {
            // A window wider or taller than the surround's scene gets its edge carried on to the window's edge
            // (the texture is sampled clamped), so the bars never step from the scene to a flat colour.
            Vector2 size = BackdropPainter.SurroundSize * world.Scale;
            Vector2 centre = world.ToScreen(Vector2.Zero);
            Vector2 corner = centre - size / 2f, window = world.WindowSize;
            float texelsX = surround.Width / size.X, texelsY = surround.Height / size.Y;
            var source = new Rectangle(-corner.X * texelsX, -corner.Y * texelsY, window.X * texelsX, window.Y * texelsY);
            Raylib.DrawTexturePro(surround, source, new Rectangle(0, 0, window.X, window.Y), Vector2.Zero, 0f, Color.White);
        }
        int x = (int)area.X, y = (int)area.Y, w = (int)area.Width, h = (int)area.Height, s = (int)ShadowPixels;
        if (area.X >= 1f)
        {
            Raylib.DrawRectangleGradientH(x - s, y, s, h, _clear, _shadow);
            Raylib.DrawRectangleGradientH(x + w, y, s, h, _shadow, _clear);
        }
        if (area.Y >= 1f)
        {
            Raylib.DrawRectangleGradientV(x, y - s, w, s, _clear, _shadow);
            Raylib.DrawRectangleGradientV(x, y + h, w, s, _shadow, _clear);
        }
    }

    /// <summary>Whether <paramref name="panel"/> is a square-cornered sheet over the whole world.</summary>
    public static bool Covers(PanelView panel, WorldView world)
    {
        if (panel.Corner > 0.5f || panel.Outline.A > 0) return false;
        var scale = panel.Placement.Scale;
        var size = new Vector2(MathF.Abs(panel.Size.X * scale.X), MathF.Abs(panel.Size.Y * scale.Y)) * world.Scale;
        Vector2 centre = world.ToScreen(panel.Placement.Position);
        var area = world.Area;
        return centre.X - size.X / 2f <= area.X + 0.5f && centre.X + size.X / 2f >= area.X + area.Width - 0.5f
            && centre.Y - size.Y / 2f <= area.Y + 0.5f && centre.Y + size.Y / 2f >= area.Y + area.Height - 0.5f;
    }

    /// <summary>Draws a whole-world sheet over the whole window, bars included.</summary>
    public static void Dim(PanelView panel, HexBurst.Engine.Look look, WorldView world)
    {
        Raylib.EndScissorMode();
        Raylib.DrawRectangle(0, 0, (int)MathF.Ceiling(world.WindowSize.X), (int)MathF.Ceiling(world.WindowSize.Y), panel.Color.Faded(look.Alpha));
        world.Clip();
    }

    private static bool HasBars(Rectangle area) => area.X >= 1f || area.Y >= 1f;
}
