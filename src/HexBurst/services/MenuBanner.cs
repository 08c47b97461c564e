using HexBurst.Engine;

namespace HexBurst.Services;

/// <summary>The menu's bottom banner: shown while the menu is up, hidden as it goes.</summary>
public sealed class MenuBanner : Component
{
    protected override void OnSceneStart() => AdsManager.Instance?.showBannerbottomcentre();

    protected override void OnDestroyed() => AdsManager.Instance?.hideBannerbottomcentre();
}
