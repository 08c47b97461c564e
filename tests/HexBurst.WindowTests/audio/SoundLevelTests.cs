/*
 * Measures synthesised samples directly, so level and smoothness are judged by numbers and not by
 * ear. The clip and loop tests take their cases from the synthesisers' own name lists, so a newly
 * listed sound is tested without a change here. The last test covers the song notation: the length
 * check on a bar and the pitch numbers of note names.
 */
using HexBurst.Desktop.Audio;
using HexBurst.Desktop.Audio.Songs;

namespace HexBurst.WindowTests.Audio;

/// <summary>The synthesised sound, measured in process: it needs neither a window nor a sound card.</summary>
public sealed class SoundLevelTests
{
    public static TheoryData<string> ClipNames => [.. ClipSynth.Names];

    public static TheoryData<string> LoopNames => [.. MusicSynth.Names];

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_clip_is_heard_never_clips_and_starts_and_ends_without_a_click(string name)
    {
        var samples = ClipSynth.Make(name)!;
        float peak = samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.15f, 0.95f);
        // A clip that began or ended far from zero would jump from or to silence, which is heard
        // as a click.
        Assert.InRange(MathF.Abs(samples[0]), 0f, 0.01f);
        Assert.InRange(MathF.Abs(samples[^1]), 0f, 0.01f);
    }

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void Every_loop_lasts_half_a_minute_or_more_sits_at_its_level_and_joins_without_a_step(string name)
    {
        using var wav = MusicSynth.Render(name)!;
        var samples = wav.Samples;
        var (peak, rms) = Levels.Of(samples);

        Assert.InRange(wav.Frames / (double)wav.SampleRate, 30, 60);
        Assert.InRange(Levels.Db(peak), -12, -0.9);
        Assert.InRange(Levels.Db(rms), -21, -19);

        // At the join the last frame runs into the first as smoothly as the frames around it run into each other.
        int frames = wav.Frames;
        double around = 0;
        // Samples alternate between two channels, so frame f starts at index 2 * f. The loop
        // averages 400 steps of the first channel, 200 before the join and 200 after it.
        for (int i = 1; i <= 200; i++)
        {
            around += Math.Abs(samples[2 * (frames - i)] - samples[2 * (frames - i - 1)]);
            around += Math.Abs(samples[2 * i] - samples[2 * (i - 1)]);
        }
        around /= 400;
        double join = Math.Max(Math.Abs(samples[0] - samples[2 * (frames - 1)]), Math.Abs(samples[1] - samples[2 * frames - 1]));
        // The worse channel counts. The 8 leaves some room where the music is nearly still:
        // neighbours stepping by 10 allow a join of 48, and by 0 still 8.
        Assert.True(join <= 4 * around + 8, $"the join steps by {join} where neighbouring frames step by {around:0.0}");
    }

    [Fact]
    public void A_line_that_does_not_fill_its_bar_is_refused()
    {
        var w = new SongWriter();
        Assert.Throws<ArgumentException>(() => w.Line(0, "C4:1 D4:1 E4:1", Instrument.Keys, 1));
        // Pitches count semitones with C4 at 60: Bb4 is 60 + 10, and F#5 is 72 + 6.
        Assert.Equal((60, 70, 78), (SongWriter.Pitch("C4"), SongWriter.Pitch("Bb4"), SongWriter.Pitch("F#5")));
    }
}
