using System.Numerics;
using HexBurst.Engine;
using HexBurst.Levels;

namespace HexBurst.Play;

/// <summary>
/// Plays a sound once, in full, over whatever else is sounding, panned a little towards where it happened.
/// Reached as a scene singleton; the global audio pause silences it.
/// </summary>
public sealed class SoundEffectPlayer : Singleton<SoundEffectPlayer>
{
    public void Play(AudioClip? clip, Vector3 position, float volume) =>
        Run.Audio.PlayOnce(clip, volume, pan: Math.Clamp(position.X / (Run.Camera.WorldWidth / 2f), -1f, 1f) * 0.5f);
}
