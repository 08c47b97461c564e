using HexBurst.Engine;
using HexBurst.Screens.Common;
using HexBurst.Screens.Menu;
using HexBurst.Screens.Play;

namespace HexBurst.Progress;

/// <summary>
/// What the store says a player has done: which levels are won, the stars each has earned, and a stage's totals.
/// A level counts as won when it has a best result, or when its stage's progress has reached it (a win stored
/// before best results were kept still counts, with one star).
/// </summary>
public static class StageProgress
{
    public static bool IsWon(KeyValueStore store, int level) =>
        store.HasKey(StoreKeys.BestShots(level))
        || (LevelMANAGER.StageOf(level) is int stage and > 0 && level <= store.GetInt(StoreKeys.Stage(stage), 0));

    /// <summary>
    /// Whether the menu lets a level be pressed: up to one past its stage's stored progress, and the first level of
    /// every stage (the menu's button rule, read from the store where no menu is up).
    /// </summary>
    public static bool IsOpen(KeyValueStore store, int level)
    {
        if (LevelMANAGER.StageOf(level) is not (int stage and > 0) || level < 1) return false;
        int before = GUIMANAGER.LevelsPerStage * (stage - 1);
        return level <= Math.Max(store.GetInt(StoreKeys.Stage(stage), 0), before) + 1;
    }

    /// <summary>
    /// The level a stage's panel opens on with the focus, so the one a press plays: its first level that can be
    /// pressed and is not won; null when every open level of the stage is won.
    /// </summary>
    public static int? NextToPlay(KeyValueStore store, int k)
    {
        foreach (int level in Levels(k))
            if (IsOpen(store, level) && !IsWon(store, level)) return level;
        return null;
    }

    /// <summary>
    /// Where the way on from a won level leads: the stage of <paramref name="won"/>, or the first stage after it with
    /// a level to play once every level of its own is won, with that level; the stage alone when no later one has any.
    /// </summary>
    public static (int Stage, int? Level) NextAfter(KeyValueStore store, int won)
    {
        int stage = LevelMANAGER.StageOf(won);
        for (int k = stage; k >= 1 && k <= GUIMANAGER.StageCount; k++)
            if (NextToPlay(store, k) is int level) return (k, level);
        return (stage, null);
    }

    /// <summary>
    /// Timed play's stars: 0 for a level not won yet, else 1 to 3 from its fewest shots against its par; 0 too for
    /// a level won only in relaxed play, whose stars are <see cref="RelaxedStarsOf"/>.
    /// </summary>
    public static int StarsOf(KeyValueStore store, int level, LevelPar par) =>
        !IsWon(store, level) ? 0
        : BestResults.Shots(store, level) is int shots ? StarRule.For(shots, par.Of(level))
        : BestResults.Shots(store, level, relaxed: true) is not null ? 0
        : 1;

    /// <summary>The stars of a level's relaxed wins, by the same rule; 0 before the first.</summary>
    public static int RelaxedStarsOf(KeyValueStore store, int level, LevelPar par) =>
        BestResults.Shots(store, level, relaxed: true) is int shots ? StarRule.For(shots, par.Of(level)) : 0;

    /// <summary>How many of stage <paramref name="k"/>'s levels are won.</summary>
    public static int WonIn(KeyValueStore store, int k) => Levels(k).Count(level => IsWon(store, level));

    /// <summary>The stars earned over stage <paramref name="k"/>'s levels.</summary>
    public static int StarsIn(KeyValueStore store, int k, LevelPar par) => Levels(k).Sum(level => StarsOf(store, level, par));

    /// <summary>How many of stage <paramref name="k"/>'s levels have three stars in timed play.</summary>
    public static int ThreeStarsIn(KeyValueStore store, int k, LevelPar par) => Levels(k).Count(level => StarsOf(store, level, par) == StarRule.Most);

    private static IEnumerable<int> Levels(int k) => Enumerable.Range(GUIMANAGER.LevelsPerStage * (k - 1) + 1, GUIMANAGER.LevelsPerStage);
}
