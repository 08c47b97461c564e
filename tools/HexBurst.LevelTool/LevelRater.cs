using HexBurst.Bot;

namespace HexBurst.LevelTool;

/// <summary>
/// Rates one level by bot games: a number of runs at the rating skill and a few at full skill, each run with its
/// own fixed seed for the game's draws and the bot's aim, so a rating repeats exactly.
/// </summary>
public sealed class LevelRater(int seed, int runs, int fullRuns)
{
    public LevelRating Rate(int level, string levelText)
    {
        var games = new List<GameResult>(runs);
        for (int run = 0; run < runs; run++) games.Add(BotGame.Play(levelText, 0, BotSkill.Rating, RunSeed(level, run)));
        int fullWins = 0;
        for (int run = 0; run < fullRuns; run++)
            if (BotGame.Play(levelText, 0, BotSkill.Full, RunSeed(level, runs + run)).Won) fullWins++;

        return new LevelRating(
            level, runs, games.Count(g => g.Won),
            games.Count == 0 ? 0 : games.Average(g => g.Shots),
            games.Count == 0 ? 0 : games.Average(g => g.Seconds),
            games.Count(g => g.Loss == GameResult.Time),
            games.Count(g => g.Loss == GameResult.Row),
            games.Count(g => g.Loss == GameResult.OutOfShots),
            games.Count(g => g.Loss == GameResult.Stuck),
            fullRuns, fullWins);
    }

    private int RunSeed(int level, int run) => unchecked(seed * 100_003 + level * 1_009 + run * 7 + 1);

    /// <summary>The text of one level of a level text (its ten rows and separator), as a level text of its own.</summary>
    public static string LevelText(string[] lines, int level) =>
        string.Join("\n", lines.Skip(level * 11).Take(11)) + "\n";
}
