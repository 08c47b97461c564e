namespace HexBurst.Daily;

/// <summary>
/// How the human model (2.5 s a shot) fared on a day's board: the games it won of those it played, and the par
/// its wins set (the median of their shots, rounded up; none when it won none).
/// </summary>
public sealed record DailyRating(int HumanWins, int HumanGames, int? Par)
{
    public double HumanWinRate => HumanGames == 0 ? 0 : (double)HumanWins / HumanGames;

    /// <summary>The key of the expected difficulty's words, from the human model's win rate.</summary>
    public string Difficulty => HumanWinRate switch
    {
        >= 0.75 => "daily.easy",
        >= 0.5 => "daily.medium",
        >= 0.25 => "daily.hard",
        _ => "daily.veryhard",
    };
}
