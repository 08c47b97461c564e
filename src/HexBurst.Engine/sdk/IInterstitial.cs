namespace HexBurst.Engine;

/// <summary>A full-screen ad. One load gives one show; after it closes it must be loaded again.</summary>
public interface IInterstitial
{
    /// <summary>An ad has arrived (on the services' thread).</summary>
    event EventHandler? Loaded;

    /// <summary>The player closed the ad (on the services' thread).</summary>
    event EventHandler? Closed;

    void Load(AdRequest request);
    bool IsLoaded();

    /// <summary>Shows the loaded ad over the game; does nothing when none is loaded.</summary>
    void Show();
}
