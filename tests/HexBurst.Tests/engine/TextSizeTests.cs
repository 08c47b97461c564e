using System.Numerics;
using HexBurst.Engine;

namespace HexBurst.Tests.Engine;

/// <summary>How the player's text size grows a label, keeps it within its limits and moves the room given to it.</summary>
public sealed class TextSizeTests
{
    [Theory]
    [InlineData(100, 16, 16)]
    // The small print grows by the whole step, a title by a third of it, and a size between by a share between.
    [InlineData(150, 16, 24)]
    [InlineData(125, 20, 25)]
    [InlineData(150, 48, 56)]
    [InlineData(150, 72, 84)]
    [InlineData(150, 34, 45.333f)]
    public void A_label_grows_the_more_the_smaller_it_is(int percent, float size, float grown)
    {
        var text = new TextSettings { Percent = percent };
        Assert.Equal(grown, text.Grown(size), 3);
    }

    [Fact]
    public void A_text_size_the_settings_do_not_offer_is_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new TextSettings { Percent = 140 });

    // text, size, width, lines, least size, tallest → the size drawn at 100 % and at 150 %.
    [Theory]
    [InlineData("abcd", 10, 30, 1, 5, 0, 10, 15)]            // room to grow: the whole step
    [InlineData("abcdef", 10, 40, 1, 5, 0, 10, 13)]          // grows as far as its width lets it
    [InlineData("one two three", 10, 40, 1, 5, 0, 6, 6)]     // no room: never smaller than at 100 %
    [InlineData("one two three", 10, 40, 2, 5, 22, 10, 10)]  // two lines as tall as they may be already
    [InlineData("one two three", 10, 0, 1, 0, 0, 10, 15)]    // no width: nothing holds it back
    public void A_grown_label_keeps_within_its_limits_and_is_never_drawn_smaller_than_at_100(string text, float size, float width, int lines,
        float minSize, float height, float plain, float large)
    {
        var run = TestRun.Start();
        var label = run.Scenes.Active.Create("label").Add<TextLabel>(t =>
        {
            (t.Text, t.Size, t.Width, t.Lines, t.MinSize, t.Height) = (text, size, width, lines, minSize, height);
        });
        var measure = new EvenMeasure();
        Assert.Equal(plain, label.Layout(measure).Size);
        run.Text.Percent = 150;
        var layout = label.Layout(measure);
        Assert.Equal(large, layout.Size);
        if (width > 0) Assert.True(layout.Width <= width);
        if (height > 0) Assert.True(layout.Height <= height);
    }

    [Fact]
    public void A_room_moves_and_grows_with_the_text_size_and_goes_back()
    {
        var run = TestRun.Start();
        var card = run.Scenes.Active.Create("card");
        card.Placement.LocalPosition = new Vector3(0, 10, 0);
        var panel = card.Add<PanelView>(p => p.Size = new Vector2(100, 200));
        var label = card.Add<TextLabel>(t => (t.Text, t.Width, t.Lines) = ("words", 80, 1));
        TextRoom.Give(card, at: new Vector2(0, 30), size: new Vector2(140, 280), width: 120, lines: 2);

        run.Text.Percent = 125;
        TextRoom.FitAll(run);
        Assert.Equal((new Vector3(0, 20, 0), new Vector2(120, 240), 100f, 2), (card.Placement.LocalPosition, panel.Size, label.Width, label.Lines));
        run.Text.Percent = 150;
        TextRoom.FitAll(run);
        Assert.Equal((new Vector3(0, 30, 0), new Vector2(140, 280), 120f, 2), (card.Placement.LocalPosition, panel.Size, label.Width, label.Lines));
        run.Text.Percent = 100;
        TextRoom.FitAll(run);
        Assert.Equal((new Vector3(0, 10, 0), new Vector2(100, 200), 80f, 1), (card.Placement.LocalPosition, panel.Size, label.Width, label.Lines));
    }
}
