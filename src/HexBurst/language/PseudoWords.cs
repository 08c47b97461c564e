using System.Text;

namespace HexBurst.Language;

/// <summary>
/// The pseudo-language's form of an English string: its letters accented, lengthened by 40 % with filler words,
/// and bracketed, so a label that is cut, overlapped or left in English shows at a glance. Placeholders such as
/// {0} and line breaks are kept as they are, so formatting still works. Every letter used is in Latin-1.
/// </summary>
public static class PseudoWords
{
    public const double Growth = 0.4;

    private const string Plain = "aceinouyACEINOUY";
    private const string Accented = "åçéîñöüýÅÇÉÎÑÖÜÝ";
    private static readonly string[] _filler = ["one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten"];

    public static string Of(string english)
    {
        if (english.Length == 0) return english;
        var text = new StringBuilder(english.Length * 2 + 4).Append('[');
        int depth = 0;
        foreach (char c in english)
        {
            if (c == '{') depth++;
            else if (c == '}') depth--;
            int at = depth == 0 ? Plain.IndexOf(c) : -1;
            text.Append(at >= 0 ? Accented[at] : c);
        }
        int wanted = (int)Math.Ceiling(english.Length * (1 + Growth)) + 1;
        for (int i = 0; text.Length < wanted; i++) text.Append(' ').Append(_filler[i % _filler.Length]);
        return text.Append(']').ToString();
    }
}
