namespace HexBurst.Engine;

/// <summary>
/// The second ad network, of full-screen videos: a default placement and named ones. It keeps an ad loaded by
/// itself once initialised and tells its listeners what happens.
/// </summary>
public interface IVideoNetwork
{
    void AddListener(IVideoNetworkListener listener);
    void Initialize(string gameId, bool testMode);

    /// <summary>An ad is ready for the default placement.</summary>
    bool IsReady();

    /// <summary>Shows the default placement.</summary>
    void Show();

    void Show(string placementId);
}
