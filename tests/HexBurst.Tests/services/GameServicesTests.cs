using HexBurst.Engine;
using HexBurst.Scenes;
using HexBurst.Services;
using HexBurst.StandIns;

namespace HexBurst.Tests.Services;

public sealed class GameServicesTests
{
    // The console lists the game's own trophies, as the desktop's does.
    private static readonly IReadOnlyList<AchievementInfo> _console = [.. Trophies.All.Select(t => new AchievementInfo(t.Id, t.Name, t.HowTo, t.Goal))];

    /// <summary>
    /// The startup argument replaces the default layout of scene 0, so the run starts with the
    /// menu's services instead of the start-up ones. The sign-in switch is applied before the
    /// runtime starts, in time for the first sign-in.
    /// </summary>
    private static ServicesRun Menu(bool signInFails = false) =>
        new(startup: scene => ServicesLayout.AddMenuServicesTo(scene), switches: w => w.SignInFails = signInFails, achievements: _console);

    private static playServicesScript Script(ServicesRun s) => s.Run.Scenes.FindAll<playServicesScript>().Single();

    [Theory]
    [InlineData(false, 80, "achievements")]
    [InlineData(true, 0, null)]
    public void Sign_in_runs_when_the_scene_starts_and_only_a_signed_in_player_gets_the_achievements_screen(
        bool signInFails, int gravity, string? screen)
    {
        using var s = Menu(signInFails);
        s.Run.Tick();
        // Sign-in has been asked for at this point but not answered, as no time has been advanced;
        // the request for achievements that follows therefore opens nothing.
        Assert.Equal(["initialize", "activate", "authenticate"], s.Games.Calls);

        Script(s).showAchievement();
        s.Run.Tick();
        Assert.Null(s.Overlay.Current);

        s.Advance(s.Switches.SignInTime);
        Script(s).showAchievement();
        s.Run.Tick();

        // The popup gravity tells the two outcomes apart: it reads 80 once sign-in has succeeded
        // and 0 when it has failed.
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
        // Releasing waiting events and running a frame gives a delayed effect the chance to appear
        // before the assertions.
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
        // Calls made by sign-in are already in the log, so the comparison below skips this many.
        int before = s.Games.Calls.Count;

        playServicesScript.UnlockAchievement("first-burst");
        playServicesScript.IncrementAchievement("hundred-groups", 7);
        // The score is larger than an int can hold, so it arrives intact only if it travels as a
        // long all the way.
        playServicesScript.AddScoreToLeaderboard("arcade-best", 1234567890123L);
        s.Events.Release();

        Assert.Equal(["progress first-burst 100", "increment hundred-groups 7", "score arcade-best 1234567890123"], s.Games.Calls.Skip(before));
        Script(s).showAchievement();
        s.Run.Tick();
        // Reports appear as text lines here, while the trophy test below expects no lines because
        // its reports all belong to listed entries.
        Assert.Equal(["first-burst: unlocked", "hundred-groups: 7 steps"], s.Overlay.Current!.Lines);
    }

    /// <summary>
    /// Progress comes from two stored numbers. With 7 levels cleared and 350 points, only "First
    /// pop" is earned, "Warming up" stands at 7/10 and "Explorer" at 1/9, since one stage has a
    /// cleared level. An earned trophy's detail drops its count, as in the rows with 100 levels.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0 of 26 unlocked", "Warming up", false, "Clear 10 levels \u2014 0/10")]
    [InlineData(0, 0, "0 of 26 unlocked", "First pop", false, "Clear a level")] // a single deed shows no count
    [InlineData(7, 350, "1 of 26 unlocked", "First pop", true, "Clear a level")]
    [InlineData(7, 350, "1 of 26 unlocked", "Warming up", false, "Clear 10 levels \u2014 7/10")]
    [InlineData(7, 350, "1 of 26 unlocked", "Explorer", false, "Clear a level in every stage \u2014 1/9")]
    [InlineData(7, 350, "1 of 26 unlocked", "High scorer", false, "Reach 10000 points \u2014 350/10000")]
    [InlineData(100, 12_000, "6 of 26 unlocked", "Deep end", true, "Clear all 100 levels of stage 1")]
    [InlineData(100, 12_000, "6 of 26 unlocked", "High scorer", true, "Reach 10000 points")]
    public void The_achievements_screen_lists_every_trophy_earned_or_greyed_with_the_store_s_progress(
        int stage1, int score, string body, string name, bool earned, string detail)
    {
        using var s = Menu();
        s.Run.Tick();
        s.Advance(s.Switches.SignInTime);
        // The store is written after sign-in but before the page opens, so the page has to take in
        // progress made since the scene started.
        s.Run.Store.SetInt(HexBurst.Screens.Common.StoreKeys.Stage(1), stage1);
        s.Run.Store.SetInt(HexBurst.Screens.Common.StoreKeys.TotalScore, score);

        Script(s).showAchievement();
        s.Run.Tick();

        var page = s.Overlay.Current!;
        Assert.Equal(body, page.Body);
        Assert.Equal(Trophies.All.Select(t => t.Name), page.Entries.Select(e => e.Name));
        Assert.Equal(new PageEntry(name, detail, earned), page.Entries.Single(e => e.Name == name));
        Assert.Empty(page.Lines); // every report is of a listed trophy
        // Rows are named by zero-based position in Trophies.All, and only the rows of the page
        // being shown exist. A trophy added to the cases must therefore be on the first page, or
        // this lookup finds nothing.
        var row = s.Overlay.PageObject!.FindChild($"Entry{Trophies.All.ToList().FindIndex(t => t.Name == name)}")!;
        Assert.Equal(earned, row.FindChild("Name")!.Require<TextLabel>().Color.A == 255); // a locked row is greyed
    }
}
