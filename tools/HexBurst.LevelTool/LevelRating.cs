using System.Globalization;

namespace HexBurst.LevelTool;

/// <summary>
/// The rating of one level: its games at the rating skill (win rate, mean shots and seconds, losses by kind)
/// and how many of its games at full skill were won.
/// </summary>
public sealed record LevelRating(
    int Level, int Runs, int Wins, double MeanShots, double MeanSeconds,
    int LostToTime, int LostToRow, int LostToShots, int Stuck, int FullRuns, int FullWins)
{
    public const string Header = "level,stage,runs,win_rate,mean_shots,mean_seconds,lost_time,lost_row,lost_shots,stuck,full_runs,full_wins";

    public int Stage => CampaignDesign.StageOf(Level);

    public double WinRate => Runs == 0 ? 0 : (double)Wins / Runs;

    public string Line() => string.Create(CultureInfo.InvariantCulture,
        $"{Level},{Stage},{Runs},{WinRate:F4},{MeanShots:F2},{MeanSeconds:F2},{LostToTime},{LostToRow},{LostToShots},{Stuck},{FullRuns},{FullWins}");

    /// <exception cref="FormatException">a line that is not a rating line</exception>
    public static LevelRating Parse(string line)
    {
        var f = line.Split(',');
        if (f.Length != 12) throw new FormatException($"not a rating line: '{line}'");
        int I(int i) => int.Parse(f[i], CultureInfo.InvariantCulture);
        double D(int i) => double.Parse(f[i], CultureInfo.InvariantCulture);
        int runs = I(2);
        return new LevelRating(I(0), runs, (int)Math.Round(D(3) * runs), D(4), D(5), I(6), I(7), I(8), I(9), I(10), I(11));
    }
}
