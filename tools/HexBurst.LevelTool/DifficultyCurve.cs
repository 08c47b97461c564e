namespace HexBurst.LevelTool;

/// <summary>
/// The win rate the campaign aims for at the rating skill, falling smoothly from the first level to the last,
/// and how far a level may stray from it before the tuner draws it again.
/// </summary>
public static class DifficultyCurve
{
    public const double First = 0.97;
    public const double Last = 0.25;
    public const double Tolerance = 0.17;

    public static double Target(int level)
    {
        if (level < 1) return 0.75;
        double g = (level - 1) / 899.0;
        return First - (First - Last) * g;
    }

    /// <summary>How far a level's rating is from the curve, counting a level never won at full skill as far off.</summary>
    public static double Miss(LevelRating r) => r.FullWins == 0 ? 1 + Math.Abs(r.WinRate - Target(r.Level)) : Math.Abs(r.WinRate - Target(r.Level));
}
