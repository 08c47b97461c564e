namespace HexBurst.Services;

/// <summary>
/// Which network serves a full-screen or a rewarded ad: the video network whenever it has said it is ready
/// since it was last handed a show, else the ad network.
/// </summary>
public sealed partial class AdsManager
{
    public void showReelAdmob()
    {
        if (adsOff) return;
        if (ReelAds.Instance is { videoready: true } reel)
        {
            reel.videoready = false;
            ShowReelAds();
        }
        else if (interstitialVideo?.IsLoaded() == true) interstitialVideo.Show();
        else interstitial?.Show();
    }

    public void Reel_AdmobRewardedVideoAd()
    {
        if (adsOff) return;
        if (ReelAds.Instance is { videoready: true } reel)
        {
            reel.videoready = false;
            ShowRewardedVideo();
        }
        else if (rewardBasedVideo?.IsLoaded() == true)
        {
            rewardBasedVideo.Show();
            reward_admob = true;
        }
        else
        {
            RequestRewardBasedVideo(rewardedVideoID);
            _log.Info(NotReadyYet);
        }
    }

    public void ShowReelAds()
    {
        if (adsOff) return;
        ReelAds.Instance?.ShowReelAds();
    }

    public void ShowRewardedVideo()
    {
        if (adsOff) return;
        ReelAds.Instance?.ShowReelRewardedAds();
    }
}
