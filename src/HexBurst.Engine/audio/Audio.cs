namespace HexBurst.Engine;

/// <summary>
/// Audio for the game: play a clip once, the music, and the global audio pause, which silences both. Without a device (as on CI) a play is
/// accepted and forgotten, and that is logged once.
/// </summary>
public sealed class Audio
{
    private readonly DebugLog _log;
    private readonly List<string> _played = [];
    private bool _paused;
    private bool _warnedNoDevice;
    private float _effectsVolume = 1f;
    private float _musicVolume = 1f;

    internal Audio(IAudioDevice? device, DebugLog log)
    {
        Device = device;
        _log = log;
        Music = new Music(this);
    }

    /// <summary>The music loops, at their own volume under the global pause.</summary>
    public Music Music { get; }

    public IAudioDevice? Device { get; }

    /// <summary>The global audio pause: silences everything while set.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            _paused = value;
            Device?.SetPaused(value);
            Music.Push();
        }
    }

    /// <summary>The level of every clip played once, 0 to 1, under each play's own volume (the player's effects volume).</summary>
    public float EffectsVolume
    {
        get => _effectsVolume;
        set => _effectsVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// The player's music volume, 0 to 1, over the music's own level (which the scenes fade and dip); a change
    /// reaches the loops playing at once.
    /// </summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = Math.Clamp(value, 0f, 1f);
            Music.Push();
        }
    }

    /// <summary>The names of the clips played so far in this run (for tests and the bot's reports).</summary>
    public IReadOnlyList<string> Played => _played;

    public void PlayOnce(AudioClip? clip, float volume = 1f, float pan = 0f)
    {
        if (clip is null) return;
        _played.Add(clip.Name);
        if (_paused) return;
        if (Device is not { Ready: true })
        {
            if (!_warnedNoDevice) _log.Info("no audio device: sounds are not played");
            _warnedNoDevice = true;
            return;
        }
        Device.Play(clip, Math.Clamp(volume, 0f, 1f) * _effectsVolume, Math.Clamp(pan, -1f, 1f));
    }
}
