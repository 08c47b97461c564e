/*
 * Checks timed and per-frame behaviour by stepping a real run frame by frame: the start-up scene's
 * hand-over to the menu, by waiting or by input, and the drift of a moving object. The scene tests
 * drive a ScreenRun and read the active scene's name, while the drift test builds its own scene in
 * an engine fixture. Frame counts stand for game time at sixty frames a second, so they hold only
 * while the time scale is 1.
 */
using System.Numerics;
using HexBurst.Engine;
using HexBurst.Scenes;
using HexBurst.Screens.Common;
using HexBurst.Screens.Menu;

namespace HexBurst.Tests.Screens;

public sealed class SmallScriptTests
{
    [Fact]
    public void The_start_up_scene_hands_over_to_the_menu_after_three_seconds_of_game_time()
    {
        using var run = new ScreenRun(0);
        Assert.NotEmpty(run.Run.Scenes.FindAll<HexBurst.Services.adInitialize>());
        run.Run.Run(174); // 2.9 s
        Assert.Equal(GameScenes.Startup, run.Scene);
        // 174 + 8 = 182 frames, about 3.03 s, so the two checks bracket the three-second mark from
        // both sides.
        run.Run.Run(8);
        Assert.Equal(GameScenes.MainMenu, run.Scene);
    }

    [Theory]
    [InlineData("click")]
    [InlineData("Space")]
    [InlineData("Escape")]
    public void A_click_or_a_key_on_the_title_hands_over_to_the_menu_at_once_with_the_services_started(string input)
    {
        using var run = new ScreenRun(0);
        run.Run.Run(20);
        if (input == "click") run.Run.Touch.PointerPressed(new Vector2(100, 100));
        else run.Run.Keys.KeyDown(Enum.Parse<Key>(input));
        run.Run.Tick();
        Assert.Equal(GameScenes.MainMenu, run.Scene);
        Assert.False(HexBurst.Services.adInitialize.initializeOnce);
        Assert.NotNull(HexBurst.Services.AdsManager.Instance);

        // The menu carries on as after the wait: one load, and the release lands on no button of its.
        run.Run.Touch.PointerReleased(new Vector2(100, 100));
        // 200 frames outlast the full 180-frame wait, so a hand-over still pending from the title
        // would come due in here.
        run.Run.Run(200);
        Assert.Equal(GameScenes.MainMenu, run.Scene);
        Assert.True(run.Gui.Panels[0].ShownSelf);
    }

    [Fact]
    public void Only_a_press_that_begins_on_the_title_skips_it()
    {
        // The release of the Home press that led here is no new press.
        using var run = new ScreenRun(0);
        run.Run.Touch.PointerReleased(new Vector2(100, 100));
        run.Run.Run(150);
        Assert.Equal(GameScenes.Startup, run.Scene);
        // 150 + 60 = 210 frames at most, which leaves 30 beyond the three seconds.
        run.RunUntilScene(GameScenes.MainMenu, 60);
    }

    [Fact]
    public void At_time_scale_zero_the_hand_over_never_comes_due()
    {
        using var run = new ScreenRun(0);
        run.Run.Clock.TimeScale = 0;
        // Ten seconds' worth of frames, over three times the wait, yet no game time passes.
        run.Run.Run(600);
        Assert.Equal(GameScenes.Startup, run.Scene);
        run.Run.Clock.TimeScale = 1;
        run.RunUntilScene(GameScenes.MainMenu, 200);
    }

    [Fact]
    public void Home_from_the_play_scene_leads_back_to_the_menu_through_the_start_up_scene()
    {
        using var run = new ScreenRun(GameScenes.IndexOf(GameScenes.Levels));
        // The mode has to be chosen before the first tick, since the scene's components start only
        // then.
        GUIMANAGER.ChooseFromCommandLine(arcade: false, level: 3);
        run.Run.Tick();
        run.Screen.pause();
        run.Screen.Home();
        run.Run.Tick();
        Assert.Equal(GameScenes.Startup, run.Scene);
        // This wait runs on game time, so it would fail if the pause before it left the clock at
        // zero.
        run.RunUntilScene(GameScenes.MainMenu, 200);
        // The menu's components are created but not started when its scene loads; this frame
        // starts them before the flags are read.
        run.Run.Tick();
        Assert.False(GUIMANAGER.Instance!.Arcade || GUIMANAGER.Instance.Levels);
    }

    /// <summary>
    /// Positive degrees turn counterclockwise: at 90 the up axis (0, 1) becomes (-1, 0), so the
    /// object goes from (10, 20) to (9, 20).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(90f, -1f, 0f)]
    [InlineData(-90f, 1f, 0f)]
    [InlineData(180f, 0f, -1f)]
    public void A_drifting_object_moves_fifty_units_a_second_along_its_own_up_axis(float degrees, float dx, float dy)
    {
        using var f = new Engine.EngineFixture();
        SceneObject drifter = null!;
        f.Start(one: s =>
        {
            drifter = s.Create("drifter");
            drifter.Placement.LocalPosition = new Vector3(10, 20, 0);
            drifter.Placement.LocalRotation = new Vector3(0, 0, degrees);
            drifter.Placement.LocalScale = new Vector3(3, 3, 1); // its size does not speed it up
            drifter.Add<LineRendere>();
        });
        // 1.2 / 60 = 0.02 s, and 50 units a second over that step gives 1.
        f.Run.Clock.TimeScale = 1.2f; // a step of 0.02 s: one unit a frame
        f.Run.Tick();
        var p = drifter.Placement.Position;
        Assert.Equal(10 + dx, p.X, 3);
        Assert.Equal(20 + dy, p.Y, 3);

        f.Run.Clock.TimeScale = 0;
        f.Run.Run(10);
        Assert.Equal(p, drifter.Placement.Position);
    }
}
