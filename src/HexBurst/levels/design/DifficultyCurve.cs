namespace HexBurst.Levels.Design;

/// <summary>
/// The win rate the campaign aims for with the human model, and how far a level may stray from it. The base
/// falls smoothly from the first level to the last; on it rides a rhythm: each block of ten opens with a rest,
/// climbs level by level and closes with a harder, memorable level, and each stage closes with a boss.
/// </summary>
public static class DifficultyCurve
{
    public const double First = 0.98;
    public const double Last = 0.34;
    public const double Tolerance = 0.12;

    /// <summary>How much easier than the base the first level of a block is.</summary>
    public const double RestLift = 0.06;

    /// <summary>How much harder than the base the climb of a block gets per level.</summary>
    public const double Climb = 0.015;

    /// <summary>How much harder than the base a block's closing level is.</summary>
    public const double CloserDrop = 0.09;

    /// <summary>How much harder than the base a stage's boss is.</summary>
    public const double BossDrop = 0.14;

    public static double Base(int level) => First - (First - Last) * Math.Clamp((level - 1) / 899.0, 0, 1);

    public static double Target(int level)
    {
        if (level < 1) return 0.75;
        int place = (level - 1) % 10;
        double offset =
            (level - 1) % CampaignDesign.LevelsPerStage == CampaignDesign.LevelsPerStage - 1 ? -BossDrop
            : place == 9 ? -CloserDrop
            : RestLift - Climb * place;
        return Math.Clamp(Base(level) + offset, 0.05, 0.99);
    }

    /// <summary>The most a straight-shots-only player may win a bank-shot lesson.</summary>
    public const double StraightLimit = 0.2;
}
