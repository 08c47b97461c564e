using HexBurst.Bot;

namespace HexBurst.LevelTool;

/// <summary>
/// Rates one level by bot games: runs with the human model at its usual pace, a few at full skill, some at a
/// quicker and a slower pace, and for a bank-shot lesson some by the same person who never banks. Each run has
/// its own fixed seed for the game's draws and the bot's aim and pace, so a rating repeats exactly. The
/// published games play the same kinds again on their own seed set, with many more games a kind.
/// </summary>
public sealed class LevelRater(RatingRuns runs)
{
    /// <summary>The quicker and the slower pace the sensitivity is measured at, in seconds a shot.</summary>
    public const double FastPace = 1.5, SlowPace = 3.5;

    public LevelRating Rate(int level, string levelText)
    {
        var games = Games(levelText, level, BotSkill.Human, runs.Human, 0);
        int fullWins = Games(levelText, level, BotSkill.Full, runs.Full, 1).Count(g => g.Won);
        int fastWins = Games(levelText, level, BotSkill.Human.AtPace(FastPace), runs.Pace, 2).Count(g => g.Won);
        int slowWins = Games(levelText, level, BotSkill.Human.AtPace(SlowPace), runs.Pace, 3).Count(g => g.Won);
        int straight = CampaignDesign.IsBankLesson(level) ? runs.Straight : 0;
        int straightWins = Games(levelText, level, BotSkill.StraightOnly, straight, 4).Count(g => g.Won);

        var won = games.Where(g => g.Won).Select(g => g.Shots).Order().ToList();
        return new LevelRating(
            level, runs.Human, won.Count, Par(won),
            games.Count == 0 ? 0 : games.Average(g => g.Shots),
            games.Count == 0 ? 0 : games.Average(g => g.Seconds),
            games.Count(g => g.Loss == GameResult.Time),
            games.Count(g => g.Loss == GameResult.Row),
            games.Count(g => g.Loss is GameResult.Stuck or GameResult.OutOfShots),
            runs.Full, fullWins, runs.Pace, fastWins, slowWins, straight, straightWins, HeldOut(level, levelText));
    }

    /// <summary>
    /// How many of <paramref name="human"/> human-model games and of <paramref name="full"/> full-skill games on
    /// the tuner's seed set the level is won in: the rating's own games of those kinds and more of the same, for
    /// a tuner that must tell 99 % from 90 % at full skill and a level's rate from the luck of 32 games.
    /// </summary>
    public (int HumanWins, int FullWins) Screen(int level, string levelText, int human, int full) =>
        (Games(levelText, level, BotSkill.Human, human, 0).Count(g => g.Won), Games(levelText, level, BotSkill.Full, full, 1).Count(g => g.Won));

    private HeldOutRating? HeldOut(int level, string levelText)
    {
        if (runs.HeldHuman == 0) return null;
        // Kinds 5 to 9 on the published seed: no game of theirs is one the tuner played.
        int W(BotSkill skill, int count, int kind) => Games(levelText, level, skill, count, kind, runs.HeldSeed).Count(g => g.Won);
        int straight = CampaignDesign.IsBankLesson(level) ? runs.HeldStraight : 0;
        return new HeldOutRating(runs.HeldSeed,
            runs.HeldHuman, W(BotSkill.Human, runs.HeldHuman, 5),
            runs.HeldPace, W(BotSkill.Human.AtPace(HeldOutRating.FastPace), runs.HeldPace, 6), W(BotSkill.Human.AtPace(HeldOutRating.SlowPace), runs.HeldPace, 7),
            runs.HeldFull, W(BotSkill.Full, runs.HeldFull, 8),
            straight, W(BotSkill.StraightOnly, straight, 9));
    }

    /// <summary>The shots a person takes to win: the median of the won games, rounded up; 50 when none was won.</summary>
    public static int Par(IReadOnlyList<int> wonShots)
    {
        if (wonShots.Count == 0) return 50;
        int n = wonShots.Count;
        double median = n % 2 == 1 ? wonShots[n / 2] : (wonShots[n / 2 - 1] + wonShots[n / 2]) / 2.0;
        return (int)Math.Ceiling(median);
    }

    private List<GameResult> Games(string text, int level, BotSkill skill, int count, int kind) => Games(text, level, skill, count, kind, runs.Seed);

    private static List<GameResult> Games(string text, int level, BotSkill skill, int count, int kind, int seed) =>
        Enumerable.Range(0, count).Select(run => BotGame.Play(text, 0, skill, RunSeed(seed, level, kind, run))).ToList();

    /// <summary>
    /// The seed of one game. Two seed sets never share a game of the same level: kinds and runs together move it
    /// by far less than one step of the set's seed (runs below 8 000).
    /// </summary>
    public static int RunSeed(int seed, int level, int kind, int run) => unchecked(seed * 100_003 + level * 1_009 + kind * 257 + run * 7 + 1);

    /// <summary>The text of one level of a level text (its ten rows and separator), as a level text of its own.</summary>
    public static string LevelText(string[] lines, int level) =>
        string.Join("\n", lines.Skip(level * 11).Take(11)) + "\n";
}

/// <summary>
/// How many games a rating plays of each kind, and the seed they are drawn from: the tuner's set, then the
/// published set on a seed of its own (no published games when <see cref="HeldHuman"/> is 0).
/// </summary>
public sealed record RatingRuns(int Human = 32, int Full = 3, int Pace = 8, int Straight = 16, int Seed = 1,
    int HeldHuman = 256, int HeldFull = 100, int HeldPace = 64, int HeldStraight = 64, int HeldSeed = 2)
{
    /// <summary>The tuner's games alone, for its passes; only what it writes in the end is rated in full.</summary>
    public RatingRuns Tuning => this with { HeldHuman = 0, HeldFull = 0, HeldPace = 0, HeldStraight = 0 };
}
