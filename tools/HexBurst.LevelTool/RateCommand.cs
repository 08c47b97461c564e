using System.Diagnostics;
using System.Globalization;
using HexBurst.Engine;

namespace HexBurst.LevelTool;

/// <summary>
/// Rates levels in parallel. The game keeps its run in process-wide statics, so every worker is a process of
/// its own (this tool started with "worker"); each takes the next level number from its input and answers
/// with the level's rating line.
/// </summary>
public static class RateCommand
{
    public static List<LevelRating> Rate(string levelsFile, IReadOnlyList<int> levels, RatingRuns runs, int workers, Action advance)
    {
        var queue = new Queue<int>(levels);
        var results = new List<LevelRating>();
        var args = $"worker --levels \"{levelsFile}\" {runs.Arguments()}";

        var threads = Enumerable.Range(0, Math.Max(1, Math.Min(workers, levels.Count))).Select(_ => new Thread(() =>
        {
            using var worker = StartWorker(args);
            while (true)
            {
                int level;
                lock (queue)
                {
                    if (queue.Count == 0) break;
                    level = queue.Dequeue();
                }
                worker.StandardInput.WriteLine(level.ToString(CultureInfo.InvariantCulture));
                worker.StandardInput.Flush();
                string line = worker.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"a rating worker stopped at level {level}: {worker.StandardError.ReadToEnd()}");
                var rating = LevelRating.Parse(line);
                lock (results) results.Add(rating);
                advance();
            }
            worker.StandardInput.Close();
            worker.WaitForExit();
        })).ToList();
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();
        return results.OrderBy(r => r.Level).ToList();
    }

    /// <summary>The worker's side: rates each level number read from the input, one line out per line in.</summary>
    public static int Work(string levelsFile, RatingRuns runs, TextReader input, TextWriter output)
    {
        var lines = BoundedFile.ReadAllText(levelsFile).Split('\n');
        var rater = new LevelRater(runs);
        while (input.ReadLine() is { } request)
        {
            int level = int.Parse(request, CultureInfo.InvariantCulture);
            output.WriteLine(rater.Rate(level, LevelRater.LevelText(lines, level)).Line());
            output.Flush();
        }
        return 0;
    }

    public static void Write(string file, IEnumerable<LevelRating> ratings) =>
        File.WriteAllText(file, LevelRating.Header + "\n" + string.Concat(ratings.Select(r => r.Line() + "\n")));

    public static List<LevelRating> Read(string file) =>
        BoundedFile.ReadAllText(file).Split('\n').Select(l => l.TrimEnd('\r')).Skip(1).Where(l => l.Length > 0).Select(LevelRating.Parse).ToList();

    private static Process StartWorker(string args)
    {
        // Run as "dotnet tool.dll" the process path is the host's; the worker needs the tool's own assembly then.
        string host = Environment.ProcessPath ?? throw new InvalidOperationException("cannot tell this tool's own path");
        var start = Path.GetFileNameWithoutExtension(host) == "dotnet"
            ? new ProcessStartInfo(host, $"\"{typeof(RateCommand).Assembly.Location}\" {args}")
            : new ProcessStartInfo(host, args);
        start.RedirectStandardInput = true;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        return Process.Start(start) ?? throw new InvalidOperationException("cannot start a rating worker");
    }
}
