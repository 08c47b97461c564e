/*
 * Checks that FixedStepper turns uneven display frame times into whole ticks of 1/60 s, carrying
 * the remainder over and limiting the catch-up after a stall.
 */
using System.Numerics;
using HexBurst.Engine;

namespace HexBurst.Tests.Engine;

public sealed class FixedStepperTests
{
    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(30)]
    [InlineData(75)]
    public void A_bubble_moving_a_fixed_distance_per_tick_covers_the_same_ground_per_second_at_any_display_rate(int hz)
    {
        using var f = new EngineFixture();
        SceneObject bubble = null!;
        var run = f.Start(one: s => f.Record(bubble = s.Create("bubble"), "B",
            r => r.EachFrame = me => me.Placement.LocalPosition += new Vector3(20, 0, 0)));
        var stepper = new FixedStepper();

        // The first tick only starts the bubble; count from there.
        run.Tick();
        // At 144 Hz, 432 frames must give 180 ticks, so many frames give none.
        for (int frame = 0; frame < hz * 3; frame++)
            run.Run(stepper.TicksFor(1.0 / hz));

        // 20 from the first tick plus 3 s × 60 ticks × 20 units; one tick more or less would miss
        // by 20.
        Assert.Equal(20 + 3 * 1200, bubble.Placement.Position.X, 1e-2f);
    }

    [Fact]
    public void A_slow_display_gets_whole_ticks_and_a_stall_gets_at_most_the_cap_and_is_then_forgotten()
    {
        var stepper = new FixedStepper(maxTicksPerFrame: 5);

        Assert.Equal([2, 2, 2], [stepper.TicksFor(1 / 30.0), stepper.TicksFor(1 / 30.0), stepper.TicksFor(1 / 30.0)]);
        // Five seconds are 300 ticks; the cap allows 5, and the next call returning 1 shows that
        // the rest was dropped.
        Assert.Equal(5, stepper.TicksFor(5.0));
        Assert.Equal(1, stepper.TicksFor(1 / 60.0));
        Assert.Equal(0, stepper.TicksFor(-1));
    }
}
