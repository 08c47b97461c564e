using HexBurst.Engine;

namespace HexBurst.Services;

/// <summary>
/// The services' static state in one run, behind the static members that name it: the ad layer's instances, the
/// native ad unit, the once-per-run set-up, the SDK callbacks made on first use, the toast and share requests and
/// the count of results towards an ad break. The SDKs answer on their own threads, so the callbacks made here
/// hold this object rather than reach it through the run current on their thread, which has none.
/// </summary>
internal sealed class ServiceState
{
    public AdsManager? adsManager;
    public ReelAds? reelAds;
    public volatile string? idNative;

    public bool initializeOnce = true;
    public IdsAvailableCallback? idsAvailable;
    public PostResponseCallback? postSucceeded;
    public PostResponseCallback? postFailed;

    public Action<bool>? signedIn;
    public Action<bool>? incremented;
    public Action<bool>? unlocked;
    public Action<bool>? scored;
    public volatile IGameServices? platform;

    public volatile string? toastString;
    public volatile IJavaObject? currentActivity;
    public IAndroidBridge? bridge;
    public DebugLog? log;

    public IJavaClass? pluginClass;
    public IJavaObject? jObject;

    public int results;

    public static ServiceState Of(Runtime run) => run.StateOf<ServiceState>();

    public static ServiceState Current => Of(Runtime.Current);
}
