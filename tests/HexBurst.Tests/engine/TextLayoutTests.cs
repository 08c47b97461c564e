using HexBurst.Engine;

namespace HexBurst.Tests.Engine;

/// <summary>How a label keeps within its width: lines broken at spaces, then shrinking to its least size.</summary>
public sealed class TextLayoutTests
{
    private static TextLabel Label(string text, float size, float width, int lines, float minSize) =>
        new() { Text = text, Size = size, Width = width, Lines = lines, MinSize = minSize };

    [Theory]
    // No width: one line however long, a line break still breaks.
    [InlineData("one two three", 10, 0, 1, 0, "one two three", 10)]
    [InlineData("one\ntwo three", 10, 0, 1, 0, "one|two three", 10)]
    // Broken at spaces within the width (40 is eight characters at size 10), runs of spaces dropped at the break.
    [InlineData("one two three", 10, 40, 2, 0, "one two|three", 10)]
    [InlineData("one    two", 10, 20, 2, 0, "one|two", 10)]
    // Lines are evened out: no last word left alone on a line when the words share the lines better.
    [InlineData("aaa bbb ccc d", 10, 60, 2, 0, "aaa bbb|ccc d", 10)]
    // Too many lines for the label: it shrinks in half steps until one line fits (13 characters in 40: size 6).
    [InlineData("one two three", 10, 40, 1, 5, "one two three", 6)]
    // It never shrinks below its least size, and without one it keeps its size: it overflows, for the check to see.
    [InlineData("one two three", 10, 40, 1, 8, "one two|three", 8)]
    [InlineData("one two three", 10, 40, 1, 0, "one two|three", 10)]
    // A word wider than the width has a line of its own, and shrinking fits it.
    [InlineData("a abcdefghij", 10, 40, 2, 0, "a|abcdefghij", 10)]
    [InlineData("a abcdefghij", 10, 40, 2, 4, "a|abcdefghij", 8)]
    public void A_text_breaks_at_its_spaces_and_shrinks_until_its_lines_fit(string text, float size, float width, int lines, float minSize,
        string expected, float drawnAt)
    {
        var layout = Label(text, size, width, lines, minSize).Layout(new EvenMeasure());
        Assert.Equal(expected, string.Join('|', layout.Lines.Select(l => text.Substring(l.Start, l.Length))));
        Assert.Equal(drawnAt, layout.Size);
        Assert.Equal(layout.Lines.Max(l => l.Width), layout.Width);
        Assert.Equal(drawnAt + (layout.Lines.Count - 1) * drawnAt * TextLabel.LineSpacing, layout.Height, 3);
    }

    [Fact]
    public void A_layout_is_kept_until_the_text_or_its_limits_change()
    {
        var measure = new EvenMeasure();
        var label = Label("one two three", 10, 40, 2, 0);
        var first = label.Layout(measure);
        int calls = measure.Calls;

        Assert.Same(first, label.Layout(measure));
        Assert.Equal(calls, measure.Calls);

        label.Text = "one";
        Assert.Equal(["one"], label.Layout(measure).Lines.Select(l => label.Text.Substring(l.Start, l.Length)));
        label.Width = 0;
        label.Text = "one two three";
        Assert.Single(label.Layout(measure).Lines);
        label.Size = 20;
        Assert.Equal(130, label.Layout(measure).Width);
    }

    [Fact]
    public void A_copy_of_a_template_keeps_a_layout_of_its_own()
    {
        using var f = new EngineFixture();
        var template = new SceneObject("caption");
        template.Add<TextLabel>(t => { t.Text = "one two three"; t.Size = 10; t.Width = 40; t.Lines = 2; });
        var measure = new EvenMeasure();
        var original = template.Require<TextLabel>();
        Assert.Equal(2, original.Layout(measure).Lines.Count);
        var run = f.Start();

        var copy = run.Copy(template, default, default).Require<TextLabel>();
        copy.Text = "one";

        Assert.Single(copy.Layout(measure).Lines);
        Assert.Equal(2, original.Layout(measure).Lines.Count);
        // Drawn every frame, neither lays its text out again for the other.
        int calls = measure.Calls;
        copy.Layout(measure);
        original.Layout(measure);
        Assert.Equal(calls, measure.Calls);
    }
}
