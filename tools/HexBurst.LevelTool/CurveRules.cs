namespace HexBurst.LevelTool;

/// <summary>
/// What the campaign's shape promises, checked on the published games (the seeds the tuner never sees) and on
/// the level text. Each rule gives back what breaks it, empty when it holds, so the test and the tool's report
/// read one home of each rule.
/// </summary>
public static class CurveRules
{
    /// <summary>The share of published full-skill games every level must win.</summary>
    public const double FullSkillShare = 0.99;

    /// <summary>The most a stage mean may fall below the stage before it.</summary>
    public const double LargestStageDrop = 0.12;

    public const double SlowFloor = 0.25, HardLine = 0.40;
    public const int LongestHardRun = 5;

    /// <summary>Of a stage's ten blocks, how many must open easier than they close.</summary>
    public const int RestedBlocks = 8;

    public const double StageOverlapLimit = 0.75;

    /// <summary>The paces a rule speaks of, each with the published win rate it reads.</summary>
    public static readonly (string Name, Func<HeldOutRating, double> Rate)[] Paces =
    [
        ($"{HeldOutRating.FastPace:F1} s", h => h.FastWinRate),
        ("2.5 s", h => h.WinRate),
        ($"{HeldOutRating.SlowPace:F1} s", h => h.SlowWinRate),
    ];

    public static IEnumerable<string> FullSkill(IEnumerable<LevelRating> ratings) =>
        Campaign(ratings).Where(r => r.Published.FullWinRate < FullSkillShare)
            .Select(r => $"level {r.Level}: {r.Published.FullWins} of {r.Published.FullRuns} at full skill");

    /// <summary>Each stage's mean below the one before, and by no more than <see cref="LargestStageDrop"/>.</summary>
    public static IEnumerable<string> StagesFall(IEnumerable<LevelRating> ratings, Func<HeldOutRating, double> rate)
    {
        var means = StageMeans(ratings, rate);
        for (int s = 1; s < means.Count; s++)
        {
            if (means[s] >= means[s - 1]) yield return $"stage {s + 1} at {means[s]:P1} is no harder than stage {s} at {means[s - 1]:P1}";
            else if (means[s - 1] - means[s] > LargestStageDrop) yield return $"stage {s + 1} falls {(means[s - 1] - means[s]) * 100:F1} points below stage {s}";
        }
    }

    /// <summary>The slow player's floor on the last stage's levels, and no long run of hard levels anywhere.</summary>
    public static IEnumerable<string> SlowPlayer(IEnumerable<LevelRating> ratings)
    {
        var levels = Campaign(ratings).ToList();
        foreach (var r in levels.Where(r => r.Stage == CampaignDesign.Stages && r.Published.SlowWinRate < SlowFloor))
            yield return $"level {r.Level}: {r.Published.SlowWinRate:P0} at {HeldOutRating.SlowPace:F1} s";
        int run = 0;
        for (int i = 0; i < levels.Count; i++)
        {
            run = levels[i].Published.SlowWinRate < HardLine ? run + 1 : 0;
            bool ends = i == levels.Count - 1 || levels[i + 1].Published.SlowWinRate >= HardLine;
            if (run > LongestHardRun && ends) yield return $"levels {levels[i].Level - run + 1}-{levels[i].Level}: {run} in a row under {HardLine:P0}";
        }
    }

    /// <summary>The hundredth level of each stage is its hardest at every pace.</summary>
    public static IEnumerable<string> BossesHardest(IEnumerable<LevelRating> ratings)
    {
        foreach (var stage in Campaign(ratings).GroupBy(r => r.Stage))
        {
            // A rating of part of a stage says nothing of its boss.
            if (stage.SingleOrDefault(r => r.Level == stage.Key * CampaignDesign.LevelsPerStage) is not { } boss) continue;
            foreach (var (name, rate) in Paces)
                if (stage.Where(r => r != boss).MinBy(r => rate(r.Published)) is { } lowest && rate(lowest.Published) <= rate(boss.Published))
                    yield return $"stage {stage.Key} at {name}: level {lowest.Level} {rate(lowest.Published):P1}, the boss {rate(boss.Published):P1}";
        }
    }

    /// <summary>In most blocks of ten the rest that opens it is won more often than the level that closes it.</summary>
    public static IEnumerable<string> RestsBeatClosers(IEnumerable<LevelRating> ratings)
    {
        var byLevel = Campaign(ratings).ToDictionary(r => r.Level);
        foreach (int stage in Enumerable.Range(1, CampaignDesign.Stages))
        {
            int first = (stage - 1) * CampaignDesign.LevelsPerStage + 1;
            var blocks = Enumerable.Range(0, 10).Select(b => first + 10 * b).Where(b => byLevel.ContainsKey(b) && byLevel.ContainsKey(b + 9)).ToList();
            int rested = blocks.Count(b => byLevel[b].Published.WinRate > byLevel[b + 9].Published.WinRate);
            if (blocks.Count == 10 && rested < RestedBlocks) yield return $"stage {stage}: the rest beats the closer in {rested} of 10 blocks";
        }
    }

    /// <summary>For each stage and each other stage: its levels' closest outline there, on average.</summary>
    public static IEnumerable<string> StagesOwnOutlines(IReadOnlyList<string[]> levels)
    {
        var stages = Enumerable.Range(1, CampaignDesign.Stages)
            .Select(s => Enumerable.Range((s - 1) * CampaignDesign.LevelsPerStage + 1, CampaignDesign.LevelsPerStage).Select(n => OutlineMeasure.Cells(levels[n])).ToList())
            .ToList();
        for (int a = 0; a < stages.Count; a++)
            for (int b = 0; b < stages.Count; b++)
            {
                if (a == b) continue;
                double mean = stages[a].Average(x => stages[b].Max(y => OutlineMeasure.Overlap(x, y)));
                if (mean > StageOverlapLimit) yield return $"stage {a + 1}'s outlines overlap stage {b + 1}'s at {mean:F2}";
            }
    }

    public static IEnumerable<string> NeighboursDiffer(IReadOnlyList<string[]> levels)
    {
        for (int n = 2; n < levels.Count; n++)
        {
            var (a, b) = (OutlineMeasure.Cells(levels[n - 1]), OutlineMeasure.Cells(levels[n]));
            if (!OutlineMeasure.TooAlike(a, b)) continue;
            if (OutlineMeasure.Mirrored(a, b)) yield return $"levels {n - 1} and {n} are mirror images";
            else yield return $"levels {n - 1} and {n} share {OutlineMeasure.Overlap(a, b):P0} of their cells";
        }
    }

    public static IEnumerable<string> BankLessonsNeedBanks(IEnumerable<LevelRating> ratings) =>
        Campaign(ratings).Where(r => CampaignDesign.IsBankLesson(r.Level) && (r.Published.StraightRuns == 0 || r.Published.StraightWinRate > DifficultyCurve.StraightLimit))
            .Select(r => $"level {r.Level}: won {r.Published.StraightWins} of {r.Published.StraightRuns} without a bank");

    public static List<double> StageMeans(IEnumerable<LevelRating> ratings, Func<HeldOutRating, double> rate) =>
        Campaign(ratings).GroupBy(r => r.Stage).OrderBy(g => g.Key).Select(g => g.Average(r => rate(r.Published))).ToList();

    /// <summary>Every rule by name with what breaks it, for the tool's report.</summary>
    public static IEnumerable<(string Rule, List<string> Breaks)> All(IReadOnlyList<LevelRating> ratings, IReadOnlyList<string[]> levels) =>
    [
        ($"won at full skill in {FullSkillShare:P0} of games", FullSkill(ratings).ToList()),
        ("stage means fall at 2.5 s", StagesFall(ratings, h => h.WinRate).ToList()),
        ($"stage means fall at {HeldOutRating.SlowPace:F1} s", StagesFall(ratings, h => h.SlowWinRate).ToList()),
        ($"the {HeldOutRating.SlowPace:F1} s player", SlowPlayer(ratings).ToList()),
        ("bosses hardest at every pace", BossesHardest(ratings).ToList()),
        ("rests beat closers", RestsBeatClosers(ratings).ToList()),
        ("stages own their outlines", StagesOwnOutlines(levels).ToList()),
        ("neighbours differ", NeighboursDiffer(levels).ToList()),
        ("bank lessons need banks", BankLessonsNeedBanks(ratings).ToList()),
    ];

    private static IEnumerable<LevelRating> Campaign(IEnumerable<LevelRating> ratings) => ratings.Where(r => r.Level >= 1).OrderBy(r => r.Level);
}
