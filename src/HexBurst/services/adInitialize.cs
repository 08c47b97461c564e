using System.Globalization;
using HexBurst.Engine;

namespace HexBurst.Services;

/// <summary>
/// The start-up component of the services. Each creation brings the play speed back to normal; the first of
/// the run also starts both ad networks, sets up every ad unit and starts the push service. Its other
/// operations are for the scene's controls: the next scene, sharing, thin wrappers over the ad layer and a
/// push notification sent to this device.
/// </summary>
public sealed class adInitialize : Component
{
    public const string WelcomeKey = "welcome";
    public const string HideLargeNativeAd = "hide large native ad";

    /// <summary>Where the identifiers come from; the scene sets it.</summary>
    public ServiceSettings settings = new();

    private string BannerId = "";
    private string InterstitialId = "";
    private string InterstitialVideoId = "";
    private string admobRewardedVideo = "";
    private string NativeAdvance = "";
    private string admobappid = "";
    private string reelid = "";
    private string onesignalid = "";

    public static bool initializeOnce { get => ServiceState.Current.initializeOnce; set => ServiceState.Current.initializeOnce = value; }

    // The push test's callbacks, made on first use and handed to the push service again on every later test.
    private static IdsAvailableCallback? _idsAvailable { get => ServiceState.Current.idsAvailable; set => ServiceState.Current.idsAvailable = value; }
    private static PostResponseCallback? _postSucceeded { get => ServiceState.Current.postSucceeded; set => ServiceState.Current.postSucceeded = value; }
    private static PostResponseCallback? _postFailed { get => ServiceState.Current.postFailed; set => ServiceState.Current.postFailed = value; }

    protected override void OnCreated()
    {
        Run.Clock.TimeScale = 1;
        TakeSettings();
        if (!initializeOnce) return;
        initializeOnce = false;

        var ads = AdsManager.Instance;
        var reel = ReelAds.Instance;
        if (ads is { adsOff: false })
        {
            ads.intializeAdmobsdk(admobappid);
            reel?.ReelIntialize(reelid);
            ads.initAdmobBanner(BannerId);
            ads.initAdmobInterstitial(InterstitialId);
            ads.initAdmobVideoInterstitial(InterstitialVideoId);
            ads.RequestRewardBasedVideo(admobRewardedVideo);
            Native.idNative = NativeAdvance;
        }

        Run.Outside.Push.BeginSetup(onesignalid, null)
            .WhenNotificationOpened(HandleNotificationOpened)
            .EndSetup();
    }

    public void LoadScene()
    {
        int next = Run.Scenes.Active.BuildIndex + 1;
        if (next >= Run.Scenes.BuildList.Count)
        {
            Run.Log.Warning($"LoadScene: no scene follows build index {next - 1}");
            return;
        }
        Run.Scenes.Load(next);
    }

    public void Share() => SocialNetworks.ShareURL("TestShare", "This Is A Test Share");

    public void hideInterstitial() => AdsManager.Instance?.HideAdmobInterstitial();
    public void requestAdmobRewarded() => AdsManager.Instance?.RequestRewardBasedVideo(admobRewardedVideo);
    public void showAdmobRewarded() => AdsManager.Instance?.ShowRewardBasedVideo();
    public void showAdmobBanner() => AdsManager.Instance?.showBannertopcentre();
    public void hideAdmobBanner() => AdsManager.Instance?.hideBannertopcentre();
    public void showAdmobBannerbottom() => AdsManager.Instance?.showBannerbottomcentre();
    public void hideAdmobBannerbottom() => AdsManager.Instance?.hideBannerbottomcentre();
    public void showsmartAd() => AdsManager.Instance?.showSmartBannerbottom();

    public void hidesmartAd()
    {
        AdsManager.Instance?.hidesmartBannerbottom();
        Run.Log.Info(HideLargeNativeAd);
    }

    public void showAdmobInterstitial() => AdsManager.Instance?.ShowInterstitail();
    public void showAdmobInterstitialVideo() => AdsManager.Instance?.ShowInterstitailVideo();
    public void ReelADS() => AdsManager.Instance?.ShowReelAds();
    public void ShowReelRewarded() => AdsManager.Instance?.ShowRewardedVideo();

    /// <summary>Posts a notification to this device, to arrive 10 seconds later; "welcome" records how it went.</summary>
    public void OnesignalTest()
    {
        // The push service answers on its own thread, where this run is not current: the callbacks hold it.
        var run = Run;
        var mask = LogMask.For(run);
        _postSucceeded ??= _ => Welcome(run, 2);
        _postFailed ??= _ => Welcome(run, 0);
        var succeeded = _postSucceeded;
        var failed = _postFailed;
        _idsAvailable ??= (userId, pushToken) => IdsAvailable(run, mask, succeeded, failed, userId, pushToken);
        Run.Outside.Push.RequestIds(_idsAvailable);
    }

    private void TakeSettings()
    {
        BannerId = settings.BannerId;
        InterstitialId = settings.InterstitialId;
        InterstitialVideoId = settings.InterstitialVideoId;
        admobRewardedVideo = settings.AdmobRewardedVideo;
        NativeAdvance = settings.NativeAdvance;
        admobappid = settings.AdmobAppId;
        reelid = settings.ReelId;
        onesignalid = settings.OnesignalId;
        var mask = LogMask.For(Run);
        foreach (var id in settings.Identifiers) mask.Add(id);
    }

    private static void HandleNotificationOpened(OpenedNotification result) { }

    // On the push service's thread.
    private static void IdsAvailable(Runtime run, LogMask mask, PostResponseCallback succeeded, PostResponseCallback failed,
        string userId, string? pushToken)
    {
        mask.Add(userId);
        mask.Add(pushToken);
        if (pushToken is null)
        {
            Welcome(run, 0);
            return;
        }

        var notification = new Dictionary<string, object>
        {
            ["contents"] = new Dictionary<string, string> { ["en"] = "Welcome_Message" },
            ["include_player_ids"] = new List<string> { userId },
            ["send_after"] = run.Outside.Time.GetLocalNow().UtcDateTime.AddSeconds(10).ToString("U", CultureInfo.InvariantCulture),
        };
        run.Outside.Push.Post(notification, succeeded, failed);
    }

    // The store belongs to the frame loop's thread; the push service answers on its own.
    private static void Welcome(Runtime run, int value) => run.MainThread.Post(() => run.Store.SetInt(WelcomeKey, value));
}
