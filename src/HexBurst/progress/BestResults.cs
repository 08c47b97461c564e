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
    public static int? Shots(KeyValueStore store, int level) => store.HasKey(StoreKeys.BestShots(level)) ? store.GetInt(StoreKeys.BestShots(level)) : null;

    /// <summary>The most seconds left at a win of <paramref name="level"/>; none before its first win.</summary>
    public static int? SecondsLeft(KeyValueStore store, int level) => store.HasKey(StoreKeys.BestTime(level)) ? store.GetInt(StoreKeys.BestTime(level)) : null;

    /// <summary>Keeps a win's results where they beat the stored ones; true when its shots are a new best (or the first).</summary>
    public static bool Record(KeyValueStore store, int level, int shots, int secondsLeft)
    {
        using var together = store.Batch();
        bool fewer = Shots(store, level) is not int best || shots < best;
        if (fewer) store.SetInt(StoreKeys.BestShots(level), shots);
        if (SecondsLeft(store, level) is not int most || secondsLeft > most) store.SetInt(StoreKeys.BestTime(level), secondsLeft);
        return fewer;
    }
}
