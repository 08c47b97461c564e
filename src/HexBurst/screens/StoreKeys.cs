using System.Globalization;

namespace HexBurst.Screens;

/// <summary>
/// The player's values in the key-value store, named once: the menu and the level screen read and write them
/// through these names, and a store written by any earlier run keeps meaning the same.
/// </summary>
public static class StoreKeys
{
    /// <summary>The total score over all play.</summary>
    public const string TotalScore = "TotalScore";

    /// <summary>The sound setting: <see cref="SoundMuted"/>, <see cref="SoundOn"/>, or 0 (absent) for never set, which plays sound.</summary>
    public const string Sound = "sound";

    public const int SoundNeverSet = 0;
    public const int SoundMuted = 2;
    public const int SoundOn = 3;

    /// <summary>
    /// The modes whose first-play hint the player has seen through to a shot, as bits: <see cref="HintLevels"/>,
    /// <see cref="HintArcade"/>; absent for neither.
    /// </summary>
    public const string FirstShotHint = "firstShotHint";

    public const int HintLevels = 1;
    public const int HintArcade = 2;

    /// <summary>The player's choice of reduced motion: 1 for no shakes, sparks or flashes; absent or 0 for all of them.</summary>
    public const string ReducedMotion = "reducedMotion";

    /// <summary>The progress of stage <paramref name="k"/> (1 to 9), "Stage" followed by k: the highest level number won in it.</summary>
    public static string Stage(int k) => "Stage" + k.ToString(CultureInfo.InvariantCulture);

    /// <summary>The fewest shots level <paramref name="level"/> was won in, "Best" level "Shots"; absent before its first win.</summary>
    public static string BestShots(int level) => "Best" + level.ToString(CultureInfo.InvariantCulture) + "Shots";

    /// <summary>The most whole seconds left on the time bar at a win of level <paramref name="level"/>, "Best" level "Time".</summary>
    public static string BestTime(int level) => "Best" + level.ToString(CultureInfo.InvariantCulture) + "Time";
}
