/*
 * Parks bubbles on small boards and checks what follows: the group of one colour that bursts, the
 * bubbles left hanging that drop, and the gain on the time bar. Most tests set the colour of the
 * shot through the queue, fire it at 90 degrees and compare the board's rows as text, where odd
 * rows have seven cells. A bubble that leaves the grid lives on with a FallEffect, so tests take
 * their references from the grid before the shot and follow the fall through them.
 */
using HexBurst.Engine;
using HexBurst.Play;

namespace HexBurst.Tests.Play;

/// <summary>Shots fired straight up stop against row 0's cells 3 and 4 and park at (1, 3), between them.</summary>
public class ParkingTests
{
    [Fact]
    public void One_bubble_of_its_colour_is_not_a_group()
    {
        // The shot parks touching a 0 and a 1, which makes a group of two; three are needed to
        // burst.
        using var play = new PlayScene(PlayScene.Text(["---01---"]), queue: "0");
        play.Fire(90);

        Assert.Equal(["---01---", "---0---"], play.Rows(2));
        Assert.Equal(1, play.Played("stick"));
        Assert.Equal(0, play.Played("destroy-group"));
    }

    [Fact]
    public void Three_of_a_colour_burst_outwards_first_right_last_left_with_a_sound_and_praise()
    {
        using var play = new PlayScene(PlayScene.Text(["---001--"]), queue: "0");
        // The shooter and both neighbours are fetched before the shot, because the burst empties
        // their cells.
        var shooter = play.Loose()[1];
        var left = play.Grid.Get(0, 3)!;
        var right = play.Grid.Get(0, 4)!;
        play.Fire(90);

        Assert.Equal(["-----1--", "-------"], play.Rows(2));
        Assert.Equal(1, play.Played("destroy-group"));
        Assert.Equal(0, play.Played("stick"));
        Assert.Single(play.Manager.Pushys[1..6], p => p.Shown);

        // The fill starts at the parked bubble, then meets (0, 3) before (0, 4).
        Assert.Equal(15f, shooter.Object.Require<FallEffect>().initialAngle);
        // Only the first and last of the group have fixed angles; the one between is held to a
        // range.
        Assert.InRange(left.Object.Require<FallEffect>().initialAngle, 15f, 175f);
        Assert.Equal(165f, right.Object.Require<FallEffect>().initialAngle);
        Assert.All(new[] { shooter, left, right }, b => Assert.InRange(b.Object.Require<FallEffect>().initialVelocity, 100f, 200f));
    }

    [Fact]
    public void Removed_bubbles_fall_and_are_destroyed_below_the_board()
    {
        using var play = new PlayScene(PlayScene.Text(["---00---", "0"]), queue: "0");
        var removed = play.Grid.Get(0, 3)!;
        play.Fire(90);
        // Out of the grid but not yet destroyed: the bubble exists until its fall has passed the
        // board's bottom edge.
        Assert.True(removed.Exists());

        Assert.True(play.Run.RunUntil(() => !removed.Exists(), 600));
        Assert.True(removed.Placement.Position.Y <= play.Manager.BoardRect.bottom);
        play.Run.Run(120);
        Assert.Empty(play.Run.Scenes.FindAll<FallEffect>());
    }

    [Fact]
    public void Falling_stands_still_while_time_is_stopped()
    {
        using var play = new PlayScene(PlayScene.Text(["---00---", "0"]), queue: "0");
        var removed = play.Grid.Get(0, 3)!;
        play.Fire(90);
        // A fall follows the clock's time scale, unlike a shot in flight, which keeps its step per
        // frame even at 0.
        play.Run.Clock.TimeScale = 0;
        var at = removed.Placement.Position;
        play.Run.Run(30);
        Assert.Equal(at, removed.Placement.Position);
    }

    [Fact]
    public void A_group_reached_only_through_another_colour_is_not_joined()
    {
        // The shot touches the 0 in column 3 and the 1 in column 4. Counting the two 0s behind the
        // 1 would make four and burst them.
        using var play = new PlayScene(PlayScene.Text(["---0100-"]), queue: "0");
        play.Fire(90);
        Assert.Equal(["---0100-", "---0---"], play.Rows(2));
    }

    [Fact]
    public void Bubbles_left_hanging_from_a_burst_group_drop_from_rest_without_a_second_group_sound()
    {
        // The 1 at (1, 4) hangs from (0, 4) alone, as (0, 5) is empty, so the burst leaves it
        // without a hold.
        using var play = new PlayScene(PlayScene.Text(["---00---", "----1--"]), queue: "0");
        var hanging = play.Grid.Get(1, 4)!;
        play.Fire(90);

        Assert.False(play.Rows(2)[1].Contains('1'));
        var fall = hanging.Object.Require<FallEffect>();
        // Zero speed and angle tell a dropped bubble from a burst one, which starts at 100 to 200.
        Assert.Equal((0f, 0f), (fall.initialVelocity, fall.initialAngle));
        Assert.Equal(1, play.Played("destroy-group"));
        Assert.Equal([new HexBurst.Board.Index(1, 4)], play.Manager.LastShot!.Unlinked);
    }

    [Fact]
    public void A_bubble_held_to_the_top_only_through_other_colours_stays()
    {
        // The 0 in row 2 hangs from the 1, and that from the 2 in the top row, so the hold passes
        // through three colours.
        using var play = new PlayScene(PlayScene.Text(["---00--2", "------1", "------0"]), queue: "0");
        play.Fire(90);
        Assert.Equal(["-------2", "------1", "------0-"], play.Rows(3));
    }

    /// <summary>
    /// Both limits are exclusive: at exactly 1 or 100 the bar stays put and no pop-up shows. From
    /// 98 the gain is cut to 2, yet the pop-up still appears.
    /// </summary>
    [Theory]
    [InlineData(50f, 55f, true)]
    [InlineData(98f, 100f, true)]   // the bar keeps within its own range
    [InlineData(100f, 100f, false)]
    [InlineData(1f, 1f, false)]
    public void A_burst_group_adds_five_to_the_time_bar_only_between_1_and_100(float before, float after, bool popup)
    {
        using var play = new PlayScene(PlayScene.Text(["---00---", "0"]), queue: "0");
        play.Manager.Timer.Value = before;
        float secondsBefore = play.Manager.SecondsLeft;
        play.ParkAt(1, 3);

        Assert.Equal(after, play.Manager.Timer.Value, 3);
        Assert.Equal(popup ? 1 : 0, play.Manager.Secs[..3].Count(s => s.Shown));
        Assert.False(play.Manager.Secs[3].Shown);
        // The capped row is left out, so the text is checked on a full gain: 5 on a bar of 100
        // that lasts 50 seconds reads +2.5 s.
        if (popup && after < 100f)
        {
            // The pop-up says what the bar gained, in the seconds of play the bar shows.
            string gained = (play.Manager.SecondsLeft - secondsBefore).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal($"+{gained} s", play.Manager.Secs.Single(s => s.Shown).Require<TextLabel>().Text);
        }
    }
}
