using HexBurst.Engine;
using Raylib_cs;

namespace HexBurst.Desktop.Text;

/// <summary>
/// Text widths by the loaded font itself, with the letter spacing it is drawn with: what the labels break their
/// lines by in the window, and what the gallery's layout check measures there. Measures through one reused buffer.
/// </summary>
public sealed class FontMeasure(GameFont font) : ITextMeasure
{
    private readonly NativeText _native = new();

    // Width grows in proportion to the size, so measuring at the label's own size gives world units.
    public unsafe float Width(ReadOnlySpan<char> text, float size)
    {
        if (text.IsEmpty) return 0;
        _native.Write(text);
        fixed (byte* bytes = &_native.First)
            return Raylib.MeasureTextEx(font.Font, (sbyte*)bytes, size, font.Spacing(size)).X;
    }
}
