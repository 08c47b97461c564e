namespace HexBurst.Engine;

/// <summary>A sound source on an object: plays a clip once, in full, at its volume; the global audio pause silences it.</summary>
public sealed class SoundSource : Component
{
    public float Volume = 1f;

    public void PlayOnce(AudioClip? clip) => Run.Audio.PlayOnce(clip, Volume);
}
