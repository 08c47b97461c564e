/*
 * Ends levels in the play scene and checks the text, motion and confetti of the panel that
 * follows. Some tests reach the end through the timer, the board or a shot, while others set one
 * of BubbleManager's static outcome flags and let the next tick open the panel. Game time stands
 * still under a result panel, so the motion is measured by ticking frames and sampling the panel's
 * Pose. Level mode and arcade mode have separate flags and separate panels, and a test has to pair
 * them correctly.
 */
using System.Numerics;
using HexBurst.Board;
using HexBurst.Engine;
using HexBurst.Play;
using HexBurst.Screens.Menu;
using HexBurst.Screens.Play;
using HexBurst.Screens.Result;
using HexBurst.Tests.Play;
using HexBurst.TestSupport;

namespace HexBurst.Tests.Screens;

/// <summary>What a result panel says (why a level was lost, which level was won and what comes next) and how it comes in.</summary>
[Collection(AllocationCounting.Name)]
public sealed class ResultPanelTests
{
    /// <summary>
    /// The sprites allowed for the levels built from colours 0 and 3: each sprite number is one
    /// higher than the colour's digit in the level text.
    /// </summary>
    private static readonly string[] _confettiSprites = ["confetti1", "confetti4", "bubble1", "bubble4"];

    private static string LineOf(SceneObject panel, string label = "Line") => panel.FindChild(label)!.Require<TextLabel>().Text;

    /// <summary>Makes the level end the way <paramref name="how"/> names, through the gameplay's own paths.</summary>
    private static void Lose(PlayScene play, string how)
    {
        switch (how)
        {
            case "time":
                // Less than one frame's worth of time, so the frames run after the switch empty
                // the bar by the game's own countdown.
                play.Manager.Timer.Value = 0.01f;
                break;
            case "bottom":
                // A column down to row 14: the fourth park brings the ceiling down and the board reaches the losing row.
                for (int row = 1; row <= 14; row++) play.Place(row, 0, row % 2 == 0 ? '3' : '4');
                // The column alternates between 3 and 4, so no two bubbles next to each other in
                // it match. WinOrLose is then called by hand because no real shot was fired to
                // bring the check about.
                foreach (var (row, col) in new[] { (0, 2), (0, 4), (0, 6), (1, 6) }) play.ParkAt(row, col);
                play.Manager.WinOrLose();
                break;
            case "shots":
                // Leaves a single shot, which the next line spends.
                BubbleManager.CountShooter = 1;
                play.Fire(60);
                break;
            case "unsaid":
                // Sets just the outcome flag and gives no cause, which is the case where the panel
                // falls back to its general line and an empty footnote. Each mode reads its own
                // flag.
                if (GUIMANAGER.Instance!.Arcade) BubbleManager.arcadelose = true;
                else BubbleManager.Llose = true;
                break;
            default: throw new ArgumentException(how);
        }
        // A few frames for the cause to be noticed and the panel to open, whichever case ran.
        play.Run.Run(3);
    }

    [Theory]
    [InlineData(false, "time", "Out of time!", "Every group you burst adds time.")]
    [InlineData(false, "bottom", "The bubbles reached the bottom!", "The ceiling drops every few shots.")]
    [InlineData(false, "unsaid", "The bubbles won this time.", "")]
    [InlineData(true, "time", "Out of time!", "Every group you burst adds time.")]
    [InlineData(true, "bottom", "The bubbles reached the bottom!", "The ceiling drops every few shots.")]
    [InlineData(true, "shots", "Out of shots!", "Drop whole clusters to save shots.")]
    [InlineData(true, "unsaid", "The bubbles won this time.", "")]
    public void A_failed_panel_says_why_the_level_was_lost(bool arcade, string how, string why, string tip)
    {
        using var play = new PlayScene(PlayScene.Text(["0"]), arcade, level: 0, queue: "1212", screen: true);
        Lose(play, how);
        var screen = play.Run.Scenes.FindAll<LevelMANAGER>().Single();
        var panel = arcade ? screen.Levelfailarcade : screen.LevelFail;

        Assert.True(panel.ShownSelf, "the failed panel is not shown");
        Assert.Equal((why, tip), (LineOf(panel), LineOf(panel, "Footnote")));
    }

    [Fact]
    public void A_later_level_says_its_own_reason_not_the_one_before()
    {
        using var play = new PlayScene(PlayScene.Text(["0"]), level: 0, queue: "1212", screen: true);
        Lose(play, "time");
        play.Run.Scenes.FindAll<LevelMANAGER>().Single().Restart();
        play.Run.Run(2);
        Lose(play, "bottom");
        // Looked up again and not kept from before the restart, so the line is read from the
        // controller of the scene that is now running.
        Assert.Equal("The bubbles reached the bottom!", LineOf(play.Run.Scenes.FindAll<LevelMANAGER>().Single().LevelFail));
    }

    // Level → the complete panel's title and what it says comes next.
    [Theory]
    [InlineData(1, "Level 1 complete!", "Next up: Level 2")]
    [InlineData(137, "Level 137 complete!", "Next up: Level 138")]
    [InlineData(100, "Level 100 complete!", "Stage 2 is next!")]
    [InlineData(800, "Level 800 complete!", "Stage 9 is next!")]
    [InlineData(900, "Level 900 complete!", "Every stage is cleared!")]
    [InlineData(901, "Level 901 complete!", "")]
    public void The_complete_panel_names_the_level_and_what_comes_next(int level, string title, string next)
    {
        // A stage holds 100 levels, so a multiple of 100 names the next stage: 800 / 100 + 1 is 9.
        // Level 900 ends the ninth and last stage, and 901 lies beyond it, so nothing is
        // announced.
        using var play = ScreenRun.Level(PlayScene.Text(["01234567"]), arcade: false, level);
        BubbleManager.Lwin = true;
        play.Run.Tick();
        var panel = play.Screen.LevelComplete;
        Assert.Equal((title, next), (LineOf(panel, "Title"), LineOf(panel, "Footnote")));
    }

    [Theory]
    [InlineData(false, 50)]
    [InlineData(true, 100)]
    public void A_win_counts_its_points_up_in_real_time_while_the_total_shows_at_once(bool arcade, int points)
    {
        using var play = ScreenRun.Level(PlayScene.Text(["01234567"], ["01234567"]), arcade, level: 1);
        if (arcade) BubbleManager.arcadewin = true;
        else BubbleManager.Lwin = true;
        play.Run.Tick();
        var screen = play.Screen;
        var panel = arcade ? screen.LevelCompleteArcade : screen.LevelComplete;
        // State on the panel's first frame: game time has stopped, the count is still at zero and
        // the total already holds the full points.
        Assert.Equal((0f, "+0 points", points.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (play.Run.Clock.TimeScale, LineOf(panel), screen.TotalScore!.Text));

        var seen = new List<int>();
        // Ninety frames are 1.5 s of real time. The clock's scale is 0, so a count driven by game
        // time would stay at +0.
        for (int frame = 0; frame < 90; frame++)
        {
            play.Run.Tick();
            seen.Add(int.Parse(LineOf(panel).Split(' ')[0].TrimStart('+'), System.Globalization.CultureInfo.InvariantCulture));
        }
        // The sorted list equals the list as seen only if the number never drops. The next check
        // wants a value in between, so a jump from 0 straight to the end fails.
        Assert.Equal(seen.Order(), seen);
        Assert.Contains(seen, n => n > 0 && n < points);
        Assert.Equal($"+{points} points", LineOf(panel));
    }

    [Theory]
    [InlineData("Lwin")]
    [InlineData("arcadewin")]
    public void A_win_pops_its_panel_in_and_throws_confetti_in_the_levels_colours_with_game_time_stopped(string outcome)
    {
        bool arcade = outcome == "arcadewin";
        using var play = ScreenRun.Level(PlayScene.Text(["0-3-"], ["0-3-"]), arcade, level: 1);
        if (arcade) BubbleManager.arcadewin = true;
        else BubbleManager.Lwin = true;
        play.Run.Tick();
        var screen = play.Screen;
        var panel = arcade ? screen.LevelCompleteArcade : screen.LevelComplete;
        var party = screen.Party!;
        var pose = panel.Require<Pose>();
        Assert.True(pose.Alpha < 0.2f && pose.Scale < 0.8f, "the panel does not start small and clear");
        Assert.True(party.Object.Shown);
        Assert.All(party.Pieces, p => Assert.Contains(p.Sprite!.Key, _confettiSprites));

        // ToArray copies the positions now; a lazy query would be read after the frames have run
        // and would compare the pieces with themselves.
        var start = party.Pieces.Select(p => p.Placement.Position).ToArray();
        float largest = 0;
        for (int frame = 0; frame < 20; frame++)
        {
            play.Run.Tick();
            // Keeps the peak, because the pop grows past full size and then settles: the final
            // scale of 1 would not show it.
            largest = MathF.Max(largest, pose.Scale);
        }
        Assert.Equal(0f, play.Run.Clock.TimeScale);
        Assert.True(largest > 1.02f, "the pop does not pass its size before it lands");
        Assert.Equal((1f, 1f), (pose.Alpha, pose.Scale));
        Assert.All(party.Pieces.Zip(start), p => Assert.NotEqual(p.Second, p.First.Placement.Position));
        Assert.True(party.Pieces.Count(p => p.Placement.Position.Y > 0) > party.Pieces.Length / 2, "the confetti does not fly up over the screen");

        // The 20 frames above have already used part of the celebration, so another full length of
        // it surely passes its end.
        play.Run.Run((int)(Celebration.Seconds * 60));
        Assert.False(party.Object.ShownSelf);
    }

    [Fact]
    public void Frames_with_the_entrance_count_stars_and_confetti_running_allocate_no_more_than_once_they_are_over()
    {
        using var play = ScreenRun.Level(PlayScene.Text(["0-3-"]), arcade: false, level: 1);
        BubbleManager.Lwin = true;
        // The first frames after the panel opens grow the engine's reused lists (the frame walk, the hover test) once.
        play.Run.Run(8);
        var screen = play.Screen;

        // The least of three runs: what the motion costs shows in each; a one-off (728 B once in a loaded suite,
        // never alone) lands in one run only.
        long running = Allocations.LeastOf(() => play.Run.Run(10));
        // Guards the measurement: if the motion had ended during the runs, both numbers would come
        // from still frames and the comparison would prove nothing.
        Assert.True(screen.Party!.Playing && screen.LevelComplete.Require<CountUp>().Counting, "the motion was over already");

        play.Run.Run((int)(Celebration.Seconds * 60));
        Assert.False(screen.Party.Playing);
        // The bytes must be equal, which is stricter than the test's name: a lower figure during
        // the motion would fail as well.
        Assert.Equal(Allocations.LeastOf(() => play.Run.Run(10)), running);
    }

    [Fact]
    public void The_winning_shots_praise_does_not_stay_behind_the_panel()
    {
        // The pair in the middle is the whole board, so a single shot straight up that bursts it
        // wins the level. A real shot is needed here, since setting the flag would bring up no
        // praise to be cleared away.
        using var play = ScreenRun.Level(PlayScene.Text(["---00---"]), arcade: false, level: 0);
        var manager = BubbleManager.Instance!;
        manager.AimAt(90);
        manager.StartFire();
        Assert.True(play.Run.RunUntil(() => play.Screen.LevelComplete.ShownSelf, 120), "the shot did not win");
        play.Run.Run(2);
        Assert.DoesNotContain(manager.Pushys.Concat(manager.Secs), p => p.ShownSelf);
    }

    [Fact]
    public void A_loss_drops_its_panel_in_and_lands_with_a_shake_and_no_confetti()
    {
        using var play = ScreenRun.Level(PlayScene.Text(["01234567"]), arcade: false, level: 1);
        BubbleManager.Llose = true;
        play.Run.Tick();
        var pose = play.Screen.LevelFail.Require<Pose>();
        // A loss starts above full size and shrinks, the reverse of a win's panel, which starts
        // small and grows.
        Assert.True(pose.Scale > 1.1f, "the panel does not drop in from larger");

        var shake = new List<float>();
        for (int frame = 0; frame < 40; frame++)
        {
            play.Run.Tick();
            shake.Add(pose.Offset.X);
        }
        // Both directions are asked for, because a plain slide to one side would pass one of these
        // checks but not both.
        Assert.Contains(shake, x => x > 2f);
        Assert.Contains(shake, x => x < -2f);
        // After 40 frames the pose must be exactly at rest, so no leftover offset keeps the panel
        // off its place.
        Assert.Equal((1f, 1f, Vector2.Zero), (pose.Alpha, pose.Scale, pose.Offset));
        Assert.False(play.Screen.Party!.Object.ShownSelf);
    }

    [Theory]
    [InlineData("Lwin")]
    [InlineData("Llose")]
    public void With_reduced_motion_a_result_panel_only_fades_in_and_a_win_has_no_confetti_and_no_star_pop(string outcome)
    {
        using var play = ScreenRun.Level(PlayScene.Text(["0"]), arcade: false, level: 1);
        // Set before the outcome flag, so it already holds on the tick that opens the panel and
        // starts its entrance.
        play.Run.Motion.Reduced = true;
        var screen = play.Screen;
        if (outcome == "Lwin") BubbleManager.Lwin = true;
        else BubbleManager.Llose = true;
        play.Run.Tick();
        var pose = (outcome == "Lwin" ? screen.LevelComplete : screen.LevelFail).Require<Pose>();

        var opacity = new List<float>();
        for (int frame = 0; frame < 40; frame++)
        {
            // Sampled before the tick at the loop's end, so the first entry belongs to the frame
            // on which the panel opened.
            opacity.Add(pose.Alpha);
            // Checked on each of the 40 frames and not just at the end, since a pop or a shake
            // would have settled to these same values by then.
            Assert.Equal((1f, Vector2.Zero), (pose.Scale, pose.Offset));
            Assert.False(screen.Party!.Object.ShownSelf);
            if (outcome == "Lwin") Assert.All(screen.Stars!.Stars.Where(s => s.ShownSelf), s => Assert.Equal(Vector3.One, s.Placement.LocalScale));
            play.Run.Tick();
        }
        Assert.True(opacity[0] < 0.2f, "the panel does not fade in");
        Assert.Equal(1f, opacity[^1]);
    }
}
