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
    /// The loop of that name as <see cref="Render"/> makes it, streamed from its file in <paramref name="cache"/>:
    /// rendered and written there first unless an earlier run did. Held in memory only when it cannot be written.
    /// </summary>
    public static unsafe MusicLoop? Render(string name, BuildCache cache)
    {
        if (Song(name) is not { } song) return null;
        string file = $"music-{name}.wav";
        int frames = LoopRenderer.FramesOf(song);
        long size = NativeWav.HeaderSize + (long)frames * NativeWav.Channels * sizeof(short);
        // Read through once here, off the frame's thread, since the audio library then streams it by its path.
        if (cache.Check(file, size)) return MusicLoop.FromFile(cache.PathFor(file), song.Seconds);
        var wav = LoopRenderer.Render(song);
        if (!cache.Write(file, new ReadOnlySpan<byte>(wav.Data, wav.Size))) return MusicLoop.InMemory(wav);
        wav.Dispose();
        return MusicLoop.FromFile(cache.PathFor(file), song.Seconds);
    }
}
