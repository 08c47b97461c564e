namespace HexBurst.Engine;

/// <summary>
/// The ad network: banners, interstitials, the one rewarded video of the process and native ads. Events of the
/// ad units arrive on the services' thread, never on the frame loop's.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Starts the network for an app; no completion is reported.</summary>
    void Initialize(string appId);

    /// <summary>A banner, shown as soon as it has an ad unless it is hidden first.</summary>
    IBanner CreateBanner(string adUnitId, BannerSize size, BannerPosition position);

    IInterstitial CreateInterstitial(string adUnitId);

    /// <summary>The rewarded video; one object for the whole process, the same on every read.</summary>
    IRewardedVideo RewardedVideo { get; }

    INativeAdLoader CreateNativeAdLoader(string adUnitId, NativeAdKinds kinds);
}
