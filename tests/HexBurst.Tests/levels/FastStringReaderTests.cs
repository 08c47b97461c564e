/*
 * Pins down how FastStringReader hands out a string by line, by character, into a buffer and as
 * the remaining text, with one position shared by these reads. It also fixes the answers at the
 * end of the text, the order of the argument checks and the refusal to read once closed. The
 * closed-reader test selects its call by name, so a new kind of read needs an entry in both Reads
 * and Use.
 */
using HexBurst.Levels;

namespace HexBurst.Tests.Levels;

public class FastStringReaderTests
{
    public static TheoryData<string, string[]> Lines => new()
    {
        { "a\r\nb\n\rc", ["a", "b", "", "c"] }, // LF then CR ends two lines
        { "a\rb\nc", ["a", "b", "c"] },
        { "x\n", ["x"] },                      // a final line end makes no empty last line
        { "x\r\n", ["x"] },
        { "\r\n\r\n", ["", ""] },
        { "", [] },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void ReadLine_splits_on_every_kind_of_line_end(string text, string[] expected)
    {
        var reader = new FastStringReader(text);
        var lines = new List<string>();
        while (reader.ReadLine() is { } line) lines.Add(line);

        Assert.Equal(expected, lines);
        // Asking again after the end must keep giving null.
        Assert.Null(reader.ReadLine());
    }

    [Fact]
    public void Single_characters_and_the_rest()
    {
        var reader = new FastStringReader("ab\ncd");

        Assert.Equal('a', reader.Peek());
        Assert.Equal('a', reader.Read());
        Assert.Equal('b', reader.Peek());
        // Peek left the b unread, so the rest starts there, and its line end is kept as it is.
        Assert.Equal("b\ncd", reader.ReadToEnd());

        Assert.Equal(-1, reader.Peek());
        Assert.Equal(-1, reader.Read());
        Assert.Equal("", reader.ReadToEnd());
        Assert.Null(reader.ReadLine());
    }

    [Fact]
    public void Read_into_a_buffer_copies_what_is_left()
    {
        var reader = new FastStringReader("hello");
        var buffer = new char[8];

        // "hel" fills indexes 2 to 4, then "lo" fills 5 and 6. The second call asks for 3 but gets
        // the 2 that are left, and indexes 0, 1 and 7 keep their zero character.
        Assert.Equal(3, reader.Read(buffer, 2, 3));
        Assert.Equal(2, reader.Read(buffer, 5, 3));
        Assert.Equal(0, reader.Read(buffer, 0, 8));
        Assert.Equal("\0\0hello\0", new string(buffer));
    }

    /// <summary>
    /// With length 4, index -1 and count 6 end at 5, past the buffer, so the length error wins;
    /// index -1 and count 2 end at 1, so the sign check is reached.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 3, typeof(ArgumentException))]
    [InlineData(4, -1, 6, typeof(ArgumentException))] // overruns the buffer too: the length check comes first
    [InlineData(4, -1, 2, typeof(ArgumentOutOfRangeException))]
    [InlineData(4, 0, -1, typeof(ArgumentOutOfRangeException))]
    public void Read_into_a_buffer_checks_length_before_sign(int length, int index, int count, Type error)
    {
        var reader = new FastStringReader("hello");

        // ThrowsAny also accepts derived exceptions, so the exact type is compared separately.
        var e = Assert.ThrowsAny<ArgumentException>(() => reader.Read(new char[length], index, count));

        Assert.Equal(error, e.GetType());
        // A refused call must not move the position.
        Assert.Equal('h', reader.Peek());
    }

    [Fact]
    public void Missing_arguments_are_named()
    {
        Assert.Equal("s", Assert.Throws<ArgumentNullException>(() => new FastStringReader(null!)).ParamName);
        Assert.Equal("buffer", Assert.Throws<ArgumentNullException>(() => new FastStringReader("x").Read(null!, 0, 1)).ParamName);
    }

    public static TheoryData<string> Reads => ["Peek", "Read", "ReadBuffer", "ReadNullBuffer", "ReadLine", "ReadToEnd"];

    [Theory]
    [MemberData(nameof(Reads))]
    public void A_closed_reader_refuses_every_read(string operation)
    {
        foreach (bool close in new[] { true, false })
        {
            var reader = new FastStringReader("text");
            if (close) reader.Close();
            else reader.Dispose();

            var e = Assert.Throws<ObjectDisposedException>(() => Use(reader, operation));

            Assert.Equal("MyStringReader", e.ObjectName);
            Assert.StartsWith("Cannot read from a closed MyStringReader", e.Message);
        }
    }

    private static void Use(FastStringReader reader, string operation)
    {
        switch (operation)
        {
            case "Peek": reader.Peek(); break;
            case "Read": reader.Read(); break;
            case "ReadBuffer": reader.Read(new char[4], 0, 4); break;
            // Expects the closed check to come before the null check, or an ArgumentNullException
            // would appear instead.
            case "ReadNullBuffer": reader.Read(null!, 0, 4); break;
            case "ReadLine": reader.ReadLine(); break;
            case "ReadToEnd": reader.ReadToEnd(); break;
            // A name in Reads without a case here fails the test, because Assert.Throws accepts
            // only ObjectDisposedException.
            default: throw new ArgumentException(operation, nameof(operation));
        }
    }
}
