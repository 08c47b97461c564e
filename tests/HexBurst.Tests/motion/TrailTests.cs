using HexBurst.Engine;
using HexBurst.Screens.Common;
using HexBurst.Tests.Play;

namespace HexBurst.Tests.Motion;

/// <summary>Only the flying bubble lays a trail, in its own colour, and nothing of it is left once it parks.</summary>
public class TrailTests
{
    [Fact]
    public void The_flying_bubble_trails_its_own_colour_and_leaves_nothing_once_parked()
    {
        using var play = new PlayScene(PlayScene.Text(["---01---"]), queue: "0");
        var shooter = play.Loose()[1];
        var trail = shooter.Object.Require<Trail>();
        Assert.False(trail.Emitting, "a shooter waiting at the launcher lays nothing");

        play.Manager.AimAt(90);
        play.Manager.StartFire();
        play.Run.Run(10);
        Assert.True(trail.Emitting);
        Assert.True(trail.Points.Count >= 5);
        Assert.Equal(UiPalette.Bubble(shooter.type).WithAlpha(trail.Color.A), trail.Color);

        play.Run.RunUntil(() => !play.Manager.Fired, 120);
        Assert.False(trail.Emitting);
        play.Run.Run(10); // a little more than its fade
        Assert.Empty(trail.Points);
        Assert.Equal(0f, trail.Strength(play.Run.Clock.Time));
    }

    [Fact]
    public void Bubbles_the_board_moves_lay_no_streak()
    {
        // Four parks bring the ceiling down a row, moving every bubble of the board at once.
        using var play = new PlayScene(PlayScene.Text(["0"]), queue: "1212");
        play.ParkAt(0, 1);
        play.ParkAt(0, 2);
        play.ParkAt(0, 3);
        play.ParkAt(0, 4);
        Assert.Equal(1, play.Manager.CompressorLevel);
        play.Run.Run(3);

        for (int col = 0; col <= 4; col++)
            Assert.Empty(play.Grid.Get(0, col)!.Object.Require<Trail>().Points);
    }
}
