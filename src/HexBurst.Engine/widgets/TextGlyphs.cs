namespace HexBurst.Engine;

/// <summary>
/// The characters a label can show: the text font's atlas is made of exactly these, so a text of the game's own
/// that uses another fails its test instead of showing a gap. A player's own text (a level name, a path) may hold
/// anything: each character outside the set is drawn as <see cref="Replacement"/>, which the atlas always has.
/// </summary>
public static class TextGlyphs
{
    /// <summary>The sign for a character the font cannot draw (U+FFFD); the atlas paints its own.</summary>
    public const char Replacement = '\uFFFD';

    /// <summary>The star of a trophy won; the atlas paints its own when the font has none.</summary>
    public const char Star = '\u2605';

    /// <summary>The hollow star of one not won, beside <see cref="Star"/>; painted alike when the font has none.</summary>
    public const char HollowStar = '\u2606';

    /// <summary>Whether the atlas paints <paramref name="c"/> itself when the font has no glyph for it.</summary>
    public static bool Painted(char c) => c is Star or HollowStar;

    // Latin-1 and Latin Extended-A, for the languages the game is to speak, but U+0149 (a deprecated letter the
    // shipped font lacks); then the punctuation of those languages, the arrows and the minus sign of the menus, the
    // stars of trophies and results.
    private static readonly int[] _codepoints =
    [
        .. Enumerable.Range(0x20, 0x7F - 0x20),
        .. Enumerable.Range(0xA0, 0x17F - 0xA0).Where(c => c != 0x149),
        0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x202F, 0x2039, 0x203A, 0x20AC,
        0x2190, 0x2191, 0x2192, 0x2193, 0x2212, Star, HollowStar, Replacement,
    ];

    private static readonly HashSet<int> _set = [.. _codepoints];

    /// <summary>Every codepoint of the atlas, <see cref="Replacement"/> last.</summary>
    public static ReadOnlySpan<int> Codepoints => _codepoints;

    public static bool Has(int codepoint) => _set.Contains(codepoint);

    /// <summary>
    /// The replacement sign's margin round the font's question mark, in pixels of an atlas of
    /// <paramref name="atlasSize"/>: it advances as far as the question mark and twice this, which the headless
    /// measure counts as the atlas draws it.
    /// </summary>
    public static int ReplacementPad(int atlasSize) => Math.Max(1, atlasSize / 10);

    /// <summary>How far each star the atlas paints advances, in pixels of an atlas of <paramref name="atlasSize"/>, when the font has none.</summary>
    public static int PaintedStarAdvance(int atlasSize) => atlasSize * 4 / 5;

    /// <summary>The side of the atlas's own star: a little inside its advance.</summary>
    public static int PaintedStarSide(int atlasSize) => atlasSize * 7 / 10;

    /// <summary>
    /// Writes <paramref name="text"/> into <paramref name="into"/> (at least as long) with each character the atlas
    /// lacks, a surrogate pair counting as one, replaced by <see cref="Replacement"/>; a line break stays one, as the
    /// drawing breaks the line there. Returns the length written.
    /// </summary>
    public static int Substitute(ReadOnlySpan<char> text, Span<char> into)
    {
        if (into.Length < text.Length) throw new ArgumentException("the buffer is shorter than the text", nameof(into));
        int length = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            into[length++] = c != '\n' && (char.IsSurrogate(c) || !_set.Contains(c)) ? Replacement : c;
        }
        return length;
    }
}
