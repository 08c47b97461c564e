namespace HexBurst.Engine;

/// <summary>
/// The rewarded video of the process. Its events arrive on the services' thread: loaded or failed to load
/// after a load; opening and started when it shows; rewarded when it has been watched to the end; closed
/// when the player closes it.
/// </summary>
public interface IRewardedVideo
{
    event EventHandler? Loaded;
    event EventHandler<LoadFailedEventArgs>? FailedToLoad;
    event EventHandler? Opening;
    event EventHandler? Started;
    event EventHandler<RewardEventArgs>? Rewarded;
    event EventHandler? Closed;

    void Load(AdRequest request, string adUnitId);
    bool IsLoaded();
    void Show();
}
