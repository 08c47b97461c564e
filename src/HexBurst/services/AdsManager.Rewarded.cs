using System.Globalization;
using HexBurst.Engine;

namespace HexBurst.Services;

/// <summary>
/// The rewarded video of the ad network: requested at set-up, after every close and after a show that found
/// none loaded. A granted reward is only written to the log; it changes no game value.
/// </summary>
public sealed partial class AdsManager
{
    public const string NotReadyYet = "Reward based video ad is not ready yet.";

    public void RequestRewardBasedVideo(string rewardedID)
    {
        if (adsOff) return;
        rewardedVideoID = rewardedID;
        rewardBasedVideo = _ads.RewardedVideo;
        // The network keeps one rewarded video for the whole process: attaching again would run every handler twice.
        if (!_handlersAttached)
        {
            _handlersAttached = true;
            rewardBasedVideo.Loaded += HandleRewardBasedVideoLoaded;
            rewardBasedVideo.FailedToLoad += HandleRewardBasedVideoFailedToLoad;
            rewardBasedVideo.Opening += HandleRewardBasedVideoOpened;
            rewardBasedVideo.Started += HandleRewardBasedVideoStarted;
            rewardBasedVideo.Rewarded += HandleRewardBasedVideoRewarded;
            rewardBasedVideo.Closed += HandleRewardBasedVideoClosed;
        }
        rewardBasedVideo.Load(createAdRequest(), rewardedID);
    }

    public void ShowRewardBasedVideo()
    {
        if (adsOff) return;
        if (rewardBasedVideo?.IsLoaded() == true)
        {
            rewardBasedVideo.Show();
            return;
        }
        RequestRewardBasedVideo(rewardedVideoID);
        _log.Info(NotReadyYet);
    }

    public void HandleRewardBasedVideoLoaded(object? sender, EventArgs args) =>
        _log.Info("HandleRewardBasedVideoLoaded event received.");

    public void HandleRewardBasedVideoFailedToLoad(object? sender, LoadFailedEventArgs args) =>
        _log.Info("HandleRewardBasedVideoFailedToLoad event received with message: " + _mask.Clean(args.Message));

    public void HandleRewardBasedVideoOpened(object? sender, EventArgs args) =>
        _log.Info("HandleRewardBasedVideoOpened event received");

    public void HandleRewardBasedVideoStarted(object? sender, EventArgs args) =>
        _log.Info("HandleRewardBasedVideoStarted event received");

    public void HandleRewardBasedVideoClosed(object? sender, EventArgs args)
    {
        _log.Info("HandleRewardBasedVideoClosed event received");
        RequestRewardBasedVideo(rewardedVideoID);
    }

    public void HandleRewardBasedVideoRewarded(object? sender, RewardEventArgs args)
    {
        _log.Info("HandleRewardBasedVideoRewarded event received for " + args.Amount.ToString(CultureInfo.InvariantCulture) + " " + _mask.Clean(args.Type));
        if (reward_admob) reward_admob = false;
    }
}
