using HexBurst.Bot;

namespace HexBurst.Daily;

/// <summary>
/// The bots' check of a day's board before it is offered: the full-skill bot must win the day's own game (its
/// seed fixes the shooters' colours) and every game of a few held-out seeds; then the human model at its usual
/// pace (2.5 s a shot) plays a few games to say how hard it is. Every seed follows from the day's, so the check
/// repeats exactly.
/// </summary>
public static class DailyCheck
{
    public const int HeldOutSeeds = 2;
    public const int HumanGames = 8;

    /// <summary>Whether the full-skill bot wins the day's game and every held-out one.</summary>
    /// <exception cref="OperationCanceledException"><paramref name="cancel"/> was cancelled</exception>
    public static bool Winnable(string levelText, int daySeed, CancellationToken cancel = default)
    {
        for (int i = 0; i <= HeldOutSeeds; i++)
        {
            if (!BotGame.Play(levelText, 0, BotSkill.Full, i == 0 ? daySeed : SeedOf(daySeed, 1, i), cancel).Won) return false;
        }
        return true;
    }

    /// <summary>The human model's games of the board: how many it won and the par they set.</summary>
    /// <exception cref="OperationCanceledException"><paramref name="cancel"/> was cancelled</exception>
    public static DailyRating Rate(string levelText, int daySeed, CancellationToken cancel = default)
    {
        var won = new List<int>();
        for (int i = 0; i < HumanGames; i++)
        {
            if (BotGame.Play(levelText, 0, BotSkill.Human, SeedOf(daySeed, 2, i), cancel) is { Won: true } game) won.Add(game.Shots);
        }
        won.Sort();
        return new DailyRating(won.Count, HumanGames, won.Count == 0 ? null : (won[(won.Count - 1) / 2] + won[won.Count / 2] + 1) / 2);
    }

    private static int SeedOf(int daySeed, int kind, int game) => unchecked((int)(((uint)daySeed * 31u + (uint)kind * 1_000_003u + (uint)game * 7919u) & 0x7FFFFFFF));
}
