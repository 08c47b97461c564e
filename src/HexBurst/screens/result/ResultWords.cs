using HexBurst.Engine;
using HexBurst.Language;
using HexBurst.Play;
using HexBurst.Progress;
using HexBurst.Screens.Play;

namespace HexBurst.Screens.Result;

/// <summary>What the result panels say: why a level was lost, with a tip for the next try, and what comes after a win.</summary>
public static class ResultWords
{
    /// <summary>The failed panels' line when the loss came with no reason.</summary>
    public static string Lost => Words.Get("result.lost");

    /// <summary>A win's footnote when a hint was used in it.</summary>
    public static string HintUsed => Words.Get("result.hintused");

    /// <summary>The failed panel's offer after the third loss of a level in a row.</summary>
    public static Say TryHint => Words.Key("result.tryhint");

    public static string Why(LossCause cause) => cause switch
    {
        LossCause.OutOfTime => Words.Get("result.why.time"),
        LossCause.ReachedBottom => Words.Get("result.why.bottom"),
        LossCause.OutOfShots => Words.Get("result.why.shots"),
        _ => Lost,
    };

    public static string Tip(LossCause cause) => cause switch
    {
        LossCause.OutOfTime => Words.Get("result.tip.time"),
        LossCause.ReachedBottom => Words.Get("result.tip.bottom"),
        LossCause.OutOfShots => Words.Get("result.tip.shots"),
        _ => "",
    };

    /// <summary>The level-complete panel's title: "Level 12 complete!".</summary>
    public static string Complete(int level) => Words.Format("result.complete", level);

    /// <summary>
    /// What one more press leads to after winning <paramref name="level"/> (its progress stored): the menu's next
    /// level to play, a new stage when the level's own has none left, nothing more once every stage is cleared.
    /// </summary>
    public static string NextUp(int level, KeyValueStore store)
    {
        int stage = LevelMANAGER.StageOf(level);
        if (stage == 0 || level < 1) return "";
        var (nextStage, next) = StageProgress.NextAfter(store, level);
        if (next is not int to) return level == LevelMANAGER.LastStagedLevel ? Words.Get("result.allclear") : "";
        if (nextStage != stage) return Words.Format("result.stagenext", nextStage);
        return Words.Format("result.nextup", to);
    }
}
