using HexBurst.Engine;
using HexBurst.Play;

namespace HexBurst.Tests.Play;

public class AimingTests
{
    private const string Level = "---00---";
    private const float ShooterY = -386.3576f;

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
        Assert.Equal(expected - 90f, play.Manager.cannon.Placement.Rotation.Z, 3);
    }

    [Fact]
    public void A_touch_below_the_launcher_leaves_the_aim_and_a_release_there_fires_along_it()
    {
        using var play = new PlayScene(PlayScene.Text([Level]));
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
    public void A_quick_click_between_two_frames_still_aims_and_fires()
    {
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
        play.Run.Keys.KeyDown(Key.Left);
        play.Run.Run(10);
        play.Run.Keys.KeyUp(Key.Left);
        Assert.Equal(90f + 10 * play.Manager.keyboardTurnSpeed, play.Manager.ShootingAngle, 3);

        play.Run.Keys.KeyDown(Key.Space);
        play.Run.Tick();
        Assert.True(play.Manager.Fired);
    }

    [Fact]
    public void Aiming_shows_the_dotted_line_and_letting_go_hides_it()
    {
        using var play = new PlayScene(PlayScene.Text([Level]));
        var dots = play.Run.Scenes.FindAll<AimLine>().Single().Dots;
        play.Run.Touch.PointerPressed(play.Screen(-150, 0));
        play.Run.Run(2);
        Assert.Contains(dots, d => d.Shown);
        Assert.All(dots.Where(d => d.Shown), d => Assert.True(d.Placement.Position.Y > ShooterY));

        play.Run.Touch.PointerReleased(play.Screen(-150, 0));
        play.Run.Run(3);
        Assert.DoesNotContain(dots, d => d.Shown);
    }

    [Theory]
    [InlineData(0f, false)]   // time stopped by the level screen
    [InlineData(1f, true)]
    public void Firing_needs_time_running_and_no_pause(float timeScale, bool pause)
    {
        using var play = new PlayScene(PlayScene.Text([Level]));
        play.Manager.Pushys[3].Show(true);
        play.Run.Clock.TimeScale = timeScale;
        BubbleManager.Pause = pause;

        play.Manager.StartFire();

        Assert.False(play.Manager.Fired);
        Assert.False(play.Manager.Pushys[3].Shown); // the pop-ups are hidden anyway
    }
}
