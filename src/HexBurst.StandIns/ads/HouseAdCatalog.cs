using HexBurst.Engine;

namespace HexBurst.StandIns;

/// <summary>The house ads the stand-ins take turns with; the game fills it, any thread may read it.</summary>
public sealed class HouseAdCatalog
{
    /// <summary>The small logo every native ad carries, telling the player it is an ad.</summary>
    public static readonly Sprite AdChoicesLogo = new("ad-choices", 20, 20);

    private static readonly HouseAd _placeholder = new(
        "Your ad here", "An advertisement would be shown here", "Your ad here", "Open", "Advertiser",
        new Sprite("house-ad", 280, 200), new Sprite("house-ad-icon", 64, 64));

    private readonly Lock _gate = new();
    private Func<IReadOnlyList<HouseAd>> _ads = () => [];
    private int _next;

    public void Set(IEnumerable<HouseAd> ads)
    {
        HouseAd[] given = [.. ads];
        Set(() => given);
    }

    /// <summary>Ads made as each is shown, so their words are in the player's language at the time.</summary>
    public void Set(Func<IReadOnlyList<HouseAd>> ads)
    {
        lock (_gate)
        {
            _ads = ads;
            _next = 0;
        }
    }

    /// <summary>The next ad in turn; a neutral placeholder while the game has given none.</summary>
    public HouseAd Next()
    {
        lock (_gate)
        {
            var ads = _ads();
            if (ads.Count == 0) return _placeholder;
            var ad = ads[_next % ads.Count];
            _next = (_next + 1) % ads.Count;
            return ad;
        }
    }
}
