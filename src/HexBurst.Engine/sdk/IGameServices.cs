namespace HexBurst.Engine;

/// <summary>
/// The game-services platform: sign-in of the local player, achievements and leaderboards. It must be
/// initialised and activated before the player can sign in. Every callback arrives on the services' thread
/// with whether the call succeeded.
/// </summary>
public interface IGameServices
{
    GameServicesConfiguration DefaultConfiguration();
    void Initialize(GameServicesConfiguration configuration);

    /// <summary>Makes this platform the one the general social calls go to.</summary>
    void Activate();

    void Authenticate(Action<bool> callback);
    bool IsAuthenticated { get; }

    /// <summary>Where the platform's pop-ups appear, as an Android gravity value (80 is the bottom).</summary>
    int PopupGravity { get; set; }

    void ShowAchievements();
    void IncrementAchievement(string id, int steps, Action<bool> callback);
    void ReportProgress(string id, double percent, Action<bool> callback);
    void ReportScore(long score, string leaderboardId, Action<bool> callback);
}
