/*
 * Plays short scripted games in a PlayScene and checks the visual effects frame by frame against
 * the state the rules keep. A test sets up rows and a queue or seed, shoots with Fire or ParkAt,
 * then advances the run with Tick or Run and looks at sparks, poses and tweens. Placement holds
 * where the rules put an object, and Pose holds how it is drawn, so an effect may change the
 * second but not the first.
 */
using HexBurst.Board;
using HexBurst.Engine;
using HexBurst.Motion;
using HexBurst.Play;
using HexBurst.Screens.Common;
using HexBurst.Screens.Play;
using HexBurst.Tests.Play;

namespace HexBurst.Tests.Motion;

/// <summary>Sparks, falling bubbles, the count of a big drop and the ceiling's slide: seen, and never felt by the rules.</summary>
public class EffectsTests
{
    /// <summary>
    /// How far the board moves when the ceiling comes down by one row; it equals 27 × √3.
    /// </summary>
    private const float Row = 46.76537f;

    [Fact]
    public void A_burst_throws_sparks_in_the_bubbles_colour_from_a_pool_that_never_grows()
    {
        using var play = new PlayScene(PlayScene.Text(["---00---"]), queue: "0");
        var sparks = play.Manager.sparks!;
        int capacity = sparks.Sparks.Length;
        play.Fire(90);

        // The pair and the shot make three bursting bubbles, with at least six sparks each.
        Assert.InRange(sparks.LiveCount, 3 * 6, capacity);
        var colour = UiPalette.Bubble(Bubble.Type.Color1);
        Assert.All(sparks.Sparks.ToArray().Where(s => s.Live), s =>
            Assert.True(s.Color.R >= colour.R && s.Color.G >= colour.G && s.Color.B >= colour.B, "a spark is the bubble's colour, lighter"));

        // Far more bursts than the pool holds take its oldest sparks; the pool stays as it was made.
        for (int i = 0; i < 100; i++) sparks.Burst(System.Numerics.Vector2.Zero, Rgba.White, 12, 300f, 20f);
        // The loop asked for 100 × 12 = 1200 sparks, yet the array keeps its length and is simply
        // full.
        Assert.Equal((capacity, capacity), (sparks.Sparks.Length, sparks.LiveCount));
        play.Run.Run(60);
        Assert.Equal(0, sparks.LiveCount);
    }

    [Fact]
    public void The_effects_leave_a_seeded_game_exactly_as_it_is_without_them()
    {
        static (string[] Rows, int Next) Play(bool effects)
        {
            using var play = new PlayScene(PlayScene.Text(["00110022", "1100220", "00110022"]), seed: 11);
            if (!effects)
            {
                play.Manager.sparks = null;
                play.Manager.slide = null;
                play.Manager.dropCount = null;
            }
            foreach (float angle in new[] { 90f, 70f, 110f, 60f, 120f, 95f, 80f }) play.Fire(angle);
            play.Run.Run(90);
            // The extra draw shows how far the random sequence has got. An effect that took
            // numbers from the game's generator would shift it, even if the rows came out alike.
            return (play.Rows(6), play.Run.Random.Range(0, 1_000_000));
        }

        var with = Play(effects: true);
        var without = Play(effects: false);
        Assert.Equal(without.Rows, with.Rows);
        Assert.Equal(without.Next, with.Next);
    }

    [Fact]
    public void A_falling_bubble_turns_stays_inside_the_frame_and_fades_before_its_fall_ends()
    {
        using var play = new PlayScene(PlayScene.Text(["---00---"]), queue: "0");
        // Taken before the shot, so that the test can follow this bubble after it bursts.
        var left = play.Grid.Get(0, 3)!;
        play.Fire(90);
        play.Run.Tick();
        var pose = left.Object.Require<Pose>();
        Assert.Equal(LevelsScene.Frame, pose.Clip);

        var alphas = new List<float>();
        float lastDegrees = pose.Degrees;
        while (left.Exists())
        {
            // Read before the tick, because the last tick ends the bubble and the checks below
            // need its values from just before that.
            alphas.Add(pose.Alpha);
            lastDegrees = pose.Degrees;
            play.Run.Tick();
        }
        Assert.NotEqual(0f, lastDegrees);
        Assert.Equal(1f, alphas[0]);
        Assert.True(alphas[^1] < 0.15f, $"it is still at {alphas[^1]} as its fall ends");
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(6, true)]
    public void A_big_drop_shows_how_many_fell(int hanging, bool shown)
    {
        // A pair of 0s holds a column of 1s under it; the shot completes the 0s and the 1s drop.
        string[] rows = ["---00---", "---1---", "---1----", "---1---", "---1----", "---1---", "---1----"];
        // The slice keeps the pair and as many 1s as should hang: 3 gives four rows and stays just
        // under the number at which the count appears.
        using var play = new PlayScene(PlayScene.Text(rows[..(1 + hanging)]), queue: "0");
        // Column 2 lies beside the pair in columns 3 and 4, so three 0s touch and burst, and
        // nothing holds the 1s any longer.
        play.ParkAt(0, 2);

        var count = play.Manager.dropCount!;
        Assert.Equal(hanging, play.Manager.LastShot!.Unlinked.Count);
        Assert.Equal(shown, count.Object.Shown);
        if (shown) Assert.Equal($"{hanging} dropped!", count.Text);
    }

    [Fact]
    public void The_ceiling_and_the_board_are_drawn_sliding_down_after_the_rules_moved_them()
    {
        using var play = new PlayScene(PlayScene.Text(["0"]), queue: "1212");
        var first = play.Grid.Get(0, 0)!;
        var compressor = play.Manager.compressor;
        // Row 0 becomes 0 1 2 1 2, so no three alike touch and nothing bursts; after the fourth
        // shot the ceiling has come down one row.
        for (int col = 1; col <= 4; col++) play.ParkAt(0, col);

        // The rules have moved everything at once; only the drawing is a row higher, and comes down from there.
        Assert.Equal(354.3576f - 27f - Row, first.Placement.Position.Y, 2);
        Assert.Equal(354.3576f - Row, compressor.Placement.Position.Y, 2);
        var boardPose = first.Object.Require<Pose>();
        var ceilingPose = compressor.Require<Pose>();
        // The bubble's place is now 354.36 - 27 - 46.77 = 280.59, but with this offset it is drawn
        // at 327.36, where it was before.
        Assert.Equal(Row, boardPose.Offset.Y, 2);
        Assert.Equal(Row, ceilingPose.Offset.Y, 2);

        var offsets = new List<float>();
        for (int frame = 0; frame < 30; frame++)
        {
            play.Run.Tick();
            offsets.Add(boardPose.Offset.Y);
            // Ceiling and bubbles have to slide as one, or a gap would open between them on the
            // way down.
            Assert.Equal(ceilingPose.Offset, boardPose.Offset);
        }
        // It lands where it stops falling: a quarter of a second or so, then a small bounce.
        int landed = Enumerable.Range(0, offsets.Count - 1).First(i => offsets[i + 1] >= offsets[i]);
        // The landing is the first frame whose next offset is not lower, where the fall turns into
        // the bounce.
        Assert.InRange(landed, 10, 16);
        Assert.True(offsets[landed] < 3f, $"it lands {offsets[landed]} above its place");
        Assert.True(offsets.Skip(landed).Max() > 1f, "and bounces a little as it lands");
        Assert.Equal(0f, offsets[^1]);
        Assert.Equal(354.3576f - 27f - Row, first.Placement.Position.Y, 2);
    }

    [Fact]
    public void Reduced_motion_holds_the_shake_still_and_throws_no_sparks_or_flashes()
    {
        using var play = new PlayScene(PlayScene.Text(["---00---"]), queue: "0");
        // Set before the shake starts and the shot is fired, so that both run under the setting.
        play.Run.Motion.Reduced = true;
        var compressor = play.Manager.compressor;
        var rest = compressor.Placement.Position;
        play.Run.Tweens.ShakePosition(compressor, new System.Numerics.Vector2(5, 5), 1f, loop: true);
        play.Fire(90);
        play.Run.Run(5);

        // The shake is still there as a tween and can be counted; it just leaves the position
        // alone.
        Assert.Equal(1, play.Run.Tweens.CountOn(compressor));
        Assert.Equal(rest, compressor.Placement.Position);
        Assert.Equal(0, play.Manager.sparks!.LiveCount);
        // A flash object may still exist, but it has to be fully transparent.
        Assert.All(play.Run.Scenes.FindAll<BurstFade>(), b => Assert.Equal(0, b.Object.Require<SpriteView>().Tint.A));
    }
}
