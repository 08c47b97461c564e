using HexBurst.Engine;

namespace HexBurst.StandIns;

/// <summary>
/// The video network as the desktop has it. Once initialised it loads an ad by itself (taking
/// <see cref="StandInSwitches.VideoNetworkLoadTime"/>, filled at <see cref="StandInSwitches.VideoNetworkFillRate"/>,
/// trying again after <see cref="StandInSwitches.VideoNetworkRetryTime"/> when unfilled) and loads the next one
/// after each show. A show plays the house ad as a full-screen page; closing it before
/// <see cref="StandInSwitches.VideoLength"/> has passed ends it as skipped, after as finished.
/// </summary>
public sealed class DesktopVideoNetwork : IVideoNetwork
{
    public const string DefaultPlacement = "video";
    public const string NotReady = "No ad is ready for this placement.";
    public const string ShowFailed = "The video could not be played.";

    private readonly IEventDelivery _events;
    private readonly OverlayLayer _layer;
    private readonly HouseAdCatalog _houseAds;
    private readonly StandInSwitches _switches;
    private readonly Random _fill;
    private readonly Lock _gate = new();
    private readonly List<IVideoNetworkListener> _listeners = [];
    private readonly List<string> _shown = [];
    private bool _initialised;
    private bool _testMode;
    private volatile bool _ready;
    private int _loading;
    private int _showCalls;

    public DesktopVideoNetwork(IEventDelivery events, OverlayLayer layer, HouseAdCatalog houseAds, StandInSwitches switches)
    {
        _events = events;
        _layer = layer;
        _houseAds = houseAds;
        _switches = switches;
        _fill = new Random(unchecked(switches.FillSeed * 17 + 3));
    }

    public bool Initialised
    {
        get { lock (_gate) return _initialised; }
    }

    public bool TestMode
    {
        get { lock (_gate) return _testMode; }
    }

    public int ShowCalls
    {
        get { lock (_gate) return _showCalls; }
    }

    /// <summary>The placements that actually went on screen, in order.</summary>
    public IReadOnlyList<string> Shown
    {
        get { lock (_gate) return [.. _shown]; }
    }

    public IReadOnlyList<IVideoNetworkListener> Listeners
    {
        get { lock (_gate) return [.. _listeners]; }
    }

    public void AddListener(IVideoNetworkListener listener)
    {
        lock (_gate)
            if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    public void Initialize(string gameId, bool testMode)
    {
        lock (_gate)
        {
            if (_initialised) return;
            _initialised = true;
            _testMode = testMode;
        }
        LoadNext(_switches.VideoNetworkLoadTime);
    }

    public bool IsReady() => _ready;

    public void Show() => Show(DefaultPlacement);

    public void Show(string placementId)
    {
        bool ready, fails;
        lock (_gate)
        {
            _showCalls++;
            ready = _ready;
            fails = _switches.VideoNetworkShowFails;
            if (ready) _ready = false;
        }
        if (!ready || fails)
        {
            Tell(l => l.OnReelAdsDidError(ready ? ShowFailed : NotReady));
            Tell(l => l.OnReelAdsDidFinish(placementId, ShowResult.Failed));
            if (ready) LoadNext(_switches.VideoNetworkLoadTime);
            return;
        }

        var ad = _houseAds.Next();
        bool watched = false;
        FullScreenPage? page = null;
        page = new FullScreenPage
        {
            Title = ad.Headline,
            Body = ad.Body,
            Picture = ad.Picture,
            Ad = ad,
            Badge = TestMode ? _layer.Words().TestAd : _layer.Words().Ad,
            Source = "video network",
            OnOpened = () =>
            {
                lock (_gate) _shown.Add(placementId);
                Tell(l => l.OnReelAdsDidStart(placementId));
                _events.Schedule(_switches.VideoLength, () =>
                {
                    Volatile.Write(ref watched, true);
                    _layer.SetStatus(page!, _layer.Words().VideoFinished);
                });
            },
            OnClosed = () =>
            {
                var result = Volatile.Read(ref watched) ? ShowResult.Finished : ShowResult.Skipped;
                Tell(l => l.OnReelAdsDidFinish(placementId, result));
                LoadNext(_switches.VideoNetworkLoadTime);
            },
        };
        _layer.Open(page);
    }

    /// <summary>The ready ad runs out, as a network's ads do after a while; the network loads another.</summary>
    public void Expire()
    {
        _ready = false;
        LoadNext(_switches.VideoNetworkLoadTime);
    }

    private void LoadNext(TimeSpan after)
    {
        // One load at a time: a second request while one is under way would only fetch the same ad twice.
        if (Interlocked.Exchange(ref _loading, 1) == 1) return;
        _events.Schedule(after, () =>
        {
            bool filled;
            lock (_gate) filled = _fill.NextDouble() < _switches.VideoNetworkFillRate;
            Volatile.Write(ref _loading, 0);
            if (filled)
            {
                _ready = true;
                Notify(l => l.OnReelAdsReady(DefaultPlacement));
            }
            else
            {
                Notify(l => l.OnReelAdsDidError("No fill."));
                LoadNext(_switches.VideoNetworkRetryTime);
            }
        });
    }

    /// <summary>Tells the listeners from the services' thread.</summary>
    private void Tell(Action<IVideoNetworkListener> notice) => _events.Schedule(TimeSpan.Zero, () => Notify(notice));

    private void Notify(Action<IVideoNetworkListener> notice)
    {
        foreach (var listener in Listeners) notice(listener);
    }
}
