using System.Globalization;

namespace HexBurst.LevelTool;

/// <summary>
/// The rating of one level: its games with the human model at its usual pace (win rate, par, mean shots and
/// seconds, losses by kind), how many games at full skill were won, the win rates at a quicker and a slower
/// pace, and for stage 1's bank-shot lessons the win rate of the same person who never banks. These are the
/// tuner's games; <see cref="Held"/> holds the published ones, on seeds the tuner never sees. A line written
/// before those existed reads with <see cref="HeldOutRating.None"/>.
/// </summary>
public sealed record LevelRating(
    int Level, int Runs, int Wins, int Par, double MeanShots, double MeanSeconds,
    int LostToTime, int LostToRow, int Stuck, int FullRuns, int FullWins,
    int PaceRuns, int FastWins, int SlowWins, int StraightRuns, int StraightWins, HeldOutRating? Held = null)
{
    public const string TuningHeader =
        "level,stage,target,runs,win_rate,par,mean_shots,mean_seconds,lost_time,lost_row,stuck,full_runs,full_wins,pace_runs,win_rate_1_5s,win_rate_3_5s,straight_runs,straight_win_rate";

    public const string Header = TuningHeader + "," + HeldOutRating.Header;

    private const int TuningFields = 18;

    public HeldOutRating Published => Held ?? HeldOutRating.None;

    public int Stage => CampaignDesign.StageOf(Level);

    public double Target => DifficultyCurve.Target(Level);

    public double WinRate => Rate(Wins, Runs);

    public double FastWinRate => Rate(FastWins, PaceRuns);

    public double SlowWinRate => Rate(SlowWins, PaceRuns);

    public double StraightWinRate => Rate(StraightWins, StraightRuns);

    public string Line() => string.Create(CultureInfo.InvariantCulture,
        $"{Level},{Stage},{Target:F4},{Runs},{WinRate:F4},{Par},{MeanShots:F2},{MeanSeconds:F2},{LostToTime},{LostToRow},{Stuck},{FullRuns},{FullWins},{PaceRuns},{FastWinRate:F4},{SlowWinRate:F4},{StraightRuns},{StraightWinRate:F4},{Published.Columns()}");

    /// <exception cref="FormatException">a line that is not a rating line, with or without the published columns</exception>
    public static LevelRating Parse(string line)
    {
        var f = line.Split(',');
        if (f.Length != TuningFields && f.Length != TuningFields + HeldOutRating.Fields) throw new FormatException($"not a rating line: '{line}'");
        int I(int i) => int.Parse(f[i], CultureInfo.InvariantCulture);
        double D(int i) => double.Parse(f[i], CultureInfo.InvariantCulture);
        int Count(int rate, int runs) => (int)Math.Round(D(rate) * I(runs));
        return new LevelRating(I(0), I(3), Count(4, 3), I(5), D(6), D(7), I(8), I(9), I(10), I(11), I(12),
            I(13), Count(14, 13), Count(15, 13), I(16), Count(17, 16),
            f.Length == TuningFields ? null : HeldOutRating.Parse(f[TuningFields..]));
    }

    private static double Rate(int wins, int runs) => runs == 0 ? 0 : (double)wins / runs;
}
