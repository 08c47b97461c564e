namespace HexBurst.Engine;

/// <summary>
/// A native ad: its parts for the game's own widgets to show, and the registration of the scene objects that
/// show them, through which the network counts impressions and takes clicks.
/// </summary>
public interface INativeAd
{
    Sprite? Icon();
    Sprite? AdChoicesLogo();
    string Headline();
    string CallToAction();
    string Advertiser();

    /// <summary>Tells the network which object shows <paramref name="part"/>; false when the object cannot be used.</summary>
    bool Register(NativeAdPart part, SceneObject shownBy);
}
