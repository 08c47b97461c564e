namespace HexBurst.Engine;

/// <summary>
/// A label's text as it is drawn: broken into lines at its spaces (and at its line breaks) within the label's
/// width, and shrunk step by step, no smaller than its least size, until its lines fit. The drawing and the
/// layout check both read it, so what is checked is what the window draws.
/// </summary>
public sealed class TextLayout
{
    /// <summary>How much a text that does not fit shrinks at each try, in world units.</summary>
    public const float ShrinkStep = 0.5f;

    public readonly record struct Line(int Start, int Length, float Width);

    private readonly List<Line> _lines = new(4);
    private string? _text;
    private float _size, _plain, _width, _height, _minSize;
    private int _most;
    private ITextMeasure? _measure;

    internal TextLayout(TextLabel owner) => Owner = owner;

    internal TextLabel Owner { get; }

    public IReadOnlyList<Line> Lines => _lines;

    /// <summary>The size the text is drawn at: the label's, or smaller when it had to shrink to fit.</summary>
    public float Size { get; private set; }

    /// <summary>The widest line.</summary>
    public float Width { get; private set; }

    /// <summary>From one line's baseline to the next.</summary>
    public float Pitch => Size * TextLabel.LineSpacing;

    /// <summary>From the top of the first line to the bottom of the last.</summary>
    public float Height => _lines.Count == 0 ? 0 : Size + (_lines.Count - 1) * Pitch;

    /// <summary>
    /// Lays the text out again only when the label or the measure changed since the last time. A text grown
    /// past its <paramref name="plain"/> size shrinks back to that first, then as a plain one does: it is never
    /// drawn smaller than at the plain text size.
    /// </summary>
    internal void Update(string text, float size, float plain, float width, float height, int most, float minSize, ITextMeasure measure)
    {
        if (measure == _measure && size == _size && plain == _plain && width == _width && height == _height && most == _most && minSize == _minSize
            && string.Equals(text, _text, StringComparison.Ordinal))
            return;
        (_text, _size, _plain, _width, _height, _most, _minSize, _measure) = (text, size, plain, width, height, most, minSize, measure);
        plain = MathF.Min(plain, size);
        float least = minSize > 0 ? MathF.Min(minSize, plain) : size;
        for (float s = size; ; s = s > plain ? MathF.Max(plain, s - ShrinkStep) : MathF.Max(least, s - ShrinkStep))
        {
            Break(text, s, width, measure);
            Size = s;
            if (width <= 0) return;
            if (_lines.Count <= Math.Max(1, most) && Width <= width && (height <= 0 || Height <= height))
            {
                Balance(text, s, width, measure);
                return;
            }
            if (s <= least) return;
        }
    }

    /// <summary>
    /// Breaks the fitting lines again at the narrowest width that needs no more of them, so a sentence ends in
    /// a line of its own length rather than a lone word.
    /// </summary>
    private void Balance(string text, float size, float width, ITextMeasure measure)
    {
        int count = _lines.Count;
        if (count < 2) return;
        float low = Width / count, high = Width;
        for (int i = 0; i < 12 && high - low > 0.5f; i++)
        {
            float middle = (low + high) / 2;
            Break(text, size, middle, measure);
            if (_lines.Count <= count && Width <= middle) high = middle;
            else low = middle;
        }
        Break(text, size, high, measure);
    }

    private void Break(string text, float size, float width, ITextMeasure measure)
    {
        _lines.Clear();
        Width = 0;
        int start = 0;
        while (true)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            BreakParagraph(text, start, end, size, width, measure);
            if (end == text.Length) return;
            start = end + 1;
        }
    }

    // Greedy, a word at a time: a word wider than the width keeps a line to itself, and the shrinking sees it.
    private void BreakParagraph(string text, int start, int end, float size, float width, ITextMeasure measure)
    {
        int lineStart = start, lineEnd = start, i = start;
        bool any = false;
        while (i < end)
        {
            int wordEnd = i;
            while (wordEnd < end && text[wordEnd] != ' ') wordEnd++;
            if (!any || width <= 0 || measure.Width(text.AsSpan(lineStart, wordEnd - lineStart), size) <= width)
                lineEnd = wordEnd;
            else
            {
                Add(text, lineStart, lineEnd, size, measure);
                (lineStart, lineEnd) = (i, wordEnd);
            }
            any = true;
            i = wordEnd;
            while (i < end && text[i] == ' ') i++;
        }
        Add(text, lineStart, lineEnd, size, measure);
    }

    private void Add(string text, int start, int end, float size, ITextMeasure measure)
    {
        float width = measure.Width(text.AsSpan(start, end - start), size);
        _lines.Add(new Line(start, end - start, width));
        Width = MathF.Max(Width, width);
    }
}
