using HexBurst.Engine;
using HexBurst.Services;

namespace HexBurst.Tests.Services;

public sealed class VideoNetworkTests
{
    [Theory]
    [InlineData(true, false, ShowResult.Failed, 1)]
    [InlineData(false, false, ShowResult.Skipped, 0)]
    [InlineData(false, true, ShowResult.Finished, 0)]
    public void Only_a_video_that_fails_logs_the_warning(bool showFails, bool watched, ShowResult result, int warnings)
    {
        using var s = new ServicesRun(switches: w => w.VideoNetworkShowFails = showFails);
        var finishes = new FinishRecorder();
        s.VideoNetwork.AddListener(finishes);
        s.Settle();

        s.Manager.Reel_AdmobRewardedVideoAd();
        s.Run.Tick();
        // Whether the clock passes the full video length before the close decides the result:
        // closing at once gives Skipped, closing after it gives Finished.
        if (watched) s.Advance(s.Switches.VideoLength);
        s.Overlay.Close();
        s.Events.Release();

        Assert.Equal([("rewardedVideo", result)], finishes.Finished);
        Assert.Equal(warnings, s.Count(ReelAds.FinishedWithError));
        Assert.Equal(showFails ? 0 : 1, s.Overlay.PagesOpened);
    }

    [Fact]
    public void The_readiness_flag_rises_each_frame_the_network_is_ready_and_the_test_mode_reaches_the_network()
    {
        using var s = new ServicesRun();
        s.Run.Tick();
        Assert.False(ReelAds.Instance!.videoready);
        Assert.True(s.VideoNetwork.TestMode);
        Assert.Same(ReelAds.Instance, Assert.Single(s.VideoNetwork.Listeners));

        s.Settle();

        Assert.True(ReelAds.Instance.videoready);
        // Lowering the flag by hand proves that it is raised anew by a frame, not just once when
        // the network becomes ready.
        ReelAds.Instance.videoready = false;
        s.Run.Tick();
        Assert.True(ReelAds.Instance.videoready);
    }

    private sealed class FinishRecorder : IVideoNetworkListener
    {
        public List<(string, ShowResult)> Finished { get; } = [];

        public void OnReelAdsReady(string placementId) { }
        public void OnReelAdsDidStart(string placementId) { }
        public void OnReelAdsDidError(string message) { }
        public void OnReelAdsDidFinish(string placementId, ShowResult showResult) => Finished.Add((placementId, showResult));
    }
}
