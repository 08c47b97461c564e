using System.Globalization;
using System.Text;

namespace HexBurst.LevelTool;

/// <summary>Per stage: mean win rate, the lowest and highest level, mean shots and seconds, losses by kind, full-skill wins.</summary>
public static class StageSummary
{
    public static string Text(IReadOnlyList<LevelRating> ratings)
    {
        var text = new StringBuilder("stage  mean win  min   max   shots  seconds  lost time/row/shots  unwon at full skill\n");
        foreach (var stage in ratings.Where(r => r.Level >= 1).GroupBy(r => r.Stage).OrderBy(g => g.Key))
            text.Append(CultureInfo.InvariantCulture,
                $"{stage.Key,5}  {stage.Average(r => r.WinRate) * 100,7:F1}%  {stage.Min(r => r.WinRate) * 100,3:F0}%  {stage.Max(r => r.WinRate) * 100,3:F0}%  {stage.Average(r => r.MeanShots),5:F1}  {stage.Average(r => r.MeanSeconds),7:F1}  {stage.Sum(r => r.LostToTime),6}/{stage.Sum(r => r.LostToRow)}/{stage.Sum(r => r.LostToShots)}  {stage.Count(r => r.FullWins == 0),8}\n");
        return text.ToString();
    }
}
