using HexBurst.Engine;

namespace HexBurst.Gallery;

/// <summary>
/// The outside services a host gives every run it starts, and what the gallery asks of them: they live with
/// the host (the desktop's stand-ins and the overlay they draw on), not in the game.
/// </summary>
public interface IRunServices
{
    /// <summary>The services of a run as it starts (for <see cref="RuntimeOptions.Outside"/>).</summary>
    OutsideServices ServicesFor(Runtime run);

    /// <summary>The headlines of the house ads the services show in turn.</summary>
    IReadOnlyList<string> HouseAds { get; }

    /// <summary>From now on the run's ads show only the house ad with this headline.</summary>
    void ShowOnly(Runtime run, string headline);

    /// <summary>A full-screen page of the run's services is up (an ad, the achievements).</summary>
    bool PageUp(Runtime run);

    /// <summary>Turns the listing on the page that is up by <paramref name="pages"/> pages (the achievements' next control).</summary>
    void TurnPage(Runtime run, int pages);

    /// <summary>A short notice of the run's services is on screen.</summary>
    bool NoticeUp(Runtime run);

    /// <summary>The run's bottom banner is on screen.</summary>
    bool BottomBannerUp(Runtime run);
}
