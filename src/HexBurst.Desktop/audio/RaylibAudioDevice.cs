using HexBurst.Engine;
using Raylib_cs;

namespace HexBurst.Desktop.Audio;

/// <summary>
/// The sound output through the native library's audio device. On a machine without a sound card the device
/// is simply not ready and nothing is played; <see cref="Ready"/> says so, and neither the native library nor
/// the system's sound library prints about it. Clips and music loops are looked up by name; an unknown name
/// plays nothing.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>Copies per clip, so the same sound can play over itself (a burst right after a burst).</summary>
    private const int Voices = 4;

    private readonly Dictionary<string, Sound[]> _sounds = [];
    private readonly Dictionary<string, int> _nextVoice = [];
    private MusicStreams? _music;
    private Task<(string Name, float[]? Samples)[]>? _clips;
    private bool _opened;

    /// <summary>
    /// Opens the device; <paramref name="music"/> are the loops already being made, streamed once ready, and
    /// <paramref name="clips"/> the clips' samples being synthesised (<see cref="SynthesiseClips"/>).
    /// </summary>
    public RaylibAudioDevice(MusicRenders music, Task<(string Name, float[]? Samples)[]> clips)
    {
        AlsaErrors.Silence();
        // The native library's own warning would be a second, vaguer line beside the game's.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        _opened = true;
        if (!Raylib.IsAudioDeviceReady())
        {
            music.Discard();
            return;
        }
        _music = new MusicStreams(music);
        _clips = clips;
        LoadClips();
    }

    // The clips are loaded as soon as they are synthesised; nothing waits for them (the first frame would), and a
    // clip played before then is not heard.
    private void LoadClips()
    {
        if (_clips is not { IsCompleted: true } clips) return;
        _clips = null;
        foreach (var (name, made) in clips.GetAwaiter().GetResult())
            if (made is { } samples && Load(samples) is { } voices)
                _sounds[name] = voices;
    }

    /// <summary>Every clip's samples, synthesised on a worker while the device and the window open: pure arithmetic.</summary>
    public static Task<(string Name, float[]? Samples)[]> SynthesiseClips() =>
        Task.Run(() => ClipSynth.Names.Select(name => (name, ClipSynth.Make(name))).ToArray());

    public bool Ready => _opened && Raylib.IsAudioDeviceReady();

    /// <summary>Whether the sound effects are still being made, to be loaded by a later <see cref="Update"/>.</summary>
    public bool LoadingClips => _clips is not null;

    public void Play(AudioClip clip, float volume, float pan)
    {
        if (!Ready || !_sounds.TryGetValue(clip.Name, out var voices)) return;
        int voice = _nextVoice.GetValueOrDefault(clip.Name);
        _nextVoice[clip.Name] = (voice + 1) % voices.Length;
        var sound = voices[voice];
        if (!Raylib.IsSoundValid(sound)) return;
        Raylib.SetSoundVolume(sound, volume);
        // The native pan runs from 1 (left) through 0.5 (centre) to 0 (right).
        Raylib.SetSoundPan(sound, 0.5f - pan / 2f);
        Raylib.PlaySound(sound);
    }

    public void StartLoop(MusicLoop music, float volume) => _music?.Start(music.Name, volume);

    public void SetLoopVolume(MusicLoop music, float volume) => _music?.SetVolume(music.Name, volume);

    public void StopLoop(MusicLoop music) => _music?.Stop(music.Name);

    /// <summary>The current run's log, for the music's arrival; the device opens before the run that owns it.</summary>
    public void AttachLog(DebugLog log)
    {
        if (_music is not null) _music.Log = log;
    }

    /// <summary>Keeps the music streams fed, and loads the clips once made; called once per pass of the host's loop.</summary>
    public void Update()
    {
        if (_clips is not null) LoadClips();
        _music?.Update();
    }

    public void SetPaused(bool paused)
    {
        if (Ready) Raylib.SetMasterVolume(paused ? 0f : 1f);
    }

    public void Dispose()
    {
        if (!_opened) return;
        _music?.Dispose();
        _music = null;
        foreach (var voices in _sounds.Values)
        {
            // Aliases share the first sound's samples: unload them first, then the sound itself.
            for (int i = voices.Length - 1; i > 0; i--) Raylib.UnloadSoundAlias(voices[i]);
            Raylib.UnloadSound(voices[0]);
        }
        _sounds.Clear();
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
        _opened = false;
    }

    /// <summary>A sound from synthesised samples and its aliases, or none when the device refuses it.</summary>
    private static unsafe Sound[]? Load(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        Sound sound;
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length, // frames: one channel
                SampleRate = ClipSynth.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave); // copies the samples
        }
        if (!Raylib.IsSoundValid(sound)) return null;

        var voices = new Sound[Voices];
        voices[0] = sound;
        // An alias of an invalid sound crashes the native library; the check above keeps this safe.
        for (int i = 1; i < Voices; i++) voices[i] = Raylib.LoadSoundAlias(sound);
        return voices;
    }
}
