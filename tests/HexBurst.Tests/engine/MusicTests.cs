using HexBurst.Engine;
using HexBurst.TestSupport;

namespace HexBurst.Tests.Engine;

[Collection(AllocationCounting.Name)]
public sealed class MusicTests
{
    private static readonly MusicLoop _calm = new("calm");
    private static readonly MusicLoop _busy = new("busy");

    /// <summary>
    /// The fixture is returned still running, so each caller has to dispose it.
    /// </summary>
    private static (EngineFixture Fixture, Runtime Run, RecordingAudioDevice Device) Start()
    {
        var f = new EngineFixture();
        var device = new RecordingAudioDevice();
        return (f, f.Start(audio: device), device);
    }

    [Fact]
    public void A_change_of_loop_fades_the_old_one_out_and_the_new_one_in_then_stops_the_old_one()
    {
        var (f, run, device) = Start();
        // A using declaration cannot take a tuple apart, so the fixture is handed to one here to
        // be disposed at the end of the test.
        using var _ = f;
        var music = run.Audio.Music;

        music.Play(_calm, fadeSeconds: 1f);
        run.Run(30);
        Assert.Equal(0.5f, music.LevelOf(_calm), 2);
        run.Run(30);
        Assert.Equal(1f, device.Loops["calm"], 3);

        // Game time stopped behind a panel: the fade runs in real time all the same.
        run.Clock.TimeScale = 0;
        music.Play(_busy, fadeSeconds: 2f);
        Assert.Equal(_busy, music.Current);
        // Sixty frames are half of the two-second fade: calm has gone from 1 to 0.5 while busy has
        // risen from 0 to 0.5.
        run.Run(60);
        Assert.Equal(0.5f, music.LevelOf(_calm), 2);
        Assert.Equal(0.5f, music.LevelOf(_busy), 2);
        run.Run(60);

        Assert.Equal(1f, device.Loops["busy"], 3);
        Assert.False(device.Loops.ContainsKey("calm"));
        Assert.Equal(1, music.Sounding);
        // Volume calls are left out because a fade makes many of them. What remains shows that
        // each loop starts silent and that calm stops only after busy has started.
        Assert.Equal(["start calm@0", "start busy@0", "stop calm"], device.LoopCalls.Where(c => !c.StartsWith("volume", StringComparison.Ordinal)));
    }

    [Fact]
    public void Asking_again_for_the_loop_that_plays_or_fades_out_never_starts_it_over()
    {
        var (f, run, device) = Start();
        using var _ = f;
        var music = run.Audio.Music;

        music.Play(_calm, 1f);
        run.Run(60);
        music.Play(_calm, 1f); // a reload of the same scene
        music.Play(_busy, 1f);
        // Halfway through the change both loops stand at 0.5, so calm is still sounding when it is
        // asked for again.
        run.Run(30);
        music.Play(_calm, 1f); // back before it was silent: it turns round where it is
        run.Run(60);

        Assert.Single(device.LoopCalls, c => c == "start calm@0");
        Assert.Equal(1f, music.LevelOf(_calm), 3);
        Assert.Equal(0f, music.LevelOf(_busy));
        Assert.Contains("stop busy", device.LoopCalls);
    }

    [Fact]
    public void The_audio_pause_silences_the_music_at_once_and_lifting_it_brings_the_level_back()
    {
        var (f, run, device) = Start();
        using var _ = f;
        var music = run.Audio.Music;
        music.Volume = 0.6f;
        music.Play(_calm, 0.5f);
        run.Run(60);

        run.Audio.Paused = true;
        // No frame runs between the pause and this check, so setting Paused must itself reach the
        // device.
        Assert.Equal(0f, device.Loops["calm"]);
        run.Run(30);
        Assert.Equal((0f, 0f), (device.Loops["calm"], music.LevelOf(_calm)));

        run.Audio.Paused = false;
        // The level returns without a frame too, as the finished fade times the volume: 1 × 0.6.
        Assert.Equal(0.6f, device.Loops["calm"], 3);
    }

    [Fact]
    public void A_loop_started_while_paused_stays_silent_but_keeps_its_place_in_the_fade()
    {
        var (f, run, device) = Start();
        using var _ = f;
        run.Audio.Paused = true;
        run.Audio.Music.Play(_calm, 1f);
        // The fade's full second passes during the pause, so lifting it gives level 1 at once
        // instead of starting the fade then.
        run.Run(60);
        Assert.Equal(0f, device.Loops["calm"]);

        run.Audio.Paused = false;
        Assert.Equal(1f, device.Loops["calm"], 3);
    }

    /// <summary>
    /// The glide starts from volume 1. Halfway to 0.4 is 1 - 0.6 × 0.5 = 0.7, and one second of two
    /// towards 0 gives 0.5. With zero seconds the volume is set without a frame.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 1f, 30, 0.7f)]
    [InlineData(0f, 2f, 60, 0.5f)]
    [InlineData(0.25f, 0f, 0, 0.25f)]
    public void The_music_volume_glides_in_real_time(float to, float seconds, int frames, float expected)
    {
        var (f, run, device) = Start();
        using var _ = f;
        var music = run.Audio.Music;
        // A fade of zero seconds puts the loop at full level at once, so the glide alone decides
        // the expected volume.
        music.Play(_calm, 0f);
        music.FadeVolume(to, seconds);
        run.Run(frames);
        Assert.Equal(expected, device.Loops["calm"], 3);
    }

    [Fact]
    public void Without_a_device_the_loop_and_its_fade_are_kept()
    {
        using var f = new EngineFixture();
        var run = f.Start();
        run.Audio.Music.Play(_calm, 1f);
        run.Run(30);
        Assert.Equal(_calm, run.Audio.Music.Current);
        Assert.Equal(0.5f, run.Audio.Music.LevelOf(_calm), 2);
        run.Audio.Music.Stop(0.5f);
        run.Run(30);
        // The stop takes half a second, which is 30 frames, so by now the loop is gone from the
        // count as well as from Current.
        Assert.Equal((null, 0), (run.Audio.Music.Current, run.Audio.Music.Sounding));
    }

    [Fact]
    public void A_run_that_ends_stops_its_music_so_the_next_run_starts_in_silence()
    {
        var (f, run, device) = Start();
        using var _ = f;
        run.Audio.Music.Play(_calm, 0f);
        run.Run(2);
        Assert.True(device.Loops.ContainsKey("calm"));

        var next = f.Start(audio: device); // the run before it is disposed
        // Both runs use the same device, so a loop the first run had left playing would still be
        // listed here.
        Assert.Empty(device.Loops);
        Assert.Null(next.Audio.Music.Current);
    }

    [Fact]
    public void Frames_with_music_fading_allocate_nothing()
    {
        using var f = new EngineFixture();
        var device = new CountingDevice();
        var run = f.Start(audio: device);
        // Measured against frames of the same empty scene with no music, so only the music's share counts.
        run.Run(10);
        long idle = Allocations.Of(() => run.Run(120));
        // Ten seconds are 600 frames, so the fade is still moving through the 10 frames of warming
        // up and the 120 measured.
        run.Audio.Music.Play(_calm, 10f);
        run.Run(10);

        Assert.Equal(idle, Allocations.Of(() => run.Run(120)));
        // Without this check the test would also pass if the fade did nothing, since idle frames
        // match the baseline as well.
        Assert.True(device.VolumeCalls >= 120, "the fade did not reach the device");
    }

    /// <summary>A device that only counts, so the measurement sees the engine's allocations and none of its own.</summary>
    private sealed class CountingDevice : IAudioDevice
    {
        public int VolumeCalls;
        public bool Ready => true;
        public void Play(AudioClip clip, float volume, float pan) { }
        public void SetPaused(bool paused) { }
        public void StartLoop(MusicLoop loop, float volume) { }
        public void SetLoopVolume(MusicLoop loop, float volume) => VolumeCalls++;
        public void StopLoop(MusicLoop loop) { }
    }
}
