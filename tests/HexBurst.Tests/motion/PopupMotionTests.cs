using HexBurst.Engine;
using HexBurst.Motion;
using HexBurst.Tests.Play;

namespace HexBurst.Tests.Motion;

/// <summary>The praise, time-bonus and hurry pop-ups: each in its own place, each rising and fading within a second.</summary>
public class PopupMotionTests
{
    private static SceneObject[] All(PlayScene play) => [.. play.Manager.Pushys[0..6], .. play.Manager.Secs[0..3]];

    [Fact]
    public void Praise_time_bonus_and_hurry_each_have_a_place_no_other_reaches()
    {
        using var play = new PlayScene(PlayScene.Text(["0"]));
        var m = play.Manager;
        // Where each kind is drawn over its whole rise: from its place up by its rise, half its text's height around it.
        (float Low, float High) Band(SceneObject o)
        {
            float y = o.Placement.Position.Y, half = o.Require<TextLabel>().Size / 2;
            return (y - half, y + o.Require<PopupMotion>().Rise + half);
        }
        var hurry = Band(m.Pushys[0]);
        var praise = Band(m.Pushys[1]);
        var bonus = Band(m.Secs[0]);
        Assert.All(m.Pushys[1..6], p => Assert.Equal(praise, Band(p)));
        Assert.All(m.Secs[0..3], s => Assert.Equal(bonus, Band(s)));
        Assert.True(hurry.High < praise.Low, $"the hurry warning {hurry} reaches the praise {praise}");
        Assert.True(praise.High < bonus.Low, $"the praise {praise} reaches the time bonus {bonus}");
    }

    [Fact]
    public void A_pop_up_pops_in_rises_and_fades_out_within_a_second_while_it_stays_shown()
    {
        // A group of three with the bar below 100: praise and a time bonus; the 1 keeps the level going.
        using var play = new PlayScene(PlayScene.Text(["---00-1-"]), queue: "0");
        play.Manager.Timer.Value = 50;
        play.Fire(90);
        var shown = All(play).Where(p => p.Shown).ToArray();
        Assert.Equal(2, shown.Length);

        var poses = shown.Select(p => p.Require<Pose>()).ToArray();
        var samples = poses.Select(_ => new List<(float Y, float Alpha)>()).ToArray();
        for (int frame = 0; frame < 62; frame++)
        {
            for (int i = 0; i < poses.Length; i++) samples[i].Add((poses[i].Offset.Y, poses[i].Alpha));
            play.Run.Tick();
        }
        for (int i = 0; i < poses.Length; i++)
        {
            Assert.True(shown[i].Shown, "the rules keep it shown; only its drawing fades");
            Assert.True(samples[i].Max(s => s.Alpha) > 0.95f, "it is seen at full strength");
            Assert.Equal(0f, poses[i].Alpha);
            Assert.True(samples[i].Zip(samples[i].Skip(1)).All(p => p.Second.Y >= p.First.Y), "it only rises");
            Assert.InRange(poses[i].Offset.Y, 25f, 60f);
        }
    }

    [Fact]
    public void Shown_again_after_being_hidden_it_plays_from_the_start_before_it_is_drawn()
    {
        using var play = new PlayScene(PlayScene.Text(["0"]));
        var hurry = play.Manager.Pushys[0];
        var pose = hurry.Require<Pose>();
        Assert.Equal(0f, pose.Alpha); // made hidden, it has had no entrance yet

        hurry.Show(true);
        play.Run.Run(20);
        Assert.True(pose.Alpha > 0.5f && pose.Offset.Y > 10f);

        // A release hides every pop-up; the warning is shown again in the next frame and starts over at once.
        hurry.Show(false);
        hurry.Show(true);
        Assert.Equal((0f, 0f), (pose.Alpha, pose.Offset.Y));
    }
}
