/*
 * Checks DebugLog, which sends lines both to a file and to a list in memory, and LogFiles, which
 * moves older logs back before a run. The two stores have separate limits: the list drops its
 * oldest entries, while the file stops taking lines at its cap. The tests read the file only once
 * the log is closed. Each test has a folder name of its own, and the log creates the folder when
 * it is missing.
 */
using HexBurst.Engine;

namespace HexBurst.Tests.Engine;

public sealed class DebugLogTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hexburst-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that ended before a log was opened has made no folder.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Lines_reach_the_file_and_the_entries_with_their_levels()
    {
        // Neither the folder nor "nested" exists yet, so opening the log has to create both.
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
            // The threads wait at this gate so that they begin writing together, not one after
            // another as they are started.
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
        // Cutting each line after its first "] " leaves the message, which is unique to a thread
        // and a number. 8 × 500 = 4000 distinct messages mean that none was lost, doubled or mixed
        // with another.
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
        // Reading needs the file to exist: opening the log made it, and the late line stayed out
        // of it.
        Assert.Empty(File.ReadAllLines(file));
    }

    /// <summary>
    /// The first row goes past the entry limit with short lines. The second has few but long ones,
    /// 200 × 100,000 = 20,000,000 characters, to press on MaxChars.
    /// </summary>
    [Theory]
    [InlineData(DebugLog.MaxEntries * 3, 10)]
    [InlineData(200, 100_000)]
    public void The_lines_kept_in_memory_are_the_latest_within_the_limits_while_the_file_keeps_them_all(int count, int length)
    {
        string file = Path.Combine(_folder, "long.log");
        // The file's cap is lifted so that the limits on memory alone are at work.
        using (var log = new DebugLog(file, console: false, maxFileBytes: long.MaxValue))
        {
            for (int i = 0; i < count; i++) log.Error($"{i:D8}".PadRight(length, '.'));

            var kept = log.Entries;
            Assert.True(kept.Count <= DebugLog.MaxEntries);
            Assert.True(kept.Sum(e => (long)e.Message.Length) <= DebugLog.MaxChars);
            Assert.StartsWith($"{count - 1:D8}", kept[^1].Message);
            // The kept lines must be the tail of the run: if 50 of 200 were kept, the first would
            // be number 150 and DroppedEntries would be 150.
            Assert.StartsWith($"{count - kept.Count:D8}", kept[0].Message);
            Assert.Equal(count, kept.Count + log.DroppedEntries);
        }
        Assert.Equal(count, File.ReadLines(file).Count());
    }

    [Fact]
    public void The_file_stops_at_its_cap_with_a_last_line_saying_so_and_a_later_log_on_the_full_file_adds_nothing()
    {
        string file = Path.Combine(_folder, "capped.log");
        using (var log = new DebugLog(file, console: false, maxFileBytes: 2000))
        {
            for (int i = 0; i < 100; i++) log.Info($"line {i:D3} ".PadRight(60, '.'));
            // The file's cap does not touch the list, so all 100 lines are in memory.
            Assert.Equal(100, log.Entries.Count);
        }

        string[] lines = File.ReadAllLines(file);
        long size = new FileInfo(file).Length;
        // Taking off the last line and its line break leaves the ordinary lines, which must come
        // within 100 bytes of the cap. The closing notice is added on top and may go past 2000.
        Assert.InRange(size - (lines[^1].Length + 1), 2000 - 100, 2000);
        // The cap is given in whole units of 1024 bytes, rounded down, so 2000 reads as 1 KB.
        Assert.EndsWith("[warning] the log file reached 1 KB: the rest of this run's lines are dropped", lines[^1]);
        Assert.EndsWith("line 000 ".PadRight(60, '.'), lines[0]);
        Assert.Equal(lines.Length - 1, lines.Count(l => l.Contains("[info] line ")));

        // The file is already full, so not even a second notice is added.
        using (var later = new DebugLog(file, console: false, maxFileBytes: 2000)) later.Error("a copy that was refused");
        Assert.Equal(size, new FileInfo(file).Length);
    }

    [Fact]
    public void Each_run_moves_the_older_logs_back_keeping_the_last_few_and_never_writes_through_a_link()
    {
        string file = Path.Combine(_folder, "hexburst.log");
        Directory.CreateDirectory(_folder);
        // Kept is 4, so this makes six runs: hexburst.log ends up with run 6 and hexburst.3.log
        // with run 3, while runs 1 and 2 are gone.
        for (int run = 1; run <= LogFiles.Kept + 2; run++)
        {
            Assert.Null(LogFiles.StartRun(file));
            // Disposed at the end of each pass, so the file is closed before the next StartRun
            // moves it.
            using var log = new DebugLog(file, console: false);
            log.Info($"run {run}");
        }

        string[] names = ["hexburst.log", "hexburst.1.log", "hexburst.2.log", "hexburst.3.log"];
        Assert.Equal(LogFiles.Kept, names.Length);
        Assert.Equal(names.Order(), Directory.GetFiles(_folder).Select(Path.GetFileName).Order());
        for (int age = 0; age < names.Length; age++)
            Assert.EndsWith($"run {LogFiles.Kept + 2 - age}", File.ReadAllText(Path.Combine(_folder, names[age])).Trim());

        // A link in the way stops the moves before it: neither it nor what it names is replaced.
        string victim = Path.Combine(_folder, "elsewhere.txt");
        File.WriteAllText(victim, "not a log");
        File.Delete(Path.Combine(_folder, names[2]));
        File.CreateSymbolicLink(Path.Combine(_folder, names[2]), victim);

        // Null meant that the moves went through; here the returned text names the file that
        // stopped them.
        Assert.Contains(names[2], LogFiles.StartRun(file));
        Assert.Equal("not a log", File.ReadAllText(victim));
        Assert.Equal(victim, new FileInfo(Path.Combine(_folder, names[2])).LinkTarget);
    }
}
