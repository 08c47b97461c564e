namespace HexBurst.Engine;

/// <summary>
/// A text widget drawn at its object's position, centred in height on it. Given a <see cref="Width"/> it keeps
/// within it: it breaks into up to <see cref="Lines"/> lines at its spaces, and shrinks towards
/// <see cref="MinSize"/> when they still do not fit. A line break in the text always starts a new line.
/// </summary>
public sealed class TextLabel : Component, IDrawable
{
    /// <summary>From one line's baseline to the next, as a share of the size.</summary>
    public const float LineSpacing = 1.2f;

    /// <summary>The space between letters, as a share of the size.</summary>
    public const float LetterSpacing = 0.01f;

    public string Text = "";
    public float Size = 32;
    public Rgba Color = Rgba.White;
    public TextAlign Align = TextAlign.Center;
    /// <summary>A soft shadow under the text; none when the alpha is 0.</summary>
    public Rgba Shadow = new(0, 0, 0, 110);
    public int Order = 100;
    /// <summary>The widest the text may be drawn, in the label's units; 0 for no limit.</summary>
    public float Width;
    /// <summary>The most lines the text may break into within <see cref="Width"/>.</summary>
    public int Lines = 1;
    /// <summary>The smallest size the text may shrink to within <see cref="Width"/>; 0 to keep its size.</summary>
    public float MinSize;
    /// <summary>The tallest its lines may run together, in the label's units; 0 for no limit. A taller text shrinks as a wider one does.</summary>
    public float Height;

    /// <summary>
    /// Whether the player's text size grows the label; false for what stands in for another party's own screens
    /// (an ad, a service's page), which the game's settings do not reach.
    /// </summary>
    public bool FollowsTextSize = true;

    /// <summary>
    /// Where the text comes from when it follows the player's language: read as the label is made and again at
    /// each <see cref="Reread"/>, so a switch of language takes effect on screen without building it again.
    /// </summary>
    public Func<string>? Source;

    private TextLayout? _layout;

    public int SortingOrder => Order;

    protected internal override bool Idle => true;

    /// <summary>Takes the text from <see cref="Source"/> again; nothing when the label has none.</summary>
    public void Reread()
    {
        if (Source is not null) Text = Source();
    }

    /// <summary>The text follows <paramref name="source"/> from now on.</summary>
    public TextLabel Says(Func<string> source)
    {
        Source = source;
        Text = source();
        return this;
    }

    /// <summary>Every label of the run's live objects, shown or not, takes its text from its source again.</summary>
    public static void RereadAll(Runtime run)
    {
        foreach (var o in run.Scenes.AllObjects())
            foreach (var component in o.Components)
                if (component is TextLabel label) label.Reread();
    }

    protected internal override void OnCreated() => Reread();

    /// <summary>
    /// Keeps the text within <paramref name="width"/>: broken into up to <paramref name="lines"/> lines at its spaces,
    /// and smaller, down to <paramref name="minSize"/>, when they still do not fit. For laying a label out.
    /// </summary>
    public TextLabel Within(float width, float minSize, int lines = 1)
    {
        Width = width;
        MinSize = minSize;
        Lines = lines;
        return this;
    }

    /// <summary>
    /// The text laid out in lines by <paramref name="measure"/>, at the size the run's text size grows it to
    /// (<see cref="TextSettings.Grown"/>); kept until the text, its limits, the text size or the measure change.
    /// </summary>
    public TextLayout Layout(ITextMeasure measure)
    {
        // A copy of a template starts with the template's layout: it needs one of its own.
        if (_layout is null || _layout.Owner != this) _layout = new TextLayout(this);
        float grown = FollowsTextSize && Object?.Runtime is { } run ? run.Text.Grown(Size) : Size;
        _layout.Update(Text, grown, Size, Width, Height, Lines, MinSize, measure);
        return _layout;
    }
}
