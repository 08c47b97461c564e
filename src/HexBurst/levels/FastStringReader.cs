namespace HexBurst.Levels;

/// <summary>
/// A text reader over one string. Lines end with CR, LF or CR LF; an LF followed by a CR ends two lines, the
/// second of them empty.
/// </summary>
public class FastStringReader : TextReader
{
    private const string ClosedName = "MyStringReader";

    // Line feed, then carriage return; built by the first search for a line end and shared from then on, by every
    // run of the process: it is never written into, so two threads that build it at once build the same.
    private static char[]? cr_lf;

    private string? source;
    private int nextChar;
    private readonly int sourceLength;

    public FastStringReader(string s)
    {
        ArgumentNullException.ThrowIfNull(s);
        source = s;
        sourceLength = s.Length;
    }

    public override int Peek()
    {
        string text = Open();
        return nextChar < sourceLength ? text[nextChar] : -1;
    }

    public override int Read()
    {
        string text = Open();
        return nextChar < sourceLength ? text[nextChar++] : -1;
    }

    /// <remarks>The length check runs before the sign checks, so a negative index that also overruns the buffer is an argument error.</remarks>
    public override int Read(char[] buffer, int index, int count)
    {
        string text = Open();
        ArgumentNullException.ThrowIfNull(buffer);
        if (buffer.Length - index < count) throw new ArgumentException("the buffer is too short for the count from the index", nameof(buffer));
        if (index < 0 || count < 0) throw new ArgumentOutOfRangeException(index < 0 ? nameof(index) : nameof(count));

        int n = Math.Min(count, sourceLength - nextChar);
        text.CopyTo(nextChar, buffer, index, n);
        nextChar += n;
        return n;
    }

    public override string? ReadLine()
    {
        string text = Open();
        if (nextChar >= sourceLength) return null;

        cr_lf ??= ['\n', '\r'];
        int end = text.IndexOfAny(cr_lf, nextChar);
        if (end < 0) return ReadToEnd();

        string line = text[nextChar..end];
        bool crLf = text[end] == '\r' && end + 1 < sourceLength && text[end + 1] == '\n';
        nextChar = end + (crLf ? 2 : 1);
        return line;
    }

    public override string ReadToEnd()
    {
        string text = Open();
        string rest = text[nextChar..];
        nextChar = sourceLength;
        return rest;
    }

    protected override void Dispose(bool disposing)
    {
        source = null;
        base.Dispose(disposing);
    }

    private string Open() =>
        source ?? throw new ObjectDisposedException(ClosedName, "Cannot read from a closed " + ClosedName);
}
