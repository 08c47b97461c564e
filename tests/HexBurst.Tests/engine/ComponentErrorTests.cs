/*
 * Checks what the engine does when a component throws in one of its callbacks. Faulty throws in a
 * phase chosen by the test and TwoSiteFaulty throws from two methods in turn. By default a failure
 * is logged with its stack, repeats are only counted, and other components keep running; with
 * rethrow the exception reaches the caller instead.
 */
using System.Runtime.CompilerServices;
using HexBurst.Engine;

namespace HexBurst.Tests.Engine;

public sealed class ComponentErrorTests
{
    private sealed class Faulty : Component
    {
        /// <summary>
        /// Set in the callback passed to Add, which has to run before OnCreated for the "created"
        /// case to fail.
        /// </summary>
        public string FailIn = "";

        protected override void OnCreated() => FailWhen("created");
        protected override void OnSceneStart()
        {
            FailWhen("start");
            // Scheduled only if the start phase did not throw, and run later with no delay, so a
            // failure in it arises outside OnSceneStart.
            CallLater(() => FailWhen("call"), 0);
        }
        protected override void OnFrame() => FailWhen("frame");
        protected override void OnDestroyed() => FailWhen("destroyed");

        private void FailWhen(string phase)
        {
            if (phase == FailIn) throw new InvalidOperationException($"broken in {phase}");
        }
    }

    /// <summary>Fails in every frame, by turns from two methods: two ways of failing.</summary>
    private sealed class TwoSiteFaulty : Component
    {
        private int _frames;

        protected override void OnFrame()
        {
            // Odd frames go to Fire and even ones to Aim.
            if (++_frames % 2 == 0) Aim();
            else Fire();
        }

        /// <summary>
        /// Inlining could drop the method from the stack trace, and the stack is what tells the two
        /// failures apart, as type and message are equal.
        /// </summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        private static void Aim() => throw new InvalidOperationException("broken");

        [MethodImpl(MethodImplOptions.NoInlining)]
        private static void Fire() => throw new InvalidOperationException("broken");
    }

    /// <summary>Adds a faulty component next to a recording one, runs a few frames and destroys the faulty one.</summary>
    private static void RunFaulty(EngineFixture f, string failIn)
    {
        // The fixture must have been started. Three frames reach the start, call and frame phases;
        // the destruction completes in a later frame, so two more follow.
        var run = f.Run;
        f.Record(run.Scenes.Active.Create("steady"), "Steady");
        var faulty = run.Scenes.Active.Create("cannon");
        faulty.Add<Faulty>(c => c.FailIn = failIn);
        run.Run(3);
        faulty.Destroy();
        run.Run(2);
    }

    [Theory]
    [InlineData("created")]
    [InlineData("start")]
    [InlineData("call")]
    [InlineData("frame")]
    [InlineData("destroyed")]
    public void A_failing_component_is_logged_by_type_and_object_and_the_run_goes_on(string phase)
    {
        using var f = new EngineFixture();
        f.Start();

        RunFaulty(f, phase);

        var error = f.Errors.First();
        Assert.Contains("Faulty", error.Message);
        Assert.Contains("'cannon'", error.Message);
        Assert.Contains($"broken in {phase}", error.Message);
        Assert.Contains("   at ", error.Message);
        // The "frame" case throws in several frames but still gives one entry.
        Assert.Single(f.Errors);
        // Faulty records nothing, so these are the steady component's 3 + 2 frames.
        Assert.Equal(5, f.Phase("frame").Count);
    }

    [Fact]
    public void A_component_that_fails_every_frame_is_logged_once_with_its_stack_then_counted_once_a_minute_and_at_the_end()
    {
        using var f = new EngineFixture();
        var run = f.Start();
        run.Scenes.Active.Create("cannon").Add<Faulty>(c => c.FailIn = "frame");
        // Ticks in one minute at 60 per second.
        const int minute = 60 * 60;

        run.Run(minute);
        Assert.Single(f.Errors);
        run.Run(minute + 10);

        var lines = f.Errors.Select(e => e.Message).ToList();
        Assert.Equal(3, lines.Count);
        Assert.Contains("   at ", lines[0]);
        // The first failure was logged in full, which leaves 3,600 - 1 = 3,599 for the first
        // count.
        Assert.Equal("Faulty on 'cannon' failed in frame (InvalidOperationException: broken in frame) ... and 3,599 more times", lines[1]);
        Assert.EndsWith("... and 3,600 more times", lines[2]);
        Assert.DoesNotContain("   at ", lines[1] + lines[2]);

        // 7,210 failures are 1 + 3,599 + 3,600 and a remainder of 10, which is reported only when
        // the run ends. The fixture disposes the run again afterwards, so a second Dispose must do
        // no harm.
        run.Dispose();
        Assert.EndsWith("... and 10 more times", f.Errors.Last().Message);
    }

    [Fact]
    public void Two_components_failing_the_same_way_are_each_logged_in_full()
    {
        using var f = new EngineFixture();
        var run = f.Start();
        run.Scenes.Active.Create("left").Add<Faulty>(c => c.FailIn = "frame");
        run.Scenes.Active.Create("right").Add<Faulty>(c => c.FailIn = "frame");

        run.Run(30);

        // Sorted, so the order in which the two were logged does not matter.
        Assert.Equal(["'left'", "'right'"], f.Errors.Select(e => e.Message.Contains("'left'") ? "'left'" : "'right'").Order());
    }

    [Fact]
    public void One_component_failing_the_same_way_from_two_methods_is_logged_in_full_once_for_each()
    {
        using var f = new EngineFixture();
        var run = f.Start();
        run.Scenes.Active.Create("cannon").Add<TwoSiteFaulty>();

        run.Run(30);

        Assert.Equal(2, f.Errors.Count());
        Assert.All(f.Errors, e => Assert.Contains("   at ", e.Message));
        // With two entries in total, exactly one naming Aim leaves the other to Fire.
        Assert.Single(f.Errors, e => e.Message.Contains(nameof(TwoSiteFaulty) + ".Aim"));
    }

    [Theory]
    [InlineData("created")]
    [InlineData("start")]
    [InlineData("call")]
    [InlineData("frame")]
    [InlineData("destroyed")]
    public void With_rethrow_asked_for_the_failure_reaches_the_caller(string phase)
    {
        using var f = new EngineFixture();
        f.Start(rethrow: true);

        // The whole sequence is wrapped because the exception surfaces at different points:
        // "created" already throws while the component is being added, "frame" only while the run
        // ticks.
        var e = Assert.Throws<InvalidOperationException>(() => RunFaulty(f, phase));

        Assert.Equal($"broken in {phase}", e.Message);
        Assert.Empty(f.Errors);
    }
}
