using Spectre.Console;

namespace HexBurst.LevelTool;

/// <summary>
/// Per stage: mean target and win rate, the share of levels inside the band, the lowest and highest level, the
/// win rates at the quicker and slower pace, mean par and seconds, losses by kind, and full-skill wins.
/// </summary>
public static class StageSummary
{
    public static Table Table(IReadOnlyList<LevelRating> ratings)
    {
        var table = new Table().Border(TableBorder.Simple);
        foreach (var column in new[] { "stage", "target", "win", "in band", "min", "max", $"at {LevelRater.FastPace} s", $"at {LevelRater.SlowPace} s", "par", "seconds", "lost time/row", "unwon at full skill" })
            table.AddColumn(new TableColumn(column).RightAligned());
        foreach (var stage in ratings.Where(r => r.Level >= 1).GroupBy(r => r.Stage).OrderBy(g => g.Key))
            table.AddRow(
                $"{stage.Key}", Percent(stage.Average(r => r.Target)), Percent(stage.Average(r => r.WinRate)),
                $"{stage.Count(r => Math.Abs(r.WinRate - r.Target) <= DifficultyCurve.Tolerance)}/{stage.Count()}",
                Percent(stage.Min(r => r.WinRate)), Percent(stage.Max(r => r.WinRate)),
                Percent(stage.Average(r => r.FastWinRate)), Percent(stage.Average(r => r.SlowWinRate)),
                $"{stage.Average(r => r.Par):F1}", $"{stage.Average(r => r.MeanSeconds):F1}",
                $"{stage.Sum(r => r.LostToTime)}/{stage.Sum(r => r.LostToRow)}", $"{stage.Count(r => r.FullWins == 0)}");
        return table;
    }

    /// <summary>Per stage, from the published games: the win rate at each pace, the levels inside the band, full-skill wins.</summary>
    public static Table Published(IReadOnlyList<LevelRating> ratings)
    {
        var table = new Table().Border(TableBorder.Simple);
        foreach (var column in (string[])["stage", "target", .. CurveRules.Paces.Select(p => $"at {p.Name}"), "in band", "lowest level", "full skill", "games"])
            table.AddColumn(new TableColumn(column).RightAligned());
        foreach (var stage in ratings.Where(r => r.Level >= 1).GroupBy(r => r.Stage).OrderBy(g => g.Key))
            table.AddRow([
                $"{stage.Key}", Percent(stage.Average(r => r.Target)),
                .. CurveRules.Paces.Select(p => Percent(stage.Average(r => p.Rate(r.Published)))),
                $"{stage.Count(r => Math.Abs(r.Published.WinRate - r.Target) <= DifficultyCurve.Tolerance)}/{stage.Count()}",
                $"{stage.MinBy(r => r.Published.WinRate)!.Level}",
                Percent((double)stage.Sum(r => r.Published.FullWins) / Math.Max(1, stage.Sum(r => r.Published.FullRuns))),
                $"{stage.Min(r => r.Published.Runs)}",
            ]);
        return table;
    }

    /// <summary>Per stage: the share of bubbles with a same-colour neighbour, designed and dealt at random.</summary>
    public static Table Colours(IReadOnlyList<string[]> levels)
    {
        var table = new Table().Border(TableBorder.Simple);
        foreach (var column in new[] { "stage", "same-colour neighbour", "same outline dealt at random", "game-coloured cells" })
            table.AddColumn(new TableColumn(column).RightAligned());
        foreach (var stage in Enumerable.Range(1, CampaignDesign.Stages))
        {
            var inStage = Enumerable.Range((stage - 1) * CampaignDesign.LevelsPerStage + 1, CampaignDesign.LevelsPerStage).Where(n => n < levels.Count).ToList();
            table.AddRow($"{stage}",
                Percent(inStage.Average(n => ColourMeasure.SameNeighbourShare(levels[n]))),
                Percent(inStage.Average(n => ColourMeasure.RandomShare(levels[n], n))),
                $"{inStage.Sum(n => levels[n].Sum(row => row.Count(c => c == LevelCells.RandomColour)))}");
        }
        return table;
    }

    private static string Percent(double share) => $"{share * 100:F1}%";
}
