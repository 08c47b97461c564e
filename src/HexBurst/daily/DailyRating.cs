namespace HexBurst.Daily;

/// <summary>
/// What the bots found of a board: whether the full-skill bot won every game of the held-out seeds, and how often
/// the human model (2.5 s a shot) won its games, and the par its wins set (the median of their shots, rounded up).
/// </summary>
public sealed record DailyRating(bool WonAtFullSkill, int HumanWins, int HumanGames, int? Par = null)
{
    public double HumanWinRate => HumanGames == 0 ? 0 : (double)HumanWins / HumanGames;

    /// <summary>A board for the day: always won at full skill, and won by a person at least now and then.</summary>
    public bool Offered => WonAtFullSkill && HumanWins > 0;

    /// <summary>The expected difficulty, in the player's words, from the human model's win rate.</summary>
    public string Difficulty => HumanWinRate switch
    {
        >= 0.75 => "Easy",
        >= 0.5 => "Medium",
        >= 0.25 => "Hard",
        _ => "Very hard",
    };
}
