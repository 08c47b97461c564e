using HexBurst.Engine;

namespace HexBurst.Tests.Engine;

public sealed class SceneLoadTests
{
    [Fact]
    public void A_load_by_name_takes_effect_after_the_frame_it_was_asked_in()
    {
        using var f = new EngineFixture();
        SceneObject old = null!;
        var run = f.Start(
            one: s => f.Record(old = s.Create("old"), "Old", r => r.EachFrame = me => me.Runtime.Scenes.Load(EngineFixture.Three)),
            three: s => f.Record(s.Create("new"), "New"));
        f.Calls.Clear();

        run.Tick();

        Assert.Equal(["Old:start", "Old:frame", "Old:destroyed", "New:created"], f.Calls);
        Assert.Equal((EngineFixture.Three, 2), (run.Scenes.Active.Name, run.Scenes.Active.BuildIndex));
        Assert.True(old.IsDestroyed);
        Assert.False(run.Scenes.LoadPending);
    }

    [Fact]
    public void A_load_by_index_and_a_reload_lay_the_scene_out_afresh()
    {
        using var f = new EngineFixture();
        var run = f.Start(two: s => f.Record(s.Create("menu"), "Menu"));
        run.Scenes.Load(1);
        run.Run(2);
        var first = run.Scenes.FindAll<RecordingComponent>().Single();

        run.Scenes.Reload();
        run.Run(2);

        var second = run.Scenes.FindAll<RecordingComponent>().Single();
        Assert.NotSame(first, second);
        Assert.False(first.Exists());
        Assert.Equal(EngineFixture.Two, run.Scenes.Active.Name);
        // The frame that asks for the reload still runs the old component.
        Assert.Equal(["Menu:created", "Menu:start", "Menu:frame", "Menu:frame", "Menu:destroyed", "Menu:created", "Menu:start", "Menu:frame"], f.Calls);
    }

    [Fact]
    public void Objects_kept_across_loads_survive_with_the_same_components_and_are_found_with_the_new_scene()
    {
        using var f = new EngineFixture();
        RecordingComponent kept = null!;
        var run = f.Start(
            one: s =>
            {
                var store = s.Create("levelstore");
                kept = f.Record(store, "Kept");
                f.Record(s.Create("levelstore child", store), "KeptChild");
                store.KeepAcrossLoads();
                f.Record(s.Create("first scenery"), "Gone");
            },
            two: s => f.Record(s.Create("menu"), "Menu"),
            three: s => f.Record(s.Create("scenery"), "Scenery"));
        run.Tick();

        run.Scenes.Load(EngineFixture.Two);
        run.Tick();
        run.Scenes.Load(EngineFixture.Three);
        run.Tick();
        f.Calls.Clear();
        run.Tick();

        Assert.True(kept.Exists());
        Assert.Equal(["Kept", "KeptChild", "Scenery"], run.Scenes.FindAll<RecordingComponent>().Select(r => r.Label));
        // The kept pair was never recreated nor restarted; the scenery of the last scene is new.
        Assert.Equal(["Scenery"], f.Phase("start"));
        Assert.Equal(["Kept", "KeptChild", "Scenery"], f.Phase("frame"));
    }

    [Fact]
    public void Loading_a_scene_that_is_not_in_the_build_list_fails_at_once()
    {
        using var f = new EngineFixture();
        var run = f.Start();

        Assert.Throws<ArgumentException>(() => run.Scenes.Load("Nowhere"));
        Assert.Throws<ArgumentOutOfRangeException>(() => run.Scenes.Load(3));
        Assert.Throws<ArgumentOutOfRangeException>(() => run.Scenes.Load(-1));
        Assert.False(run.Scenes.LoadPending);
    }
}
