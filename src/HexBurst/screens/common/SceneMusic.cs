using HexBurst.Engine;

namespace HexBurst.Screens.Common;

/// <summary>
/// The scene's music: when the scene starts, its loop takes over from the last scene's with a crossfade; a scene
/// that asks for the loop already playing (a restarted level, the title going on to the menu) lets it run on.
/// </summary>
public sealed class SceneMusic : Component
{
    /// <summary>The music's level under the sound effects: background, never in front of them.</summary>
    public const float GameVolume = 0.5f;

    public MusicLoop? Loop;
    public float Fade = Music.DefaultFade;
    public float Volume = GameVolume;

    protected override void OnSceneStart()
    {
        if (Loop is null) return;
        var music = Run.Audio.Music;
        // A level screen may have dipped the music under its result; the next scene brings it back gently.
        music.FadeVolume(Volume, Fade);
        music.Play(Loop, Fade);
    }
}
