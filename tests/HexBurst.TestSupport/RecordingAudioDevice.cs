using HexBurst.Engine;

namespace HexBurst.TestSupport;

/// <summary>An audio device that hears everything: each clip played, each pause, and what every music loop is told.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    /// <summary>Clips as "name@volume", in the order played.</summary>
    public readonly List<string> Plays = [];
    public readonly List<bool> Pauses = [];
    /// <summary>Loop calls as "start name@volume", "volume name@volume" or "stop name".</summary>
    public readonly List<string> LoopCalls = [];
    private readonly Dictionary<string, float> _loopVolumes = [];

    public bool Ready => true;

    public void Play(AudioClip clip, float volume, float pan) => Plays.Add($"{clip.Name}@{volume}");

    public void SetPaused(bool paused) => Pauses.Add(paused);

    public void StartLoop(MusicLoop loop, float volume)
    {
        LoopCalls.Add($"start {loop.Name}@{volume}");
        _loopVolumes[loop.Name] = volume;
    }

    public void SetLoopVolume(MusicLoop loop, float volume)
    {
        LoopCalls.Add($"volume {loop.Name}@{volume}");
        _loopVolumes[loop.Name] = volume;
    }

    public void StopLoop(MusicLoop loop)
    {
        LoopCalls.Add($"stop {loop.Name}");
        _loopVolumes.Remove(loop.Name);
    }

    /// <summary>The names of the clips played, in order.</summary>
    public IEnumerable<string> Heard => Plays.Select(p => p[..p.IndexOf('@')]);

    /// <summary>The loops running on the device now, each with the volume it was last given.</summary>
    public IReadOnlyDictionary<string, float> Loops => _loopVolumes;
}
