/*
 * Checks how the play screen's time bar shows the time left: its colour, and its pulse and glow
 * while the hurry warning is up. Colour checks go through Named, which turns an Rgba into a word,
 * so a blend is accepted as a range and needs no exact channel values. The in-play tests write the
 * timer's value directly, advance some frames so the look can follow it, and only then read the
 * bar.
 */
using HexBurst.Engine;
using HexBurst.Screens.Common;
using HexBurst.Screens.Play;
using HexBurst.Tests.Play;

namespace HexBurst.Tests.Screens;

public sealed class TimeBarTests
{
    private static readonly string _text = PlayScene.Text(["01234567"], ["01234567"]);

    /// <summary>
    /// Single throws unless the scene holds exactly one TimeBarLook, so a missing or doubled bar
    /// fails here and not in a later assertion.
    /// </summary>
    private static (TimeBarLook Look, Slider Bar) Bar(PlayScene play)
    {
        var look = play.Run.Scenes.FindAll<TimeBarLook>().Single();
        return (look, look.Bar);
    }

    [Theory]
    [InlineData(1f, "green")]
    [InlineData(0.6f, "green")]
    [InlineData(0.52f, "green to amber")]
    [InlineData(0.45f, "amber")]
    [InlineData(0.3f, "amber")]
    [InlineData(0.22f, "amber to red")]
    [InlineData(0.15f, "red")]
    [InlineData(0f, "red")]
    public void The_bar_goes_from_green_through_amber_to_red_as_it_drains(float share, string expected) =>
        Assert.Equal(expected, Named(TimeBarLook.ColourAt(share)));

    [Fact]
    public void The_bar_in_play_takes_the_colour_of_what_is_left()
    {
        using var play = new PlayScene(_text, level: 1);
        var (_, bar) = Bar(play);
        Assert.Equal("green", Named(bar.Fill));
        // The expected word is plain "amber", so 40 has to land on the flat part of the scale; a
        // value inside a blend would give "green to amber" or "amber to red".
        play.Manager.Timer.Value = 40;
        play.Run.Run(2);
        Assert.Equal("amber", Named(bar.Fill));
    }

    /// <summary>Which of the three colours, or which two a blend lies strictly between, channel by channel.</summary>
    private static string Named(Rgba c)
    {
        (string Name, Rgba Colour)[] stops = [("green", UiPalette.TimeFull), ("amber", UiPalette.TimeHalf), ("red", UiPalette.TimeLow)];
        // Exact stops are tried first because Within includes its end points: without this pass,
        // pure amber would match the first pair and be named "green to amber".
        foreach (var (name, colour) in stops)
            if (c == colour) return name;
        // Min and Max are needed because a channel may rise or fall from one stop to the next.
        static bool Within(byte v, byte a, byte b) => Math.Min(a, b) <= v && v <= Math.Max(a, b);
        for (int i = 0; i + 1 < stops.Length; i++)
        {
            var (a, b) = (stops[i].Colour, stops[i + 1].Colour);
            if (Within(c.R, a.R, b.R) && Within(c.G, a.G, b.G) && Within(c.B, a.B, b.B)) return $"{stops[i].Name} to {stops[i + 1].Name}";
        }
        // A colour outside both blends comes back as its own text, so the failed comparison shows
        // the actual value.
        return c.ToString();
    }

    [Fact]
    public void The_bar_pulses_while_the_hurry_warning_is_up_and_rests_once_it_goes()
    {
        using var play = new PlayScene(_text, level: 1);
        var (look, bar) = Bar(play);
        // The scale at rest is the yardstick for the whole test: unchanged before the warning,
        // exceeded during it, and restored exactly afterwards.
        var rest = bar.Placement.LocalScale;
        play.Run.Run(30);
        Assert.False(look.Glow.Object.Shown);
        Assert.Equal(rest, bar.Placement.LocalScale);

        play.Manager.Timer.Value = 12;
        var heights = new List<float>();
        var glows = new List<byte>();
        // One sample is taken per frame, so the extremes below describe the whole pulse and not a
        // single lucky moment.
        for (int i = 0; i < 60; i++)
        {
            play.Run.Tick();
            heights.Add(bar.Placement.LocalScale.Y);
            glows.Add(look.Glow.Color.A);
        }
        Assert.True(play.Manager.Pushys[0].Shown);
        Assert.True(look.Glow.Object.Shown);
        // Two beats a second: up and down twice in the second, the bar's colour staying red.
        Assert.InRange(heights.Max(), rest.Y * 1.3f, rest.Y * 1.45f);
        Assert.InRange(heights.Min(), rest.Y, rest.Y * 1.02f);
        Assert.True(glows.Max() - glows.Min() > 80, $"the glow stayed between {glows.Min()} and {glows.Max()}");
        Assert.Equal(UiPalette.TimeLow.R, bar.Fill.R);

        // A shot hides the warning, and with time to spare it does not come back.
        play.Manager.Timer.Value = 50;
        play.Manager.StartFire();
        play.Run.Run(2);
        Assert.False(play.Manager.Pushys[0].Shown);
        Assert.False(look.Glow.Object.Shown);
        Assert.Equal(rest, bar.Placement.LocalScale);
    }
}
