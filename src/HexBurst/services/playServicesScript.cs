using HexBurst.Engine;

namespace HexBurst.Services;

/// <summary>
/// Signs the player in to the game services when its scene starts, and offers the achievements screen and
/// the achievement and leaderboard calls. Results come back on the services' thread and are dropped, except
/// a successful sign-in, which puts the services' pop-ups at the bottom of the screen.
/// </summary>
public sealed class playServicesScript : Component
{
    /// <summary>Android's gravity value for the bottom edge.</summary>
    public const int GravityBottom = 80;

    private static Action<bool>? _signedIn { get => ServiceState.Current.signedIn; set => ServiceState.Current.signedIn = value; }
    private static Action<bool>? _incremented { get => ServiceState.Current.incremented; set => ServiceState.Current.incremented = value; }
    private static Action<bool>? _unlocked { get => ServiceState.Current.unlocked; set => ServiceState.Current.unlocked = value; }
    private static Action<bool>? _scored { get => ServiceState.Current.scored; set => ServiceState.Current.scored = value; }

    // The platform the last sign-in went to, for the sign-in callback on the services' thread.
    private static IGameServices? _platform { get => ServiceState.Current.platform; set => ServiceState.Current.platform = value; }

    protected override void OnSceneStart() => signin();

    public void signin()
    {
        var platform = Run.Outside.GameServices;
        _platform = platform;
        var configuration = platform.DefaultConfiguration();
        platform.Initialize(configuration);
        platform.Activate();
        // The answer comes on the services' thread, where no run is current: the callback holds this run's state.
        var state = ServiceState.Of(Run);
        platform.Authenticate(_signedIn ??= success => SignedIn(state, success));
    }

    public void showLeaderboard() { }

    public void showAchievement()
    {
        var platform = Run.Outside.GameServices;
        if (!platform.IsAuthenticated) return;
        // Where the player stands comes from the store, so the screen shows it however the progress was made.
        Trophies.Report(Run.Store);
        platform.ShowAchievements();
    }

    public static void IncrementAchievement(string id, int stepsToIncrement) =>
        Platform.IncrementAchievement(id, stepsToIncrement, _incremented ??= Ignore);

    public static void UnlockAchievement(string id) =>
        Platform.ReportProgress(id, 100.0, _unlocked ??= Ignore);

    /// <summary>Reports how far the player is towards achievement <paramref name="id"/>, as a percentage; 100 unlocks it.</summary>
    public static void ReportProgress(string id, double percent) =>
        Platform.ReportProgress(id, percent, _unlocked ??= Ignore);

    public static void AddScoreToLeaderboard(string leaderboardId, long score) =>
        Platform.ReportScore(score, leaderboardId, _scored ??= Ignore);

    private static IGameServices Platform => Runtime.Current.Outside.GameServices;

    private static void SignedIn(ServiceState state, bool success)
    {
        if (!success) return;
        if (state.platform is { } platform) platform.PopupGravity = GravityBottom;
    }

    private static void Ignore(bool success) { }
}
