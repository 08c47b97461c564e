/*
 * Checks which ad source ends up on screen when the manager is asked for a full-screen or a
 * rewarded ad. A test sets the fill rates through the switches of a ServicesRun, settles it so
 * that the loads finish, and may then expire an ad that had loaded. After the request it ticks one
 * frame and reads the overlay, the call counters and the manager's flags, so a wrong choice shows
 * up as a count on the wrong source.
 */
using HexBurst.Engine;
using HexBurst.Services;
using HexBurst.StandIns;

namespace HexBurst.Tests.Services;

/// <summary>Which network serves a full-screen or a rewarded ad.</summary>
public sealed class FullScreenChoiceTests
{
    [Theory]
    [InlineData(true, true, "video network")]
    [InlineData(false, true, "video interstitial")]
    [InlineData(false, false, "plain asked")]
    public void A_full_screen_ad_comes_from_the_video_network_when_ready_else_the_video_interstitial_else_the_plain_one(
        bool networkReady, bool videoInterstitialLoaded, string expected)
    {
        // The rate has to be set through this hook because it runs before the runtime starts, and
        // loading begins in start-up. At 0 the video network has nothing after Settle, so the
        // request must fall through to an interstitial.
        using var s = new ServicesRun(switches: w => w.VideoNetworkFillRate = networkReady ? 1 : 0);
        s.Settle();
        if (!videoInterstitialLoaded)
        {
            // Both are expired, so in the third case no interstitial has an ad, and the plain one
            // being asked cannot be due to its being loaded.
            s.VideoInterstitial.Expire();
            s.Plain.Expire();
        }
        // Counted after the set-up's own loads, so the last case can tell that the request added
        // none.
        int plainLoads = s.Plain.LoadCalls;

        s.Manager.showReelAdmob();
        s.Run.Tick();

        // The flag must be down whichever source was chosen, so it is checked before the cases
        // part.
        Assert.False(ReelAds.Instance!.videoready);
        switch (expected)
        {
            case "video network":
                Assert.Equal([DesktopVideoNetwork.DefaultPlacement], s.VideoNetwork.Shown);
                Assert.Equal("video network", s.Overlay.Current?.Source);
                Assert.Equal(0, s.Plain.ShowCalls + s.VideoInterstitial.ShowCalls);
                break;
            case "video interstitial":
                Assert.Equal(1, s.VideoInterstitial.Shows);
                Assert.Equal(0, s.Plain.ShowCalls);
                Assert.Equal("interstitial", s.Overlay.Current?.Source);
                break;
            default:
                // Asked without a look at whether it is loaded, and not loaded for it: nothing appears.
                Assert.Equal(1, s.Plain.ShowCalls);
                Assert.Equal(plainLoads, s.Plain.LoadCalls);
                Assert.Equal(0, s.VideoInterstitial.ShowCalls);
                Assert.Null(s.Overlay.Current);
                break;
        }
    }

    [Fact]
    public void A_raised_flag_with_the_video_network_no_longer_ready_shows_nothing_anywhere_and_is_lowered()
    {
        using var s = new ServicesRun();
        s.Settle();
        Assert.True(ReelAds.Instance!.videoready);
        // The ad goes but the raised flag stays, so the flag and the network now disagree.
        s.VideoNetwork.Expire();

        s.Manager.showReelAdmob();
        s.Run.Tick();

        Assert.False(ReelAds.Instance.videoready);
        Assert.Equal(0, s.VideoNetwork.ShowCalls);
        // The raised flag has already picked the video network, so there is no fallback, although
        // the interstitials had time to load in Settle.
        Assert.Equal(0, s.Plain.ShowCalls + s.VideoInterstitial.ShowCalls);
        Assert.Null(s.Overlay.Current);
    }

    [Theory]
    [InlineData(true, 1, "rewardedVideo")]
    [InlineData(false, 1, "ad network")]
    [InlineData(false, 0, "none")]
    public void A_rewarded_ad_comes_from_the_video_network_when_ready_else_the_ad_network_else_a_new_request(
        bool networkReady, double adFill, string expected)
    {
        using var s = new ServicesRun(switches: w =>
        {
            w.VideoNetworkFillRate = networkReady ? 1 : 0;
            w.AdFillRate = adFill;
        });
        s.Settle();
        int loads = s.Ads.Video.LoadCalls;

        s.Manager.Reel_AdmobRewardedVideoAd();
        s.Run.Tick();

        switch (expected)
        {
            case "rewardedVideo":
                Assert.Equal(["rewardedVideo"], s.VideoNetwork.Shown);
                Assert.Equal(0, s.Ads.Video.Shows);
                Assert.False(s.Manager.reward_admob);
                break;
            case "ad network":
                Assert.Equal(1, s.Ads.Video.Shows);
                Assert.True(s.Manager.reward_admob);
                Assert.Empty(s.VideoNetwork.Shown);
                break;
            default:
                Assert.Null(s.Overlay.Current);
                Assert.Equal(loads + 1, s.Ads.Video.LoadCalls);
                Assert.Equal(1, s.Count(AdsManager.NotReadyYet));
                // The one failure comes from the set-up's load, released by Settle. The new
                // request's answer is still held back, since a tick releases no events.
                Assert.Equal(1, s.Count("HandleRewardBasedVideoFailedToLoad event received with message: " + DesktopAdNetwork.NoFill + LogMask.Masked + "."));
                break;
        }
    }
}
