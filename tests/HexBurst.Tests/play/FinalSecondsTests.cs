using HexBurst.Play;

namespace HexBurst.Tests.Play;

/// <summary>The tick in each of the last ten seconds of the time bar.</summary>
public sealed class FinalSecondsTests
{
    /// <summary>Runs <paramref name="frames"/> frames and gives the frames (counted from 1) in which a tick played.</summary>
    private static List<int> TickFrames(PlayScene play, int frames)
    {
        var at = new List<int>();
        for (int i = 1; i <= frames; i++)
        {
            int before = play.Played("tick");
            play.Run.Tick();
            if (play.Played("tick") > before) at.Add(i);
        }
        return at;
    }

    [Fact]
    public void Ten_ticks_a_second_apart_over_the_last_ten_seconds_and_none_before_or_at_the_loss()
    {
        using var play = new PlayScene(PlayScene.Text(["0"]));
        var ticks = TickFrames(play, 51 * 60);

        Assert.Equal(10, ticks.Count);
        Assert.All(ticks.Zip(ticks.Skip(1)), pair => Assert.Equal(60, pair.Second - pair.First));
        // The first as the bar passes 20 (ten seconds left), 40 s after set-up; the last with one second left.
        Assert.InRange(ticks[0], 40 * 60 - 2, 40 * 60 + 2);
        Assert.InRange(ticks[^1], 49 * 60 - 2, 49 * 60 + 2);
        Assert.True(BubbleManager.Llose);
    }

    [Fact]
    public void No_tick_while_paused_and_the_count_goes_on_where_it_stopped()
    {
        using var play = new PlayScene(PlayScene.Text(["0"]));
        play.Run.Run(43 * 60 + 30); // 6.5 s left: four ticks so far
        Assert.Equal(4, play.Played("tick"));

        BubbleManager.Pause = true;
        play.Run.Clock.TimeScale = 0;
        Assert.Empty(TickFrames(play, 10 * 60));

        BubbleManager.Pause = false;
        play.Run.Clock.TimeScale = 1;
        var after = TickFrames(play, 90);
        Assert.Equal(2, after.Count); // 6 and 5 seconds left, the first half a second after the resume
        Assert.InRange(after[0], 28, 32);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_tick_once_the_level_has_its_outcome_even_with_the_bar_still_running(bool arcade)
    {
        using var play = new PlayScene(PlayScene.Text(["0"]), arcade: arcade, level: 1);
        play.Run.Run(30 * 60);
        play.Manager.winCallback();
        // The level screen clears the flag as it shows its panel; behind the arcade's failed panel time runs on.
        BubbleManager.Lwin = BubbleManager.arcadewin = false;

        Assert.Empty(TickFrames(play, 25 * 60));
    }

    [Fact]
    public void Seconds_given_back_by_a_bonus_are_not_ticked_twice()
    {
        using var play = new PlayScene(PlayScene.Text(["0"]));
        play.Run.Run(45 * 60 + 30); // 4.5 s left, six ticks
        play.Manager.Timer.Value += 5; // a removed group: 7 s left

        var after = TickFrames(play, 3 * 60 + 5);
        Assert.Equal(3, after.Count); // 6, 5 and 4 seconds left; 7 was not ticked again
        Assert.Equal(9, play.Played("tick"));
    }
}
