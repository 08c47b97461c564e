using System.Runtime.CompilerServices;
using HexBurst.Engine;
using HexBurst.Gallery;
using HexBurst.StandIns;

namespace HexBurst.Tests.Gallery;

/// <summary>The desktop's stand-ins for the gallery's runs, with two house ads of their own.</summary>
public sealed class StandInRunServices : IRunServices
{
    public static readonly HouseAd[] Ads =
    [
        new("Arcade mode", "A new board every game", "Arcade", "Play now", "HexBurst", new Sprite("house-arcade", 280, 200), new Sprite("house-icon-arcade", 64, 64)),
        new("Stage 2", "Levels 101 to 200", "Stage 2", "Play", "HexBurst", new Sprite("house-stage2", 280, 200), new Sprite("house-icon-stage2", 64, 64)),
    ];

    private static readonly IReadOnlyList<AchievementInfo> _achievements =
        [.. HexBurst.Services.Trophies.All.Select(t => new AchievementInfo(t.Id, t.Name, t.HowTo, t.Goal))];

    private readonly ConditionalWeakTable<Runtime, DesktopStandIns> _standIns = [];

    public IReadOnlyList<string> HouseAds { get; } = [.. Ads.Select(a => a.Headline)];

    public OutsideServices ServicesFor(Runtime run)
    {
        // The console holds the game's own trophies, as the desktop's does, so the achievements page lists them all.
        // A look at a state, not a wait for a network: the stand-ins answer at once, as soon as their thread runs.
        var quick = new StandInSwitches { AdLoadTime = TimeSpan.Zero, SignInTime = TimeSpan.Zero, PushResponseTime = TimeSpan.Zero };
        var standIns = new DesktopStandIns(run, switches: quick, houseAds: Ads, achievements: _achievements);
        _standIns.AddOrUpdate(run, standIns);
        return standIns.Services;
    }

    public DesktopStandIns Of(Runtime run) => _standIns.TryGetValue(run, out var s) ? s : throw new InvalidOperationException("no stand-ins for the run");

    public void ShowOnly(Runtime run, string headline) => Of(run).HouseAds.Set(Ads.Where(a => a.Headline == headline));

    public bool PageUp(Runtime run) => Of(run).Overlay.IsOpen;

    public void TurnPage(Runtime run, int pages) => Of(run).Overlay.TurnPage(pages);

    public bool NoticeUp(Runtime run) => Of(run).Overlay.NoticeText is not null;

    public bool BottomBannerUp(Runtime run) => Of(run).Ads.Banners.Any(b => b.Position == BannerPosition.Bottom && b.Visible);
}
