using HexBurst.Desktop.Diagnostics;
using HexBurst.Desktop.Text;
using HexBurst.TestSupport;

namespace HexBurst.WindowTests.Diagnostics;

/// <summary>The figures of a frame loop, and the text it hands the native side, without a window.</summary>
public class FrameStatsTests
{
    [Fact]
    public void The_steady_figures_count_what_steady_frames_allocate_on_their_own_thread_and_leave_out_the_frames_that_load()
    {
        // Another thread's work (the music, the painting, the runtime's own) during a steady frame is not the frame's.
        using var go = new ManualResetEventSlim();
        var other = new Thread(() =>
        {
            go.Wait();
            GC.KeepAlive(new byte[1_000_000]);
        });
        other.Start();
        var stats = new FrameStats();
        stats.Drawn(0); // the first frame: never steady
        for (int i = 0; i < 4; i++) stats.Drawn(0);
        GC.KeepAlive(new byte[100_000]);
        stats.Drawn(0, steady: false); // a frame that loaded a scene
        for (int i = 0; i < 4; i++) stats.Drawn(0);
        GC.KeepAlive(new byte[8_000]);
        go.Set();
        other.Join();
        stats.Drawn(0);
        var report = stats.Report();

        Assert.Equal(9, report.SteadyFrames);
        Assert.InRange(report.SteadyBytesPerFrame * 9, 8_000, 8_100);
        // It did allocate in the steady frames, and is counted apart (within the runtime's own bookkeeping).
        Assert.InRange(report.SteadyBytesOtherThreads, 900_000, 1_100_000);
    }

    [Theory]
    [InlineData("Level 12", "Level 12")]
    [InlineData("+1,250 points · Ärger – ½", "+1,250 points · Ärger – ½")]
    [InlineData("✓ done 🫧", "\uFFFD done \uFFFD")] // the atlas has neither: each shows as the replacement sign
    [InlineData("", "")]
    public void Native_text_is_the_text_in_UTF_8_ended_by_a_zero_and_writing_it_again_allocates_nothing(string text, string shown)
    {
        var native = new NativeText();
        native.Write(text);
        byte[] expected = [.. System.Text.Encoding.UTF8.GetBytes(shown), 0];
        Assert.Equal(expected, System.Runtime.InteropServices.MemoryMarshal.CreateReadOnlySpan(ref native.First, expected.Length).ToArray());
        Assert.Equal(0, Allocations.Of(() => native.Write(text)));
    }

    [Fact]
    public void The_overlay_writes_its_words_and_numbers_without_allocating_and_drops_what_does_not_fit()
    {
        char[] buffer = new char[64];
        string Written() => buffer.AsSpan(0, new SpanWriter(buffer).Add("frames ").Add(1234L).Add("  p99 ").Add(16.6789, "F2").Add(" / ").Add(double.NaN, "F1").Length).ToString();

        Assert.Equal("frames 1234  p99 16.68 / NaN", Written());
        Assert.Equal(0, Allocations.Of(() => new SpanWriter(buffer).Add("frames ").Add(1234L).Add("  p99 ").Add(16.6789, "F2")));
        // Of 8 characters, "tick " and "12" take 7. The last piece does not fit in the one left
        // and is dropped whole, not cut to its leading space.
        Assert.Equal("tick 12", new string(buffer, 0, new SpanWriter(buffer.AsSpan(0, 8)).Add("tick ").Add(12L).Add(" and more").Length));
    }
}
