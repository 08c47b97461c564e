namespace HexBurst.Engine;

/// <summary>The sound output of the backend. Each play is one full, overlapping playback of the clip.</summary>
public interface IAudioDevice
{
    bool Ready { get; }
    void Play(AudioClip clip, float volume, float pan);
    void SetPaused(bool paused);
}
