namespace HexBurst.Engine;

/// <summary>The notices of the video network, delivered on the services' thread.</summary>
public interface IVideoNetworkListener
{
    void OnReelAdsReady(string placementId);
    void OnReelAdsDidStart(string placementId);
    void OnReelAdsDidError(string message);
    void OnReelAdsDidFinish(string placementId, ShowResult showResult);
}
