/*
 * Exercises the ad network's rewarded video: ten views in a row, a video closed early and a show
 * with nothing loaded. A view is a show, a frame, the video's length and a close, and the close
 * asks for the next video, so the load time must pass before another view can start. Results are
 * read from the log's lines, the load counter and the manager's reward_admob flag.
 */
using HexBurst.Services;

namespace HexBurst.Tests.Services;

public sealed class RewardedVideoTests
{
    private const string Closed = "HandleRewardBasedVideoClosed event received";

    [Fact]
    public void Ten_videos_watched_in_a_row_log_one_close_and_make_one_request_each()
    {
        using var s = new ServicesRun();
        s.Settle();
        var video = s.Ads.Video;
        // Compared again at the end: ten rewards must leave the store as it was.
        var store = s.Run.Store.Snapshot();

        for (int i = 1; i <= 10; i++)
        {
            Assert.True(video.IsLoaded(), $"view {i} found no video");
            s.Manager.ShowRewardBasedVideo();
            s.Run.Tick();
            s.Advance(s.Switches.VideoLength);
            s.Overlay.Close();
            s.Events.Release();

            Assert.Equal(i, s.Count(Closed));
            // One load from the set-up and one for each close, so after the third view the count
            // is 4.
            Assert.Equal(1 + i, video.LoadCalls);
            s.Advance(s.Switches.AdLoadTime);
        }

        Assert.Equal(10, s.Count("HandleRewardBasedVideoOpened event received"));
        Assert.Equal(10, s.Count("HandleRewardBasedVideoStarted event received"));
        Assert.Equal(10, s.Count("HandleRewardBasedVideoRewarded event received for 10 bonus"));
        Assert.Equal(11, s.Count("HandleRewardBasedVideoLoaded event received."));
        // A handler added with each view would make the logged lines multiply.
        Assert.Equal(1, video.LoadedHandlers);
        Assert.Equal(store, s.Run.Store.Snapshot());
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_reward_clears_the_ad_networks_flag_and_a_video_closed_early_grants_none(bool watched, int rewards)
    {
        // Keeps the video network empty, so the request goes to the ad network and raises
        // reward_admob.
        using var s = new ServicesRun(switches: w => w.VideoNetworkFillRate = 0);
        s.Settle();
        s.Manager.Reel_AdmobRewardedVideoAd();
        s.Run.Tick();
        Assert.True(s.Manager.reward_admob);

        if (watched) s.Advance(s.Switches.VideoLength);
        s.Overlay.Close();
        // Runs past the video's full length after the close, so a reward still waiting for a video
        // closed early would turn up here.
        s.Advance(s.Switches.VideoLength);

        Assert.Equal(rewards, s.Messages.Count(m => m.StartsWith("HandleRewardBasedVideoRewarded", StringComparison.Ordinal)));
        Assert.Equal(!watched, s.Manager.reward_admob);
    }

    [Fact]
    public void A_show_with_no_video_loaded_logs_and_asks_again_and_shows_nothing_later()
    {
        using var s = new ServicesRun();
        // Nothing has settled yet, so the set-up's load has been asked for but not answered.
        int loads = s.Ads.Video.LoadCalls;

        s.Manager.ShowRewardBasedVideo();
        s.Settle();

        Assert.Equal(1, s.Count(AdsManager.NotReadyYet));
        Assert.Equal(loads + 1, s.Ads.Video.LoadCalls);
        Assert.True(s.Ads.Video.IsLoaded());
        // Unlike an early interstitial show, this one is not remembered: the video has loaded, yet
        // no page opens.
        Assert.Null(s.Overlay.Current);
    }
}
