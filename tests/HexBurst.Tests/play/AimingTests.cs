/*
 * Feeds touch, keyboard and pad input to a running level and checks the aim angle, the shot that
 * results and the dotted line with its ghost. Each test builds a PlayScene from board text, queues
 * events on play.Run, then ticks frames, because the events take effect during a tick. Angles are
 * in degrees: 90 is straight up, smaller values lean right, larger ones left, and the range ends
 * at 15 and 165. The path theory records the line before the release, flies the same shot, and
 * measures one against the other with Centres, Flat and Nearest.
 */
using System.Numerics;
using HexBurst.Board;
using HexBurst.Engine;
using HexBurst.Play;

namespace HexBurst.Tests.Play;

public class AimingTests
{
    /// <summary>
    /// Two bubbles of one colour in columns 3 and 4 of the top row, right above the launcher; a
    /// dash is an empty cell.
    /// </summary>
    private const string Level = "---00---";
    private const float ShooterY = -386.3576f;

    /// <summary>
    /// The angle is that of the vector from the launcher to the touch, so 100 right and 100 up
    /// gives 45. The two far touches sit one unit above ShooterY, because a touch below the
    /// launcher would leave the aim alone instead of clamping it.
    /// </summary>
    [Theory]
    [InlineData(0f, 300f, 90f)]            // straight above the launcher
    [InlineData(2000f, ShooterY + 1f, 15f)]  // far right at the launcher's height: clamped
    [InlineData(-2000f, ShooterY + 1f, 165f)] // far left: clamped
    [InlineData(100f, ShooterY + 100f, 45f)]
    public void A_touch_aims_the_launcher_within_its_range(float x, float y, float expected)
    {
        using var play = new PlayScene(PlayScene.Text([Level]));
        play.Run.Touch.PointerPressed(play.Screen(x, y));
        play.Run.Tick();

        Assert.Equal(expected, play.Manager.ShootingAngle, 3);
        // The cannon is drawn upright at rotation 0, so its rotation is the aim less 90: an aim of
        // 45 turns it to -45.
        Assert.Equal(expected - 90f, play.Manager.cannon.Placement.Rotation.Z, 3);
    }

    [Fact]
    public void A_touch_below_the_launcher_leaves_the_aim_and_a_release_there_fires_along_it()
    {
        using var play = new PlayScene(PlayScene.Text([Level]));
        // 100 left and 100 up sets the aim to 135, a value that neither the starting aim of 90 nor
        // the later low touch could produce.
        play.Run.Touch.PointerPressed(play.Screen(-100, ShooterY + 100));
        play.Run.Tick();
        play.Run.Touch.PointerMoved(play.Screen(300, ShooterY - 30));
        play.Run.Tick();
        Assert.Equal(135f, play.Manager.ShootingAngle, 3);

        play.Run.Touch.PointerReleased(play.Screen(300, ShooterY - 30));
        play.Run.Tick();
        Assert.True(play.Manager.Fired);
        Assert.Equal(1, play.Played("launch"));
    }

    [Fact]
    public void A_press_on_the_operator_s_hand_fires_as_any_press_below_the_board_does_and_its_lever_pumps_in_flight()
    {
        using var play = new PlayScene(PlayScene.Text([Level]));
        var hand = play.Run.Scenes.FindByTag("hand")!;
        // The position is read from the scene, so the test follows the hand if it is moved, as
        // long as it stays below the launcher.
        var at = hand.Placement.Position;
        Assert.True(at.Y < ShooterY, "the hand sits beside the launcher's base");
        play.Run.Touch.PointerPressed(play.Screen(at.X, at.Y));
        play.Run.Tick();
        Assert.False(hand.Require<Animation>().Enabled);
        play.Run.Touch.PointerReleased(play.Screen(at.X, at.Y));
        play.Run.Tick();

        Assert.True(play.Manager.Fired);
        Assert.Equal(90f, play.Manager.ShootingAngle, 3); // below the launcher: the aim stays as it was
        // The lever starts one frame after the shot, so the animation is checked only after
        // another tick.
        play.Run.Tick();
        Assert.True(hand.Require<Animation>().Enabled);
    }

    [Fact]
    public void A_quick_click_between_two_frames_still_aims_and_fires()
    {
        // Both events arrive before any tick, so input that only looked at whether the pointer is
        // down at frame time would miss the click altogether.
        using var play = new PlayScene(PlayScene.Text([Level]));
        play.Run.Touch.PointerPressed(play.Screen(0, 0));
        play.Run.Touch.PointerReleased(play.Screen(0, 0));
        play.Run.Run(2);
        Assert.True(play.Manager.Fired);
    }

    [Fact]
    public void The_keyboard_turns_the_aim_and_fires()
    {
        using var play = new PlayScene(PlayScene.Text([Level]));
        // A held key turns the aim by keyboardTurnSpeed in each frame, so ten frames give ten
        // steps; the sum must stay below 165 for the unclamped expectation to hold.
        play.Run.Keys.KeyDown(Key.Left);
        play.Run.Run(10);
        play.Run.Keys.KeyUp(Key.Left);
        Assert.Equal(90f + 10 * play.Manager.keyboardTurnSpeed, play.Manager.ShootingAngle, 3);

        play.Run.Keys.KeyDown(Key.Space);
        play.Run.Tick();
        Assert.True(play.Manager.Fired);
    }

    /// <summary>
    /// Speed grows with the square of the stick's travel past the dead zone. With a dead zone of
    /// 0.2, 0.6 is (0.6 - 0.2) / 0.8 = half way, so 0.25 of 2.5 degrees a frame, or 12.5 degrees
    /// over 20 frames.
    /// </summary>
    [Theory]
    [InlineData(-1f, false, 60, 90f + 60 * 2.5f)]        // the stick full left: full speed, 2.5 degrees a frame
    [InlineData(0.6f, false, 20, 90f - 20 * 2.5f * 0.25f)] // half right past the dead zone: a quarter of the speed (squared)
    [InlineData(-1f, true, 20, 90f + 20 * 2.5f * 0.25f)]   // the left shoulder held: a quarter of it again
    [InlineData(0.15f, false, 30, 90f)]                    // inside the dead zone: no drift
    public void The_pad_s_stick_turns_the_aim_finer_with_a_shoulder_held(float stickX, bool shoulder, int frames, float expected)
    {
        using var play = new PlayScene(PlayScene.Text([Level]));
        var pad = play.Run.Pad;
        pad.Connect("test pad");
        if (shoulder) pad.ButtonDown(PadButton.LeftShoulder); // finer aim's button unless the player chose another
        pad.StickMoved(new Vector2(stickX, 0));
        play.Run.Run(frames);
        // The rows state the unlimited sum and the clamp is applied here: full left for 60 frames
        // would be 240, which the launcher holds at 165.
        Assert.Equal(Math.Clamp(expected, 15f, 165f), play.Manager.ShootingAngle, 2);
    }

    [Fact]
    public void The_pad_s_d_pad_turns_the_aim_and_its_south_button_fires()
    {
        using var play = new PlayScene(PlayScene.Text([Level]));
        var pad = play.Run.Pad;
        pad.Connect("test pad");
        pad.ButtonDown(PadButton.DpadRight);
        play.Run.Run(10);
        pad.ButtonUp(PadButton.DpadRight);
        Assert.Equal(90f - 10 * play.Manager.keyboardTurnSpeed, play.Manager.ShootingAngle, 3);
        Assert.Contains(Dots(play), d => d.Shown); // the line shows the shot before it is fired

        pad.ButtonDown(PadButton.South);
        play.Run.Tick();
        Assert.True(play.Manager.Fired);
    }

    [Fact]
    public void Aiming_shows_the_dotted_line_and_letting_go_hides_it()
    {
        using var play = new PlayScene(PlayScene.Text([Level]));
        var dots = Dots(play);
        play.Run.Touch.PointerPressed(play.Screen(-150, 0));
        play.Run.Run(2);
        Assert.Contains(dots, d => d.Shown);
        // Hidden dots are left out, since only the shown ones have a place on the current line.
        Assert.All(dots.Where(d => d.Shown), d => Assert.True(d.Placement.Position.Y > ShooterY));

        play.Run.Touch.PointerReleased(play.Screen(-150, 0));
        play.Run.Run(3);
        Assert.DoesNotContain(dots, d => d.Shown);
    }

    // Three full rows: every shot ends against the board, the flat ones after several rebounds.
    private static readonly string[] _wall = ["01234560", "1234560", "23456012"];

    /// <summary>
    /// The angles include both ends of the range and steep and flat shots to either side, so the
    /// line is tested with and without rebounds.
    /// </summary>
    [Theory]
    [InlineData(15f)]
    [InlineData(17.5f)]
    [InlineData(20f)]
    [InlineData(33f)]
    [InlineData(47f)]
    [InlineData(68f)]
    [InlineData(90f)]
    [InlineData(101f)]
    [InlineData(124f)]
    [InlineData(139f)]
    [InlineData(160f)]
    [InlineData(165f)]
    public void The_aim_line_runs_along_the_fired_bubble_s_path_to_its_touch_and_its_ghost_shows_the_cell_it_parks_in(float degrees)
    {
        using var play = new PlayScene(PlayScene.Text([.. _wall]), queue: "6");
        var line = BubbleManager.Instance!.aimLine!;
        // The touch is put 300 units from the launcher along the wanted direction, so aiming at it
        // gives back the angle; even at 15 degrees it is about 78 units above the launcher, high
        // enough to count as an aim.
        var at = play.Manager.GetShooterPosition() + new Vector3(BoardGeometry.Direction(degrees) * 300f, 0);
        play.Run.Touch.PointerPressed(play.Screen(at.X, at.Y));
        play.Run.Tick();
        // Positions, ghost cell and board centres are copied now: the release takes the line down,
        // and parking changes the board the dots were laid against.
        var dots = line.Dots.Where(d => d.Shown).Select(d => new Vector2(d.Placement.Position.X, d.Placement.Position.Y)).ToList();
        var ghostCell = line.GhostCell;
        var ghost = line.Ghost!;
        var centres = Centres(play.Manager);

        // The path: the launcher, then every point the bubble passes through until it parks.
        var shooter = play.Loose()[1];
        var path = new List<Vector2> { Flat(shooter.Placement.Position) };
        play.Run.Touch.PointerReleased(play.Screen(at.X, at.Y));
        for (int frame = 0; frame < 300; frame++)
        {
            play.Run.Tick();
            // In the frame that parks it the bubble is moved to its cell's centre, which is not a
            // point of the flight, so the loop ends before recording it.
            if (!play.Manager.Fired) break;
            path.Add(Flat(shooter.Placement.Position));
        }
        Assert.False(play.Manager.Fired, "the shot never parked");

        // The path ends at the last point in flight; the step that stops runs on straight to the touch.
        var parked = Flat(shooter.Placement.Position);
        // One full step is added in the last direction, enough to cover a touch anywhere within
        // the stopping step. It needs two recorded points, so the shot must fly at least one
        // frame.
        path.Add(path[^1] + Vector2.Normalize(path[^1] - path[^2]) * G.bubbleSpeed);

        Assert.True(dots.Count >= 2);
        for (int i = 0; i < dots.Count; i++)
        {
            // The distance shows that the dot lies on the path; the length along it, measured
            // round the rebounds, shows the spacing.
            var (distance, along) = Nearest(path, dots[i]);
            Assert.True(distance < 0.01f, $"dot {i} at {dots[i]} lies {distance:0.###} off the path");
            // Evenly spaced along the path, rebounds included; the last may be the touch itself, closer.
            if (i < dots.Count - 1) Assert.Equal(line.Lead + i * line.Spacing, along, 0.01f);
            else Assert.InRange(along - (line.Lead + (i - 1) * line.Spacing), line.Spacing / 3f, line.Spacing + 0.01f);
        }
        // The last dot is where the bubble touches the board (or the ceiling), never a gap short of it.
        float touch = 2 * G.radius * play.Manager.collisionEpsilon;
        var last = dots[^1];
        // The nearer of two obstacles counts. The ceiling term is the height left before the
        // bubble meets the ceiling, plus touch, so that contact with either obstacle gives a gap
        // equal to touch.
        float gap = MathF.Min(centres.Min(c => Vector2.Distance(c, last)), ((IBoardView)play.Manager).Rect.top - G.radius - last.Y + touch);
        Assert.InRange(gap, touch - 0.1f, touch + line.Spacing / 3f);

        // The ghost's cell was predicted before the release, so this compares the preview with the
        // cell the controller really chose.
        Assert.Equal(play.Manager.LastShot!.Parked, ghostCell);
        Assert.Equal(parked, Flat(Misc.IndexToPosition(((IBoardView)play.Manager).Rect, ghostCell!.Value, 0)));
        Assert.Equal(ghost.Sprite, shooter.Object.Get<SpriteView>()!.Sprite);
        Assert.Equal(HexBurst.Screens.Play.LevelsScene.GhostAlpha, ghost.Tint.A);
        // Makes sure the flat rows do exercise rebounds; without it they could pass on a path that
        // never met a wall.
        if (degrees < 30 || degrees > 150) Assert.True(play.Played("rebound") > 0, "a flat shot should rebound");
    }

    [Fact]
    public void The_ghost_shows_only_while_the_line_is_up()
    {
        using var play = new PlayScene(PlayScene.Text([Level]));
        var line = BubbleManager.Instance!.aimLine!;
        Assert.Null(line.GhostCell);
        play.Run.Touch.PointerPressed(play.Screen(0, 0));
        play.Run.Tick();
        Assert.NotNull(line.GhostCell);
        Assert.True(line.Ghost!.Object.Shown);

        play.Run.Touch.PointerReleased(play.Screen(0, 0));
        play.Run.Run(2);
        Assert.Null(line.GhostCell);
        Assert.False(line.Ghost.Object.Shown);
    }

    /// <summary>
    /// The centres of the taken cells, flattened to x and y. BoardGeometry.RowWidth bounds the
    /// columns because rows differ in length.
    /// </summary>
    private static List<Vector2> Centres(IBoardView board)
    {
        var centres = new List<Vector2>();
        for (int row = 0; row < G.rows; row++)
            for (int col = 0; col < BoardGeometry.RowWidth(row); col++)
                if (board.Taken(new Index(row, col))) centres.Add(Flat(Misc.IndexToPosition(board.Rect, new Index(row, col), 0)));
        return centres;
    }

    [Fact]
    public void The_line_stays_up_while_the_keyboard_aims_and_comes_back_for_the_next_shot()
    {
        using var play = new PlayScene(PlayScene.Text([.. _wall]));
        var dots = Dots(play);
        play.Run.Keys.KeyDown(Key.Right);
        play.Run.Run(5);
        // The key is released and more frames run, to show that the line does not depend on a key
        // being held.
        play.Run.Keys.KeyUp(Key.Right);
        play.Run.Run(5);
        Assert.Contains(dots, d => d.Shown); // the keys are up, the aim is still being chosen

        play.Run.Keys.KeyDown(Key.Space);
        play.Run.Tick();
        play.Run.Keys.KeyUp(Key.Space);
        Assert.True(play.Manager.Fired);
        play.Run.Tick();
        Assert.DoesNotContain(dots, d => d.Shown); // nothing to aim while the bubble flies

        play.Run.RunUntil(() => !play.Manager.Fired, 300);
        // The line returns in the frame after the parking, not in the same one.
        play.Run.Tick();
        Assert.Contains(dots, d => d.Shown);

        BubbleManager.Pause = true; // nothing could be fired: no line
        play.Run.Run(2);
        Assert.DoesNotContain(dots, d => d.Shown);
    }

    /// <summary>
    /// Each row breaks one condition and keeps the other, so either alone must stop the shot.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]   // time stopped by the level screen
    [InlineData(1f, true)]
    public void Firing_needs_time_running_and_no_pause(float timeScale, bool pause)
    {
        using var play = new PlayScene(PlayScene.Text([Level]));
        // Shown beforehand so that its hiding can be seen; StartFire hides the pop-ups even when
        // it refuses to fire.
        play.Manager.Pushys[3].Show(true);
        play.Run.Clock.TimeScale = timeScale;
        BubbleManager.Pause = pause;

        play.Manager.StartFire();

        Assert.False(play.Manager.Fired);
        Assert.False(play.Manager.Pushys[3].Shown); // the pop-ups are hidden anyway
    }

    /// <summary>
    /// Reads the line from the static BubbleManager.Instance, so that must be set, with its aim
    /// line, before the call.
    /// </summary>
    private static SceneObject[] Dots(PlayScene play) => BubbleManager.Instance!.aimLine!.Dots;

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    private static float Length(List<Vector2> path)
    {
        float length = 0;
        for (int i = 1; i < path.Count; i++) length += Vector2.Distance(path[i - 1], path[i]);
        return length;
    }

    /// <summary>How far a point is from the path, and how far along the path its nearest point lies.</summary>
    private static (float Distance, float Along) Nearest(List<Vector2> path, Vector2 p)
    {
        (float Distance, float Along) best = (float.MaxValue, 0);
        // Length of the path before the current segment; adding the part covered within the
        // segment gives the distance along the whole path.
        float start = 0;
        for (int i = 1; i < path.Count; i++)
        {
            var a = path[i - 1];
            var ab = path[i] - a;
            float length = ab.Length();
            // Projects p onto the segment and keeps the result between its ends. From (0, 0) to
            // (0, 20) with p at (3, 5), t is 100 / 400 = 0.25, so the distance is 3 and the point
            // lies 5 along. A segment of zero length gives NaN, which fails the comparison below
            // and is passed over.
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / (length * length), 0f, 1f);
            float d = Vector2.Distance(p, a + t * ab);
            if (d < best.Distance) best = (d, start + t * length);
            start += length;
        }
        return best;
    }
}
