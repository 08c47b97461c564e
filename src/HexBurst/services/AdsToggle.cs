using HexBurst.Engine;

namespace HexBurst.Services;

/// <summary>The ads switch of the settings panel: turns every ad off or on again, and says which on its label.</summary>
public sealed class AdsToggle : Component
{
    public Settings.SwitchLook Look = null!;
    /// <summary>Turning ads on brings the bottom banner back (the menu has one; play does not).</summary>
    public bool ShowsBanner = true;

    protected override void OnSceneStart() => Refresh();

    public void Toggle()
    {
        if (AdsManager.Instance is not { } ads) return;
        ads.SetAdsOff(!ads.adsOff);
        if (!ads.adsOff && ShowsBanner) ads.showBannerbottomcentre();
        Refresh();
    }

    /// <summary>The label says what is in force; a run without the ad layer (started straight into a level) has no ads to switch.</summary>
    public void Refresh()
    {
        Look.Show(AdsManager.Instance is { adsOff: false });
        if (Object.Get<Button>() is { } button) button.Interactable = AdsManager.Instance is not null;
    }
}
