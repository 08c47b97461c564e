using System.Globalization;

namespace HexBurst.StandIns;

/// <summary>
/// The words of the stand-ins' own pages (an ad's badge, a video's progress, the achievements screen), which on a
/// phone the services would show in the system's language. The host gives them by key from the game's words;
/// without a host's words they are English.
/// </summary>
public sealed class StandInWords(Func<string, string> get, CultureInfo culture)
{
    private static readonly Dictionary<string, string> _english = new(StringComparer.Ordinal)
    {
        ["outside.ad"] = "Ad",
        ["outside.testad"] = "Test ad",
        ["outside.free"] = "Free to play",
        ["outside.video.done"] = "Finished: close when you like",
        ["outside.reward.watch"] = "Watch to the end for your reward",
        ["outside.reward.earned"] = "Reward earned",
        ["outside.achievements"] = "Achievements",
        ["outside.unlocked"] = "{0} of {1} unlocked",
        ["outside.nothing"] = "Nothing unlocked yet",
        ["outside.player"] = "Local player",
        ["outside.line.unlocked"] = "{0}: unlocked",
        ["outside.line.steps"] = "{0}: {1} steps",
        ["outside.notification"] = "Notification",
    };

    public static StandInWords English { get; } = new(key => _english[key], CultureInfo.InvariantCulture);

    /// <summary>The keys the host's words must hold, each with its English words.</summary>
    public static IReadOnlyDictionary<string, string> EnglishWords => _english;

    /// <summary>How the language writes numbers.</summary>
    public CultureInfo Culture { get; } = culture;

    public string Ad => get("outside.ad");
    public string TestAd => get("outside.testad");
    public string FreeToPlay => get("outside.free");
    public string VideoFinished => get("outside.video.done");
    public string WatchForReward => get("outside.reward.watch");
    public string RewardEarned => get("outside.reward.earned");
    public string Achievements => get("outside.achievements");
    public string NothingUnlocked => get("outside.nothing");
    public string LocalPlayer => get("outside.player");
    public string Notification => get("outside.notification");

    public string Unlocked(int earned, int of) => Format("outside.unlocked", Number(earned), Number(of));

    public string LineUnlocked(string id) => Format("outside.line.unlocked", id);

    public string LineSteps(string id, int steps) => Format("outside.line.steps", id, Number(steps));

    public string Number(int n) => n.ToString("N0", Culture);

    private string Format(string key, params object[] args) => string.Format(Culture, get(key), args);
}
