/*
 * Walks the words of each known language by code point and gathers those the atlas lacks, so one
 * failure lists them all with language and key.
 */
using HexBurst.Engine;
using HexBurst.Language;

namespace HexBurst.Tests.Language;

/// <summary>The font atlas holds every character the game's words use, in every language it speaks.</summary>
public sealed class WordGlyphTests
{
    [Fact]
    public void Every_character_of_every_language_s_words_is_in_the_atlas()
    {
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (string code in Languages.Known)
            foreach (var (key, words) in WordTable.For(code).Entries)
                for (int i = 0; i < words.Length; i++)
                {
                    int c = char.ConvertToUtf32(words, i);
                    // A surrogate pair fills two chars; without this extra step the next
                    // ConvertToUtf32 would start on its second half and throw.
                    if (char.IsSurrogatePair(words, i)) i++;
                    if (c != '\n' && !TextGlyphs.Has(c)) missing.Add($"U+{c:X4} in {code} {key}");
                }
        Assert.Empty(missing);
    }
}
