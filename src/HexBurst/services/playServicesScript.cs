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

    private static Action<bool>? _signedIn;
    private static Action<bool>? _incremented;
    private static Action<bool>? _unlocked;
    private static Action<bool>? _scored;

    // The platform the last sign-in went to, for the sign-in callback on the services' thread.
    private static IGameServices? _platform;

    protected override void OnSceneStart() => signin();

    public void signin()
    {
        var platform = Run.Outside.GameServices;
        _platform = platform;
        var configuration = platform.DefaultConfiguration();
        platform.Initialize(configuration);
        platform.Activate();
        platform.Authenticate(_signedIn ??= SignedIn);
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

    private static void SignedIn(bool success)
    {
        if (!success) return;
        if (_platform is { } platform) platform.PopupGravity = GravityBottom;
    }

    private static void Ignore(bool success) { }

    internal static void ResetStatics()
    {
        _signedIn = null;
        _incremented = null;
        _unlocked = null;
        _scored = null;
        _platform = null;
    }
}
