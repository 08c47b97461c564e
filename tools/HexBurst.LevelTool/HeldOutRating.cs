using System.Globalization;

namespace HexBurst.LevelTool;

/// <summary>
/// The published half of a level's rating: games on a seed set the tuner never sees, so a claim about a level
/// is not one it was picked for. The human model plays at three paces (2.5 s a shot for the win rate, with its
/// 95 % interval beside it), the full-skill bot proves the level can be won, and on a bank-shot lesson the
/// person who never banks plays too.
/// </summary>
public sealed record HeldOutRating(
    int Seed, int Runs, int Wins, int PaceRuns, int FastWins, int SlowWins,
    int FullRuns, int FullWins, int StraightRuns, int StraightWins)
{
    /// <summary>The quicker and the slower pace of the published set, in seconds a shot, round the usual 2.5 s.</summary>
    public const double FastPace = 2.0, SlowPace = 3.0;

    public const string Header =
        "held_seed,held_runs,held_win_rate,held_win_low,held_win_high,held_pace_runs,held_win_rate_2_0s,held_win_rate_3_0s,held_full_runs,held_full_wins,held_straight_runs,held_straight_win_rate";

    public const int Fields = 12;

    /// <summary>A rating written before the published set existed.</summary>
    public static readonly HeldOutRating None = new(0, 0, 0, 0, 0, 0, 0, 0, 0, 0);

    public double WinRate => Rate(Wins, Runs);

    public double FastWinRate => Rate(FastWins, PaceRuns);

    public double SlowWinRate => Rate(SlowWins, PaceRuns);

    public double FullWinRate => Rate(FullWins, FullRuns);

    public double StraightWinRate => Rate(StraightWins, StraightRuns);

    public (double Low, double High) Interval => Wilson(Wins, Runs);

    public string Columns()
    {
        var (low, high) = Interval;
        return string.Create(CultureInfo.InvariantCulture,
            $"{Seed},{Runs},{WinRate:F4},{low:F4},{high:F4},{PaceRuns},{FastWinRate:F4},{SlowWinRate:F4},{FullRuns},{FullWins},{StraightRuns},{StraightWinRate:F4}");
    }

    /// <summary>Reads the twelve published columns; the interval is worked out again from the counts.</summary>
    public static HeldOutRating Parse(string[] f)
    {
        int I(int i) => int.Parse(f[i], CultureInfo.InvariantCulture);
        double D(int i) => double.Parse(f[i], CultureInfo.InvariantCulture);
        int Count(int rate, int runs) => (int)Math.Round(D(rate) * I(runs));
        return new HeldOutRating(I(0), I(1), Count(2, 1), I(5), Count(6, 5), Count(7, 5), I(8), I(9), I(10), Count(11, 10));
    }

    /// <summary>The Wilson score interval at 95 %: unlike the plain one it stays inside 0 to 1 and is honest near them.</summary>
    public static (double Low, double High) Wilson(int wins, int runs)
    {
        if (runs == 0) return (0, 1);
        const double z = 1.959964;
        double p = (double)wins / runs, z2 = z * z / runs;
        double centre = (p + z2 / 2) / (1 + z2);
        double half = z * Math.Sqrt(p * (1 - p) / runs + z * z / (4.0 * runs * runs)) / (1 + z2);
        return (Math.Max(0, centre - half), Math.Min(1, centre + half));
    }

    private static double Rate(int wins, int runs) => runs == 0 ? 0 : (double)wins / runs;
}
