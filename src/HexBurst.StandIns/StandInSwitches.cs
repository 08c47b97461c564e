namespace HexBurst.StandIns;

/// <summary>
/// How the desktop stand-ins of the outside services behave: how long loads take, how often an ad is
/// available, whether sign-in, the push token or a post fail. Tests change them at any point of a run; the
/// stand-ins read them when they act.
/// </summary>
public sealed class StandInSwitches
{
    /// <summary>Share of the ad network's loads that get an ad, 0 to 1.</summary>
    public double AdFillRate = 1;
    public TimeSpan AdLoadTime = TimeSpan.FromSeconds(1);

    /// <summary>How long a rewarded or network video plays before it counts as watched.</summary>
    public TimeSpan VideoLength = TimeSpan.FromSeconds(5);
    public string RewardType = "bonus";
    public double RewardAmount = 10;

    /// <summary>Share of the video network's loads that get an ad, 0 to 1.</summary>
    public double VideoNetworkFillRate = 1;
    public TimeSpan VideoNetworkLoadTime = TimeSpan.FromSeconds(2);

    /// <summary>How long the video network waits after a load found no ad before it tries again.</summary>
    public TimeSpan VideoNetworkRetryTime = TimeSpan.FromSeconds(30);

    /// <summary>The video network's next shows end in an error instead of playing.</summary>
    public bool VideoNetworkShowFails;

    /// <summary>The device has no push registration: the ids arrive with no push token.</summary>
    public bool PushTokenMissing;
    public bool PushPostFails;
    public TimeSpan PushResponseTime = TimeSpan.FromMilliseconds(500);

    public bool SignInFails;
    public TimeSpan SignInTime = TimeSpan.FromSeconds(1);

    /// <summary>Seed of the draws that decide whether a load is filled.</summary>
    public int FillSeed = 1;
}
