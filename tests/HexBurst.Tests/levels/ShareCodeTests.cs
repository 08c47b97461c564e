/*
 * Turns levels into share codes and back, and checks that a bad code is refused with the message
 * that fits. A code is HB1- and then 42 bytes in the URL-safe Base64 alphabet: 38 bytes of cells
 * and a CRC-32 over them. Bad codes are mostly a good one cut, lengthened or changed, and Decode
 * reports them as a FormatException.
 */
using HexBurst.Levels;

namespace HexBurst.Tests.Levels;

/// <summary>The one line a player shares a level with.</summary>
public class ShareCodeTests
{
    private static readonly string[] _mixed = ["01234567", "x-x-x-x", "7777----", "", "--------", "1", "", "", "", "-------"];
    private static readonly string[] _full = ["xxxxxxxx", "7777777", "01234567", "0123456", "xxxxxxxx", "xxxxxxx", "76543210", "6543210", "--------", "x------"];
    private static readonly string[] _one = ["0"];
    /// <summary>
    /// Row 9 is odd and has seven playable cells, so this fills the very last cell a code has to
    /// carry.
    /// </summary>
    private static readonly string[] _lastCellOnly = ["", "", "", "", "", "", "", "", "", "------7"];

    public static TheoryData<string[]> Levels => new() { new string[10], _mixed, _full, _one, _lastCellOnly };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_comes_back_cell_for_cell_from_its_code(string[] rows)
    {
        // The entries of new string[10] are null and become empty rows here.
        var level = LevelRows.Of([.. rows.Select(r => r ?? "")]);
        string code = ShareCode.Encode(level);

        Assert.StartsWith("HB1-", code);
        Assert.All(code, ch => Assert.True(char.IsAsciiLetterOrDigit(ch) || ch is '-' or '_', $"'{ch}' in {code}"));
        Assert.Equal(LevelCell.Rows(level), LevelCell.Rows(ShareCode.Decode(code)));
        // The length does not depend on the level: 42 bytes make 56 Base64 characters without
        // padding, and the prefix adds 4.
        Assert.Equal(60, code.Length);
    }

    [Fact]
    public void The_code_ignores_what_no_player_paints_and_reads_back_with_the_clipboards_line_end()
    {
        var level = LevelRows.Of(_mixed);
        var other = LevelRows.Of(_mixed);
        other.data[1, 7] = '3';   // an odd row's eighth cell
        other.data[12, 0] = '3';  // below the ten rows
        other.data[0, 0] = '8';   // plays as a random colour
        level.data[0, 0] = 'x';

        Assert.Equal(ShareCode.Encode(level), ShareCode.Encode(other));
        // The result is compared with level, not other: the 8 comes back as x, and the two stray
        // cells do not come back.
        Assert.Equal(LevelCell.Rows(level), LevelCell.Rows(ShareCode.Decode("  " + ShareCode.Encode(other) + "\r\n")));
        Assert.NotEqual(ShareCode.Encode(LevelRows.Of(_mixed)), ShareCode.Encode(LevelRows.Of(_full)));
    }

    public static TheoryData<string, string> BadCodes()
    {
        string good = ShareCode.Encode(LevelRows.Of(_mixed));
        // Picks a letter that differs from the one there, so the code changes while its length and
        // alphabet stay valid.
        char flipped = good[20] == 'A' ? 'B' : 'A';
        // Number parsing that allows white space or a sign would read 2 from both odd version
        // prefixes. A plus or a space in the middle keeps the length at 60, so only the alphabet
        // can refuse it. The last character carries six bits of the checksum, so changing it alone
        // is noticed.
        return new()
        {
            { "", ShareCode.EmptyCode },
            { "   \n", ShareCode.EmptyCode },
            { "hello there", ShareCode.NotACode },
            { "HB" + good[4..], ShareCode.NotACode },
            { "XB1-" + good[4..], ShareCode.NotACode },
            { "HBx-" + good[4..], ShareCode.NotACode },
            { "HB2-" + good[4..], ShareCode.NewerVersion(2) },
            { "HB\t2-" + good[4..], ShareCode.NotACode },  // a version is never quoted as pasted
            { "HB+2-" + good[4..], ShareCode.NotACode },
            { good[..30], ShareCode.CutShort },
            { good[..^1], ShareCode.CutShort },
            { good + "A", ShareCode.TooLong },
            { good[..20] + "+" + good[21..], ShareCode.BadCharacters },
            { good[..20] + " " + good[21..], ShareCode.BadCharacters },
            { good[..20] + flipped + good[21..], ShareCode.Damaged },
            { good[..^1] + (good[^1] == 'A' ? 'Q' : 'A'), ShareCode.Damaged },
            { ValuesOutOfRange(), ShareCode.Damaged },
        };
    }

    [Theory]
    [MemberData(nameof(BadCodes))]
    public void A_bad_code_is_refused_with_a_message_that_says_what_is_wrong(string code, string message)
    {
        var error = Assert.Throws<FormatException>(() => ShareCode.Decode(code));
        Assert.Equal(message, error.Message);
    }

    // A code whose checksum holds over cells no encoder writes (value 15): not a level, even though nothing changed on the way.
    private static string ValuesOutOfRange()
    {
        // The checksum fills the last four bytes, high byte first. As 42 divides by three, Base64
        // adds no padding to strip.
        var bytes = new byte[42];
        Array.Fill(bytes, (byte)0xFF, 0, 38);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(38), System.IO.Hashing.Crc32.HashToUInt32(bytes.AsSpan(0, 38)));
        return "HB1-" + Convert.ToBase64String(bytes).Replace('+', '-').Replace('/', '_');
    }
}
