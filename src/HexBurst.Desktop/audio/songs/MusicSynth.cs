namespace HexBurst.Desktop.Audio.Songs;

/// <summary>The game's music loops by name, each played into a seamless loop on demand.</summary>
public static class MusicSynth
{
    public static readonly string[] Names = ["menu", "play"];

    public static Song? Song(string name) => name switch
    {
        "menu" => MenuSong.Make(),
        "play" => PlaySong.Make(),
        _ => null,
    };

    /// <summary>The loop of that name, rendered; none for a name the game does not use.</summary>
    public static NativeWav? Render(string name) => Song(name) is { } song ? LoopRenderer.Render(song) : null;
}
