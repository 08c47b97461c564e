/*
 * Covers the two ends of a replay: the tape that records input frame by frame, and the library
 * that writes finished recordings to disk. The tape test compares the allocations of equal
 * stretches of play with and without recording. The library tests save small made-up replays into
 * a temporary folder, then check which files are left and what they load as. Each removes its
 * folder in a finally block, so a failed check leaves nothing behind.
 */
using System.Numerics;
using HexBurst.Engine;
using HexBurst.Replays;
using HexBurst.Tests.Play;
using HexBurst.TestSupport;

namespace HexBurst.Tests.Replays;

/// <summary>
/// Sharing this collection with the other allocation tests keeps xUnit from running them at the
/// same time as these.
/// </summary>
[Collection(AllocationCounting.Name)]
public sealed class RecorderTests
{
    [Fact]
    public void Recording_frames_of_a_moving_pointer_allocates_nothing_of_its_own_and_keeps_a_run_for_each()
    {
        using var play = new PlayScene(RecordedGame.Level, level: 1, screen: true);
        var tape = new InputTape();
        play.Run.RecordInput(tape);
        // One-time allocations, such as those of first calls, happen here, so they do not count in
        // the measured stretches.
        Moving(play, 0); // every path of the frame has run once

        int runs = tape.RunCount;
        long recording = Moving(play, 200);
        // The pointer moves before each of the 100 ticks, so no two neighbouring frames are alike
        // and each starts a run of its own.
        Assert.Equal(runs + 100, tape.RunCount);
        int ticks = tape.Ticks;
        play.Run.Run(50);
        Assert.Equal((runs + 100, ticks + 50), (tape.RunCount, tape.Ticks)); // a still pointer is one run however long

        play.Run.RecordInput(null);
        // The same movement without a tape is the baseline; equal totals mean that recording added
        // nothing to what the frame itself allocates.
        Assert.Equal(Moving(play, 400), recording);
    }

    /// <summary>
    /// Gives the allocations of 100 frames, each with the pointer one pixel further on. Callers
    /// pass starts of 0, 200 and 400, so the first move of a stretch also changes the position.
    /// </summary>
    private static long Moving(PlayScene play, int from) => Allocations.Of(() =>
    {
        for (int i = 0; i < 100; i++)
        {
            play.Run.Touch.PointerMoved(new Vector2(from + i, 300));
            play.Run.Tick();
        }
    });

    [Fact]
    public void The_replays_folder_keeps_the_newest_fifty_and_a_record_file_is_replaced_by_each_level()
    {
        var folder = Directory.CreateTempSubdirectory("hexburst-replays-").FullName;
        try
        {
            var log = new DebugLog(null, console: false);
            var library = ReplayLibrary.InFolder(Path.Combine(folder, "replays"));
            var start = new DateTimeOffset(2026, 12, 1, 10, 0, 0, TimeSpan.Zero);
            // Saves 53 replays a minute apart, for levels 1 to 53. The three oldest must go, which
            // leaves level 4, recorded at 10:03, as the first.
            for (int i = 0; i < ReplayLibrary.Kept + 3; i++) library.Save(Sample(level: i + 1, start.AddMinutes(i)), log);

            // File names begin with the recording time, so ordinal order is also oldest to newest.
            var kept = Directory.GetFiles(Path.Combine(folder, "replays")).Select(f => Path.GetFileName(f)!).Order(StringComparer.Ordinal).ToList();
            Assert.Equal(ReplayLibrary.Kept, kept.Count);
            Assert.Equal("20261201-100300-000-level4-lost.replay", kept[0]);
            Assert.Equal(ReplayLibrary.Kept + 3, ReplayFile.Load(Path.Combine(folder, "replays", kept[^1])).Level);

            string file = Path.Combine(folder, "named", "mine.replay");
            var named = ReplayLibrary.ToFile(file);
            // The folder "named" does not exist yet, so saving has to create it.
            named.Save(Sample(level: 7, start), log);
            named.Save(Sample(level: 8, start), log);
            Assert.Equal(8, ReplayFile.Load(file).Level);
            Assert.Single(Directory.GetFiles(Path.Combine(folder, "named")));

            // A level left paused for hours makes a recording no file would play: the last good file stays.
            Assert.Null(named.Save(Sample(level: 9, start, ticks: ReplayFile.MaxTicks + 1), log));
            Assert.Equal(8, ReplayFile.Load(file).Level);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // A killed run leaves its half-written recordings; only those, and only as regular files, are the game's to remove.
    [Fact]
    public void Saving_a_replay_removes_the_temporary_files_killed_runs_left_and_nothing_else()
    {
        var folder = Directory.CreateTempSubdirectory("hexburst-replays-").FullName;
        try
        {
            string replays = Path.Combine(folder, "replays");
            Directory.CreateDirectory(replays);
            string outside = Path.Combine(folder, "outside.replay.tmp");
            File.WriteAllText(outside, "not the game's");
            string[] stale = ["20261201-090000-000-level3-won.replay.tmp", "20261201-090500-000-arcade-lost.replay.tmp"];
            foreach (string name in stale) File.WriteAllText(Path.Combine(replays, name), "half a recording");
            // These come close to the pattern without matching it: a file has to end in
            // ".replay.tmp" to be removed.
            string[] others = ["notes.tmp", "level.replay.tmp.keep", "mine.txt"];
            foreach (string name in others) File.WriteAllText(Path.Combine(replays, name), "the player's");
            // A link and a folder with matching names are not regular files: both must stay, and
            // the link's target must keep its text.
            File.CreateSymbolicLink(Path.Combine(replays, "linked.replay.tmp"), outside);
            Directory.CreateDirectory(Path.Combine(replays, "folder.replay.tmp"));

            var log = new DebugLog(null, console: false);
            string saved = ReplayLibrary.InFolder(replays).Save(Sample(level: 1, new DateTimeOffset(2026, 12, 1, 10, 0, 0, TimeSpan.Zero)), log)!;

            string[] left = [.. others, "folder.replay.tmp", "linked.replay.tmp", Path.GetFileName(saved)];
            // File system entries include folders and links, and both sides are sorted because the
            // order of a listing is not guaranteed.
            Assert.Equal(left.Order(StringComparer.Ordinal), Directory.GetFileSystemEntries(replays).Select(f => Path.GetFileName(f)!).Order(StringComparer.Ordinal));
            Assert.Equal("not the game's", File.ReadAllText(outside));
            Assert.DoesNotContain(log.Entries, e => e.Level != LogLevel.Info);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Builds the least a replay needs: an idle pointer held for the given ticks. Level, time and
    /// outcome are what the library puts in the file name, as in
    /// "20261201-100300-000-level4-lost.replay".
    /// </summary>
    private static Replay Sample(int level, DateTimeOffset at, int ticks = 30)
    {
        var tape = new InputTape();
        tape.Append(InputFrame.Idle, ticks);
        return new Replay
        {
            Arcade = false,
            Level = level,
            Seed = 1,
            Colours = default,
            LevelHash = "x",
            Outcome = "lost",
            Board = ["--------"],
            Tape = tape,
            Recorded = at,
        };
    }
}
