using HexBurst.Engine;
using HexBurst.Services;

namespace HexBurst.Tests.Services;

/// <summary>The once-per-run set-up of the start-up scene and the settings it takes its identifiers from.</summary>
public sealed class StartupTests
{
    [Fact]
    public void The_first_creation_sets_everything_up_in_order_and_a_second_only_brings_time_back()
    {
        using var s = new ServicesRun();
        s.Settle();
        var manager = s.Manager;
        var reel = ReelAds.Instance;
        var before = Census(s);
        // Read in the order given at Census: one SDK start, three banners, two interstitials, one
        // rewarded load, the video network started, one push set-up and one video listener.
        Assert.Equal((1, 3, 2, 1, true, 1, 1), before);
        Assert.Equal("hexburst-desktop-native", Native.idNative);
        Assert.True(s.Ads.Banners.All(b => b.HasAd), "a unit created before the network was started gets no ad");

        // Time is stopped first so that the second creation has something to bring back; the
        // unchanged census then shows that it repeated none of the set-up.
        s.Run.Clock.TimeScale = 0;
        s.Run.Scenes.Load(0);
        s.Run.Run(2);

        Assert.Equal(1f, s.Run.Clock.TimeScale);
        Assert.Equal(before, Census(s));
        Assert.Same(manager, s.Manager);
        Assert.Same(reel, ReelAds.Instance);
        // The instances survive the reload, so a copy created by the second scene would show up
        // here as a second object.
        Assert.Single(s.Run.Scenes.FindAll<AdsManager>());
        Assert.Single(s.Run.Scenes.FindAll<ReelAds>());
    }

    /// <summary>
    /// The same switch is honoured from either file, written as true in the settings and as 1 in
    /// the store.
    /// </summary>
    [Theory]
    [InlineData("services.json", """{ "adsOff": true }""")]
    [InlineData("store.json", """{ "adsOff": 1 }""")]
    public void With_ads_off_no_ad_network_is_started_and_no_ad_operation_does_anything(string file, string text)
    {
        using var s = new ServicesRun(files: folder => File.WriteAllText(Path.Combine(folder, file), text));
        s.Settle();

        s.Manager.Reel_AdmobRewardedVideoAd();
        s.Manager.ShowRewardBasedVideo();
        s.Manager.showReelAdmob();
        s.Manager.showBannertopcentre();
        // Settling again gives a load started by one of these calls time to finish and be noticed.
        s.Settle();

        // Push is set up even with ads off, so its count of 1 is the only entry that isn't zero or
        // false.
        Assert.Equal((0, 0, 0, 0, false, 1, 0), Census(s));
        Assert.Null(Native.idNative);
        Assert.Equal(0, s.Count(AdsManager.NotReadyYet));
        Assert.Null(s.Overlay.Current);
    }

    public static TheoryData<string, string, int> OwnServiceSettings => new()
    {
        { """{ "InterstitialId": "players-own-unit" }""", "players-own-unit", 0 },
        { """{ "InterstitialId": "players-own-unit" """, "hexburst-desktop-interstitial", 1 },
        // One entry that cannot be used costs only itself.
        { """{ "interstitialid": "players-own-unit", "adsOff": "players-own-unit" }""", "players-own-unit", 1 },
        { """{ "InterstitialId": "players-own-unit", "BannerId": "players-own-unit\ud800" }""", "players-own-unit", 1 },
        { """{ "\ud800": 1, "InterstitialId": "players-own-unit" }""", "players-own-unit", 1 },
        { """{ "InterstitialId": "players-own-unit", "ReelId": """ + new string('[', 70) + new string(']', 70) + "}", "players-own-unit", 1 },
    };

    [Theory]
    [MemberData(nameof(OwnServiceSettings))]
    public void The_config_folders_settings_override_the_packaged_ones_key_by_key_and_a_broken_file_is_skipped(
        string text, string plainUnit, int warnings)
    {
        using var s = new ServicesRun(files: folder => File.WriteAllText(Path.Combine(folder, "services.json"), text));

        Assert.Equal(plainUnit, s.Plain.AdUnitId);
        // No row names the video unit, so it must keep its packaged value whatever happens to the
        // rest of the file.
        Assert.Equal("hexburst-desktop-interstitial-video", s.VideoInterstitial.AdUnitId);
        var logged = s.Run.Log.Entries.Where(e => e.Level == LogLevel.Warning).ToList();
        Assert.Equal(warnings, logged.Count);
        // A warning may say that an entry was skipped, but it must not repeat the value the player
        // wrote.
        Assert.DoesNotContain(logged, e => e.Message.Contains("players-own-unit", StringComparison.Ordinal));
        Assert.DoesNotContain(s.Run.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void LoadScene_moves_to_the_next_build_index_and_stays_put_on_the_last()
    {
        // Scenes 0 and 1 each get a bare adInitialize in place of their usual content, so
        // LoadScene can be called without the service set-up around it.
        using var s = new ServicesRun(menu: scene => scene.Create("keep").Add<adInitialize>(), startup: scene => scene.Create("next").Add<adInitialize>());

        s.Run.Scenes.FindAll<adInitialize>().Single().LoadScene();
        s.Run.Tick();
        Assert.Equal(1, s.Run.Scenes.Active.BuildIndex);

        // Index 2 is the last in the run's build list and its layout is empty, so the component
        // has to be added by hand below.
        s.Run.Scenes.Load(2);
        s.Run.Tick();
        var last = s.Run.Scenes.Active.Create("last").Add<adInitialize>();
        last.LoadScene();
        s.Run.Tick();

        Assert.Equal(2, s.Run.Scenes.Active.BuildIndex);
        // The log covers the whole run, so the single warning also shows that the earlier,
        // successful move logged none.
        Assert.Single(s.Run.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("LoadScene", StringComparison.Ordinal));
    }

    /// <summary>SDK starts, banners, interstitials, rewarded loads, video network started, push set-ups, video listeners.</summary>
    private static (int, int, int, int, bool, int, int) Census(ServicesRun s) =>
        (s.Ads.InitializeCalls, s.Ads.Banners.Count, s.Ads.Interstitials.Count, s.Ads.Video.LoadCalls,
         s.VideoNetwork.Initialised, s.Push.Setups, s.VideoNetwork.Listeners.Count);
}
