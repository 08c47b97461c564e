namespace HexBurst.Engine;

/// <summary>
/// The sound output of the backend. Each play of a clip is one full, overlapping playback of it; a music loop
/// plays from its beginning, over and over, until it is stopped.
/// </summary>
public interface IAudioDevice
{
    bool Ready { get; }
    void Play(AudioClip clip, float volume, float pan);
    void SetPaused(bool paused);

    /// <summary>Starts a loop from its beginning at a volume; a loop the device does not have stays silent.</summary>
    void StartLoop(MusicLoop loop, float volume);

    void SetLoopVolume(MusicLoop loop, float volume);

    void StopLoop(MusicLoop loop);
}
