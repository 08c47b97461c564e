/*
 * Checks which plays are recorded and which reach the sound device, first with no device and then
 * with a recording one. Audio.Played lists accepted plays; device.Plays lists what was passed on,
 * with its volume.
 */
using HexBurst.Engine;
using HexBurst.TestSupport;

namespace HexBurst.Tests.Engine;

public sealed class AudioTests
{
    private static readonly AudioClip Pop = new("pop");
    private static readonly AudioClip Win = new("win");

    [Fact]
    public void Without_a_device_plays_are_accepted_recorded_and_logged_once()
    {
        using var f = new EngineFixture();
        var run = f.Start();

        for (int i = 0; i < 5; i++) run.Audio.PlayOnce(Pop);
        run.Audio.PlayOnce(Win, volume: 0.5f);
        // A null clip is accepted without an exception and leaves no entry in Played.
        run.Audio.PlayOnce(null);

        Assert.Equal(["pop", "pop", "pop", "pop", "pop", "win"], run.Audio.Played);
        Assert.Single(run.Log.Entries, e => e.Message.Contains("audio"));
    }

    [Fact]
    public void The_global_pause_keeps_plays_from_the_device_until_it_is_lifted()
    {
        using var f = new EngineFixture();
        var device = new RecordingAudioDevice();
        var run = f.Start(audio: device);

        // The volume of 2 reaches the device as 1.
        run.Audio.PlayOnce(Pop, volume: 2f);
        run.Audio.Paused = true;
        // Recorded in Played but not sent to the device, nor replayed once the pause is lifted.
        run.Audio.PlayOnce(Win);
        run.Audio.Paused = false;
        run.Audio.PlayOnce(Win, volume: 0.25f);

        Assert.Equal(["pop@1", "win@0.25"], device.Plays);
        Assert.Equal([true, false], device.Pauses);
        Assert.Equal(["pop", "win", "win"], run.Audio.Played);
    }
}
