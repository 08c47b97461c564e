using HexBurst.Engine;

namespace HexBurst.StandIns;

/// <summary>The house ads the stand-ins take turns with; the game fills it, any thread may read it.</summary>
public sealed class HouseAdCatalog
{
    /// <summary>The small logo every native ad carries, telling the player it is an ad.</summary>
    public static readonly Sprite AdChoicesLogo = new("ad-choices", 20, 20);

    private static readonly HouseAd Placeholder = new(
        "Your ad here", "An advertisement would be shown here", "Your ad here", "Open", "Advertiser",
        new Sprite("house-ad", 280, 200), new Sprite("house-ad-icon", 64, 64));

    private readonly Lock _gate = new();
    private HouseAd[] _ads = [];
    private int _next;

    public void Set(IEnumerable<HouseAd> ads)
    {
        lock (_gate)
        {
            _ads = [.. ads];
            _next = 0;
        }
    }

    /// <summary>The next ad in turn; a neutral placeholder while the game has given none.</summary>
    public HouseAd Next()
    {
        lock (_gate)
        {
            if (_ads.Length == 0) return Placeholder;
            var ad = _ads[_next];
            _next = (_next + 1) % _ads.Length;
            return ad;
        }
    }
}
