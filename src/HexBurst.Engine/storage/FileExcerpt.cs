using System.Globalization;
using System.Text;

namespace HexBurst.Engine;

/// <summary>
/// Text from a player's file, made safe to put in a message, a log line or the terminal. The file may be anything
/// (a megabyte on one line, escape sequences that clear the terminal, a secret the game was pointed at by mistake),
/// so a message quotes a few characters of it at most, and every character that is not plain printable text shows
/// as an escape.
/// </summary>
public static class FileExcerpt
{
    /// <summary>Enough to recognise a row that is one or two cells too long; never a file's contents.</summary>
    public const int MaxQuoted = 20;

    /// <summary>
    /// The start of <paramref name="text"/> in single quotes, escaped, at most <see cref="MaxQuoted"/> characters
    /// between them; a longer text is cut with "…" and its length said after it.
    /// </summary>
    public static string Quote(string text)
    {
        var quoted = new StringBuilder("'");
        int shown = 0;
        int i = 0;
        for (; i < text.Length; i++)
        {
            string piece = Piece(text, i);
            if (shown + piece.Length > MaxQuoted) break;
            quoted.Append(piece);
            shown += piece.Length;
            if (piece.Length == 2 && char.IsSurrogatePair(piece[0], piece[1])) i++;
        }
        quoted.Append('\'');
        if (i < text.Length)
            quoted.Insert(quoted.Length - 1, '…').Append(string.Create(CultureInfo.InvariantCulture, $" ({text.Length:N0} characters)"));
        return quoted.ToString();
    }

    /// <summary><paramref name="text"/> whole with its unprintable characters escaped (a path, whose length the player chose).</summary>
    public static string Escape(string text)
    {
        var escaped = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            string piece = Piece(text, i);
            escaped.Append(piece);
            if (piece.Length == 2 && char.IsSurrogatePair(piece[0], piece[1])) i++;
        }
        return escaped.ToString();
    }

    /// <summary>
    /// <paramref name="text"/> with the player's home folder written as ~ wherever a path in it starts there
    /// (~/.local/share/hexburst/my-levels.txt): the short form a player reads at a glance.
    /// </summary>
    public static string Homed(string text, string? home = null)
    {
        home ??= Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        home = home.TrimEnd('/');
        if (home.Length == 0) return text;
        var shortened = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length;)
        {
            int end = i + home.Length;
            bool starts = (i == 0 || !IsPathCharacter(text[i - 1])) && string.CompareOrdinal(text, i, home, 0, home.Length) == 0
                && (end == text.Length || text[end] == '/' || !IsPathCharacter(text[end]));
            if (starts)
            {
                shortened.Append('~');
                i = end;
            }
            else shortened.Append(text[i++]);
        }
        return shortened.ToString();
    }

    private static bool IsPathCharacter(char c) => char.IsLetterOrDigit(c) || c is '/' or '.' or '-' or '_';

    /// <summary>The character at <paramref name="i"/> as it is shown: itself, a surrogate pair whole, or an escape.</summary>
    private static string Piece(string text, int i)
    {
        char c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) return text.Substring(i, 2);
        return c switch
        {
            '\\' => @"\\",
            '\u001b' => @"\e",
            '\n' => @"\n",
            '\r' => @"\r",
            '\t' => @"\t",
            '\0' => @"\0",
            _ when Unprintable(c) => string.Create(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}"),
            _ => c.ToString(),
        };
    }

    // Format characters turn the text around or hide parts of it (right-to-left overrides, zero-width marks).
    private static bool Unprintable(char c) => char.GetUnicodeCategory(c) is UnicodeCategory.Control or UnicodeCategory.Format
        or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate
        or UnicodeCategory.OtherNotAssigned or UnicodeCategory.PrivateUse;
}
