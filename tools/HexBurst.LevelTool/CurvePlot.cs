/*
 * Turns level ratings into one PNG of two plots, the upper by level and the lower by stage. Save
 * first settles which games' counts stand for every level, then hands the same list to both
 * drawing methods and writes the image once they have filled their plots. Rates are held as shares
 * from 0 to 1 and multiplied by 100 on the way to the axes.
 */
using ScottPlot;

namespace HexBurst.LevelTool;

/// <summary>
/// The difficulty curve as a picture. Above: the target with its tolerance band, each level's win rate with the
/// human model and its 95 % interval, the full-skill result, and each stage's mean. Below: each stage's mean win
/// rate at the three paces. A rating with published games is drawn from those, an older one from the tuner's.
/// </summary>
public static class CurvePlot
{
    public static void Save(IReadOnlyList<LevelRating> ratings, string file)
    {
        // Level 0 belongs to no stage and is left out.
        var levels = ratings.Where(r => r.Level >= 1).ToList();
        // All or nothing: a single level without published games keeps the tuner's counts for the
        // whole picture, so the two sources never mix in one curve. The copies leave the caller's
        // ratings as they were.
        if (levels.All(r => r.Published.Runs > 0))
            levels = [.. levels.Select(r => r with
            {
                Runs = r.Published.Runs, Wins = r.Published.Wins, FullRuns = r.Published.FullRuns, FullWins = r.Published.FullWins,
                PaceRuns = r.Published.PaceRuns, FastWins = r.Published.FastWins, SlowWins = r.Published.SlowWins,
            })];
        // The copies keep their Published part, so this test answers as the one above did and the
        // pace labels match the counts drawn.
        var (fast, slow) = levels.All(r => r.Published.Runs > 0) ? (HeldOutRating.FastPace, HeldOutRating.SlowPace) : (LevelRater.FastPace, LevelRater.SlowPace);
        var multiplot = new Multiplot();
        multiplot.AddPlots(2);
        Curve(multiplot.GetPlot(0), levels);
        Pace(multiplot.GetPlot(1), levels, fast, slow);
        multiplot.SavePng(file, 1400, 1000);
    }

    private static void Curve(Plot plot, List<LevelRating> levels)
    {
        double[] xs = levels.Select(r => (double)r.Level).ToArray();
        double[] target = levels.Select(r => r.Target * 100).ToArray();
        // The band is cut to 0 to 100: with a tolerance of 5 points, a target of 98 is drawn from
        // 93 to 100.
        var band = plot.Add.FillY(xs,
            target.Select(t => Math.Min(100, t + DifficultyCurve.Tolerance * 100)).ToArray(),
            target.Select(t => Math.Max(0, t - DifficultyCurve.Tolerance * 100)).ToArray());
        band.FillStyle.Color = Colors.SteelBlue.WithAlpha(0.15);
        band.LineStyle.Width = 0;
        band.LegendText = $"target ±{DifficultyCurve.Tolerance * 100:F0}";
        var line = plot.Add.ScatterLine(xs, target);
        line.Color = Colors.SteelBlue;
        line.LineWidth = 1;

        // A level with no full-skill games is drawn at 0 rather than divided by zero, so it looks
        // the same as one that lost them all.
        var full = plot.Add.ScatterPoints(xs, levels.Select(r => r.FullRuns == 0 ? 0 : 100.0 * r.FullWins / r.FullRuns).ToArray());
        full.MarkerSize = 5;
        full.MarkerShape = MarkerShape.OpenCircle;
        full.Color = Colors.Gray.WithAlpha(0.6);
        full.LegendText = "full skill";

        // Two passes, one for the low ends of the intervals and one for the high, each a row of
        // small bars.
        foreach (var end in new Func<(double Low, double High), double>[] { i => i.Low, i => i.High })
        {
            var bound = plot.Add.ScatterPoints(xs, levels.Select(r => end(HeldOutRating.Wilson(r.Wins, r.Runs)) * 100).ToArray());
            bound.MarkerSize = 3;
            bound.MarkerShape = MarkerShape.HorizontalBar;
            bound.Color = Colors.Black.WithAlpha(0.3);
            // Probes the selector with (0, 1): only the low one gives 0, so the legend names the
            // interval once.
            if (end((0, 1)) == 0) bound.LegendText = "95 % interval";
        }

        var dots = plot.Add.ScatterPoints(xs, levels.Select(r => r.WinRate * 100).ToArray());
        dots.MarkerSize = 3;
        dots.Color = Colors.Black;
        dots.LegendText = "human model, 2.5 s a shot";

        foreach (var stage in levels.GroupBy(r => r.Stage))
        {
            double mean = stage.Average(r => r.WinRate) * 100;
            // A flat line across the stage's levels; for a full stage 1 it runs from 1 to 100,
            // with its label centred at 50.5.
            var m = plot.Add.Line(stage.Min(r => r.Level), mean, stage.Max(r => r.Level), mean);
            m.LineWidth = 3;
            m.Color = Colors.OrangeRed;
            if (stage.Key == 1) m.LegendText = "stage mean";
            var label = plot.Add.Text($"{mean:F0}%", (stage.Min(r => r.Level) + stage.Max(r => r.Level)) / 2.0, 106);
            label.LabelFontSize = 12;
            label.LabelAlignment = Alignment.MiddleCenter;
        }
        // Edges fall between stages, at 100.5 up to 800.5, with none after the last.
        for (int s = 1; s < CampaignDesign.Stages; s++)
        {
            var edge = plot.Add.VerticalLine(s * CampaignDesign.LevelsPerStage + 0.5);
            edge.Color = Colors.Gray.WithAlpha(0.5);
            edge.LinePattern = LinePattern.Dashed;
        }

        plot.Title("HexBurst campaign: win rate by level");
        plot.XLabel("level (stages of 100)");
        plot.YLabel("win rate (%)");
        // The top of 112 leaves room for the stage labels at 106, and the bottom of -2 keeps
        // points at 0 clear of the frame.
        plot.Axes.SetLimits(0, 901, -2, 112);
        plot.ShowLegend(Alignment.LowerLeft);
    }

    private static void Pace(Plot plot, List<LevelRating> levels, double fast, double slow)
    {
        // Sorted because the scatter joins its points in the order given.
        var stages = levels.GroupBy(r => r.Stage).OrderBy(g => g.Key).ToList();
        double[] xs = stages.Select(g => (double)g.Key).ToArray();
        foreach (var (name, rate, colour) in new (string, Func<LevelRating, double>, Color)[]
        {
            ($"{fast:F1} s a shot", r => r.FastWinRate, Colors.ForestGreen),
            ("2.5 s a shot", r => r.WinRate, Colors.Black),
            ($"{slow:F1} s a shot", r => r.SlowWinRate, Colors.Crimson),
        })
        {
            // Each level weighs the same whatever its number of games: levels at 50 % and 70 %
            // give 60.
            var series = plot.Add.Scatter(xs, stages.Select(g => g.Average(rate) * 100).ToArray());
            series.Color = colour;
            series.LegendText = name;
            series.MarkerSize = 7;
        }
        var ticks = new ScottPlot.TickGenerators.NumericManual();
        foreach (var stage in stages) ticks.AddMajor(stage.Key, $"{stage.Key}");
        plot.Axes.Bottom.TickGenerator = ticks;
        plot.Title("Pace sensitivity: stage mean win rate by think time");
        plot.XLabel("stage");
        plot.YLabel("win rate (%)");
        // Fixed for stages 1 to 9; a tenth would fall outside the plot.
        plot.Axes.SetLimits(0.5, 9.5, 0, 105);
        plot.ShowLegend(Alignment.LowerLeft);
    }
}
