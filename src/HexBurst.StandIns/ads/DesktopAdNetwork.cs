using HexBurst.Engine;

namespace HexBurst.StandIns;

/// <summary>
/// The ad network as the desktop has it: the game's own house ads, drawn in the window's overlay layer. Loads
/// take <see cref="StandInSwitches.AdLoadTime"/> and get an ad at <see cref="StandInSwitches.AdFillRate"/>;
/// a load before <see cref="Initialize"/> gets none. The ad units it made are kept for tests to inspect.
/// </summary>
public sealed class DesktopAdNetwork : IAdNetwork
{
    /// <summary>Followed by the ad unit and a full stop, as networks word it.</summary>
    public const string NoFill = "No fill for ad unit ";
    public const string NotInitialised = "The ad network has not been initialised.";

    private readonly Lock _gate = new();
    private readonly Random _fill;
    private readonly List<DesktopBanner> _banners = [];
    private readonly List<DesktopInterstitial> _interstitials = [];
    private readonly List<DesktopNativeAdLoader> _nativeLoaders = [];
    private readonly DesktopRewardedVideo _rewardedVideo;
    private volatile bool _initialised;
    private int _initializeCalls;

    public DesktopAdNetwork(IEventDelivery events, OverlayLayer layer, HouseAdCatalog houseAds, StandInSwitches switches)
    {
        Events = events;
        Layer = layer;
        HouseAds = houseAds;
        Switches = switches;
        _fill = new Random(switches.FillSeed);
        _rewardedVideo = new DesktopRewardedVideo(this);
    }

    public bool Initialised => _initialised;
    public int InitializeCalls => Volatile.Read(ref _initializeCalls);

    public IReadOnlyList<DesktopBanner> Banners
    {
        get { lock (_gate) return [.. _banners]; }
    }

    public IReadOnlyList<DesktopInterstitial> Interstitials
    {
        get { lock (_gate) return [.. _interstitials]; }
    }

    public IReadOnlyList<DesktopNativeAdLoader> NativeLoaders
    {
        get { lock (_gate) return [.. _nativeLoaders]; }
    }

    public DesktopRewardedVideo Video => _rewardedVideo;

    public IRewardedVideo RewardedVideo => _rewardedVideo;

    internal IEventDelivery Events { get; }
    internal OverlayLayer Layer { get; }
    internal HouseAdCatalog HouseAds { get; }
    internal StandInSwitches Switches { get; }

    public void Initialize(string appId)
    {
        Interlocked.Increment(ref _initializeCalls);
        _initialised = true;
    }

    public IBanner CreateBanner(string adUnitId, BannerSize size, BannerPosition position)
    {
        var banner = new DesktopBanner(this, adUnitId, size, position);
        lock (_gate) _banners.Add(banner);
        return banner;
    }

    public IInterstitial CreateInterstitial(string adUnitId)
    {
        var interstitial = new DesktopInterstitial(this, adUnitId);
        lock (_gate) _interstitials.Add(interstitial);
        return interstitial;
    }

    public INativeAdLoader CreateNativeAdLoader(string adUnitId, NativeAdKinds kinds)
    {
        var loader = new DesktopNativeAdLoader(this, adUnitId, kinds);
        lock (_gate) _nativeLoaders.Add(loader);
        return loader;
    }

    /// <summary>After the load time, on the services' thread: null when an ad was got, else why not.</summary>
    internal void LoadLater(string adUnitId, Action<string?> done) => Events.Schedule(Switches.AdLoadTime, () => done(Outcome(adUnitId)));

    private string? Outcome(string adUnitId)
    {
        if (!_initialised) return NotInitialised;
        lock (_gate) return _fill.NextDouble() < Switches.AdFillRate ? null : NoFill + adUnitId + ".";
    }
}
