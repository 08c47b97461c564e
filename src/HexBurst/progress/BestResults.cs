using System.Globalization;
using HexBurst.Engine;

namespace HexBurst.Progress;

/// <summary>
/// Each level's best results in the store, under keys of its own: the fewest shots it was won in
/// ("Best&lt;N&gt;Shots") and the most whole seconds left on the time bar at a win ("Best&lt;N&gt;Time"). Each is kept
/// on its own and never made worse, so the two may come from different wins.
/// </summary>
public static class BestResults
{
    public static string ShotsKey(int level) => "Best" + level.ToString(CultureInfo.InvariantCulture) + "Shots";

    public static string TimeKey(int level) => "Best" + level.ToString(CultureInfo.InvariantCulture) + "Time";

    /// <summary>The fewest shots <paramref name="level"/> was won in; none before its first win.</summary>
    public static int? Shots(KeyValueStore store, int level) => store.HasKey(ShotsKey(level)) ? store.GetInt(ShotsKey(level)) : null;

    /// <summary>The most seconds left at a win of <paramref name="level"/>; none before its first win.</summary>
    public static int? SecondsLeft(KeyValueStore store, int level) => store.HasKey(TimeKey(level)) ? store.GetInt(TimeKey(level)) : null;

    /// <summary>Keeps a win's results where they beat the stored ones; true when its shots are a new best (or the first).</summary>
    public static bool Record(KeyValueStore store, int level, int shots, int secondsLeft)
    {
        bool fewer = Shots(store, level) is not int best || shots < best;
        if (fewer) store.SetInt(ShotsKey(level), shots);
        if (SecondsLeft(store, level) is not int most || secondsLeft > most) store.SetInt(TimeKey(level), secondsLeft);
        return fewer;
    }
}
