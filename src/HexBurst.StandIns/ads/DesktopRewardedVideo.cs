/*
 * Plays a rewarded video on the desktop as a page of the overlay layer, in a cycle of load, show
 * and close. Load asks the network for an outcome that arrives later; Show spends the loaded ad
 * and opens the page, whose callbacks drive the remaining events. Load outcomes, page callbacks
 * and timers may come on different threads, so the state they share is guarded by one lock, and
 * events are raised outside it. Two counters let late callbacks recognise that they have been
 * overtaken.
 */
using HexBurst.Engine;

namespace HexBurst.StandIns;

/// <summary>
/// The rewarded video shown as a full-screen page. Opening and started are raised when the page appears,
/// rewarded once it has played for <see cref="StandInSwitches.VideoLength"/> while still open, closed when the
/// player closes it; closing early forfeits the reward.
/// </summary>
public sealed class DesktopRewardedVideo : IRewardedVideo
{
    private readonly DesktopAdNetwork _network;
    private readonly Lock _gate = new();
    private bool _loaded;
    private bool _showing;
    private int _generation;
    private int _showingGeneration;
    private int _loadCalls;
    private int _shows;
    private string _adUnitId = "";

    internal DesktopRewardedVideo(DesktopAdNetwork network) => _network = network;

    public event EventHandler? Loaded;
    public event EventHandler<LoadFailedEventArgs>? FailedToLoad;
    public event EventHandler? Opening;
    public event EventHandler? Started;
    public event EventHandler<RewardEventArgs>? Rewarded;
    public event EventHandler? Closed;

    public int LoadCalls
    {
        get { lock (_gate) return _loadCalls; }
    }

    public int Shows
    {
        get { lock (_gate) return _shows; }
    }

    /// <summary>The ad unit of the last load; kept for tests only, never written anywhere.</summary>
    public string AdUnitId
    {
        get { lock (_gate) return _adUnitId; }
    }

    /// <summary>Handlers attached to the loaded event; the network keeps one object, so repeats would add up.</summary>
    public int LoadedHandlers => Loaded?.GetInvocationList().Length ?? 0;

    public void Load(AdRequest request, string adUnitId)
    {
        int generation;
        lock (_gate)
        {
            generation = ++_generation;
            _loadCalls++;
            _adUnitId = adUnitId;
        }
        _network.LoadLater(adUnitId, failure =>
        {
            lock (_gate)
            {
                // With two loads pending, only the second matches the counter; the first ends here
                // and raises neither event.
                if (generation != _generation) return;
                // A failed load also drops an ad still held from an earlier one; until the outcome
                // arrives, that ad can be shown.
                _loaded = failure is null;
            }
            if (failure is null) Loaded?.Invoke(this, EventArgs.Empty);
            else FailedToLoad?.Invoke(this, new LoadFailedEventArgs(failure));
        });
    }

    public bool IsLoaded()
    {
        lock (_gate) return _loaded;
    }

    public void Show()
    {
        int showing;
        lock (_gate)
        {
            // A refused call raises no event and leaves the show count as it was.
            if (!_loaded || _showing) return;
            _loaded = false;
            _showing = true;
            showing = ++_showingGeneration;
        }
        var ad = _network.HouseAds.Next();
        FullScreenPage? page = null;
        page = new FullScreenPage
        {
            Title = ad.Headline,
            Body = ad.Body,
            Picture = ad.Picture,
            Ad = ad,
            Badge = _network.Layer.Words().Ad,
            Source = "rewarded video",
            OnOpened = () => Opened(page!, showing),
            OnClosed = () =>
            {
                // Cleared before the event is scheduled, so a handler of Closed can show another
                // loaded ad at once.
                lock (_gate) _showing = false;
                _network.Events.Schedule(TimeSpan.Zero, () => Closed?.Invoke(this, EventArgs.Empty));
            },
        };
        _network.Layer.Open(page);
    }

    private void Opened(FullScreenPage page, int showing)
    {
        lock (_gate) _shows++;
        _network.Layer.SetStatus(page, _network.Layer.Words().WatchForReward);
        var events = _network.Events;
        events.Schedule(TimeSpan.Zero, () =>
        {
            Opening?.Invoke(this, EventArgs.Empty);
            Started?.Invoke(this, EventArgs.Empty);
        });
        events.Schedule(_network.Switches.VideoLength, () =>
        {
            // Both tests are needed. With a 5 s video, show 1 closed at 2 s and show 2 opened at 3
            // s, the timer of show 1 fires at 5 s and finds a page showing, but 1 is not 2, so it
            // pays nothing; show 2 pays at 8 s.
            lock (_gate)
                if (!_showing || showing != _showingGeneration) return;
            _network.Layer.SetStatus(page, _network.Layer.Words().RewardEarned);
            Rewarded?.Invoke(this, new RewardEventArgs(_network.Switches.RewardType, _network.Switches.RewardAmount));
        });
    }
}
