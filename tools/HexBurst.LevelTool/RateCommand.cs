using HexBurst.Engine;

namespace HexBurst.LevelTool;

/// <summary>
/// Rates levels in parallel: a fixed number of worker threads, each taking the next level number and playing its
/// games in headless runs of its own thread, which no other thread's run can see.
/// </summary>
public static class RateCommand
{
    public static List<LevelRating> Rate(string levelsFile, IReadOnlyList<int> levels, RatingRuns runs, int workers, Action advance)
    {
        var lines = BoundedFile.ReadAllText(levelsFile).Split('\n');
        var rater = new LevelRater(runs);
        return OnWorkers(levels, workers, level => rater.Rate(level, LevelRater.LevelText(lines, level)), advance)
            .Select(r => r.Result).ToList();
    }

    /// <summary>Runs <paramref name="work"/> for each level on its own worker threads; the results in level order.</summary>
    public static List<(int Level, T Result)> OnWorkers<T>(IReadOnlyList<int> levels, int workers, Func<int, T> work, Action advance)
    {
        var queue = new Queue<int>(levels);
        var results = new List<(int Level, T Result)>();
        Exception? failed = null;

        var threads = Enumerable.Range(0, Math.Max(1, Math.Min(workers, levels.Count))).Select(_ => new Thread(() =>
        {
            try
            {
                while (true)
                {
                    int level;
                    lock (queue)
                    {
                        if (queue.Count == 0 || failed is not null) break;
                        level = queue.Dequeue();
                    }
                    var result = work(level);
                    lock (results) results.Add((level, result));
                    advance();
                }
            }
            catch (Exception e)
            {
                // Left on this thread, the failure would end the process without saying which level it was.
                lock (queue) failed ??= e;
            }
        })).ToList();
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();
        if (failed is not null) throw new InvalidOperationException("a rating worker failed", failed);
        return results.OrderBy(r => r.Level).ToList();
    }

    public static void Write(string file, IEnumerable<LevelRating> ratings) =>
        File.WriteAllText(file, LevelRating.Header + "\n" + string.Concat(ratings.Select(r => r.Line() + "\n")));

    public static List<LevelRating> Read(string file) =>
        BoundedFile.ReadAllText(file).Split('\n').Select(l => l.TrimEnd('\r')).Skip(1).Where(l => l.Length > 0).Select(LevelRating.Parse).ToList();
}
