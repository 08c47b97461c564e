using ScottPlot;

namespace HexBurst.LevelTool;

/// <summary>The difficulty curve as a picture: each level's win rate at the rating skill, and each stage's mean.</summary>
public static class CurvePlot
{
    public static void Save(IReadOnlyList<LevelRating> ratings, string file)
    {
        var plot = new Plot();
        var levels = ratings.Where(r => r.Level >= 1).ToList();
        var dots = plot.Add.ScatterPoints(levels.Select(r => (double)r.Level).ToArray(), levels.Select(r => r.WinRate * 100).ToArray());
        dots.MarkerSize = 3;
        dots.LegendText = "level";

        foreach (var stage in levels.GroupBy(r => r.Stage))
        {
            double mean = stage.Average(r => r.WinRate) * 100;
            var line = plot.Add.Line(stage.Min(r => r.Level), mean, stage.Max(r => r.Level), mean);
            line.LineWidth = 3;
            line.Color = Colors.OrangeRed;
            if (stage.Key == 1) line.LegendText = "stage mean";
            var label = plot.Add.Text($"{mean:F0}%", (stage.Min(r => r.Level) + stage.Max(r => r.Level)) / 2.0, Math.Min(mean + 9, 104));
            label.LabelFontSize = 12;
            label.LabelAlignment = Alignment.MiddleCenter;
        }

        for (int s = 1; s < CampaignDesign.Stages; s++)
        {
            var edge = plot.Add.VerticalLine(s * CampaignDesign.LevelsPerStage + 0.5);
            edge.Color = Colors.Gray.WithAlpha(0.5);
            edge.LinePattern = LinePattern.Dashed;
        }

        plot.Title("HexBurst campaign: bot win rate by level");
        plot.XLabel("level (stages of 100)");
        plot.YLabel("win rate at the rating skill (%)");
        plot.Axes.SetLimits(0, 901, -2, 108);
        plot.ShowLegend(Alignment.LowerLeft);
        plot.SavePng(file, 1200, 600);
    }
}
