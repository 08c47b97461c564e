using HexBurst.Engine;

namespace HexBurst.Services;

/// <summary>
/// The one way into the ad network's banners, interstitials and rewarded video, and the chooser between the
/// two networks for a full-screen or rewarded ad. A component of the start-up scene that outlives it once
/// <see cref="Instance"/> has found it. The ad network's events arrive on its own thread: the handlers here
/// only write the log, set or clear flags and call the network again. This file holds the state, the
/// instance and the banners; the interstitials, the rewarded video and the choice of network have files of
/// their own.
/// </summary>
public sealed partial class AdsManager : Component
{
    /// <summary>The store key of the player's own choice to turn ads off (1 off).</summary>
    public const string AdsOffKey = "adsOff";

    public IRewardedVideo? rewardBasedVideo;
    private static AdsManager? _instance { get => ServiceState.Current.adsManager; set => ServiceState.Current.adsManager = value; }
    public IInterstitial? interstitial;
    public IInterstitial? interstitialVideo;
    public IBanner? bannerView;
    public IBanner? bannerView1;
    public IBanner? bannerView2;
    public volatile bool showAdmobInsterstitial;
    public volatile bool showAdmobInsterstitialVideo;
    public volatile bool reward_admob;
    public volatile string rewardedVideoID = "";

    /// <summary>No ad is loaded or shown while set; the scene sets it from the settings.</summary>
    public volatile bool adsOff;

    private IAdNetwork _ads = null!;
    private DebugLog _log = null!;
    private LogMask _mask = null!;
    private bool _handlersAttached;

    /// <summary>
    /// The one AdsManager: the first read finds it in the loaded scenes and keeps its object across loads.
    /// None, with a warning, when no scene holds one. Read on the frame loop's thread.
    /// </summary>
    public static AdsManager? Instance
    {
        get
        {
            if (_instance.Exists()) return _instance;
            var run = Runtime.Current;
            _instance = run.Scenes.FindAll<AdsManager>().FirstOrDefault(a => a.Enabled);
            if (_instance is null) run.Log.Warning("no AdsManager in the loaded scenes; ads are not available");
            else _instance.Object.KeepAcrossLoads();
            return _instance;
        }
    }

    protected override void OnCreated()
    {
        _ads = Run.Outside.Ads;
        _log = Run.Log;
        _mask = LogMask.For(Run);
        // The start-up scene is loaded again on the way home; the AdsManager kept from the first load stays the one.
        if (_instance.Exists() && _instance != this)
        {
            Enabled = false;
            Object.Destroy();
        }
    }

    public void intializeAdmobsdk(string appid)
    {
        if (adsOff) return;
        _ads.Initialize(appid);
    }

    public void initAdmobBanner(string admobID)
    {
        if (adsOff) return;
        bannerView = Banner(admobID, BannerSize.Standard, BannerPosition.Top);
        bannerView1 = Banner(admobID, BannerSize.Standard, BannerPosition.Bottom);
        bannerView2 = Banner(admobID, BannerSize.Smart, BannerPosition.Bottom);
    }

    public void showBannertopcentre() => ShowBanner(bannerView);
    public void hideBannertopcentre() => bannerView?.Hide();
    public void showBannerbottomcentre() => ShowBanner(bannerView1);
    public void hideBannerbottomcentre() => bannerView1?.Hide();
    public void showSmartBannerbottom() => ShowBanner(bannerView2);
    public void hidesmartBannerbottom() => bannerView2?.Hide();

    /// <summary>
    /// The player's choice: off hides every banner, drops pending shows and stops all loading and showing
    /// at once; on lets them run again. Ads that were never set up (off at start-up) come with the next start.
    /// </summary>
    public void SetAdsOff(bool off)
    {
        adsOff = off;
        Run.Store.SetInt(AdsOffKey, off ? 1 : 0);
        if (!off) return;
        showAdmobInsterstitial = false;
        showAdmobInsterstitialVideo = false;
        bannerView?.Hide();
        bannerView1?.Hide();
        bannerView2?.Hide();
        Native.idNative = null;
        foreach (var panel in Run.Scenes.FindAll<Native>())
        {
            panel.nativeLoaded = false;
            panel.adNativePanel?.Show(false);
        }
    }

    private IBanner Banner(string id, BannerSize size, BannerPosition position)
    {
        var banner = _ads.CreateBanner(id, size, position);
        banner.Load(createAdRequest());
        banner.Hide();
        return banner;
    }

    private void ShowBanner(IBanner? banner)
    {
        if (adsOff) return;
        banner?.Show();
    }

    private static AdRequest createAdRequest() => new();
}
