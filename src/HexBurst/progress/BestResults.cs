using HexBurst.Engine;
using HexBurst.Screens.Common;

namespace HexBurst.Progress;

/// <summary>
/// Each level's best results in the store, under keys of its own (<see cref="StoreKeys.BestShots"/>,
/// <see cref="StoreKeys.BestTime"/>): the fewest shots it was won in and the most whole seconds left on the time
/// bar at a win. Each is kept on its own and never made worse, so the two may come from different wins.
/// </summary>
public static class BestResults
{
    /// <summary>The fewest shots <paramref name="level"/> was won in; none before its first win.</summary>
    public static int? Shots(KeyValueStore store, int level, bool relaxed = false) => Read(store, ShotsKey(level, relaxed));

    /// <summary>The most seconds left at a win of <paramref name="level"/>; none before its first win.</summary>
    public static int? SecondsLeft(KeyValueStore store, int level, bool relaxed = false) => Read(store, TimeKey(level, relaxed));

    /// <summary>Keeps a win's results where they beat the stored ones; true when its shots are a new best (or the first).</summary>
    /// <remarks>A relaxed win keeps its results under keys of their own, so it never shows as a timed one.</remarks>
    public static bool Record(KeyValueStore store, int level, int shots, int secondsLeft, bool relaxed = false)
    {
        using var together = store.Batch();
        bool fewer = Shots(store, level, relaxed) is not int best || shots < best;
        if (fewer) store.SetInt(ShotsKey(level, relaxed), shots);
        if (SecondsLeft(store, level, relaxed) is not int most || secondsLeft > most) store.SetInt(TimeKey(level, relaxed), secondsLeft);
        return fewer;
    }

    private static string ShotsKey(int level, bool relaxed) => relaxed ? StoreKeys.RelaxedBestShots(level) : StoreKeys.BestShots(level);

    private static string TimeKey(int level, bool relaxed) => relaxed ? StoreKeys.RelaxedBestTime(level) : StoreKeys.BestTime(level);

    private static int? Read(KeyValueStore store, string key) => store.HasKey(key) ? store.GetInt(key) : null;
}
