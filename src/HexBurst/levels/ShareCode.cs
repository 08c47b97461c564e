using System.Buffers.Binary;
using System.Globalization;
using System.IO.Hashing;
using System.Text;
using HexBurst.Language;

namespace HexBurst.Levels;

/// <summary>
/// A level as one line of text a player can paste into a message: "HB1-" and the level's 75 cells packed two to
/// a byte, followed by their CRC-32, in URL-safe base64. The checksum catches a code that was cut short, mistyped
/// or damaged on the way, so a paste never turns into a different level without a word.
/// </summary>
public static class ShareCode
{
    public const string Prefix = "HB";
    public const int Version = 1;
    private const string Header = "HB1-";

    private static readonly int CellCount = LevelCell.Editable().Count();
    private static readonly int PackedLength = (CellCount + 1) / 2;
    private static readonly int CodeLength = Header.Length + Base64UrlLength(PackedLength + sizeof(uint));

    // What is wrong with a code, in the player's words (English outside a run).
    public static string EmptyCode => Words.Get("code.empty");
    public static string NotACode => Words.Get("code.notacode");
    public static string BadCharacters => Words.Get("code.badcharacters");
    public static string CutShort => Words.Get("code.cutshort");
    public static string TooLong => Words.Get("code.toolong");
    public static string Damaged => Words.Get("code.damaged");

    public static string NewerVersion(int version) => Words.Format("code.newer", version);

    /// <summary>The code of a level's ten rows; cells outside them, and odd rows' eighth cells, are not part of a level a player makes.</summary>
    public static string Encode(LevelData level)
    {
        var bytes = new byte[PackedLength + sizeof(uint)];
        int i = 0;
        foreach (var (r, c) in LevelCell.Editable())
        {
            int value = ValueOf(LevelCell.Normalise(level.data[r, c]));
            bytes[i / 2] |= (byte)((i % 2 == 0) ? value << 4 : value);
            i++;
        }
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(PackedLength), Crc32.HashToUInt32(bytes.AsSpan(0, PackedLength)));
        return Header + Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
    }

    /// <summary>Reads a code; white space around it (a line end the clipboard adds) is ignored.</summary>
    /// <exception cref="FormatException">the code is not a whole, unchanged level code; the message is one sentence for the player</exception>
    public static LevelData Decode(string? code)
    {
        code = code?.Trim() ?? "";
        if (code.Length == 0) throw new FormatException(EmptyCode);
        int dash = code.IndexOf('-', StringComparison.Ordinal);
        if (!code.StartsWith(Prefix, StringComparison.Ordinal) || dash < 0) throw new FormatException(NotACode);
        string version = code[Prefix.Length..dash];
        if (version != Version.ToString(CultureInfo.InvariantCulture))
            // The number as read, never the pasted text: a paste can hold anything, escape sequences among it.
            throw new FormatException(int.TryParse(version, NumberStyles.None, CultureInfo.InvariantCulture, out int v) && v > Version
                ? NewerVersion(v) : NotACode);
        foreach (char ch in code.AsSpan(Header.Length))
            if (!IsBase64Url(ch)) throw new FormatException(BadCharacters);
        if (code.Length < CodeLength) throw new FormatException(CutShort);
        if (code.Length > CodeLength) throw new FormatException(TooLong);

        byte[] bytes = FromBase64Url(code[Header.Length..]);
        var packed = bytes.AsSpan(0, PackedLength);
        if (BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(PackedLength)) != Crc32.HashToUInt32(packed)) throw new FormatException(Damaged);

        var level = new LevelData();
        int i = 0;
        foreach (var (r, c) in LevelCell.Editable())
        {
            int value = i % 2 == 0 ? packed[i / 2] >> 4 : packed[i / 2] & 0xF;
            // The checksum holds, so a value out of range was written that way on purpose, not damaged.
            if (value >= LevelCell.All.Count) throw new FormatException(Damaged);
            level.data[r, c] = LevelCell.All[value];
            i++;
        }
        if (CellCount % 2 == 1 && (packed[^1] & 0xF) != 0) throw new FormatException(Damaged);
        return level;
    }

    private static int ValueOf(char cell)
    {
        for (int v = 0; v < LevelCell.All.Count; v++)
            if (LevelCell.All[v] == cell) return v;
        throw new ArgumentException($"'{cell}' is no level cell", nameof(cell));
    }

    private static bool IsBase64Url(char c) => c is (>= 'A' and <= 'Z') or (>= 'a' and <= 'z') or (>= '0' and <= '9') or '-' or '_';

    private static int Base64UrlLength(int bytes) => (bytes * 4 + 2) / 3;

    private static byte[] FromBase64Url(string text)
    {
        var padded = new StringBuilder(text.Replace('-', '+').Replace('_', '/'));
        while (padded.Length % 4 != 0) padded.Append('=');
        return Convert.FromBase64String(padded.ToString());
    }
}
