using System.Globalization;
using HexBurst.Play;

namespace HexBurst.Screens;

/// <summary>What the result panels say: why a level was lost, with a tip for the next try, and what comes after a win.</summary>
public static class ResultWords
{
    /// <summary>The failed panels' line when the loss came with no reason.</summary>
    public const string Lost = "The bubbles won this time.";

    /// <summary>A win's footnote when a hint was used in it.</summary>
    public const string HintUsed = "A hint was used: two stars at most.";

    /// <summary>The failed panel's offer after the third loss of a level in a row.</summary>
    public const string TryHint = "Stuck? Try a hint";

    public static string Why(LossCause cause) => cause switch
    {
        LossCause.OutOfTime => "Out of time!",
        LossCause.ReachedBottom => "The bubbles reached the bottom!",
        LossCause.OutOfShots => "Out of shots!",
        _ => Lost,
    };

    public static string Tip(LossCause cause) => cause switch
    {
        LossCause.OutOfTime => "Every group you burst adds time.",
        LossCause.ReachedBottom => "The ceiling drops every few shots.",
        LossCause.OutOfShots => "Drop whole clusters to save shots.",
        _ => "",
    };

    /// <summary>The level-complete panel's title: "Level 12 complete!".</summary>
    public static string Complete(int level) => string.Create(CultureInfo.InvariantCulture, $"Level {level} complete!");

    /// <summary>
    /// What the way forward leads to after winning <paramref name="level"/>: the next level, a new stage after a
    /// stage's last, nothing more after the last level of the last stage.
    /// </summary>
    public static string NextUp(int level)
    {
        int stage = LevelMANAGER.StageOf(level);
        if (stage == 0 || level < 1) return "";
        if (level == LevelMANAGER.LastStagedLevel) return "Every stage is cleared!";
        if (level % GUIMANAGER.LevelsPerStage == 0)
            return string.Create(CultureInfo.InvariantCulture, $"Stage {stage + 1} is next!");
        return string.Create(CultureInfo.InvariantCulture, $"Next up: Level {level + 1}");
    }
}
