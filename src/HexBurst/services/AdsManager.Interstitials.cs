using HexBurst.Engine;

namespace HexBurst.Services;

/// <summary>
/// The plain and the video interstitial: each loads at set-up, shows at once when loaded or as soon as it
/// loads, and loads again when it closes, so the next show finds it ready.
/// </summary>
public sealed partial class AdsManager
{
    public void initAdmobInterstitial(string interstitialID)
    {
        if (adsOff) return;
        interstitial = _ads.CreateInterstitial(interstitialID);
        interstitial.Load(createAdRequest());
        interstitial.Closed += admobClosed;
        interstitial.Loaded += HandleInterstitialLoaded;
    }

    public void initAdmobVideoInterstitial(string interstitialVideoID)
    {
        if (adsOff) return;
        interstitialVideo = _ads.CreateInterstitial(interstitialVideoID);
        interstitialVideo.Load(createAdRequest());
        interstitialVideo.Closed += admobClosedVideo;
        interstitialVideo.Loaded += HandleInterstitialVideoLoaded;
    }

    public void ShowInterstitail()
    {
        if (adsOff || interstitial is null) return;
        if (interstitial.IsLoaded())
        {
            interstitial.Show();
            return;
        }
        showAdmobInsterstitial = true;
        requestInterstitial();
    }

    public void ShowInterstitailVideo()
    {
        if (adsOff || interstitialVideo is null) return;
        if (interstitialVideo.IsLoaded())
        {
            interstitialVideo.Show();
            return;
        }
        showAdmobInsterstitialVideo = true;
        requestInterstitialVideo();
    }

    /// <summary>Cancels a pending show of the plain interstitial only.</summary>
    public void HideAdmobInterstitial() => showAdmobInsterstitial = false;

    private void requestInterstitial() => interstitial?.Load(createAdRequest());

    private void requestInterstitialVideo() => interstitialVideo?.Load(createAdRequest());

    // The pending flag is taken and cleared in one step: a cancel on the frame loop's thread that races the
    // network's loaded event either wins outright or comes too late, never both.
    private void HandleInterstitialLoaded(object? sender, EventArgs args)
    {
        if (Interlocked.Exchange(ref showAdmobInsterstitial, false) && !adsOff) interstitial?.Show();
    }

    private void HandleInterstitialVideoLoaded(object? sender, EventArgs args)
    {
        if (Interlocked.Exchange(ref showAdmobInsterstitialVideo, false) && !adsOff) interstitialVideo?.Show();
    }

    private void admobClosed(object? sender, EventArgs args)
    {
        _log.Info("interstitial closed.");
        if (!adsOff) requestInterstitial();
    }

    private void admobClosedVideo(object? sender, EventArgs args)
    {
        _log.Info("interstitial closed.");
        if (!adsOff) requestInterstitialVideo();
    }
}
