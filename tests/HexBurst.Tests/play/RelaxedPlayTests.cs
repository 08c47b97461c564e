/*
 * Runs levels and the menu through ScreenRun with the relaxed setting, or earlier bests, written
 * to the store beforehand. The level screen is live here, so an outcome flag set by a test is
 * picked up within a few frames and turned into saved progress. The play tests compare the bar,
 * the compressor and the stored results between the two kinds of play. The last two check how
 * stored keys decide a level button's stars and what counts as progress.
 */
using HexBurst.Play;
using HexBurst.Progress;
using HexBurst.Screens.Common;
using HexBurst.Screens.Stages;
using HexBurst.Tests.Screens;

namespace HexBurst.Tests.Play;

/// <summary>
/// Relaxed play, headless through the real scenes: no time bar and no drain, the rest of the rules as ever, and
/// its wins open the next level while their bests and stars stay apart from timed play's.
/// </summary>
public sealed class RelaxedPlayTests
{
    /// <summary>
    /// One level is ten rows, alternating eight and seven cells, and an empty separator line. Two
    /// copies are joined below, so both levels of the text have the same layout.
    /// </summary>
    private const string Board = "11223344\n1122334\n55662233\n556644-\n--------\n-------\n--------\n-------\n--------\n-------\n\n";

    private static ScreenRun Play(bool relaxed) =>
        ScreenRun.Level(Board + Board, arcade: false, level: 1, stored: store => store.SetInt(StoreKeys.Relaxed, relaxed ? 1 : 0));

    private static BubbleManager Manager => BubbleManager.Instance!;

    [Fact]
    public void Relaxed_play_hides_the_time_bar_and_it_never_drains()
    {
        using var play = Play(relaxed: true);
        // Ninety seconds of frames, well past the fifty in which a timed bar runs out.
        play.Run.Run(60 * 90);
        Assert.Equal(100f, Manager.Timer.Value);
        Assert.False(Manager.Timer.Object.ShownSelf);
        // The level screen clears the flag once it has handled a loss, so the fail panel is
        // checked as well.
        Assert.False(BubbleManager.Llose || play.Screen.LevelFail.ShownSelf);
    }

    [Fact]
    public void Timed_play_drains_and_shows_the_bar_as_ever()
    {
        using var play = Play(relaxed: false);
        play.Run.Run(60);
        Assert.True(Manager.Timer.Value < 100f);
        Assert.True(Manager.Timer.Object.ShownSelf);
    }

    [Fact]
    public void The_ceiling_still_comes_down_in_relaxed_play()
    {
        using var play = Play(relaxed: true);
        // Twelve shots are only a bound. The loop ends at the first descent, so the level is
        // exactly 1 unless a result or the bound comes first.
        for (int shot = 0; shot < 12 && Manager.CompressorLevel == 0 && !BubbleManager.ResultShown; shot++)
        {
            Manager.AimAt(20);
            Manager.StartFire();
            play.Run.RunUntil(() => Manager.Ready || BubbleManager.ResultShown, 600);
        }
        Assert.Equal(1, Manager.CompressorLevel);
    }

    [Fact]
    public void Switching_relaxed_on_mid_level_stops_the_bar_where_it_is_and_makes_the_win_a_relaxed_one()
    {
        using var play = Play(relaxed: false);
        play.Run.Run(120);
        float left = Manager.Timer.Value;
        HexBurst.Settings.PlayerSettings.SetRelaxed(play.Run.Store, true);
        play.Run.Run(120);
        Assert.Equal(left, Manager.Timer.Value, 2);
        // The level began as a timed one, yet the switch alone makes the whole of it count as
        // relaxed.
        Assert.True(Manager.PlayedRelaxed);
    }

    [Fact]
    public void A_relaxed_win_opens_the_next_level_and_keeps_its_best_apart_from_timed_play()
    {
        using var play = Play(relaxed: true);
        // Raising the flag stands for clearing the board; the frames after it let the level screen
        // save the result.
        BubbleManager.Lwin = true;
        play.Run.Run(3);

        var store = play.Run.Store;
        Assert.Equal(1, store.GetInt(StoreKeys.Stage(1), 0));
        Assert.Null(BestResults.Shots(store, 1));
        Assert.NotNull(BestResults.Shots(store, 1, relaxed: true));
        Assert.Equal(0, StageProgress.StarsOf(store, 1, LevelPar.Packaged));
        Assert.Equal(3, StageProgress.RelaxedStarsOf(store, 1, LevelPar.Packaged));
    }

    [Theory]
    [InlineData("", false, 0, "star-slot")] // not won
    [InlineData("Best1Shots=1", false, 3, "star")] // won timed
    [InlineData("RelaxedBest1Shots=1", true, 3, "star-relaxed")] // won relaxed only
    [InlineData("Best1Shots=60 RelaxedBest1Shots=1", false, 1, "star")] // a timed win shows as timed, however good the relaxed one
    public void The_level_button_shows_which_kind_of_win_a_level_has(string stored, bool relaxedWin, int stars, string firstStar)
    {
        using var menu = new ScreenRun(ScreenRun.Menu, stored: store =>
        {
            // A level with any best also needs its stage key, which marks it as won; the empty
            // case leaves both out.
            if (stored.Length > 0) store.SetInt(StoreKeys.Stage(1), 1);
            foreach (var pair in stored.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                store.SetInt(pair.Split('=')[0], int.Parse(pair.Split('=')[1], System.Globalization.CultureInfo.InvariantCulture));
        });
        menu.Run.Tick();
        menu.Gui.LevelsMode(0);
        menu.Run.Tick();
        var button = menu.Gui.Contents[0].Children[0].Require<LevelButton>();
        Assert.Equal((relaxedWin, stars, firstStar), (button.RelaxedWin, button.StarCount, button.Stars[0].Sprite!.Key));
    }

    /// <summary>
    /// The number alone is not enough: "RelaxedBest12" has no Shots or Time ending and is not
    /// progress.
    /// </summary>
    [Theory]
    [InlineData("RelaxedBest12Shots", true)]
    [InlineData("RelaxedBest12Time", true)]
    [InlineData("RelaxedBest12", false)]
    [InlineData("Relaxed", false)]
    [InlineData("relaxed", false)]
    public void Reset_progress_clears_relaxed_bests_but_not_the_setting(string key, bool progress)
    {
        Assert.Equal(progress, StoreKeys.IsProgress(key));
    }
}
