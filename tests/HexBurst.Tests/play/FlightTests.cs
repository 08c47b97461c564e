using System.Numerics;
using HexBurst.Board;
using HexBurst.Play;

namespace HexBurst.Tests.Play;

public class FlightTests
{
    [Fact]
    public void A_shot_at_15_degrees_meets_the_right_wall_on_its_tenth_step_with_one_rebound()
    {
        using var play = new PlayScene(PlayScene.Text(["0"]));
        var shooter = play.Loose()[1];
        play.Manager.AimAt(15);
        play.Manager.StartFire();

        var xs = new List<float>();
        for (int step = 1; step <= 10; step++)
        {
            play.Run.Tick();
            xs.Add(shooter.Placement.Position.X);
            Assert.Equal(step < 10 ? 0 : 1, play.Played("rebound"));
        }
        Assert.Equal(9 * 19.3185f, xs[8], 2);
        Assert.Equal(189f, xs[9], 3);
        play.Run.Tick();
        Assert.True(shooter.Placement.Position.X < 189f); // on its way back
    }

    [Fact]
    public void Each_step_covers_twenty_units_whatever_the_time_scale()
    {
        using var play = new PlayScene(PlayScene.Text(["0"]));
        var shooter = play.Loose()[1];
        play.Manager.AimAt(90);
        play.Manager.StartFire();
        play.Run.Tick();
        play.Run.Clock.TimeScale = 0;
        float before = shooter.Placement.Position.Y;
        play.Run.Tick();
        Assert.Equal(20f, shooter.Placement.Position.Y - before, 3);
    }

    [Fact]
    public void A_bubble_reaching_the_ceiling_with_nothing_near_parks_in_row_0()
    {
        using var play = new PlayScene(PlayScene.Text(["0"]), queue: "1");
        var shooter = play.Loose()[1];
        play.Fire(90);

        // Straight up is a hair left of x = 0 in single precision (cos 90° is not exactly 0), so row 0, column 3.
        Assert.Same(shooter, play.Grid.Get(0, 3));
        Assert.Equal(Misc.IndexToPosition(play.Manager.BoardRect, new HexBurst.Board.Index(0, 3), -1), shooter.Placement.Position);
        Assert.Equal(1, play.Played("stick"));
    }

    [Fact]
    public void A_bubble_touching_the_board_parks_in_the_cell_below_it()
    {
        using var play = new PlayScene(PlayScene.Text(["---12---"]), queue: "3");
        var shooter = play.Loose()[1];
        play.Fire(90);
        Assert.Same(shooter, play.Grid.Get(1, 3));
    }

    [Fact]
    public void A_stop_in_the_losing_row_reports_the_loss_and_parks_nothing()
    {
        // Two bubbles in the last row, either side of the launcher's line: the shot touches them at once.
        using var play = new PlayScene(PlayScene.Text(["0"]));
        play.Place(14, 3, '1');
        play.Place(14, 4, '2');

        play.Manager.AimAt(90);
        play.Manager.StartFire();
        play.Run.Run(3);

        Assert.True(BubbleManager.Llose);
        Assert.Null(play.Grid.Get(15, 3));
        Assert.True(play.Manager.Fired); // it stays where it stopped while the level screen shows the failure
    }

    [Fact]
    public void A_back_off_that_ends_beyond_the_right_edge_stays_inside_the_grid()
    {
        // The step rebounds off the right wall and touches the bubble in the corner: the back-off then runs along
        // the reversed direction, out past the board's right edge.
        using var play = new PlayScene(PlayScene.Text(["-------0"]));
        var corner = play.Grid.Get(0, 7)!.Placement.Position;
        float a = 15f * MathF.PI / 180f;

        var info = play.Manager.IsFinalParkingIndex(20f, 0.82f, 185f, corner.Y - 10f - 20f * MathF.Sin(a), MathF.Cos(a), MathF.Sin(a), playSound: false);

        Assert.True(info.final);
        var cell = Misc.PositionToIndex(play.Manager.BoardRect, new Vector3(info.x, info.y, 0));
        Assert.InRange(cell.col, 0, G.cols - 1);

        // Parking it then finds the taken corner and takes a free cell beside it.
        var shooter = play.Loose()[1];
        play.Manager.ParkBubble(new Vector3(info.x, info.y, 0));
        Assert.True(ReferenceEquals(shooter, play.Grid.Get(0, 6)) || ReferenceEquals(shooter, play.Grid.Get(1, 6)));
    }

    [Fact]
    public void A_stop_in_a_taken_cell_parks_in_the_nearest_free_cell_next_to_it()
    {
        using var play = new PlayScene(PlayScene.Text(["00000000", "1111111"]), queue: "2");
        var shooter = play.Loose()[1];
        var taken = Misc.IndexToPosition(play.Manager.BoardRect, new HexBurst.Board.Index(1, 2), 0);

        play.Manager.ParkBubble(taken + new Vector3(5, -10, 0)); // a little right of centre, low: (2,3) is nearest

        Assert.Same(shooter, play.Grid.Get(2, 3));
        Assert.False(play.Manager.Fired);
    }

    [Fact]
    public void A_taken_stop_whose_free_neighbour_is_in_the_losing_row_reports_the_loss()
    {
        using var play = new PlayScene(PlayScene.Text(["0"]));
        play.Place(14, 0, '1');
        var taken = Misc.IndexToPosition(play.Manager.BoardRect, new HexBurst.Board.Index(14, 0), 0);
        // Fill the other free neighbours of (14, 0) so the nearest free one is below it, in row 15.
        play.Place(13, 0, '2');
        play.Place(14, 1, '3');

        play.Manager.ParkBubble(taken + new Vector3(0, -20, 0));

        Assert.True(BubbleManager.Llose);
    }
}
