using System.Globalization;
using HexBurst.Screens.Play;

namespace HexBurst.Screens.Common;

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

    /// <summary>The music's volume in percent, 0 to 100; absent: <see cref="DefaultMusicVolume"/>.</summary>
    public const string MusicVolume = "musicVolume";

    /// <summary>The sound effects' volume in percent, 0 to 100; absent: <see cref="DefaultEffectsVolume"/>.</summary>
    public const string EffectsVolume = "effectsVolume";

    public const int DefaultMusicVolume = 70;
    public const int DefaultEffectsVolume = 100;

    /// <summary>The marks that tell the bubble colours apart by shape: 0 off, anything else (or absent) on.</summary>
    public const string ColourMarks = "colourMarks";

    /// <summary>
    /// The modes whose first-play hint the player has seen through to a shot, as bits: <see cref="HintLevels"/>,
    /// <see cref="HintArcade"/>; absent for neither.
    /// </summary>
    public const string FirstShotHint = "firstShotHint";

    public const int HintLevels = 1;
    public const int HintArcade = 2;

    /// <summary>
    /// The language the player picked in the settings, as its place in <c>Languages.Shipped</c> (0 English, 1 German,
    /// 2 French, 3 Spanish, 4 Brazilian Portuguese; a new language takes the next number); absent for the system's.
    /// </summary>
    public const string Language = "language";

    /// <summary>The player's text size in percent: 100, 125 or 150; absent (or anything else) for 100.</summary>
    public const string TextSize = "textSize";

    /// <summary>The player's choice of reduced motion: 1 for no shakes, sparks or flashes; absent or 0 for all of them.</summary>
    public const string ReducedMotion = "reducedMotion";

    /// <summary>Relaxed play: 1 for no time bar (it neither shows nor drains); absent or 0 for timed play.</summary>
    public const string Relaxed = "relaxed";

    /// <summary>The fewest shots a relaxed win of <paramref name="level"/> took, "RelaxedBest" level "Shots": kept apart from timed play's.</summary>
    public static string RelaxedBestShots(int level) => "Relaxed" + BestShots(level);

    /// <summary>The most seconds left at a relaxed win, which without a draining bar is the bar's full time.</summary>
    public static string RelaxedBestTime(int level) => "Relaxed" + BestTime(level);

    /// <summary>
    /// The key the player bound to <paramref name="action"/>, "key" and the action's name (keyFire): a value of
    /// the engine's <c>Key</c>; absent for the default. See <c>ControlBindings</c>.
    /// </summary>
    public static string KeyBinding(Settings.ControlAction action) => "key" + action.ToString();

    /// <summary>The pad button bound to <paramref name="action"/>, "pad" and the action's name: a value of the engine's <c>PadButton</c>.</summary>
    public static string PadBinding(Settings.ControlAction action) => "pad" + action.ToString();

    /// <summary>The progress of stage <paramref name="k"/> (1 to 9), "Stage" followed by k: the highest level number won in it.</summary>
    public static string Stage(int k) => "Stage" + k.ToString(CultureInfo.InvariantCulture);

    /// <summary>The fewest shots level <paramref name="level"/> was won in, "Best" level "Shots"; absent before its first win.</summary>
    public static string BestShots(int level) => "Best" + level.ToString(CultureInfo.InvariantCulture) + "Shots";

    /// <summary>The most whole seconds left on the time bar at a win of level <paramref name="level"/>, "Best" level "Time".</summary>
    public static string BestTime(int level) => "Best" + level.ToString(CultureInfo.InvariantCulture) + "Time";

    /// <summary>
    /// The outcome of the daily puzzle of <paramref name="date"/>, "Daily" and the date as yyyyMMdd: <see cref="DailyLost"/>
    /// or <see cref="DailyWon"/>, absent before its first result. The rest of that result sits beside it.
    /// </summary>
    public static string Daily(DateOnly date) => "Daily" + date.ToString("yyyyMMdd", CultureInfo.InvariantCulture);

    public const int DailyLost = 1;
    public const int DailyWon = 2;

    /// <summary>The shots of a day's first result.</summary>
    public static string DailyShots(DateOnly date) => Daily(date) + "Shots";

    /// <summary>The whole seconds left on the time bar at a day's first result.</summary>
    public static string DailyTime(DateOnly date) => Daily(date) + "Time";

    /// <summary>The stars of a day's first result (0 for a loss).</summary>
    public static string DailyStars(DateOnly date) => Daily(date) + "Stars";

    /// <summary>1 when a day's first result came on a later day: it fills the calendar, not the streak.</summary>
    public static string DailyLate(DateOnly date) => Daily(date) + "Late";

    /// <summary>
    /// The keys of the player's progress, which a reset of progress clears: the total score, the stages' progress
    /// every level's best results and the daily results. The settings, the sound, the ads choice and the services' own keys are not.
    /// </summary>
    public static bool IsProgress(string key)
    {
        if (key == TotalScore) return true;
        if (key.StartsWith("Stage", StringComparison.Ordinal)) return Number(key.AsSpan(5)) is >= 1 and <= 9;
        if (key.StartsWith("Daily", StringComparison.Ordinal)) return IsDailyKey(key.AsSpan(5));
        var best = key.AsSpan(key.StartsWith("Relaxed", StringComparison.Ordinal) ? 7 : 0);
        if (!best.StartsWith("Best", StringComparison.Ordinal)) return false;
        var rest = best[4..];
        foreach (string end in (ReadOnlySpan<string>)["Shots", "Time"])
            if (rest.EndsWith(end, StringComparison.Ordinal) && Number(rest[..^end.Length]) is not null) return true;
        return false;
    }

    // A date as yyyyMMdd, then nothing or the name of one part of that day's result.
    private static bool IsDailyKey(ReadOnlySpan<char> rest) =>
        rest.Length >= 8 && DateOnly.TryParseExact(rest[..8], "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out _)
        && rest[8..] is "" or "Shots" or "Time" or "Stars" or "Late";

    // The decimal digits of a key as BestShots and Stage write them: no sign, no leading zero.
    private static int? Number(ReadOnlySpan<char> digits) =>
        digits.Length is > 0 and < 10 && (digits[0] != '0' || digits.Length == 1) && int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : null;
}
