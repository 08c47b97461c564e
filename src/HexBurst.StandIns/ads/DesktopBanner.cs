using HexBurst.Engine;

namespace HexBurst.StandIns;

/// <summary>
/// A banner drawn as a strip across the top or bottom edge of the view: the standard one 320 units wide,
/// the smart one the width of the view. Like a network's banner it shows itself once it has an ad unless it
/// has been hidden, and keeps its ad while hidden.
/// </summary>
public sealed class DesktopBanner : IBanner
{
    public const float StandardWidth = 320;

    private readonly DesktopAdNetwork _network;
    private readonly Lock _gate = new();
    private HouseAd? _ad;
    private bool _wanted = true;
    private int _generation;
    private int _loadCalls;
    private SceneObject? _strip;

    private readonly string _adUnitId;

    internal DesktopBanner(DesktopAdNetwork network, string adUnitId, BannerSize size, BannerPosition position)
    {
        _network = network;
        _adUnitId = adUnitId;
        Size = size;
        Position = position;
    }

    public BannerSize Size { get; }
    public BannerPosition Position { get; }
    public float Width => Size == BannerSize.Smart ? _network.Layer.View.X : StandardWidth;

    public int LoadCalls
    {
        get { lock (_gate) return _loadCalls; }
    }

    public bool HasAd
    {
        get { lock (_gate) return _ad is not null; }
    }

    /// <summary>The strip is on screen; read on the frame loop's thread.</summary>
    public bool Visible => _strip is { IsDestroyed: false } s && s.ShownSelf;

    /// <summary>The strip that draws the banner, once it has been drawn at all.</summary>
    public SceneObject? Strip => _strip;

    public void Load(AdRequest request)
    {
        int generation;
        lock (_gate)
        {
            generation = ++_generation;
            _loadCalls++;
        }
        _network.LoadLater(_adUnitId, failure =>
        {
            if (failure is not null) return;
            lock (_gate)
            {
                if (generation != _generation) return;
                _ad = _network.HouseAds.Next();
            }
            Redraw();
        });
    }

    public void Show()
    {
        lock (_gate) _wanted = true;
        Redraw();
    }

    public void Hide()
    {
        lock (_gate) _wanted = false;
        Redraw();
    }

    private void Redraw() => _network.Layer.Post(() =>
    {
        HouseAd? ad;
        bool wanted;
        lock (_gate)
        {
            ad = _ad;
            wanted = _wanted;
        }
        if (ad is null) return;
        if (_strip is not { IsDestroyed: false })
            _strip = _network.Layer.BannerStrip($"(outside) banner {Position} {Size}".ToLowerInvariant(), Width, Position == BannerPosition.Top, ad.BannerText);
        _strip.Get<TextLabel>()!.Text = ad.BannerText;
        _strip.Show(wanted);
    });
}
