using HexBurst.Engine;

namespace HexBurst.Scenes;

/// <summary>The music the scenes ask for; the audio device makes each loop by name.</summary>
public static class Loops
{
    /// <summary>Calm: the title and the menu.</summary>
    public static readonly MusicLoop Menu = new("menu");

    /// <summary>Busier, with soft drums: a level in play.</summary>
    public static readonly MusicLoop Play = new("play");
}
