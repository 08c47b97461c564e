namespace HexBurst.Engine;

/// <summary>Loads native ads for one ad unit; each ad that arrives is handed over on the services' thread.</summary>
public interface INativeAdLoader
{
    event EventHandler<NativeAdEventArgs>? NativeAdLoaded;

    void Load(AdRequest request);
}
