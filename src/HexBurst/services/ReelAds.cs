using HexBurst.Engine;

namespace HexBurst.Services;

/// <summary>
/// The video network's side of the ad layer: its set-up, the per-frame readiness flag that the ad layer's
/// chooser reads, its two shows and its listener. The listener's notices arrive on the network's thread and
/// only write the log.
/// </summary>
public sealed class ReelAds : Component, IVideoNetworkListener
{
    public const string FinishedWithError = "The ad did not finish due to an error.";

    private static ReelAds? _instance { get => ServiceState.Current.reelAds; set => ServiceState.Current.reelAds = value; }
    private string myPlacementId = "rewardedVideo";

    /// <summary>Raised in every frame in which the network has an ad ready; lowered only by the ad layer when it hands this network a show.</summary>
    public bool videoready;

    public bool testMode = true;

    private IVideoNetwork _network = null!;
    private DebugLog _log = null!;

    /// <summary>The one ReelAds, found in the loaded scenes on first read and kept across loads from then on.</summary>
    public static ReelAds? Instance
    {
        get
        {
            if (_instance.Exists()) return _instance;
            var run = Runtime.Current;
            _instance = run.Scenes.FindAll<ReelAds>().FirstOrDefault(r => r.Enabled);
            if (_instance is null) run.Log.Warning("no ReelAds in the loaded scenes; the video network is not available");
            else _instance.Object.KeepAcrossLoads();
            return _instance;
        }
    }

    /// <summary>The placement shown as a rewarded ad.</summary>
    public string PlacementId => myPlacementId;

    protected override void OnCreated()
    {
        _network = Run.Outside.VideoNetwork;
        _log = Run.Log;
        if (_instance.Exists() && _instance != this)
        {
            Enabled = false;
            Object.Destroy();
        }
    }

    public void ReelIntialize(string reelid)
    {
        _network.AddListener(this);
        _network.Initialize(reelid, testMode);
    }

    protected override void OnFrame()
    {
        if (_network.IsReady()) videoready = true;
    }

    public void ShowReelAds()
    {
        if (_network.IsReady()) _network.Show();
    }

    public void ShowReelRewardedAds()
    {
        if (_network.IsReady()) _network.Show(myPlacementId);
    }

    public void OnReelAdsReady(string placementId) { }

    public void OnReelAdsDidStart(string placementId) { }

    public void OnReelAdsDidError(string message) { }

    public void OnReelAdsDidFinish(string placementId, ShowResult showResult)
    {
        if (showResult == ShowResult.Failed) _log.Warning(FinishedWithError);
    }
}
