using HexBurst.Engine;

namespace HexBurst.Tests.Engine;

/// <summary>Every character half as wide as the text is high: widths a reader can count. Counts its calls.</summary>
public sealed class EvenMeasure : ITextMeasure
{
    public int Calls;

    public float Width(ReadOnlySpan<char> text, float size)
    {
        Calls++;
        return text.Length * size / 2;
    }
}
