using System.Numerics;
using HexBurst.Desktop.Text;
using HexBurst.Engine;
using Raylib_cs;

namespace HexBurst.Desktop.Drawing;

/// <summary>
/// Draws a text label on its object's position: left, centred or right of it, its lines centred in height on it,
/// as its <see cref="TextLayout"/> breaks and sizes them by the font. Each line goes to the native side through
/// one reused buffer, so drawing text allocates nothing.
/// </summary>
public sealed class TextDrawer(GameFont font)
{
    private readonly NativeText _native = new();

    /// <summary>The font's own measure, which the labels are laid out by.</summary>
    public FontMeasure Measure { get; } = new(font);

    public unsafe void Draw(TextLabel label, Look look, WorldView world)
    {
        if (string.IsNullOrEmpty(label.Text)) return;
        var layout = label.Layout(Measure);
        Placement placement = label.Placement;
        float toScreen = MathF.Abs(placement.Scale.Y) * look.Scale * world.Scale;
        float size = layout.Size * toScreen;
        if (size < 1f) return;

        float spacing = font.Spacing(size);
        Vector2 at = world.ToScreen(look.Position);
        float rotation = -(placement.Rotation.Z + look.Degrees);
        float turn = rotation * (MathF.PI / 180f);
        var down = new Vector2(-MathF.Sin(turn), MathF.Cos(turn));
        var lines = layout.Lines;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Length == 0) continue;
            _native.Write(label.Text.AsSpan(line.Start, line.Length));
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
                // Screen y runs down: the first line is above the middle, the last below it.
                Vector2 lineAt = at + down * ((i - (lines.Count - 1) / 2f) * layout.Pitch * toScreen);
                if (label.Shadow.A > 0)
                    Raylib.DrawTextPro(font.Font, text, lineAt + new Vector2(size * 0.04f, size * 0.06f), origin, rotation, size, spacing, label.Shadow.Faded(look.Alpha));
                Raylib.DrawTextPro(font.Font, text, lineAt, origin, rotation, size, spacing, label.Color.Faded(look.Alpha));
            }
        }
    }
}
