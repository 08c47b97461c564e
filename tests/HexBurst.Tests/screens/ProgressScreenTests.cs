using System.Globalization;
using HexBurst.Engine;
using HexBurst.Play;
using HexBurst.Progress;
using HexBurst.Scenes;
using HexBurst.Screens.Menu;
using HexBurst.Screens.Stages;
using HexBurst.Tests.Play;

namespace HexBurst.Tests.Screens;

/// <summary>Stars, best results and the progress the menu shows, through the real menu and play scenes.</summary>
public sealed class ProgressScreenTests
{
    private static readonly int _par1 = LevelPar.Packaged.Of(1)!.Value;

    private static Action<KeyValueStore> Stored(string pairs) => store =>
    {
        foreach (var pair in pairs.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            store.SetInt(pair.Split('=')[0], int.Parse(pair.Split('=')[1], CultureInfo.InvariantCulture));
    };

    /// <summary>The menu with stage <paramref name="k"/>'s level panel open and started.</summary>
    private static ScreenRun StagePanel(int k, string stored)
    {
        var menu = new ScreenRun(ScreenRun.Menu, stored: Stored(stored));
        menu.Run.Tick();
        menu.Gui.LevelsMode(k - 1);
        menu.Run.Tick();
        return menu;
    }

    // Stored progress → the page a stage's level panel opens on: that of the next level to play, else of its last open button.
    [Theory]
    [InlineData(1, "", 0)]
    [InlineData(1, "Stage1=24", 0)]
    [InlineData(1, "Stage1=25", 1)]
    [InlineData(1, "Stage1=99", 3)]
    [InlineData(1, "Stage1=100", 3)]
    [InlineData(3, "Stage3=260", 2)]
    [InlineData(3, "Stage1=80", 0)]
    public void A_stage_opens_on_the_page_of_the_next_level_to_play(int k, string stored, int page)
    {
        using var menu = StagePanel(k, stored);
        Assert.Equal(page, menu.Gui.Level_Slection[k - 1].Require<LevelPages>().Page);
    }

    [Fact]
    public void A_won_level_shows_its_tick_and_stars_the_next_one_its_glow_and_a_locked_one_its_padlock()
    {
        // Level 1 won at par, level 2 won far over it, levels 3 to 5 won before best results were kept.
        using var menu = StagePanel(1, $"Stage1=5 Best1Shots={_par1} Best2Shots=49");
        var buttons = menu.Gui.Contents[0].Children.Take(7).Select(c => c.Require<LevelButton>()).ToList();

        Assert.Equal([LevelLook.Won, LevelLook.Won, LevelLook.Won, LevelLook.Won, LevelLook.Won, LevelLook.Next, LevelLook.Locked], buttons.Select(b => b.Look));
        Assert.Equal([3, 1, 1, 1, 1, 0, 0], buttons.Select(b => b.StarCount));
        string Parts(LevelButton b) => string.Concat(new[] { b.Number.Object, b.Tick, b.Highlight, b.Lock }.Select(o => o.ShownSelf ? '1' : '0'));
        Assert.Equal(("1100", "1010", "0001"), (Parts(buttons[0]), Parts(buttons[5]), Parts(buttons[6])));
        Assert.Equal(["star", "star", "star"], buttons[0].Stars.Select(s => s.Sprite!.Key));
        Assert.Equal(["star", "star-slot", "star-slot"], buttons[1].Stars.Select(s => s.Sprite!.Key));
        Assert.All(buttons[5].Stars.Concat(buttons[6].Stars), s => Assert.False(s.Object.ShownSelf));
        // A locked tile stays solid: greyed, not faded.
        buttons[6].Object.Require<Button>().SnapLook();
        Assert.Equal(255, buttons[6].Object.Require<PanelView>().Color.A);
    }

    [Fact]
    public void Each_stage_button_counts_its_levels_won_and_the_stars_earned_there()
    {
        using var menu = new ScreenRun(ScreenRun.Menu, stored: Stored($"Stage1=37 Best1Shots={_par1} Stage2=103 Best101Shots=1 Best150Shots=1"));
        menu.Run.Tick();
        menu.Click(menu.Gui.Panels[0], "Play");
        menu.Click(menu.Gui.Panels[1], "Levels");

        var stages = Enumerable.Range(1, 9).Select(k => menu.Gui.Panels[2].FindChild($"Stage{k}")!.Require<StageButton>()).ToList();
        Assert.Equal(["37 / 100", "4 / 100", "0 / 100"], stages.Take(3).Select(s => s.Progress.Text));
        // Stage 1: level 1 at par (3), the other 36 won before records (1 each); stage 2: 101 to 103 by progress, 101 and 150 at 1 shot.
        Assert.Equal(["39", "8", "0"], stages.Take(3).Select(s => s.Stars.Text));
        Assert.Equal(37f, stages[0].Bar!.Value);
    }

    [Fact]
    public void A_win_keeps_its_best_result_and_the_complete_panel_shows_its_stars()
    {
        string folder = Directory.CreateTempSubdirectory("hexburst-stars-").FullName;
        try
        {
            // At par with 30 s on the bar: three stars and the first best.
            var first = Win(folder, shots: _par1, bar: 60);
            Assert.Equal((3, $"{_par1} shots"), first);

            // Far over par with less time: one star; neither best gets worse.
            var second = Win(folder, shots: _par1 + StarRule.Margin(_par1) + 1, bar: 20);
            Assert.Equal((1, $"{_par1 + StarRule.Margin(_par1) + 1} shots  ·  best {_par1}"), second);

            // One shot fewer than the best, with more time: a new best of both.
            var third = Win(folder, shots: _par1 - 1, bar: 90, check: store =>
                Assert.Equal((_par1 - 1, 45, 150), (store.GetInt("Best1Shots"), store.GetInt("Best1Time"), store.GetInt("TotalScore"))));
            Assert.Equal((3, $"{_par1 - 1} shots  ·  new best!"), third);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Wins level 1 in the play scene after <paramref name="shots"/> with the bar at <paramref name="bar"/>; the stars shown once they have popped, and the result line.</summary>
    private static (int Stars, string Result) Win(string folder, int shots, float bar, Action<KeyValueStore>? check = null)
    {
        using var play = new ScreenRun(GameScenes.IndexOf(GameScenes.Levels), folder, levelText: PlayScene.Text(["01234567"], ["01234567"]));
        GUIMANAGER.ChooseFromCommandLine(false, 1);
        play.Run.Tick();
        BubbleManager.CountShooter = 50 - shots;
        BubbleManager.Instance!.Timer.Value = bar;
        BubbleManager.Lwin = true;
        play.Run.Tick();

        var stars = play.Screen.Stars!;
        Assert.True(play.Screen.LevelComplete.ShownSelf);
        play.Run.RunUntil(() => false, 120); // two seconds of real time: every star has landed
        Assert.All(stars.Stars.Take(stars.Earned), s => Assert.Equal(1f, s.Placement.LocalScale.X, 3));
        Assert.Equal(stars.Earned, stars.Stars.Count(s => s.ShownSelf));
        check?.Invoke(play.Run.Store);
        return (stars.Earned, stars.Result.Text);
    }
}
