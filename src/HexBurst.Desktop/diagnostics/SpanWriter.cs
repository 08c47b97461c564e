using System.Globalization;

namespace HexBurst.Desktop.Diagnostics;

/// <summary>
/// Writes words and numbers one after another into a fixed buffer, each number through its own span formatting:
/// an interpolated string handler boxes every number it formats on this runtime, so the overlay does without it.
/// Past the end of the buffer the rest is dropped.
/// </summary>
public ref struct SpanWriter(Span<char> buffer)
{
    private readonly Span<char> _buffer = buffer;

    public int Length { get; private set; }

    public SpanWriter Add(ReadOnlySpan<char> text)
    {
        if (text.TryCopyTo(_buffer[Length..])) Length += text.Length;
        return this;
    }

    public SpanWriter Add(long value)
    {
        if (value.TryFormat(_buffer[Length..], out int written, default, CultureInfo.InvariantCulture)) Length += written;
        return this;
    }

    public SpanWriter Add(double value, ReadOnlySpan<char> format)
    {
        if (value.TryFormat(_buffer[Length..], out int written, format, CultureInfo.InvariantCulture)) Length += written;
        return this;
    }
}
