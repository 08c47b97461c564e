/*
 * Supplies the do-nothing defaults that OutsideServices puts in its service properties, so game
 * code can call a service without a null check. A host replaces a default by setting the matching
 * property in its object initializer. Each static field holds one instance shared by every run in
 * the process, which works because none of them records anything from a call. Callbacks passed in
 * are dropped, not called with a failure, so no caller may rely on an answer to go on.
 */
namespace HexBurst.Engine;

/// <summary>
/// What a run has in place of an outside service its host did not give: a service that takes every call and
/// never answers, as an SDK that cannot reach its servers. No ad arrives, sign-in never completes, the push
/// service never hands out its ids, and nothing is drawn; the game's calls all go through and change nothing.
/// </summary>
internal static class MissingServices
{
    public static readonly IAdNetwork Ads = new NoAdNetwork();
    public static readonly IVideoNetwork VideoNetwork = new NoVideoNetwork();
    public static readonly IPushService Push = new NoPushService();
    public static readonly IGameServices GameServices = new NoGameServices();
    public static readonly INoticeBoard Notices = new NoNotices();

    private sealed class NoAdNetwork : IAdNetwork
    {
        /// <summary>
        /// Built once with the network, so each read returns the same object, as IAdNetwork
        /// requires; an expression-bodied new would hand out a different one each time.
        /// </summary>
        public IRewardedVideo RewardedVideo { get; } = new NoRewardedVideo();

        public void Initialize(string appId) { }
        public IBanner CreateBanner(string adUnitId, BannerSize size, BannerPosition position) => new NoBanner();
        public IInterstitial CreateInterstitial(string adUnitId) => new NoInterstitial();
        public INativeAdLoader CreateNativeAdLoader(string adUnitId, NativeAdKinds kinds) => new NoNativeAdLoader();
    }

    private sealed class NoBanner : IBanner
    {
        public void Load(AdRequest request) { }
        public void Show() { }
        public void Hide() { }
    }

    // The events are never raised, so they keep no handlers.
    private sealed class NoInterstitial : IInterstitial
    {
        public event EventHandler? Loaded { add { } remove { } }
        public event EventHandler? Closed { add { } remove { } }

        public void Load(AdRequest request) { }
        /// <summary>
        /// A caller that checks this before Show skips the ad; one that shows regardless gets no
        /// Closed event to continue from.
        /// </summary>
        public bool IsLoaded() => false;
        public void Show() { }
    }

    private sealed class NoRewardedVideo : IRewardedVideo
    {
        /// <summary>
        /// This object lives as long as the process through the static Ads field, so storing
        /// handlers here would keep their subscribers in memory too.
        /// </summary>
        public event EventHandler? Loaded { add { } remove { } }
        public event EventHandler<LoadFailedArgs>? FailedToLoad { add { } remove { } }
        public event EventHandler? Opening { add { } remove { } }
        public event EventHandler? Started { add { } remove { } }
        public event EventHandler<RewardArgs>? Rewarded { add { } remove { } }
        public event EventHandler? Closed { add { } remove { } }

        public void Load(AdRequest request, string adUnitId) { }
        public bool IsLoaded() => false;
        public void Show() { }
    }

    private sealed class NoNativeAdLoader : INativeAdLoader
    {
        public event EventHandler<NativeAdArgs>? NativeAdLoaded { add { } remove { } }

        public void Load(AdRequest request) { }
    }

    private sealed class NoVideoNetwork : IVideoNetwork
    {
        public void AddListener(IVideoNetworkListener listener) { }
        public void Initialize(string gameId, bool testMode) { }
        public bool IsReady() => false;
        public void Show() { }
        public void Show(string placementId) { }
    }

    /// <summary>
    /// Plays both the service and its set-up: returning this lets a chain such as
    /// BeginSetup(...).WhenNotificationOpened(...).EndSetup() run through without a null or a new
    /// object.
    /// </summary>
    private sealed class NoPushService : IPushService, IPushSetup
    {
        public IPushSetup BeginSetup(string appId, string? senderId) => this;
        public IPushSetup WhenNotificationOpened(NotificationOpenedHandler handler) => this;
        public void EndSetup() { }
        public void RequestIds(IdsAvailableCallback callback) { }
        /// <summary>
        /// Calls neither onSuccess nor onFailure.
        /// </summary>
        public void Post(IReadOnlyDictionary<string, object> notification, PostResponseCallback onSuccess, PostResponseCallback onFailure) { }
    }

    private sealed class NoGameServices : IGameServices
    {
        /// <summary>
        /// Stays false after Authenticate as well, whose callback is not called even with false.
        /// </summary>
        public bool IsAuthenticated => false;

        /// <summary>
        /// An assigned value is discarded: after setting 80, a read still gives 0.
        /// </summary>
        public int PopupGravity
        {
            get => 0;
            set { }
        }

        /// <summary>
        /// Returns a real configuration, so the result can be used and passed to Initialize as with
        /// a working platform.
        /// </summary>
        public GameServicesConfiguration DefaultConfiguration() => GameServicesConfiguration.Default;
        public void Initialize(GameServicesConfiguration configuration) { }
        public void Activate() { }
        public void Authenticate(Action<bool> callback) { }
        public void ShowAchievements() { }
        public void IncrementAchievement(string id, int steps, Action<bool> callback) { }
        public void ReportProgress(string id, double percent, Action<bool> callback) { }
        public void ReportScore(long score, string leaderboardId, Action<bool> callback) { }
    }

    private sealed class NoNotices : INoticeBoard
    {
        public void Show(string text) { }
    }
}
