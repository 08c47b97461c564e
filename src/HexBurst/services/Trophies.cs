using System.Globalization;
using HexBurst.Engine;
using HexBurst.Progress;
using HexBurst.Screens.Common;
using HexBurst.Screens.Menu;

namespace HexBurst.Services;

/// <summary>
/// What a player can unlock, each with the count it asks for, read from the store: the levels won, a whole
/// stage, the stars, the total score, the stages played. The list is the one the game-services console would
/// hold; the progress is reported from the store whenever the achievements screen is asked for, so the screen
/// always shows where the player stands.
/// </summary>
public static class Trophies
{
    public static IReadOnlyList<Trophy> All { get; } =
    [
        new("first-win", "First pop", "Clear a level", 1, LevelsWon),
        new("clear-10", "Warming up", "Clear 10 levels", 10, LevelsWon),
        new("clear-100", "Centurion", "Clear 100 levels", 100, LevelsWon),
        new("stage-1", "Deep end", "Clear all 100 levels of stage 1", GUIMANAGER.LevelsPerStage, store => StageProgress.WonIn(store, 1)),
        new("stars-50", "Star catcher", "Earn 50 stars", 50, Stars),
        new("explorer", "Explorer", "Clear a level in every stage", GUIMANAGER.StageCount, StagesPlayed),
        new("score-10000", "High scorer", $"Reach {10_000.ToString("N0", CultureInfo.InvariantCulture)} points", 10_000,
            store => store.GetInt(StoreKeys.TotalScore)),
        .. PuzzleTrophies(),
    ];

    /// <summary>
    /// The daily puzzle's trophies, then each stage's: all its levels cleared (stage 1's is "Deep end" above) and
    /// three stars on every one.
    /// </summary>
    private static IEnumerable<Trophy> PuzzleTrophies()
    {
        yield return new("daily-first", "Daily dose", "Play a daily puzzle", 1, Daily.DailyResults.DaysPlayed);
        yield return new("daily-streak-7", "Creature of habit", "Play the daily puzzle 7 days in a row", 7, Daily.DailyResults.LongestStreak);
        for (int k = 1; k <= GUIMANAGER.StageCount; k++)
        {
            int stage = k;
            if (k > 1) yield return new($"stage-{k}-cleared", $"Stage {k} cleared", $"Clear every level of stage {k}", GUIMANAGER.LevelsPerStage,
                store => StageProgress.WonIn(store, stage));
            yield return new($"stage-{k}-stars", $"Stage {k} shining", $"Earn 3 stars on every level of stage {k}", GUIMANAGER.LevelsPerStage,
                store => StageProgress.ThreeStarsIn(store, stage, LevelPar.Packaged));
        }
    }

    /// <summary>Reports every trophy's progress from <paramref name="store"/>, as a percentage of its count (100 unlocks it).</summary>
    public static void Report(KeyValueStore store)
    {
        foreach (var trophy in All) playServicesScript.ReportProgress(trophy.Id, trophy.Percent(store));
    }

    private static int LevelsWon(KeyValueStore store) =>
        Enumerable.Range(1, GUIMANAGER.StageCount).Sum(k => StageProgress.WonIn(store, k));

    private static int Stars(KeyValueStore store) =>
        Enumerable.Range(1, GUIMANAGER.StageCount).Sum(k => StageProgress.StarsIn(store, k, LevelPar.Packaged));

    private static int StagesPlayed(KeyValueStore store) =>
        Enumerable.Range(1, GUIMANAGER.StageCount).Count(k => StageProgress.WonIn(store, k) > 0);
}

/// <summary>One thing to unlock: its id on the services, its name, how to get it, the count it needs and how far the store is.</summary>
public sealed record Trophy(string Id, string Name, string HowTo, int Goal, Func<KeyValueStore, int> Count)
{
    /// <summary>The share of <see cref="Goal"/> the store has reached, 0 to 100.</summary>
    public double Percent(KeyValueStore store) => Math.Min(100.0, 100.0 * Math.Max(0, Count(store)) / Goal);
}
