using System.Text.Json;

namespace HexBurst.Desktop.Diagnostics;

/// <summary>A run's performance figures as <c>--stats FILE</c> writes them: one JSON object, times in milliseconds.</summary>
public sealed record StatsReport
{
    public long Frames { get; init; }
    public long Ticks { get; init; }
    public double FrameIntervalMedianMs { get; init; }
    public double FrameIntervalP99Ms { get; init; }
    public double FrameIntervalWorstMs { get; init; }
    public double TickMsMean { get; init; }
    public double TickMsWorst { get; init; }
    public double DrawMsMean { get; init; }
    public double DrawMsWorst { get; init; }
    public int Gen0Collections { get; init; }
    public int Gen1Collections { get; init; }
    public int Gen2Collections { get; init; }
    /// <summary>Frames after the first that loaded no scene: the ones the steady figures count.</summary>
    public long SteadyFrames { get; init; }
    /// <summary>Collections of any generation in the steady frames, whichever thread's allocations set them off.</summary>
    public int SteadyCollections { get; init; }
    public long AllocatedBytes { get; init; }
    /// <summary>Bytes the frame loop's thread allocated in the steady frames, per steady frame.</summary>
    public double SteadyBytesPerFrame { get; init; }
    /// <summary>Bytes the other threads (music, background painting) allocated after the first drawn frame.</summary>
    public long SteadyBytesOtherThreads { get; init; }
    public long ManagedHeapBytes { get; init; }
    public long ResidentBytes { get; init; }
    public long PeakResidentBytes { get; init; }
    public double FirstFrameSeconds { get; init; }
    /// <summary>Processor seconds the process used per second of wall time after the first drawn frame.</summary>
    public double CpuPerWallSecond { get; init; }
    /// <summary>Named moments of the start-up, seconds from the process's start, in the order they came.</summary>
    public IReadOnlyList<(string Name, double Seconds)> Startup { get; init; } = [];

    /// <summary>The figures in their written order, named as in the file.</summary>
    public IEnumerable<(string Name, double Value)> Figures()
    {
        yield return ("frames", Frames);
        yield return ("ticks", Ticks);
        yield return ("frame_interval_median_ms", FrameIntervalMedianMs);
        yield return ("frame_interval_p99_ms", FrameIntervalP99Ms);
        yield return ("frame_interval_worst_ms", FrameIntervalWorstMs);
        yield return ("tick_ms_mean", TickMsMean);
        yield return ("tick_ms_worst", TickMsWorst);
        yield return ("draw_ms_mean", DrawMsMean);
        yield return ("draw_ms_worst", DrawMsWorst);
        yield return ("gen0_collections", Gen0Collections);
        yield return ("gen1_collections", Gen1Collections);
        yield return ("gen2_collections", Gen2Collections);
        yield return ("steady_frames", SteadyFrames);
        yield return ("steady_collections", SteadyCollections);
        yield return ("allocated_bytes", AllocatedBytes);
        yield return ("steady_bytes_per_frame", SteadyBytesPerFrame);
        yield return ("steady_bytes_other_threads", SteadyBytesOtherThreads);
        yield return ("managed_heap_bytes", ManagedHeapBytes);
        yield return ("resident_bytes", ResidentBytes);
        yield return ("peak_resident_bytes", PeakResidentBytes);
        yield return ("first_frame_seconds", FirstFrameSeconds);
        yield return ("cpu_per_wall_second", CpuPerWallSecond);
    }

    /// <summary>Writes the figures to <paramref name="path"/>; a figure not measured (a run of no frames) is null.</summary>
    /// <exception cref="IOException">the file cannot be written</exception>
    /// <exception cref="UnauthorizedAccessException">the file may not be written</exception>
    public void Write(string path)
    {
        using var stream = File.Create(path);
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        foreach (var (name, value) in Figures())
        {
            if (double.IsFinite(value)) json.WriteNumber(name, Math.Round(value, 4));
            else json.WriteNull(name);
        }
        json.WriteStartObject("startup");
        foreach (var (name, seconds) in Startup) json.WriteNumber(name, Math.Round(seconds, 4));
        json.WriteEndObject();
        json.WriteEndObject();
    }
}
