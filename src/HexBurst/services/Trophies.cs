using HexBurst.Engine;
using HexBurst.Language;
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
        new("first-win", Named("first-win"), How("trophy.how.win"), 1, LevelsWon),
        new("clear-10", Named("clear-10"), How("trophy.how.wins", 10), 10, LevelsWon),
        new("clear-100", Named("clear-100"), How("trophy.how.wins", 100), 100, LevelsWon),
        new("stage-1", Named("stage-1"), How("trophy.how.stage-1", GUIMANAGER.LevelsPerStage, 1), GUIMANAGER.LevelsPerStage, store => StageProgress.WonIn(store, 1)),
        new("stars-50", Named("stars-50"), How("trophy.how.stars", 50), 50, Stars),
        new("explorer", Named("explorer"), How("trophy.how.explorer"), GUIMANAGER.StageCount, StagesPlayed),
        new("score-10000", Named("score-10000"), How("trophy.how.score", 10_000), 10_000, store => store.GetInt(StoreKeys.TotalScore)),
        .. PuzzleTrophies(),
    ];

    /// <summary>
    /// The daily puzzle's trophies, then each stage's: all its levels cleared (stage 1's is "Deep end" above) and
    /// three stars on every one.
    /// </summary>
    private static IEnumerable<Trophy> PuzzleTrophies()
    {
        yield return new("daily-first", Named("daily-first"), How("trophy.how.daily"), 1, Daily.DailyResults.DaysPlayed);
        yield return new("daily-streak-7", Named("daily-streak-7"), How("trophy.how.streak", 7), 7, Daily.DailyResults.LongestStreak);
        for (int k = 1; k <= GUIMANAGER.StageCount; k++)
        {
            int stage = k;
            if (k > 1) yield return new($"stage-{k}-cleared", How("trophy.stage.cleared", k), How("trophy.how.stage", k), GUIMANAGER.LevelsPerStage,
                store => StageProgress.WonIn(store, stage));
            yield return new($"stage-{k}-stars", How("trophy.stage.stars", k), How("trophy.how.shining", Progress.StarRule.Most, k), GUIMANAGER.LevelsPerStage,
                store => StageProgress.ThreeStarsIn(store, stage, LevelPar.Packaged));
        }
    }

    /// <summary>Reports every trophy's progress from <paramref name="store"/>, as a percentage of its count (100 unlocks it).</summary>
    public static void Report(KeyValueStore store)
    {
        foreach (var trophy in All) playServicesScript.ReportProgress(trophy.Id, trophy.Percent(store));
    }

    /// <summary>A trophy's own name, under its id.</summary>
    private static Func<WordTable, string> Named(string id) => words => words.Get("trophy." + id);

    /// <summary>Words with their numbers as the language writes them.</summary>
    private static Func<WordTable, string> How(string key, params object[] args) => words => string.Format(words.Culture, words.Get(key), args);

    private static int LevelsWon(KeyValueStore store) =>
        Enumerable.Range(1, GUIMANAGER.StageCount).Sum(k => StageProgress.WonIn(store, k));

    private static int Stars(KeyValueStore store) =>
        Enumerable.Range(1, GUIMANAGER.StageCount).Sum(k => StageProgress.StarsIn(store, k, LevelPar.Packaged));

    private static int StagesPlayed(KeyValueStore store) =>
        Enumerable.Range(1, GUIMANAGER.StageCount).Count(k => StageProgress.WonIn(store, k) > 0);
}

/// <summary>
/// One thing to unlock: its id on the services, its name and how to get it in a language's words, the count it
/// needs and how far the store is.
/// </summary>
public sealed record Trophy(string Id, Func<WordTable, string> NameIn, Func<WordTable, string> HowToIn, int Goal, Func<KeyValueStore, int> Count)
{
    /// <summary>The name in the run's language.</summary>
    public string Name => NameIn(Words.Current);

    /// <summary>How to get it, in the run's language.</summary>
    public string HowTo => HowToIn(Words.Current);

    /// <summary>The share of <see cref="Goal"/> the store has reached, 0 to 100.</summary>
    public double Percent(KeyValueStore store) => Math.Min(100.0, 100.0 * Math.Max(0, Count(store)) / Goal);
}
