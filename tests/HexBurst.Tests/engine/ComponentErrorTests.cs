using HexBurst.Engine;

namespace HexBurst.Tests.Engine;

public sealed class ComponentErrorTests
{
    private sealed class Faulty : Component
    {
        public string FailIn = "";

        protected override void OnCreated() => FailWhen("created");
        protected override void OnSceneStart()
        {
            FailWhen("start");
            CallLater(() => FailWhen("call"), 0);
        }
        protected override void OnFrame() => FailWhen("frame");
        protected override void OnDestroyed() => FailWhen("destroyed");

        private void FailWhen(string phase)
        {
            if (phase == FailIn) throw new InvalidOperationException($"broken in {phase}");
        }
    }

    /// <summary>Adds a faulty component next to a recording one, runs a few frames and destroys the faulty one.</summary>
    private static void RunFaulty(EngineFixture f, string failIn)
    {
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
        Assert.Equal(phase == "frame" ? 4 : 1, f.Errors.Count());
        Assert.Equal(5, f.Phase("frame").Count);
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

        var e = Assert.Throws<InvalidOperationException>(() => RunFaulty(f, phase));

        Assert.Equal($"broken in {phase}", e.Message);
        Assert.Empty(f.Errors);
    }
}
