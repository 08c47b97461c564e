namespace HexBurst.LevelTool;

/// <summary>
/// Brings the campaign onto its difficulty curve: it generates the text, rates it, and gives every level that is
/// off the curve (or never won at full skill) its next draw, pass after pass; a level keeps the draw that came
/// closest. Everything is seeded, so the same settings and passes give the same result.
/// </summary>
public static class TuneCommand
{
    public const int MaxAttempts = 12;

    public static (CampaignSettings Settings, List<LevelRating> Ratings) Tune(
        CampaignSettings settings, string levelsFile, int passes, int workers, TextWriter terminal)
    {
        var tried = new Dictionary<(int Level, int Attempt), LevelRating>();
        var toRate = Enumerable.Range(0, CampaignGenerator.LevelCount).ToList();
        for (int pass = 1; pass <= passes && toRate.Count > 0; pass++)
        {
            File.WriteAllText(levelsFile, new CampaignGenerator(settings).Generate());
            terminal.WriteLine($"pass {pass}: rating {toRate.Count} levels");
            foreach (var r in RateCommand.Rate(levelsFile, toRate, RateCommand.DefaultRuns, RateCommand.DefaultFullRuns, RateCommand.DefaultSeed, workers, terminal))
                tried[(r.Level, settings.AttemptOf(r.Level))] = r;

            toRate = [];
            for (int n = 0; n < CampaignGenerator.LevelCount; n++)
            {
                var current = tried[(n, settings.AttemptOf(n))];
                if (DifficultyCurve.Miss(current) <= DifficultyCurve.Tolerance) continue;
                int next = settings.AttemptOf(n) + 1;
                if (next >= MaxAttempts) continue;
                settings.Rerolls[n] = next;
                toRate.Add(n);
            }

            // On the last pass, and for levels out of draws, each level takes the closest draw it was rated at.
            if (pass == passes || toRate.Count == 0)
                foreach (var n in Enumerable.Range(0, CampaignGenerator.LevelCount))
                {
                    var best = tried.Where(t => t.Key.Level == n).MinBy(t => DifficultyCurve.Miss(t.Value)).Key.Attempt;
                    if (best == 0) settings.Rerolls.Remove(n);
                    else settings.Rerolls[n] = best;
                }
        }

        File.WriteAllText(levelsFile, new CampaignGenerator(settings).Generate());
        var ratings = Enumerable.Range(0, CampaignGenerator.LevelCount).Select(n => tried[(n, settings.AttemptOf(n))]).ToList();
        return (settings, ratings);
    }
}
