using HexBurst.Desktop.Window;

namespace HexBurst.WindowTests.Window;

/// <summary>Which passes of the frame loop draw, worked out without a window: passes a display frame apart.</summary>
public class FrameRestTests
{
    private const double Pass = 1 / 60.0;

    /// <summary>Passes over <paramref name="seconds"/> in one state; how many drew.</summary>
    private static int DrawnOver(FrameRest rest, ref double now, double seconds, bool still, bool minimised, bool changedEveryPass = false)
    {
        int drawn = 0;
        for (int i = (int)Math.Round(seconds / Pass); i > 0; i--)
            if (rest.ShouldDraw(now += Pass, still, minimised, changedEveryPass)) drawn++;
        return drawn;
    }

    [Theory]
    // state                                    drawn over 10 s after settling
    [InlineData(false, false, false, 600, 600)] // play: every pass
    [InlineData(true, false, false, 44, 52)]    // still, nothing changing: the low rate only
    [InlineData(true, false, true, 600, 600)]   // still, the pointer moving over the panel: every pass
    [InlineData(false, true, false, 0, 0)]      // minimised: nothing, not even in play
    [InlineData(true, true, true, 0, 0)]        // minimised with input arriving: still nothing
    public void A_state_draws_at_its_own_rate(bool still, bool minimised, bool changing, int least, int most)
    {
        var rest = new FrameRest();
        double now = 100;
        DrawnOver(rest, ref now, 2, still, minimised, changing);

        int drawn = DrawnOver(rest, ref now, 10, still, minimised, changing);

        Assert.InRange(drawn, least, most);
    }

    [Fact]
    public void Coming_to_rest_and_any_change_in_it_draw_every_pass_while_the_screen_settles_then_it_rests()
    {
        var rest = new FrameRest();
        double now = 100;
        DrawnOver(rest, ref now, 1, still: false, minimised: false);

        // The pause panel of a level that lost the focus fades in: every pass draws at first, then only the low rate.
        int settling = (int)(FrameRest.SettleSeconds / Pass) - 1;
        Assert.Equal(settling, DrawnOver(rest, ref now, settling * Pass, still: true, minimised: false));
        Assert.InRange(DrawnOver(rest, ref now, 5, still: true, minimised: false), 21, 26);

        // A key pressed on the panel: its press plays out in full frames again.
        Assert.True(rest.ShouldDraw(now += Pass, still: true, minimised: false, changed: true));
        Assert.Equal(settling - 1, DrawnOver(rest, ref now, (settling - 1) * Pass, still: true, minimised: false));
    }

    [Fact]
    public void The_pass_that_leaves_a_rest_draws_at_once()
    {
        var rest = new FrameRest();
        double now = 100;
        DrawnOver(rest, ref now, 5, still: true, minimised: false);
        Assert.False(rest.ShouldDraw(now += Pass, still: true, minimised: false, changed: false));
        Assert.True(rest.ShouldDraw(now += Pass, still: false, minimised: false, changed: false)); // moving again

        DrawnOver(rest, ref now, 5, still: false, minimised: true);
        Assert.True(rest.ShouldDraw(now += Pass, still: false, minimised: false, changed: false)); // shown again
    }
}
