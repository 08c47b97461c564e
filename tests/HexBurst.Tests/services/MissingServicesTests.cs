/*
 * Starts the game's own build list with options that name no outside services, then calls the ad,
 * push, share, score and achievement operations as the scenes would. It goes from the start-up
 * scene on to the main menu, because the achievements script is looked up there.
 * RethrowComponentErrors lets a component's exception fail the test instead of ending up only in
 * the log.
 */
using HexBurst.Engine;
using HexBurst.Launch;
using HexBurst.Scenes;
using HexBurst.Services;

namespace HexBurst.Tests.Services;

/// <summary>A run whose host gave no outside services: every service call of the game goes through and changes nothing.</summary>
public sealed class MissingServicesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hexburst-missing-").FullName;

    [Fact]
    public void The_start_up_the_menu_and_every_service_operation_run_without_a_host_service_and_nothing_arrives()
    {
        using var run = Runtime.StartFresh(new RuntimeOptions
        {
            BuildList = GameScenes.BuildList,
            WorldSize = World.Size,
            StoreFolder = _folder,
            LogToConsole = false,
            Seed = 3,
            RethrowComponentErrors = true,
        });
        var startup = run.Scenes.FindAll<adInitialize>().Single();
        var ads = AdsManager.Instance!;

        ads.showReelAdmob();
        ads.Reel_AdmobRewardedVideoAd();
        ads.ShowInterstitail();
        startup.showsmartAd();
        startup.OnesignalTest();
        startup.Share();
        playServicesScript.UnlockAchievement("first-burst");
        playServicesScript.AddScoreToLeaderboard("total", 10);
        run.Run(2);

        Assert.Equal(1f, run.Clock.TimeScale); // no full-screen page stopped the game
        // The fallback of -1 is what comes back for an absent key, so this shows that nothing was
        // stored, not even 0.
        Assert.Equal(-1, run.Store.GetInt(adInitialize.WelcomeKey, -1)); // the push ids never came

        Assert.True(run.RunUntil(() => run.Scenes.Active.Name == GameScenes.MainMenu, 400));
        run.Run(2);
        var menu = run.Scenes.FindAll<playServicesScript>().Single();
        menu.showAchievement();
        run.Run(2);
        Assert.False(run.Outside.GameServices.IsAuthenticated);
        // Read last, so it covers the whole run from start-up to the menu's calls.
        Assert.DoesNotContain(run.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    public void Dispose()
    {
        // A folder that can't be deleted, for instance because a file is still held open, must not
        // turn a passed test into a failure.
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }
}
