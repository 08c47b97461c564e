using HexBurst.Engine;

namespace HexBurst.StandIns;

/// <summary>
/// An interstitial shown as a full-screen page of the overlay layer. A show with nothing loaded does nothing
/// (it is counted); a show uses the ad up, and closing the page raises <see cref="Closed"/>.
/// </summary>
public sealed class DesktopInterstitial : IInterstitial
{
    private readonly DesktopAdNetwork _network;
    private readonly Lock _gate = new();
    private bool _loaded;
    private bool _showing;
    private int _generation;
    private int _loadCalls;
    private int _showCalls;
    private int _shows;

    internal DesktopInterstitial(DesktopAdNetwork network, string adUnitId)
    {
        _network = network;
        AdUnitId = adUnitId;
    }

    public event EventHandler? Loaded;
    public event EventHandler? Closed;

    /// <summary>Kept for tests only; the stand-ins never write it anywhere.</summary>
    public string AdUnitId { get; }

    public int LoadCalls
    {
        get { lock (_gate) return _loadCalls; }
    }

    /// <summary>Calls of <see cref="Show"/>, loaded or not.</summary>
    public int ShowCalls
    {
        get { lock (_gate) return _showCalls; }
    }

    /// <summary>Ads that actually went on screen.</summary>
    public int Shows
    {
        get { lock (_gate) return _shows; }
    }

    public void Load(AdRequest request)
    {
        int generation;
        lock (_gate)
        {
            generation = ++_generation;
            _loadCalls++;
        }
        _network.LoadLater(AdUnitId, failure =>
        {
            lock (_gate)
            {
                if (generation != _generation || failure is not null) return;
                _loaded = true;
            }
            Loaded?.Invoke(this, EventArgs.Empty);
        });
    }

    public bool IsLoaded()
    {
        lock (_gate) return _loaded;
    }

    public void Show()
    {
        lock (_gate)
        {
            _showCalls++;
            if (!_loaded || _showing) return;
            _loaded = false;
            _showing = true;
        }
        var ad = _network.HouseAds.Next();
        _network.Layer.Open(new FullScreenPage
        {
            Title = ad.Headline,
            Body = ad.Body,
            Picture = ad.Picture,
            Ad = ad,
            Badge = _network.Layer.Words().Ad,
            Source = "interstitial",
            OnOpened = () =>
            {
                lock (_gate) _shows++;
            },
            OnClosed = () =>
            {
                lock (_gate) _showing = false;
                _network.Events.Schedule(TimeSpan.Zero, () => Closed?.Invoke(this, EventArgs.Empty));
            },
        });
    }

    /// <summary>The loaded ad runs out, as a network's ads do after a while.</summary>
    public void Expire()
    {
        lock (_gate) _loaded = false;
    }
}
