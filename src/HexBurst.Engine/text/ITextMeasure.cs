namespace HexBurst.Engine;

/// <summary>
/// How wide a line of text is in the game's font. The one seam between text and its font: the desktop answers
/// with the font it draws with, a headless run with a font file's own metrics, so a label breaks its lines and a
/// layout is checked by the same widths the window shows.
/// </summary>
public interface ITextMeasure
{
    /// <summary>The width of one line of <paramref name="text"/> drawn <paramref name="size"/> units high, in the same units.</summary>
    float Width(ReadOnlySpan<char> text, float size);
}
