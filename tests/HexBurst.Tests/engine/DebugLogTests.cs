/*
 * Checks that DebugLog writes lines to a file and also keeps recent ones in memory. Tests that
 * read lines back dispose the log first, so that the file is complete and released, and check the
 * in-memory entries while it is open.
 */
using HexBurst.Engine;

namespace HexBurst.Tests.Engine;

public sealed class DebugLogTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each gets its own folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hexburst-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Lines_reach_the_file_and_the_entries_with_their_levels()
    {
        // Neither folder exists yet, so the log has to create the whole path.
        string file = Path.Combine(_folder, "nested", "run.log");
        using (var log = new DebugLog(file, console: false))
        {
            log.Info("scene 'MainMenu' loaded");
            log.Warning("a warning");
            log.Error("an error");
            Assert.Equal(
                [new(LogLevel.Info, "scene 'MainMenu' loaded"), new(LogLevel.Warning, "a warning"), new LogEntry(LogLevel.Error, "an error")],
                log.Entries);
        }

        string[] lines = File.ReadAllLines(file);
        Assert.Equal(3, lines.Length);
        // Compares only the end, since the log may put its own prefix before the level.
        Assert.EndsWith("[info] scene 'MainMenu' loaded", lines[0]);
        Assert.EndsWith("[warning] a warning", lines[1]);
        Assert.EndsWith("[error] an error", lines[2]);
    }

    [Fact]
    public void Many_threads_can_log_at_once_without_losing_or_tearing_a_line()
    {
        string file = Path.Combine(_folder, "threads.log");
        const int threads = 8, each = 500;
        using (var log = new DebugLog(file, console: false))
        {
            // Holds the threads back until all are started, so that their writes really overlap.
            using var go = new ManualResetEventSlim();
            var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
            {
                go.Wait();
                for (int i = 0; i < each; i++) log.Info($"thread {t} line {i}");
            })).ToList();
            workers.ForEach(w => w.Start());
            go.Set();
            workers.ForEach(w => w.Join());

            Assert.Equal(threads * each, log.Entries.Count);
        }

        var lines = File.ReadAllLines(file);
        Assert.Equal(threads * each, lines.Length);
        Assert.All(lines, l => Assert.Matches(@"\[info\] thread \d line \d+$", l));
        // Cuts off everything up to the level tag and counts distinct texts: 8 × 500 = 4,000
        // different ones mean that no line was lost or written twice.
        Assert.Equal(threads * each, lines.Select(l => l[(l.IndexOf("] ", StringComparison.Ordinal) + 2)..]).Distinct().Count());
    }

    [Fact]
    public void A_line_logged_after_the_log_is_closed_is_kept_in_memory_and_does_not_throw()
    {
        string file = Path.Combine(_folder, "closed.log");
        var log = new DebugLog(file, console: false);
        log.Dispose();

        log.Info("late news from an SDK thread");

        Assert.Equal("late news from an SDK thread", Assert.Single(log.Entries).Message);
        // Reading throws if the file is missing, so it must exist even though nothing was logged
        // while it was open.
        Assert.Empty(File.ReadAllLines(file));
    }

    /// <summary>
    /// The first case logs three times as many entries as may be kept; the second has only 200
    /// lines but 20,000,000 characters, to press on the character limit.
    /// </summary>
    [Theory]
    [InlineData(DebugLog.MaxEntries * 3, 10)]
    [InlineData(200, 100_000)]
    public void The_lines_kept_in_memory_are_the_latest_within_the_limits_while_the_file_keeps_them_all(int count, int length)
    {
        string file = Path.Combine(_folder, "long.log");
        using (var log = new DebugLog(file, console: false))
        {
            // The eight-digit number at the front identifies each line after older ones are
            // dropped.
            for (int i = 0; i < count; i++) log.Error($"{i:D8}".PadRight(length, '.'));

            var kept = log.Entries;
            Assert.True(kept.Count <= DebugLog.MaxEntries);
            // Summed as long, because an int Sum throws on overflow.
            Assert.True(kept.Sum(e => (long)e.Message.Length) <= DebugLog.MaxChars);
            Assert.StartsWith($"{count - 1:D8}", kept[^1].Message);
            // If 150 of 200 were kept, the first would be number 50 and DroppedEntries would be
            // 50.
            Assert.StartsWith($"{count - kept.Count:D8}", kept[0].Message);
            Assert.Equal(count, kept.Count + log.DroppedEntries);
        }
        Assert.Equal(count, File.ReadLines(file).Count());
    }
}
