using System.Text;
using HexBurst.Engine;

namespace HexBurst.Desktop.Text;

/// <summary>
/// A text as the native side reads it, NUL-terminated UTF-8, written into one buffer that is kept and grown: the
/// window library's string calls would otherwise copy every label into fresh memory on every frame. A character
/// the font's atlas lacks is written as its replacement sign, since the library would draw it as nothing.
/// </summary>
public sealed class NativeText
{
    private byte[] _bytes = new byte[256];
    private char[] _chars = new char[128];

    /// <summary>Writes <paramref name="text"/>; the bytes stay until the next write.</summary>
    public void Write(ReadOnlySpan<char> text)
    {
        if (text.Length > _chars.Length) _chars = new char[Math.Max(text.Length, _chars.Length * 2)];
        int count = TextGlyphs.Substitute(text, _chars);
        int most = Encoding.UTF8.GetMaxByteCount(count) + 1;
        if (most > _bytes.Length) _bytes = new byte[Math.Max(most, _bytes.Length * 2)];
        int length = Encoding.UTF8.GetBytes(_chars.AsSpan(0, count), _bytes);
        _bytes[length] = 0;
    }

    /// <summary>The bytes written last, for a call that takes a pointer while they are pinned.</summary>
    public ref byte First => ref _bytes[0];
}
