using System.Runtime.CompilerServices;
using HexBurst.Engine;
using HexBurst.Gallery;
using HexBurst.Language;
using HexBurst.Services;
using HexBurst.StandIns;

namespace HexBurst.Tests.Gallery;

/// <summary>The desktop's stand-ins for the gallery's runs, with two of the game's house ads, speaking the run's language.</summary>
public sealed class StandInRunServices : IRunServices
{
    /// <summary>The ads' stages: the arcade's (0) and stage 2's.</summary>
    private static readonly int[] _stages = [0, 2];

    public static IReadOnlyList<HouseAd> Ads(WordTable words) => [.. _stages.Select(stage =>
    {
        var text = HouseAdWords.Of(words, stage);
        string name = stage == 0 ? "arcade" : $"stage{stage}";
        return new HouseAd(text.Headline, text.Body, text.Banner, text.Action, "HexBurst", new Sprite($"house-{name}", 280, 200), new Sprite($"house-icon-{name}", 64, 64));
    })];

    private static IReadOnlyList<AchievementInfo> Achievements(WordTable words) =>
        [.. Trophies.All.Select(t => new AchievementInfo(t.Id, t.NameIn(words), t.HowToIn(words), t.Goal))];

    /// <summary>
    /// Keys are held weakly and compared by reference, so the table does not keep a finished run
    /// alive.
    /// </summary>
    private readonly ConditionalWeakTable<Runtime, DesktopStandIns> _standIns = [];

    public IReadOnlyList<string> HouseAds { get; } = [.. Ads(WordTable.For(Languages.English)).Select(a => a.Headline)];

    public OutsideServices ServicesFor(Runtime run)
    {
        // The console holds the game's own trophies, as the desktop's does, so the achievements page lists them all.
        // A look at a state, not a wait for a network: the stand-ins answer at once, as soon as their thread runs.
        var quick = new StandInSwitches { AdLoadTime = TimeSpan.Zero, SignInTime = TimeSpan.Zero, PushResponseTime = TimeSpan.Zero };
        var language = run.StateOf<LanguageState>();
        var standIns = new DesktopStandIns(run, switches: quick, achievements: () => Achievements(language.Table),
            words: () => new StandInWords(language.Table.Get, language.Table.Culture));
        standIns.HouseAds.Set(() => Ads(language.Table));
        _standIns.AddOrUpdate(run, standIns);
        return standIns.Services;
    }

    public DesktopStandIns Of(Runtime run) => _standIns.TryGetValue(run, out var s) ? s : throw new InvalidOperationException("no stand-ins for the run");

    public void ShowOnly(Runtime run, string headline)
    {
        int index = HouseAds.ToList().IndexOf(headline);
        var language = run.StateOf<LanguageState>();
        Of(run).HouseAds.Set(() => [.. Ads(language.Table).Where((_, i) => i == index)]);
    }

    public bool PageUp(Runtime run) => Of(run).Overlay.IsOpen;

    public void TurnPage(Runtime run, int pages) => Of(run).Overlay.TurnPage(pages);

    public bool NoticeUp(Runtime run) => Of(run).Overlay.NoticeText is not null;

    public bool BottomBannerUp(Runtime run) => Of(run).Ads.Banners.Any(b => b.Position == BannerPosition.Bottom && b.Visible);
}
