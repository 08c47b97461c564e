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
    public const int MaxAttempts = 200;

    /// <summary>How many times the levels a neighbour's new draw pushed on choose again before the tuner gives up.</summary>
    public const int SettleRounds = 20;

    /// <summary>What each full-skill loss in the tuner's screen adds to a level's miss: more than the band's width, less than never won.</summary>
    public const double FullLossMiss = 0.15;

    public static (CampaignSettings Settings, List<LevelRating> Ratings) Tune(
        CampaignSettings settings, string levelsFile, int passes, RatingRuns runs, int workers, TextWriter log,
        TuneScope? scope = null, TuneScreen? screen = null)
    {
        var start = Texts(new CampaignGenerator(settings).Generate());
        // The published ratings of the text as it stands: a level that ends where it started keeps its line.
        var known = new Dictionary<(int Level, string Text), LevelRating>();
        foreach (var r in scope?.Known ?? [])
        {
            if (r.Level >= start.Count || !MadeWith(r, runs))
                throw new FormatException($"the rating of level {r.Level} was not made from these games of this level text; rate the levels again first");
            known[(r.Level, start[r.Level])] = r;
        }
        bool Open(int n, List<string> texts) => scope is null || scope.Levels.Contains(n) || texts[n] != start[n];

        var byText = new Dictionary<(int Level, string Text), LevelRating>(known);
        var tried = new Dictionary<(int Level, int Attempt, int Shift), double>();
        var screened = new Dictionary<(int Level, string Text), (int Human, int Full)>();
        // Thirty-two games tell a level's rate to about nine points and three full-skill games hardly ever show a
        // level lost now and then by the colours alone; the levels being tuned play more games of both kinds on
        // the tuner's set, and are chosen by those.
        List<double> Misses(List<LevelRating> levels, List<string> texts, Func<int, bool> due)
        {
            var play = Enumerable.Range(0, levels.Count).Where(n => screen is not null && due(n) && !screened.ContainsKey((n, texts[n]))).ToList();
            foreach (var (n, wins) in Screen(play, texts, runs, screen!, workers)) screened[(n, texts[n])] = wins;
            return levels.Select((r, n) => screened.TryGetValue((n, texts[n]), out var w)
                ? RatingMiss.Of(r, (double)w.Human / screen!.Human) + (screen.Full - w.Full) * FullLossMiss
                : RatingMiss.Of(r)).ToList();
        }
        for (int pass = 1; ; pass++)
        {
            // The pass after the last rates the draws the last one moved to, so they are choices too.
            var (levels, texts) = RateText(settings, levelsFile, byText, runs.Tuning, workers, $"pass {pass}");
            var misses = Misses(levels, texts, n => Open(n, texts));
            foreach (var (n, m) in misses.Index()) tried[(n, settings.AttemptOf(n), settings.ShiftOf(n))] = m;
            if (pass > passes) break;

            int moved = 0;
            for (int n = 0; n < levels.Count; n++)
            {
                var current = levels[n];
                double off = current.WinRate - DifficultyCurve.Target(n);
                if (!Open(n, texts) || misses[n] <= DifficultyCurve.Tolerance * 0.75) continue;
                int next = settings.AttemptOf(n) + 1;
                if (next >= MaxAttempts) continue;
                settings.Rerolls[n] = next;
                int step = current.FullWins == 0 ? -1 : Math.Abs(off) < DifficultyCurve.Tolerance * 0.5 ? 0 : Math.Sign(off) * (Math.Abs(off) > 0.3 ? 2 : 1);
                Set(settings.Shifts, n, settings.ShiftOf(n) + step);
                moved++;
            }
            log.WriteLine($"pass {pass}: {moved} levels moved");
            ProgressBar.Terminal.Write(StageSummary.Table(levels));
            if (moved == 0) break;
        }
        Settle(settings, levelsFile, byText, tried, runs.Tuning, workers, log, (levels, texts, pushed) => Misses(levels, texts, pushed.Contains));

        // Ratings of the tuner's games alone are all the final text needs when there is no published set.
        var (final, _) = RateText(settings, levelsFile, runs.HeldHuman == 0 ? byText : known, runs, workers, "final");
        return (settings, final);
    }

    /// <summary>
    /// Each level takes the closest draw it was rated at. A draw is only the level's own while it does not read
    /// as the level before it: when a neighbour's choice makes it so, the generator moves on to a later draw no
    /// pass ever tuned, which can be a wall. Such a level gives up the draw it lost and chooses again among the
    /// rest, the draw it was pushed to counted once it is rated, until every level stands on the draw it chose.
    /// </summary>
    private static void Settle(CampaignSettings settings, string levelsFile, Dictionary<(int, string), LevelRating> byText,
        Dictionary<(int Level, int Attempt, int Shift), double> tried, RatingRuns runs, int workers, TextWriter log,
        Func<List<LevelRating>, List<string>, List<int>, List<double>> misses)
    {
        var picks = new Dictionary<int, (int Attempt, int Shift)>();
        void Pick(int n)
        {
            var best = tried.Where(t => t.Key.Level == n).MinBy(t => t.Value).Key;
            picks[n] = (best.Attempt, best.Shift);
            Set(settings.Rerolls, n, best.Attempt);
            Set(settings.Shifts, n, best.Shift);
        }
        foreach (int n in tried.Keys.Select(k => k.Level).Distinct().ToList()) Pick(n);
        for (int round = 1; round <= SettleRounds; round++)
        {
            var generator = new CampaignGenerator(settings);
            generator.Generate();
            var pushed = picks.Keys.Where(n => generator.Draws[n] != picks[n].Attempt).Order().ToList();
            if (pushed.Count == 0) return;
            log.WriteLine($"settling, round {round}: levels {string.Join(", ", pushed)} pushed on from their draw");
            foreach (int n in pushed) tried.Remove((n, picks[n].Attempt, picks[n].Shift));
            var (levels, texts) = RateText(settings, levelsFile, byText, runs, workers, $"settling, round {round}");
            var missed = misses(levels, texts, pushed);
            foreach (int n in pushed)
            {
                tried[(n, settings.AttemptOf(n), settings.ShiftOf(n))] = missed[n];
                Pick(n);
            }
        }
        log.WriteLine($"levels still pushed on from their draw after {SettleRounds} rounds");
    }

    /// <summary>
    /// Writes the text the settings make, sets each level's draw to the one it came from, and rates the levels
    /// whose text has not been rated yet.
    /// </summary>
    private static (List<LevelRating> Ratings, List<string> Texts) RateText(CampaignSettings settings, string levelsFile,
        Dictionary<(int, string), LevelRating> byText, RatingRuns runs, int workers, string what)
    {
        var generator = new CampaignGenerator(settings);
        string text = generator.Generate();
        for (int n = 0; n < generator.Draws.Count; n++) Set(settings.Rerolls, n, generator.Draws[n]);
        File.WriteAllText(levelsFile, text);
        var texts = Texts(text);
        var toRate = Enumerable.Range(0, texts.Count).Where(n => !byText.ContainsKey((n, texts[n]))).ToList();
        if (toRate.Count > 0)
            foreach (var r in ProgressBar.Run($"{what}: rating {toRate.Count} levels", toRate.Count, advance => RateCommand.Rate(levelsFile, toRate, runs, workers, advance)))
                byText[(r.Level, texts[r.Level])] = r;
        return (Enumerable.Range(0, texts.Count).Select(n => byText[(n, texts[n])]).ToList(), texts);
    }

    private static List<(int Level, (int Human, int Full) Wins)> Screen(List<int> levels, List<string> texts, RatingRuns runs, TuneScreen screen, int workers)
    {
        if (levels.Count == 0) return [];
        var rater = new LevelRater(runs);
        return ProgressBar.Run($"screening {levels.Count} levels", levels.Count, advance =>
            RateCommand.OnWorkers(levels, workers, n => rater.Screen(n, texts[n], screen.Human, screen.Full), advance));
    }

    private static List<string> Texts(string text)
    {
        var lines = text.Split('\n');
        return Enumerable.Range(0, CampaignGenerator.LevelCount).Select(n => LevelRater.LevelText(lines, n)).ToList();
    }

    /// <summary>Whether a rating line holds the games these runs play (the tuner's seed is not written, so not that).</summary>
    private static bool MadeWith(LevelRating r, RatingRuns runs)
    {
        int Straight(int count) => CampaignDesign.IsBankLesson(r.Level) ? count : 0;
        var h = r.Published;
        var held = runs.HeldHuman == 0
            ? HeldOutRating.None
            : new HeldOutRating(runs.HeldSeed, runs.HeldHuman, h.Wins, runs.HeldPace, h.FastWins, h.SlowWins, runs.HeldFull, h.FullWins, Straight(runs.HeldStraight), h.StraightWins);
        return r.Runs == runs.Human && r.FullRuns == runs.Full && r.PaceRuns == runs.Pace && r.StraightRuns == Straight(runs.Straight) && h == held;
    }

    private static void Set(SortedDictionary<int, int> values, int n, int value)
    {
        if (value == 0) values.Remove(n);
        else values[n] = value;
    }
}

/// <summary>
/// A tuning of some levels alone: the levels the tuner may move (and any level whose text their moves change),
/// and the rating of the text as it stands, whose lines the levels left as they were keep.
/// </summary>
public sealed record TuneScope(IReadOnlySet<int> Levels, IReadOnlyList<LevelRating> Known);

/// <summary>
/// The games on the tuner's seed set a level being tuned is chosen by, beside its rating's own: human-model games
/// at the usual pace (at least the rating's) and full-skill games, each loss of which counts against it.
/// </summary>
public sealed record TuneScreen(int Human, int Full);
