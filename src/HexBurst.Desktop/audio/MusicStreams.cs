using HexBurst.Desktop.Audio.Songs;
using Raylib_cs;

namespace HexBurst.Desktop.Audio;

/// <summary>
/// The music loops on the native device. Each is rendered on a worker thread at start-up (<see cref="MusicRenders"/>) and streamed from its
/// native WAV image; a loop asked for before it is ready starts, at the volume last asked for, once it is.
/// Every native call is made on the main thread.
/// </summary>
internal sealed unsafe class MusicStreams : IDisposable
{
    // Sub-buffers of a fifth of a second: a window dragged or a slow frame does not starve the stream.
    private const int StreamBufferFrames = 8192;

    private readonly Dictionary<string, Task<MusicLoop?>> _rendering = [];
    private readonly Dictionary<string, Loaded> _loaded = [];
    private readonly Dictionary<string, float> _wanted = [];
    private readonly System.Diagnostics.Stopwatch _since;

    /// <summary>Where a loop's arrival (or its failure) is told; the run's log once it exists.</summary>
    public HexBurst.Engine.DebugLog? Log { get; set; }

    public MusicStreams(MusicRenders renders)
    {
        foreach (var (name, task) in renders.Tasks) _rendering[name] = task;
        _since = renders.Since;
    }

    public void Start(string name, float volume)
    {
        _wanted[name] = volume;
        if (!_loaded.TryGetValue(name, out var loop)) return;
        loop.RampFrom = null; // the engine's own fade brings it in
        Raylib.SetMusicVolume(loop.Stream, volume);
        Raylib.PlayMusicStream(loop.Stream);
    }

    public void SetVolume(string name, float volume)
    {
        if (!_wanted.ContainsKey(name)) return;
        _wanted[name] = volume;
        if (_loaded.TryGetValue(name, out var loop)) Raylib.SetMusicVolume(loop.Stream, volume * loop.Ramp());
    }

    public void Stop(string name)
    {
        _wanted.Remove(name);
        // Stopping rewinds: the next start begins at the first bar.
        if (_loaded.TryGetValue(name, out var loop)) Raylib.StopMusicStream(loop.Stream);
    }

    /// <summary>Loads the loops whose rendering has finished, and refills the buffers of those that play.</summary>
    public void Update()
    {
        if (_rendering.Count > 0) LoadFinished();
        foreach (var (name, loop) in _loaded)
        {
            if (!_wanted.TryGetValue(name, out float volume)) continue;
            if (loop.RampFrom is not null) Raylib.SetMusicVolume(loop.Stream, volume * loop.Ramp());
            Raylib.UpdateMusicStream(loop.Stream);
        }
    }

    private void LoadFinished()
    {
        foreach (var (name, task) in _rendering.ToArray())
        {
            if (!task.IsCompleted) continue;
            _rendering.Remove(name);
            if (task.IsFaulted)
            {
                Log?.Error($"music '{name}' failed to render: {task.Exception}");
                continue;
            }
            if (task.Result is not { } loop)
            {
                Log?.Warning($"music '{name}': no such loop");
                continue;
            }
            Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
            Raylib_cs.Music stream;
            if (loop.File is { } file) stream = Raylib.LoadMusicStream(file);
            else
            {
                var wav = loop.Wav!;
                // The literal is stored with a terminating zero, as the native call expects.
                fixed (byte* type = ".wav"u8) stream = Raylib.LoadMusicStreamFromMemory((sbyte*)type, wav.Data, wav.Size);
            }
            if (!Raylib.IsMusicValid(stream))
            {
                Log?.Warning($"music '{name}' was refused by the audio device");
                loop.Dispose();
                continue;
            }
            Log?.Info($"music '{name}' ready: {loop.Seconds:0.0} s, {(loop.File is null ? "in memory" : "streamed from the cache")}, {_since.ElapsedMilliseconds} ms after its making began");
            var loaded = new Loaded(stream, loop);
            _loaded[name] = loaded;
            if (!_wanted.TryGetValue(name, out float volume)) continue;
            // Asked for before it was ready, its fade is long over: it comes in over a second instead of all at once.
            Start(name, volume);
            loaded.RampFrom = Environment.TickCount64;
            Raylib.SetMusicVolume(stream, 0);
        }
    }

    public void Dispose()
    {
        foreach (var task in _rendering.Values)
        {
            // A run closed before its music was ready: the render finishes and is freed; a failed one left nothing.
            ((IAsyncResult)task).AsyncWaitHandle.WaitOne();
            if (task.IsCompletedSuccessfully) task.Result?.Dispose();
        }
        _rendering.Clear();
        foreach (var loop in _loaded.Values)
        {
            Raylib.UnloadMusicStream(loop.Stream);
            loop.Source.Dispose(); // only after the stream that reads it
        }
        _loaded.Clear();
    }

    private sealed class Loaded(Raylib_cs.Music stream, MusicLoop source)
    {
        private const double RampMilliseconds = 1000;

        public readonly Raylib_cs.Music Stream = stream;
        public readonly MusicLoop Source = source;
        /// <summary>When a late start began to come in; none once it is in, or when it started on time.</summary>
        public long? RampFrom;

        /// <summary>How far in a late start has come, 0 to 1.</summary>
        public float Ramp()
        {
            if (RampFrom is not { } from) return 1f;
            double done = (Environment.TickCount64 - from) / RampMilliseconds;
            if (done < 1) return (float)done;
            RampFrom = null;
            return 1f;
        }
    }
}
