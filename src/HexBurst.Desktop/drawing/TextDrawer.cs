using System.Numerics;
using HexBurst.Desktop.Text;
using HexBurst.Engine;
using Raylib_cs;

namespace HexBurst.Desktop.Drawing;

/// <summary>
/// Draws a text label on its object's position: left, centred or right of it, centred in height. The label's text
/// goes to the native side through one reused buffer, so drawing text allocates nothing.
/// </summary>
public sealed class TextDrawer(GameFont font)
{
    private readonly NativeText _native = new();

    public unsafe void Draw(TextLabel label, Look look, WorldView world)
    {
        if (string.IsNullOrEmpty(label.Text)) return;
        Placement placement = label.Placement;
        float size = label.Size * MathF.Abs(placement.Scale.Y) * look.Scale * world.Scale;
        if (size < 1f) return;

        float spacing = font.Spacing(size);
        _native.Write(label.Text);
        fixed (byte* bytes = &_native.First)
        {
            var text = (sbyte*)bytes;
            Vector2 extent = Raylib.MeasureTextEx(font.Font, text, size, spacing);
            float originX = label.Align switch
            {
                TextAlign.Left => 0f,
                TextAlign.Right => extent.X,
                _ => extent.X / 2f,
            };
            var origin = new Vector2(originX, extent.Y / 2f);
            Vector2 at = world.ToScreen(look.Position);
            float rotation = -(placement.Rotation.Z + look.Degrees);

            if (label.Shadow.A > 0)
                Raylib.DrawTextPro(font.Font, text, at + new Vector2(size * 0.04f, size * 0.06f), origin, rotation, size, spacing, label.Shadow.Faded(look.Alpha));
            Raylib.DrawTextPro(font.Font, text, at, origin, rotation, size, spacing, label.Color.Faded(look.Alpha));
        }
    }
}
