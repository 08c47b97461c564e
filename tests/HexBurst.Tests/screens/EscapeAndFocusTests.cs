/*
 * Checks what Escape does in the menu, in play and on a result, and when a lost window focus opens
 * the pause panel. Each test builds a ScreenRun, sends keys, clicks or focus reports, and reads
 * the open panels as a string of digits. Keys and clicks go through ScreenRun's helpers, while a
 * focus report takes effect only with the next tick. Pausing shows in two places, the clock's
 * TimeScale and the static BubbleManager.Pause, which do not change back at the same moment on a
 * resume.
 */
using HexBurst.Engine;
using HexBurst.Play;
using HexBurst.Tests.Play;
using HexBurst.TestSupport;

namespace HexBurst.Tests.Screens;

/// <summary>Escape in the menu and in play, and the pause a lost window focus opens.</summary>
[Collection(AllocationCounting.Name)]
public sealed class EscapeAndFocusTests
{
    /// <summary>
    /// Entry 0 serves the arcade and entry 1 is level 1, so any higher level is missing from this
    /// text.
    /// </summary>
    private static readonly string _text = PlayScene.Text(["01234567"], ["01234567"]);

    /// <summary>
    /// One digit for each panel in the array's order, 1 for open: "00100" means that only panels[2]
    /// is shown. Comparing the whole string also catches a second panel left open.
    /// </summary>
    private static string Shown(SceneObject[] panels) => string.Concat(panels.Select(p => p.ShownSelf ? '1' : '0'));

    private static void Escape(ScreenRun run) => run.PressKey(Key.Escape);

    /// <summary>
    /// The tick is part of the helper because the report alone opens nothing.
    /// </summary>
    private static void LoseFocus(ScreenRun run)
    {
        run.Run.Focus.Report(false);
        run.Run.Tick();
    }

    [Fact]
    public void Escape_walks_the_menu_back_one_step_at_a_time_and_never_quits()
    {
        using var menu = new ScreenRun(ScreenRun.Menu);
        menu.Run.Tick();
        var gui = menu.Gui;
        var p = gui.Panels;
        menu.Click(p[0], "Play");
        menu.Click(p[1], "Levels");
        menu.Click(p[2], "Stage3");
        // Makes sure the walk starts from the deepest place, so that closing this level list later
        // is a real change.
        Assert.True(gui.Level_Slection[2].ShownSelf);

        // Level panel → stage choice → the mode choice alone, as "Play" opens it → main → the exit question → "No".
        string[] expected = ["00100", "01000", "10000", "00001", "10000", "00001"];
        foreach (string panels in expected)
        {
            Escape(menu);
            Assert.Equal(panels, Shown(p));
        }
        Assert.False(gui.Level_Slection[2].ShownSelf);
        Assert.False(gui.Levels, "backing out of the stages clears the levels mode as the Back button does");
        Assert.False(menu.Run.QuitRequested);
    }

    [Fact]
    public void Escape_does_nothing_while_the_play_scene_loads()
    {
        using var menu = new ScreenRun(ScreenRun.Menu);
        menu.Run.Tick();
        menu.Click(menu.Gui.Panels[0], "Play");
        menu.Click(menu.Gui.Panels[1], "Arcade");
        Escape(menu);
        // The fourth panel is the one up while the scene loads. Escape must not close it, and the
        // load must still arrive, as the next line checks.
        Assert.Equal("00010", Shown(menu.Gui.Panels));
        menu.RunUntilScene("Levels");
    }

    [Fact]
    public void Escape_pauses_play_and_resumes_it_from_the_pause_panel()
    {
        using var play = ScreenRun.Level(_text, arcade: false, level: 1);
        var s = play.Screen;
        Escape(play);
        Assert.Equal(("00001", true, 0f), (ScreenRun.Panels(s), BubbleManager.Pause, play.Run.Clock.TimeScale));
        Escape(play);
        // Time runs again at once, but the gameplay stays paused a little longer, so
        // BubbleManager.Pause is checked only after ten more ticks.
        Assert.Equal(("00000", 1f), (ScreenRun.Panels(s), play.Run.Clock.TimeScale));
        play.Run.Run(10);
        Assert.False(BubbleManager.Pause);
    }

    [Fact]
    public void Escape_leaves_a_result_panel_where_it_is()
    {
        using var play = ScreenRun.Level(_text, arcade: false, level: 1);
        // Sets the loss directly instead of playing to it; the next tick turns it into the result
        // panel.
        BubbleManager.Llose = true;
        play.Run.Tick();
        Escape(play);
        Assert.Equal("01000", ScreenRun.Panels(play.Screen));
        Assert.Equal("Levels", play.Scene);
    }

    [Fact]
    public void Losing_focus_in_play_opens_the_pause_panel_silently_and_it_stays_open_when_focus_comes_back()
    {
        using var play = ScreenRun.Level(_text, arcade: true, level: 0);
        var s = play.Screen;
        LoseFocus(play);
        Assert.Equal(("00001", true, 0f), (ScreenRun.Panels(s), BubbleManager.Pause, play.Run.Clock.TimeScale));
        Assert.Equal(0, play.Played("click"));

        play.Run.Focus.Report(true);
        play.Run.Run(30);
        // Half a second with the focus back must change nothing: only the player's own Resume ends
        // the pause.
        Assert.Equal(("00001", true), (ScreenRun.Panels(s), BubbleManager.Pause));

        play.Click(s.LevelPause, "Resume");
        play.Run.Run(10);
        Assert.Equal(("00000", false), (ScreenRun.Panels(s), BubbleManager.Pause));
    }

    [Fact]
    public void A_focus_that_goes_and_comes_back_between_two_frames_still_pauses()
    {
        using var play = ScreenRun.Level(_text, arcade: false, level: 1);
        // Both reports arrive before a tick, so the loss has to be remembered until then; reading
        // only the current state would miss it.
        play.Run.Focus.Report(false);
        play.Run.Focus.Report(true);
        play.Run.Tick();
        Assert.Equal("00001", ScreenRun.Panels(play.Screen));
    }

    [Fact]
    public void Losing_focus_right_after_a_resume_pauses_again()
    {
        using var play = ScreenRun.Level(_text, arcade: false, level: 1);
        var s = play.Screen;
        play.Click(s.fields[0], "Pause");
        play.Click(s.LevelPause, "Resume");
        // The state this test needs: no panel is open, yet Pause is still true. Taking Pause to
        // mean that the panel is already up would lose this second pause.
        Assert.True(BubbleManager.Pause, "the gameplay is still in its short pause after the resume");
        LoseFocus(play);
        Assert.Equal(("00001", 0f), (ScreenRun.Panels(s), play.Run.Clock.TimeScale));
    }

    [Fact]
    public void Watching_the_focus_and_Escape_adds_no_allocation_to_a_steady_play_frame()
    {
        using var play = ScreenRun.Level(_text, arcade: false, level: 1);
        // Lets the first frames do their one-time work, so that only the steady ones are counted.
        play.Run.Run(30);
        long Allocated() => Allocations.Of(() =>
        {
            for (int i = 0; i < 60; i++)
            {
                play.Run.Focus.Report(true);
                play.Run.Tick();
            }
        });
        long watched = Allocated();
        // The same frames without the level screen, the one that watches them (what else runs is the same).
        play.Screen.Enabled = false;
        // The second count is made here, after the screen was switched off. The two must be equal
        // to the byte, so even one small object in 60 frames fails.
        Assert.Equal(Allocated(), watched);
    }

    [Theory]
    [InlineData("result")]
    [InlineData("missing")]
    public void Losing_focus_behind_a_result_or_the_missing_level_notice_opens_no_pause_panel(string state)
    {
        // Level 7 is not in the two-entry text, which brings up the notice; the other case uses
        // level 1 and forces a win.
        using var play = ScreenRun.Level(_text, arcade: false, level: state == "missing" ? 7 : 1);
        if (state == "result")
        {
            BubbleManager.Lwin = true;
            play.Run.Tick();
        }
        LoseFocus(play);
        Assert.False(play.Screen.LevelPause.ShownSelf);
    }
}
