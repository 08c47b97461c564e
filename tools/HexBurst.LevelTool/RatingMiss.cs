namespace HexBurst.LevelTool;

/// <summary>How far a level's rating is from its target on the difficulty curve, as the tuner weighs it.</summary>
public static class RatingMiss
{
    /// <summary>The distance from the target, counting a level never won at full skill, or a bank-shot lesson won without banking, as far off.</summary>
    public static double Of(LevelRating r) => Of(r, r.WinRate);

    /// <summary>The same, with the level's win rate from more games than its rating's own.</summary>
    public static double Of(LevelRating r, double winRate) =>
        (r.FullWins == 0 ? 1 : 0)
        + (CampaignDesign.IsBankLesson(r.Level) && r.StraightWinRate > DifficultyCurve.StraightLimit ? 1 : 0)
        + Math.Abs(winRate - DifficultyCurve.Target(r.Level));
}
