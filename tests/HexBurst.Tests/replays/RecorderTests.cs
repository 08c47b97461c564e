using System.Numerics;
using HexBurst.Engine;
using HexBurst.Replays;
using HexBurst.Tests.Play;
using HexBurst.TestSupport;

namespace HexBurst.Tests.Replays;

[Collection(AllocationCounting.Name)]
public sealed class RecorderTests
{
    [Fact]
    public void Recording_frames_of_a_moving_pointer_allocates_nothing_of_its_own_and_keeps_a_run_for_each()
    {
        using var play = new PlayScene(RecordedGame.Level, level: 1, screen: true);
        var tape = new InputTape();
        play.Run.RecordInput(tape);
        Moving(play, 0); // every path of the frame has run once

        int runs = tape.RunCount;
        long recording = Moving(play, 200);
        Assert.Equal(runs + 100, tape.RunCount);
        int ticks = tape.Ticks;
        play.Run.Run(50);
        Assert.Equal((runs + 100, ticks + 50), (tape.RunCount, tape.Ticks)); // a still pointer is one run however long

        play.Run.RecordInput(null);
        Assert.Equal(Moving(play, 400), recording);
    }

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
            for (int i = 0; i < ReplayLibrary.Kept + 3; i++) library.Save(Sample(level: i + 1, start.AddMinutes(i)), log);

            var kept = Directory.GetFiles(Path.Combine(folder, "replays")).Select(f => Path.GetFileName(f)!).Order(StringComparer.Ordinal).ToList();
            Assert.Equal(ReplayLibrary.Kept, kept.Count);
            Assert.Equal("20261201-100300-000-level4-lost.replay", kept[0]);
            Assert.Equal(ReplayLibrary.Kept + 3, ReplayFile.Load(Path.Combine(folder, "replays", kept[^1])).Level);

            string file = Path.Combine(folder, "named", "mine.replay");
            var named = ReplayLibrary.ToFile(file);
            named.Save(Sample(level: 7, start), log);
            named.Save(Sample(level: 8, start), log);
            Assert.Equal(8, ReplayFile.Load(file).Level);
            Assert.Single(Directory.GetFiles(Path.Combine(folder, "named")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static Replay Sample(int level, DateTimeOffset at)
    {
        var tape = new InputTape();
        tape.Append(InputFrame.Idle, 30);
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
