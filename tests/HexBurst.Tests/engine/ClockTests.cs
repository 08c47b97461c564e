/*
 * Checks the fixed-step clock and the delayed calls that follow its scaled time. Each test starts
 * a run whose recording component logs into the fixture, then changes TimeScale between ticks and
 * counts what has happened.
 */
using HexBurst.Engine;

namespace HexBurst.Tests.Engine;

public sealed class ClockTests
{
    [Fact]
    public void Every_tick_is_a_sixtieth_of_a_second_and_scaled_time_follows_the_time_scale()
    {
        using var f = new EngineFixture();
        var seen = new List<(float Scaled, float Unscaled)>();
        var run = f.Start(one: s => f.Record(s.Create("watch"), "W",
            r => r.EachFrame = me => seen.Add((me.Runtime.Clock.DeltaTime, me.Runtime.Clock.UnscaledDeltaTime))));

        run.Run(60);
        run.Clock.TimeScale = 0.5f;
        run.Run(60);
        run.Clock.TimeScale = 0;
        run.Run(60);

        // Entries 60 to 119 ran at half speed and 120 to 179 at zero, so 90 and 150 fall well
        // inside each stretch.
        Assert.Equal((1f / 120, 1f / 60), seen[90]);
        Assert.Equal((0f, 1f / 60), seen[150]);
        Assert.Equal(180, run.Clock.Frame);
        Assert.Equal(3.0, run.Clock.UnscaledTime, 1e-4);
        // 60 ticks at full speed give 1 s, 60 at half give 0.5 s and 60 at zero add nothing.
        Assert.Equal(1.5, run.Clock.Time, 1e-4);
    }

    [Theory]
    [InlineData(-0.01f)]
    [InlineData(float.NaN)]
    public void A_negative_time_scale_is_refused(float scale)
    {
        var clock = new Clock();
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.TimeScale = scale);
        // The refused value must not be stored. NaN is tested separately because a plain "less
        // than zero" check lets it through.
        Assert.Equal(1f, clock.TimeScale);
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 120)]
    [InlineData(2f, 30)]
    public void A_delayed_call_comes_due_after_its_delay_in_game_time(float scale, int ticksToDue)
    {
        using var f = new EngineFixture();
        var run = f.Start(one: s => f.Record(s.Create("timer"), "T", r => r.AtStart = me => me.RecordLater(1f)));
        run.Clock.TimeScale = scale;

        // At scale 0.5 a tick adds 1/120 s, so the 1 s delay spans 120 ticks; the call is still
        // pending then and comes on the next.
        run.Run(ticksToDue);
        Assert.DoesNotContain("T:call", f.Calls);
        run.Tick();
        Assert.Single(f.Calls, "T:call");
    }

    [Fact]
    public void At_time_scale_zero_no_delayed_call_comes_due_and_they_resume_with_game_time()
    {
        using var f = new EngineFixture();
        var run = f.Start(one: s => f.Record(s.Create("timer"), "T", r => r.AtStart = me => me.RecordLater(0.5f)));
        run.Tick();
        run.Clock.TimeScale = 0;

        // Ten seconds of real frames, twenty times the delay, must not bring the call any nearer.
        run.Run(600);
        Assert.DoesNotContain("T:call", f.Calls);

        run.Clock.TimeScale = 1;
        run.Run(31);
        Assert.Contains("T:call", f.Calls);
    }

    [Fact]
    public void A_destroyed_owners_delayed_calls_never_run()
    {
        using var f = new EngineFixture();
        bool ran = false;
        RecordingComponent owner = null!;
        var run = f.Start(one: s => owner = f.Record(s.Create("owner"), "O", r => r.AtStart = me => me.RecordLater(0.1f, () => ran = true)));
        // One tick is well short of the six that 0.1 s takes, so the call is still pending when
        // its owner goes.
        run.Tick();

        owner.Object.Destroy();
        run.Run(120);

        Assert.False(ran);
        // The pending call must leave the queue too, not just be skipped when due.
        Assert.Equal(0, run.Calls.Count);
    }
}
