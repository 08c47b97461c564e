using System.Runtime.CompilerServices;
using HexBurst.Engine;
using HexBurst.Gallery;
using HexBurst.StandIns;

namespace HexBurst.Desktop.Services;

/// <summary>
/// The desktop's outside services for each run it starts: stand-ins showing the game's house ads, kept per run
/// for what only the desktop has (the overlay's first claim on the pointer) and for the gallery's questions.
/// </summary>
public sealed class DesktopRunServices : IRunServices
{
    private readonly ConditionalWeakTable<Runtime, DesktopStandIns> _standIns = [];

    public OutsideServices ServicesFor(Runtime run)
    {
        var standIns = new DesktopStandIns(run, houseAds: Services.HouseAds.All, achievements: Achievements);
        _standIns.AddOrUpdate(run, standIns);
        return standIns.Services;
    }

    /// <summary>The stand-ins made for <paramref name="run"/>.</summary>
    public DesktopStandIns Of(Runtime run) =>
        _standIns.TryGetValue(run, out var standIns) ? standIns : throw new InvalidOperationException("the run was not given the desktop's services");

    /// <summary>The game's trophies, as the stand-ins' achievements screen lists them.</summary>
    public static IReadOnlyList<AchievementInfo> Achievements { get; } =
        [.. HexBurst.Services.Trophies.All.Select(t => new AchievementInfo(t.Id, t.Name, t.HowTo, t.Goal))];

    public IReadOnlyList<string> HouseAds { get; } = [.. Services.HouseAds.All.Select(a => a.Headline)];

    public void ShowOnly(Runtime run, string headline) => Of(run).HouseAds.Set(Services.HouseAds.All.Where(a => a.Headline == headline));

    public bool PageUp(Runtime run) => Of(run).Overlay.IsOpen;

    public void TurnPage(Runtime run, int pages) => Of(run).Overlay.TurnPage(pages);

    public bool NoticeUp(Runtime run) => Of(run).Overlay.NoticeText is not null;

    public bool BottomBannerUp(Runtime run) => Of(run).Ads.Banners.Any(b => b.Position == BannerPosition.Bottom && b.Visible);
}
