using HexBurst.Engine;
using HexBurst.Scenes;
using HexBurst.Services;

namespace HexBurst.Tests.Services;

public sealed class GameServicesTests
{
    private static ServicesRun Menu(bool signInFails = false) =>
        new(startup: scene => ServicesLayout.AddMenuServicesTo(scene), switches: w => w.SignInFails = signInFails);

    private static playServicesScript Script(ServicesRun s) => s.Run.Scenes.FindAll<playServicesScript>().Single();

    [Theory]
    [InlineData(false, 80, "achievements")]
    [InlineData(true, 0, null)]
    public void Sign_in_runs_when_the_scene_starts_and_only_a_signed_in_player_gets_the_achievements_screen(
        bool signInFails, int gravity, string? screen)
    {
        using var s = Menu(signInFails);
        s.Run.Tick();
        // One frame and no released event are enough for these three calls, so it is the scene's
        // start that begins the sign-in.
        Assert.Equal(["initialize", "activate", "authenticate"], s.Games.Calls);

        Script(s).showAchievement();
        s.Run.Tick();
        // The answer to the sign-in is still held back, so even the player who will be signed in
        // gets no page yet.
        Assert.Null(s.Overlay.Current);

        s.Advance(s.Switches.SignInTime);
        Script(s).showAchievement();
        s.Run.Tick();

        Assert.Equal(gravity, s.Games.PopupGravity);
        Assert.Equal(screen, s.Overlay.Current?.Source);
        Assert.DoesNotContain("show achievements", s.Games.Calls.Take(3));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_leaderboard_operation_does_nothing_signed_in_or_not(bool signedIn)
    {
        using var s = Menu();
        s.Run.Tick();
        if (signedIn) s.Advance(s.Switches.SignInTime);
        var calls = s.Games.Calls;

        Script(s).showLeaderboard();
        s.Events.Release();
        s.Run.Tick();

        Assert.Equal(calls, s.Games.Calls);
        Assert.Null(s.Overlay.Current);
    }

    [Fact]
    public void Unlocking_reports_full_progress_while_increments_and_scores_pass_their_numbers_unchanged()
    {
        using var s = Menu();
        s.Run.Tick();
        s.Advance(s.Switches.SignInTime);
        // Marks where the sign-in's calls end, so that the comparison below sees the reports
        // alone.
        int before = s.Games.Calls.Count;

        playServicesScript.UnlockAchievement("first-burst");
        playServicesScript.IncrementAchievement("hundred-groups", 7);
        playServicesScript.AddScoreToLeaderboard("arcade-best", 1234567890123L);
        s.Events.Release();

        // An unlock is sent as progress 100. The score is larger than an int can hold
        // (2147483647), so a narrowing anywhere on the way would change the number.
        Assert.Equal(["progress first-burst 100", "increment hundred-groups 7", "score arcade-best 1234567890123"], s.Games.Calls.Skip(before));
        Script(s).showAchievement();
        s.Run.Tick();
        Assert.Equal(["first-burst: unlocked", "hundred-groups: 7 steps"], s.Overlay.Current!.Lines);
    }
}
