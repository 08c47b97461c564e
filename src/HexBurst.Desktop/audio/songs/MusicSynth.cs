using HexBurst.Desktop.Cache;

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

    /// <summary>
    /// The loop of that name as <see cref="Render"/> makes it, read from <paramref name="cache"/> when an earlier
    /// run kept it there, else rendered and kept.
    /// </summary>
    public static unsafe NativeWav? Render(string name, BuildCache cache)
    {
        if (Song(name) is not { } song) return null;
        string file = $"music-{name}.wav";
        var kept = new NativeWav(LoopRenderer.FramesOf(song), LoopRenderer.SampleRate);
        if (cache.TryRead(file, new Span<byte>(kept.Data, kept.Size))) return kept;
        kept.Dispose();
        var wav = LoopRenderer.Render(song);
        cache.Write(file, new ReadOnlySpan<byte>(wav.Data, wav.Size));
        return wav;
    }
}
