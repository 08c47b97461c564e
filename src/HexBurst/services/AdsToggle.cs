using HexBurst.Engine;

namespace HexBurst.Services;

/// <summary>The menu's ads switch: turns every ad off or on again, and says which on its label.</summary>
public sealed class AdsToggle : Component
{
    public TextLabel Label = null!;

    protected override void OnSceneStart() => Show();

    public void Toggle()
    {
        if (AdsManager.Instance is not { } ads) return;
        ads.SetAdsOff(!ads.adsOff);
        if (!ads.adsOff) ads.showBannerbottomcentre();
        Show();
    }

    private void Show() => Label.Text = AdsManager.Instance is { adsOff: false } ? "Ads: on" : "Ads: off";
}
