using HexBurst.Engine;
using Raylib_cs;

namespace HexBurst.Desktop.Audio;

/// <summary>
/// The sound output through the native library's audio device. On a machine without a sound card the device
/// is simply not ready and nothing is played. Clips are looked up by name; an unknown name plays nothing.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<string, Sound> _sounds = [];
    private bool _opened;

    public RaylibAudioDevice()
    {
        Raylib.InitAudioDevice();
        _opened = true;
    }

    public bool Ready => _opened && Raylib.IsAudioDeviceReady();

    public void Play(AudioClip clip, float volume, float pan)
    {
        if (!Ready || !_sounds.TryGetValue(clip.Name, out var sound) || !Raylib.IsSoundValid(sound)) return;
        Raylib.SetSoundVolume(sound, volume);
        // The native pan runs from 1 (left) through 0.5 (centre) to 0 (right).
        Raylib.SetSoundPan(sound, 0.5f - pan / 2f);
        Raylib.PlaySound(sound);
    }

    public void SetPaused(bool paused)
    {
        if (Ready) Raylib.SetMasterVolume(paused ? 0f : 1f);
    }

    public void Dispose()
    {
        if (!_opened) return;
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        _sounds.Clear();
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
        _opened = false;
    }
}
