using HexBurst.Engine;

namespace HexBurst.StandIns;

/// <summary>
/// A house ad in the form of a native ad. It remembers which scene objects were registered for which part
/// and counts one impression when the first of them is registered.
/// </summary>
public sealed class HouseNativeAd(HouseAd ad) : INativeAd
{
    private readonly Lock _gate = new();
    private readonly List<(NativeAdPart Part, SceneObject Shown)> _registered = [];

    public HouseAd Ad { get; } = ad;

    public IReadOnlyList<(NativeAdPart Part, SceneObject Shown)> Registered
    {
        get { lock (_gate) return [.. _registered]; }
    }

    public int Impressions
    {
        get { lock (_gate) return _registered.Count > 0 ? 1 : 0; }
    }

    public Sprite? Icon() => Ad.Icon;
    public Sprite? AdChoicesLogo() => HouseAdCatalog.AdChoicesLogo;
    public string Headline() => Ad.Headline;
    public string CallToAction() => Ad.CallToAction;
    public string Advertiser() => Ad.Advertiser;

    public bool Register(NativeAdPart part, SceneObject shownBy)
    {
        if (shownBy is null || shownBy.IsDestroyed) return false;
        lock (_gate) _registered.Add((part, shownBy));
        return true;
    }
}
