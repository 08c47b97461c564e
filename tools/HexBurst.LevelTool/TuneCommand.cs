namespace HexBurst.LevelTool;

/// <summary>
/// Brings the campaign onto its difficulty curve: it generates the text, rates it, and moves every level that
/// is off its target (never won at full skill, or a bank-shot lesson won without banking) a step of its dial
/// the right way, on a fresh draw, pass after pass; a level keeps the draw and shift that came closest.
/// Ratings are kept by level text, so a level is never rated twice and the ratings written are those of the
/// text written. The passes play the tuner's seed set alone; only the text written at the end is rated on the
/// published set too, so no level is kept for how it did on the seeds it is published from. Everything is
/// seeded, so the same settings and passes give the same result.
/// </summary>
public static class TuneCommand
{
    public const int MaxAttempts = 60;

    public static (CampaignSettings Settings, List<LevelRating> Ratings) Tune(
        CampaignSettings settings, string levelsFile, int passes, RatingRuns runs, int workers, TextWriter log)
    {
        var byText = new Dictionary<(int Level, string Text), LevelRating>();
        var tried = new Dictionary<(int Level, int Attempt, int Shift), LevelRating>();
        for (int pass = 1; pass <= passes + 1; pass++)
        {
            var levels = RateText(settings, levelsFile, byText, runs.Tuning, workers, $"pass {pass}");
            foreach (var (n, r) in levels.Index()) tried[(n, settings.AttemptOf(n), settings.ShiftOf(n))] = r;
            if (pass > passes) break;

            int moved = 0;
            for (int n = 0; n < levels.Count; n++)
            {
                var current = levels[n];
                double off = current.WinRate - DifficultyCurve.Target(n);
                if (RatingMiss.Of(current) <= DifficultyCurve.Tolerance * 0.75) continue;
                int next = settings.AttemptOf(n) + 1;
                if (next >= MaxAttempts) continue;
                settings.Rerolls[n] = next;
                int step = current.FullWins == 0 ? -1 : Math.Abs(off) < DifficultyCurve.Tolerance * 0.5 ? 0 : Math.Sign(off) * (Math.Abs(off) > 0.3 ? 2 : 1);
                Set(settings.Shifts, n, settings.ShiftOf(n) + step);
                moved++;
            }
            log.WriteLine($"pass {pass}: {moved} levels moved");
            ProgressBar.Terminal.Write(StageSummary.Table(levels));
            if (moved == 0 || pass == passes)
            {
                // Each level takes the closest draw it was rated at; the pass after rates whatever that changed.
                for (int n = 0; n < levels.Count; n++)
                {
                    var best = tried.Where(t => t.Key.Level == n).MinBy(t => RatingMiss.Of(t.Value)).Key;
                    Set(settings.Rerolls, n, best.Attempt);
                    Set(settings.Shifts, n, best.Shift);
                }
                pass = passes;
            }
        }

        // Ratings of the tuner's games alone are all the final text needs when there is no published set.
        var final = RateText(settings, levelsFile, runs.HeldHuman == 0 ? byText : [], runs, workers, "final");
        return (settings, final);
    }

    /// <summary>Writes the text the settings make and rates the levels whose text has not been rated yet.</summary>
    private static List<LevelRating> RateText(CampaignSettings settings, string levelsFile,
        Dictionary<(int, string), LevelRating> byText, RatingRuns runs, int workers, string what)
    {
        string text = new CampaignGenerator(settings).Generate();
        File.WriteAllText(levelsFile, text);
        var lines = text.Split('\n');
        var texts = Enumerable.Range(0, CampaignGenerator.LevelCount).Select(n => LevelRater.LevelText(lines, n)).ToList();
        var toRate = Enumerable.Range(0, texts.Count).Where(n => !byText.ContainsKey((n, texts[n]))).ToList();
        if (toRate.Count > 0)
            foreach (var r in ProgressBar.Run($"{what}: rating {toRate.Count} levels", toRate.Count, advance => RateCommand.Rate(levelsFile, toRate, runs, workers, advance)))
                byText[(r.Level, texts[r.Level])] = r;
        return Enumerable.Range(0, texts.Count).Select(n => byText[(n, texts[n])]).ToList();
    }

    private static void Set(SortedDictionary<int, int> values, int n, int value)
    {
        if (value == 0) values.Remove(n);
        else values[n] = value;
    }
}
