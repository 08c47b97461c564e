using HexBurst.Desktop.Audio.Songs;
using HexBurst.Desktop.Cache;

namespace HexBurst.Desktop.Audio;

/// <summary>
/// The music loops being played into their WAV images on worker threads, started before anything else so they
/// are done by the time the menu shows. Whoever ends up not streaming them frees them.
/// </summary>
public sealed class MusicRenders
{
    private MusicRenders(Dictionary<string, Task<MusicLoop?>> tasks) => Tasks = tasks;

    public IReadOnlyDictionary<string, Task<MusicLoop?>> Tasks { get; }

    /// <summary>Time since the renders began.</summary>
    public System.Diagnostics.Stopwatch Since { get; } = System.Diagnostics.Stopwatch.StartNew();

    /// <summary>Starts making every loop; with <paramref name="cache"/>, one kept by an earlier run is read instead.</summary>
    public static MusicRenders Start(BuildCache? cache = null)
    {
        var tasks = new Dictionary<string, Task<MusicLoop?>>();
        foreach (string name in MusicSynth.Names)
            tasks[name] = Task.Run(() => cache is null ? (MusicSynth.Render(name) is { } wav ? MusicLoop.InMemory(wav) : null) : MusicSynth.Render(name, cache));
        return new MusicRenders(tasks);
    }

    /// <summary>Frees every loop as its render finishes (there is no device to play them on).</summary>
    public void Discard()
    {
        foreach (var task in Tasks.Values)
            task.ContinueWith(t => t.Result?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
    }
}
