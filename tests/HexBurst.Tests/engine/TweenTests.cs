/*
 * A shake must move an object only around its resting place and give that exact place back when
 * stopped. StartWithBoard places a board at _home, each test starts a looping shake on it and runs
 * frames, then compares the position and the number of tweens on the board.
 */
using System.Numerics;
using HexBurst.Engine;

namespace HexBurst.Tests.Engine;

public sealed class TweenTests
{
    private static readonly Vector3 _home = new(10, 20, 0);
    private static readonly Vector2 _amount = new(5, 3);

    private static (Runtime Run, SceneObject Board) StartWithBoard(EngineFixture f)
    {
        // Filled by the scene builder passed to Start, which has to run before the tuple is
        // returned.
        SceneObject board = null!;
        var run = f.Start(one: s =>
        {
            board = s.Create("board");
            board.Placement.LocalPosition = _home;
        });
        return (run, board);
    }

    [Fact]
    public void A_looping_shake_stays_within_its_amounts_keeps_going_and_stopping_puts_the_object_back()
    {
        using var f = new EngineFixture();
        var (run, board) = StartWithBoard(f);
        run.Tweens.ShakePosition(board, _amount, 0.25f, loop: true);

        var positions = new List<Vector3>();
        // Eight loops of 0.25 s last 2 s, which these 120 frames cover at 60 a second.
        for (int i = 0; i < 120; i++)
        {
            run.Tick();
            positions.Add(board.Placement.Position);
        }

        Assert.All(positions, p =>
        {
            // With _home at (10, 20) and amounts of (5, 3), X may run from 5 to 15 and Y from 17
            // to 23.
            Assert.InRange(p.X, _home.X - _amount.X, _home.X + _amount.X);
            Assert.InRange(p.Y, _home.Y - _amount.Y, _home.Y + _amount.Y);
        });
        // Still shaking in the last of its eight loops.
        Assert.True(positions.TakeLast(10).Distinct().Count() > 5);
        Assert.Equal(1, run.Tweens.CountOn(board));

        run.Tweens.StopAll(board);
        // Checked before another tick, so stopping itself must restore the place; the ten frames
        // after it show that nothing moves the board again.
        Assert.Equal(_home, board.Placement.Position);
        run.Run(10);
        Assert.Equal(_home, board.Placement.Position);
        Assert.Equal(0, run.Tweens.CountOn(board));
    }

    [Fact]
    public void A_shake_started_again_while_shaking_returns_to_the_first_start_point()
    {
        using var f = new EngineFixture();
        var (run, board) = StartWithBoard(f);
        run.Tweens.ShakePosition(board, _amount, 1f, loop: true);
        run.Run(5);

        // The board is off its place by now. A second shake that took this position as its start
        // would leave the board there when stopped, away from _home.
        run.Tweens.ShakePosition(board, _amount * 2, 1f, loop: true);
        run.Run(5);
        run.Tweens.StopAll(board);

        Assert.Equal(_home, board.Placement.Position);
    }

    [Fact]
    public void A_shake_does_not_move_at_time_scale_zero()
    {
        using var f = new EngineFixture();
        var (run, board) = StartWithBoard(f);
        run.Clock.TimeScale = 0;
        run.Tweens.ShakePosition(board, _amount, 0.5f, loop: true);

        run.Run(60);

        Assert.Equal(_home, board.Placement.Position);
        // The tween is still there, so the board stood still because time did, not because the
        // shake had ended.
        Assert.Equal(1, run.Tweens.CountOn(board));
    }
}
