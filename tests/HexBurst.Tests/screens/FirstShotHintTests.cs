using HexBurst.Engine;
using HexBurst.Launch;
using HexBurst.Play;
using HexBurst.Scenes;
using HexBurst.Screens.Common;
using HexBurst.Screens.Menu;
using HexBurst.Screens.Play;
using HexBurst.Tests.Play;

namespace HexBurst.Tests.Screens;

public sealed class FirstShotHintTests : IDisposable
{
    // A full top row that no straight shot clears: every level stays in play after a shot.
    private static readonly string _text = PlayScene.Text(["01234567"], ["01234567"], ["01234567"]);

    private readonly string _folder = Directory.CreateTempSubdirectory("hexburst-hint-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>The play scene over the test's one store folder, as one start of the game by the same player.</summary>
    private ScreenRun Play(bool arcade, int level = 1)
    {
        var play = new ScreenRun(GameScenes.IndexOf(GameScenes.Levels), _folder, levelText: _text);
        GUIMANAGER.ChooseFromCommandLine(arcade, arcade ? null : level);
        play.Run.Tick();
        return play;
    }

    private static FirstShotHint Hint(ScreenRun play) => play.Run.Scenes.FindAll<FirstShotHint>().Single();

    private static SceneObject RestingHand(ScreenRun play) => play.Run.Scenes.FindByTag("hand")!;

    /// <summary>A press and a release on the field straight above the launcher, as a player fires.</summary>
    private static void Shoot(ScreenRun play)
    {
        var at = play.Run.Camera.WorldToScreen(BubbleManager.Instance!.GetShooterPosition() + new System.Numerics.Vector3(0, 200, 0));
        play.Run.Touch.PointerPressed(at);
        play.Run.Tick();
        play.Run.Touch.PointerReleased(at);
        play.Run.Tick();
        Assert.Equal(1, BubbleManager.Instance!.ShotsFired);
    }

    [Fact]
    public void Each_mode_shows_the_hint_on_the_players_first_board_until_a_shot_follows_it_and_then_never_again()
    {
        // Leaving before the first shot keeps the hint for next time.
        using (var play = Play(arcade: false))
        {
            play.Run.Run(90);
            Assert.True(Hint(play).Object.Shown);
            Assert.False(RestingHand(play).Shown, "two hands at once");
            play.Screen.Home();
            play.Run.Tick();
            Assert.False(play.Run.Store.HasKey(StoreKeys.FirstShotHint));
        }

        using (var play = Play(arcade: false, level: 2))
        {
            Assert.True(Hint(play).Object.Shown);
            Shoot(play);
            Assert.False(Hint(play).Object.Shown);
            Assert.True(RestingHand(play).Shown);
            Assert.Equal(StoreKeys.HintLevels, play.Run.Store.GetInt(StoreKeys.FirstShotHint));
        }

        // Done with in the levels mode, at any level; the arcade's first board still has its own.
        using (var play = Play(arcade: false, level: 1))
        {
            Assert.False(Hint(play).Object.Shown);
            Assert.True(RestingHand(play).Shown);
        }
        using (var play = Play(arcade: true))
        {
            Assert.True(Hint(play).Object.Shown);
            Shoot(play);
            Assert.Equal(StoreKeys.HintLevels | StoreKeys.HintArcade, play.Run.Store.GetInt(StoreKeys.FirstShotHint));
        }
        using (var play = Play(arcade: true))
            Assert.False(Hint(play).Object.Shown);
    }

    [Fact]
    public void The_hint_stands_aside_under_the_pause_panel_and_makes_way_while_the_player_aims()
    {
        using var play = Play(arcade: false);
        var hint = Hint(play);
        byte rest = hint.CaptionBack.Color.A;
        bool Gesture() => hint.Hand.Object.Shown || hint.Press.Object.Shown || hint.Dots.Any(d => d.Shown);

        play.Click(play.Screen.fields[0], "Pause");
        Assert.False(hint.Caption.Shown || Gesture());
        play.Click(play.Screen.LevelPause, "Resume");
        play.Run.Run((int)(LevelMANAGER.ResumeDelay * 60) + 1);
        Assert.True(hint.Caption.Shown && hint.Hand.Object.Shown);

        // A press held on the field, then the keyboard's aim: the words fade, the gesture goes, and both come back.
        var field = play.Run.Camera.WorldToScreen(new System.Numerics.Vector3(-100, -100, 0));
        play.Run.Touch.PointerPressed(field);
        for (int i = 0; i < 3 * 60; i++)
        {
            play.Run.Tick();
            Assert.False(Gesture(), $"the gesture showed {i} frames into the press");
        }
        Assert.True(hint.Caption.Shown);
        Assert.InRange(hint.CaptionBack.Color.A, 1, rest / 2);
        play.Run.Touch.Cancel();
        play.Run.Run(30);
        Assert.Equal(rest, hint.CaptionBack.Color.A);

        play.Run.Keys.KeyDown(Key.Left);
        play.Run.Run(30);
        play.Run.Keys.KeyUp(Key.Left);
        play.Run.Run(3 * 60); // the keyboard's line stays up until Space
        Assert.False(Gesture());
        Assert.InRange(hint.CaptionBack.Color.A, 1, rest / 2);
        Assert.Equal(0, BubbleManager.Instance!.ShotsFired);
    }

    [Fact]
    public void The_hand_goes_through_its_gesture_in_game_time_and_stands_still_while_time_stands_still()
    {
        using var play = Play(arcade: false);
        var hand = Hint(play).Hand.Object.Placement;
        var seen = new List<float>();
        for (int i = 0; i < (int)(FirstShotHint.GestureSeconds * 60); i++)
        {
            play.Run.Tick();
            seen.Add(hand.Position.X);
        }
        // From the left of the launcher round to its right.
        Assert.True(seen.Min() < -60 && seen.Max() > 60, $"the hand stayed between {seen.Min()} and {seen.Max()}");

        play.Run.Clock.TimeScale = 0;
        var still = hand.Position;
        play.Run.Run(30);
        Assert.Equal(still, hand.Position);
    }

    [Fact]
    public void The_demo_never_shows_the_hint_and_its_shots_leave_the_players_hint_alone()
    {
        var launch = GameLaunch.WithLevelText(new LaunchOptions { Level = 1, Autoplay = true, Seed = 1 }, _text);
        using var play = new ScreenRun(launch, _folder);
        Assert.True(play.Run.RunUntil(() => BubbleManager.Instance is { ShotsFired: > 0 }, 600), "the demo never fired");
        play.Run.Run(2);
        Assert.False(Hint(play).Object.Shown);
        Assert.False(play.Run.Store.HasKey(StoreKeys.FirstShotHint));
    }
}
