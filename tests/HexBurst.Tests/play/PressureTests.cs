/*
 * Checks what brings a level to its end: the draining time bar, the shot count, the descending
 * compressor, and the reports of a win or a loss. Each test builds its own PlayScene, sets up the
 * pressure directly or by parking and firing bubbles, and then reads the outcome. The outcome
 * flags, the pause and the shot count are static on BubbleManager, so the tests write them through
 * the class, and only after the scene is built. A report is remembered apart from its flag, so
 * clearing the flag does not let it be raised again.
 */
using System.Numerics;
using HexBurst.Board;
using HexBurst.Engine;
using HexBurst.Play;
using HexBurst.Screens.Menu;

namespace HexBurst.Tests.Play;

public class PressureTests
{
    /// <summary>
    /// The distance the compressor and the bubbles under it move in one descent. It equals 54 × √3
    /// / 2, the row spacing of touching circles of radius 27.
    /// </summary>
    private const float Row = 46.76537f;

    [Fact]
    public void The_time_bar_runs_out_after_fifty_seconds_and_the_loss_is_reported_once()
    {
        using var play = new PlayScene(PlayScene.Text(["0"]));
        // The bar starts at 100 and loses 2 / 60 a frame, so it empties after 3000 frames: 2994
        // leave about 0.2, and the ten further on carry it past zero.
        play.Run.Run(50 * 60 - 6);
        Assert.False(BubbleManager.Llose);
        Assert.True(play.Manager.Pushys[0].Shown); // the hurry warning below 15

        play.Run.Run(10);
        Assert.True(BubbleManager.Llose);
        BubbleManager.Llose = false; // as the level screen clears it
        play.Run.Run(60);
        Assert.False(BubbleManager.Llose);
    }

    // A pause neither costs nor gives time, whatever the bar showed.
    [Theory]
    [InlineData(99f)]
    [InlineData(80f)]
    [InlineData(5f)]
    public void Play_halted_holds_the_bar_where_it_was_and_hides_the_pop_ups(float bar)
    {
        using var play = new PlayScene(PlayScene.Text(["0"]));
        play.Manager.Timer.Value = bar;
        play.Manager.Pushys[2].Show(true);
        // The halt has two parts: the flag stops the gameplay and the zero time scale stops the
        // game's clock.
        BubbleManager.Pause = true;
        play.Run.Clock.TimeScale = 0;
        play.Run.Run(5);

        Assert.Equal(bar, play.Manager.Timer.Value, 3);
        Assert.False(play.Manager.Pushys[2].Shown);

        BubbleManager.Pause = false;
        play.Run.Clock.TimeScale = 1;
        // The first frame after the halt costs one frame's drain and no more: 80 becomes about
        // 79.967, with nothing taken for the five halted frames.
        play.Run.Tick();
        Assert.Equal(bar - 2f / 60f, play.Manager.Timer.Value, 3);
    }

    [Fact]
    public void While_halted_with_time_running_the_bar_neither_drains_nor_runs_out()
    {
        // As in the tenth of a second after the pause panel closes: game time runs, the gameplay is still paused.
        using var play = new PlayScene(PlayScene.Text(["0"]));
        // This is less than one frame's drain of about 0.033, so a leak in any halted frame would
        // empty the bar, and the first free frame does.
        play.Manager.Timer.Value = 0.02f;
        BubbleManager.Pause = true;
        play.Run.Run(30);
        Assert.Equal(0.02f, play.Manager.Timer.Value, 4);
        Assert.False(BubbleManager.Llose);

        BubbleManager.Pause = false;
        play.Run.Tick();
        Assert.True(BubbleManager.Llose);
    }

    [Theory]
    [InlineData(22, false)]
    [InlineData(21, true)]
    [InlineData(16, false)]
    [InlineData(15, true)]
    [InlineData(11, false)]
    [InlineData(10, true)]
    [InlineData(1, true)]
    public void The_hurry_warning_shows_at_21_at_15_and_from_10_down(int shots, bool shown)
    {
        using var play = new PlayScene(PlayScene.Text(["0"]));
        // The bar is still almost full, far above the level that brings up the same warning, so
        // only the shot count can show it here.
        BubbleManager.CountShooter = shots;
        play.Run.Tick();
        Assert.Equal(shown, play.Manager.Pushys[0].Shown);
    }

    [Fact]
    public void The_compressor_shakes_on_the_second_park_and_comes_down_a_row_on_every_fourth()
    {
        // Parks that never complete a group: row 0 alternates 1 and 2, row 1 alternates 3 and 4.
        using var play = new PlayScene(PlayScene.Text(["0"]), queue: "121212134343");
        var compressor = play.Manager.compressor;
        var first = play.Grid.Get(0, 0)!;
        (int Row, int Col)[] cells = [(0, 1), (0, 2), (0, 3), (0, 4), (0, 5), (0, 6), (0, 7), (1, 0), (1, 1), (1, 2), (1, 3), (1, 4)];

        for (int park = 1; park <= cells.Length; park++)
        {
            // A park takes effect within the call, so no frame has to run before the checks.
            play.ParkAt(cells[park - 1].Row, cells[park - 1].Col);
            // Integer division counts the finished descents: park 6 has one behind it and is
            // shaking, while park 8 has two and is at rest.
            int descents = park / 4;
            bool shaking = park % 4 is 2 or 3;

            Assert.Equal(descents, play.Manager.CompressorLevel);
            Assert.Equal(shaking ? 1 : 0, play.Run.Tweens.CountOn(compressor));
            // A tween runs on the compressor while it shakes, so its height is compared only at
            // rest. The bubble is compared on every park, because the shake must not move it.
            if (!shaking) Assert.Equal(354.3576f - descents * Row, compressor.Placement.Position.Y, 2);
            Assert.Equal(354.3576f - 27f - descents * Row, first.Placement.Position.Y, 2);
        }
        Assert.Equal(3, play.Played("new-root"));
        Assert.Equal(12, play.Played("stick"));
    }

    [Fact]
    public void A_board_reaching_row_14_is_lost_at_the_first_descent()
    {
        // A column hanging from (0, 0) down to row 14, alternating colours so no group forms.
        using var play = new PlayScene(PlayScene.Text(["0"]), queue: "1212");
        for (int row = 1; row <= 14; row++) play.Place(row, 0, row % 2 == 0 ? '3' : '4');
        for (int col = 1; col <= 3; col++)
        {
            // Three parks bring no descent, so the long column is still allowed; the fourth, after
            // the loop, lowers it by a row and loses.
            play.ParkAt(0, col);
            play.Manager.WinOrLose();
            Assert.False(BubbleManager.Llose);
        }
        play.ParkAt(0, 4);
        play.Manager.WinOrLose();
        Assert.True(BubbleManager.Llose);
    }

    [Fact]
    public void Clearing_the_board_wins_in_the_frame_of_the_last_burst_and_loads_no_shooter()
    {
        using var play = new PlayScene(PlayScene.Text(["---00---"]), queue: "0");
        play.Manager.AimAt(90);
        play.Manager.StartFire();
        while (play.Manager.Fired)
        {
            // Checked before every frame of the flight, so a win reported while the shot is still
            // moving fails here.
            Assert.False(BubbleManager.Lwin);
            play.Run.Tick();
        }
        Assert.True(BubbleManager.Lwin);
        Assert.Equal(0, play.Grid.Count);
        // Burst bubbles can still be in the scene with a FallEffect, so only a bubble without one
        // at the shooter's position counts as a loaded shooter.
        Assert.DoesNotContain(play.Run.Scenes.FindAll<Bubble>(),
            b => b.Object.Get<FallEffect>() is null && b.Placement.Position == play.Manager.GetShooterPosition());

        play.Manager.StartFire(); // nothing is left to fire
        Assert.False(play.Manager.Fired);
    }

    // A level has one outcome: the first report, whichever it is, silences every later one (both modes at once
    // report together).
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, false)]
    public void A_level_reports_its_first_outcome_only(bool arcade, bool levels, bool winFirst)
    {
        using var play = new PlayScene(PlayScene.Text(["0"]));
        GUIMANAGER.Instance!.Arcade = arcade;
        GUIMANAGER.Instance.Levels = levels;

        Action first = winFirst ? play.Manager.winCallback : play.Manager.loseCallback;
        Action later = winFirst ? play.Manager.loseCallback : play.Manager.winCallback;
        first();
        later();
        Assert.Equal((arcade && winFirst, levels && winFirst, arcade && !winFirst, levels && !winFirst),
            (BubbleManager.arcadewin, BubbleManager.Lwin, BubbleManager.arcadelose, BubbleManager.Llose));

        // With all four flags down again, both callbacks must stay silent, which shows that the
        // flags are not what remembers the outcome.
        BubbleManager.arcadewin = BubbleManager.Lwin = BubbleManager.arcadelose = BubbleManager.Llose = false;
        first();
        later();
        Assert.False(BubbleManager.arcadewin || BubbleManager.Lwin || BubbleManager.arcadelose || BubbleManager.Llose);
    }

    [Fact]
    public void A_result_the_level_screen_shows_of_its_own_silences_the_reports()
    {
        using var play = new PlayScene(PlayScene.Text(["0"]), arcade: true);
        BubbleManager.ResultShown = true; // the arcade's shots ran out
        play.Manager.winCallback();
        play.Manager.loseCallback();
        Assert.False(BubbleManager.arcadewin || BubbleManager.arcadelose);
    }

    [Fact]
    public void At_zero_shots_the_levels_mode_still_fires_and_counts_below_zero()
    {
        using var play = new PlayScene(PlayScene.Text(["0-------", "-------", "-------1"]));
        // Two shots from a count of one: the first leaves 0, and the second still flies and leaves
        // -1.
        BubbleManager.CountShooter = 1;
        play.Fire(60);
        play.Fire(120);
        Assert.Equal(-1, BubbleManager.CountShooter);
        Assert.Equal("-1", play.Manager.ShootCount.Text);
    }
}
