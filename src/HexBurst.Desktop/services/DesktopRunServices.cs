using System.Runtime.CompilerServices;
using HexBurst.Engine;
using HexBurst.Gallery;
using HexBurst.Language;
using HexBurst.StandIns;

namespace HexBurst.Desktop.Services;

/// <summary>
/// The desktop's outside services for each run it starts: stand-ins showing the game's house ads, kept per run
/// for what only the desktop has (the overlay's first claim on the pointer) and for the gallery's questions.
/// Their pages speak the run's language as it is when each is shown.
/// </summary>
public sealed class DesktopRunServices : IRunServices
{
    private readonly ConditionalWeakTable<Runtime, DesktopStandIns> _standIns = [];

    public OutsideServices ServicesFor(Runtime run)
    {
        // The run's language, read by the services on their own threads too: a switch replaces its table whole.
        var language = run.StateOf<LanguageState>();
        var standIns = new DesktopStandIns(run, achievements: () => Achievements(language.Table),
            words: () => new StandInWords(language.Table.Get, language.Table.Culture));
        standIns.HouseAds.Set(() => Services.HouseAds.In(language.Table));
        _standIns.AddOrUpdate(run, standIns);
        return standIns.Services;
    }

    /// <summary>The stand-ins made for <paramref name="run"/>.</summary>
    public DesktopStandIns Of(Runtime run) =>
        _standIns.TryGetValue(run, out var standIns) ? standIns : throw new InvalidOperationException("the run was not given the desktop's services");

    /// <summary>The game's trophies in <paramref name="words"/>, as the stand-ins' achievements screen lists them.</summary>
    public static IReadOnlyList<AchievementInfo> Achievements(WordTable words) =>
        [.. HexBurst.Services.Trophies.All.Select(t => new AchievementInfo(t.Id, t.NameIn(words), t.HowToIn(words), t.Goal))];

    public IReadOnlyList<string> HouseAds { get; } = [.. Services.HouseAds.All.Select(a => a.Headline)];

    public void ShowOnly(Runtime run, string headline)
    {
        // By its place among the English ads: the one ad in the run's language.
        int index = HouseAds.ToList().IndexOf(headline);
        var language = run.StateOf<LanguageState>();
        Of(run).HouseAds.Set(() => [.. Services.HouseAds.In(language.Table).Where((_, i) => i == index)]);
    }

    public bool PageUp(Runtime run) => Of(run).Overlay.IsOpen;

    public void TurnPage(Runtime run, int pages) => Of(run).Overlay.TurnPage(pages);

    public bool NoticeUp(Runtime run) => Of(run).Overlay.NoticeText is not null;

    public bool BottomBannerUp(Runtime run) => Of(run).Ads.Banners.Any(b => b.Position == BannerPosition.Bottom && b.Visible);
}
