using System.Diagnostics;

namespace HexBurst.Desktop.Diagnostics;

/// <summary>
/// What a window's frame loop costs, measured from inside it: the interval between drawn frames, the cost of the
/// ticks and of the drawing, the garbage collector's work and the memory held. It only uses the standard library,
/// so the bare window of bench/window measures itself with the very same code. Recording a frame allocates
/// nothing: the intervals go into a fixed histogram, the recent ones into a fixed ring for the live figures.
/// The steady figures (bytes per frame, collections) count the frames after the first that the host calls steady:
/// the game leaves out the frames that load a scene (a new level of the demo) and start it.
/// </summary>
public sealed class FrameStats
{
    // A hundredth of a millisecond per bucket up to two seconds; a longer interval counts in the last bucket.
    private const double BucketMs = 0.01;
    private const int Buckets = 200_000;
    public const int RecentFrames = 120;

    private readonly int[] _histogram = new int[Buckets];
    private readonly double[] _recent = new double[RecentFrames];
    private readonly double[] _sorted = new double[RecentFrames];
    private readonly double[] _recentWork = new double[RecentFrames];
    private readonly long[] _recentAllocated = new long[RecentFrames];
    private long _lastFrameEnd;
    private long _lastAllocatedHere;
    private int _lastCollections;
    private long _steadyFrames;
    private long _steadyBytes;
    private int _steadyCollections;
    private double _tickMs;
    private double _drawMs;

    private FirstFrame? _first;

    /// <summary>The figures at the end of the first drawn frame, from which the steady ones are counted.</summary>
    private sealed record FirstFrame(double SecondsFromStart, long Allocated, long AllocatedHere, TimeSpan Cpu, long At);

    public long Frames { get; private set; }
    public long Ticks { get; private set; }
    public double WorstIntervalMs { get; private set; }
    public double TickMsTotal { get; private set; }
    public double DrawMsTotal { get; private set; }
    public double WorstTickMs { get; private set; }
    public double WorstDrawMs { get; private set; }

    /// <summary>Seconds from the process's start to the end of its first drawn frame; NaN before it.</summary>
    public double FirstFrameSeconds => _first?.SecondsFromStart ?? double.NaN;

    /// <summary>The game ticks of the frame about to be drawn took this long.</summary>
    public void Ticked(int ticks, long stopwatchTicks)
    {
        Ticks += ticks;
        _tickMs = Stopwatch.GetElapsedTime(0, stopwatchTicks).TotalMilliseconds;
        TickMsTotal += _tickMs;
        WorstTickMs = Math.Max(WorstTickMs, _tickMs);
    }

    /// <summary>
    /// A frame was drawn and shown, its drawing having taken <paramref name="stopwatchTicks"/>; an unsteady one (it
    /// loaded a scene) counts in every figure but the steady ones.
    /// </summary>
    public void Drawn(long stopwatchTicks, bool steady = true)
    {
        long now = Stopwatch.GetTimestamp();
        long allocatedHere = GC.GetAllocatedBytesForCurrentThread();
        int collections = GC.CollectionCount(0);
        if (Frames > 0 && steady)
        {
            _steadyFrames++;
            _steadyBytes += allocatedHere - _lastAllocatedHere;
            _steadyCollections += collections - _lastCollections;
        }

        _drawMs = Stopwatch.GetElapsedTime(0, stopwatchTicks).TotalMilliseconds;
        DrawMsTotal += _drawMs;
        WorstDrawMs = Math.Max(WorstDrawMs, _drawMs);
        int slot = (int)(Frames % RecentFrames);
        _recentWork[slot] = _tickMs + _drawMs;
        _recentAllocated[slot] = allocatedHere;
        _tickMs = 0;
        if (Frames > 0)
        {
            double ms = Stopwatch.GetElapsedTime(_lastFrameEnd, now).TotalMilliseconds;
            _histogram[Math.Clamp((int)(ms / BucketMs), 0, Buckets - 1)]++;
            _recent[(int)((Frames - 1) % RecentFrames)] = ms;
            WorstIntervalMs = Math.Max(WorstIntervalMs, ms);
        }
        else
        {
            _first = new FirstFrame((DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds, GC.GetTotalAllocatedBytes(precise: true), allocatedHere,
                Process.GetCurrentProcess().TotalProcessorTime, now);
        }
        _lastFrameEnd = now;
        Frames++;
        // Read after the first frame's figures were taken, which allocate: what a steady frame costs is its own.
        _lastAllocatedHere = GC.GetAllocatedBytesForCurrentThread();
        _lastCollections = collections;
    }

    /// <summary>The interval between drawn frames at a quantile (0.5 the median), over the whole run.</summary>
    public double IntervalMs(double quantile)
    {
        long count = Frames - 1;
        if (count <= 0) return double.NaN;
        long wanted = Math.Max(1, (long)Math.Ceiling(quantile * count));
        long seen = 0;
        for (int i = 0; i < Buckets; i++)
        {
            seen += _histogram[i];
            if (seen >= wanted) return (i + 0.5) * BucketMs;
        }
        return WorstIntervalMs;
    }

    /// <summary>The interval at a quantile over the latest <see cref="RecentFrames"/> frames (the live figure).</summary>
    public double RecentIntervalMs(double quantile)
    {
        int count = (int)Math.Min(Math.Max(Frames - 1, 0), RecentFrames);
        if (count == 0) return double.NaN;
        Array.Copy(_recent, _sorted, count);
        Array.Sort(_sorted, 0, count);
        return _sorted[Math.Clamp((int)Math.Ceiling(quantile * count) - 1, 0, count - 1)];
    }

    /// <summary>Tick and draw time of a frame, averaged over the latest frames.</summary>
    public double RecentWorkMs()
    {
        int count = (int)Math.Min(Frames, RecentFrames);
        double sum = 0;
        for (int i = 0; i < count; i++) sum += _recentWork[i];
        return count == 0 ? double.NaN : sum / count;
    }

    /// <summary>Bytes this thread allocated per drawn frame, over the latest frames.</summary>
    public double RecentBytesPerFrame()
    {
        if (Frames < 2) return double.NaN;
        int span = (int)Math.Min(Frames - 1, RecentFrames - 1);
        long newest = _recentAllocated[(int)((Frames - 1) % RecentFrames)];
        long oldest = _recentAllocated[(int)((Frames - 1 - span) % RecentFrames)];
        return (double)(newest - oldest) / span;
    }

    /// <summary>The whole run's figures, as written when it ends.</summary>
    public StatsReport Report(IReadOnlyList<(string Name, double Seconds)>? startup = null)
    {
        var first = _first;
        double wall = first is null ? 0 : Stopwatch.GetElapsedTime(first.At).TotalSeconds;
        long allocated = GC.GetTotalAllocatedBytes(precise: true);
        return new StatsReport
        {
            Frames = Frames,
            Ticks = Ticks,
            FrameIntervalMedianMs = IntervalMs(0.5),
            FrameIntervalP99Ms = IntervalMs(0.99),
            FrameIntervalWorstMs = WorstIntervalMs,
            TickMsMean = Frames == 0 ? double.NaN : TickMsTotal / Frames,
            TickMsWorst = WorstTickMs,
            DrawMsMean = Frames == 0 ? double.NaN : DrawMsTotal / Frames,
            DrawMsWorst = WorstDrawMs,
            Gen0Collections = GC.CollectionCount(0),
            Gen1Collections = GC.CollectionCount(1),
            Gen2Collections = GC.CollectionCount(2),
            SteadyFrames = _steadyFrames,
            SteadyCollections = _steadyCollections,
            AllocatedBytes = allocated,
            SteadyBytesPerFrame = _steadyFrames == 0 ? double.NaN : (double)_steadyBytes / _steadyFrames,
            SteadyBytesOtherThreads = first is null ? 0 : allocated - first.Allocated - (GC.GetAllocatedBytesForCurrentThread() - first.AllocatedHere),
            ManagedHeapBytes = GC.GetTotalMemory(forceFullCollection: false),
            ResidentBytes = Environment.WorkingSet,
            PeakResidentBytes = PeakResident(),
            FirstFrameSeconds = FirstFrameSeconds,
            Startup = startup ?? [],
            CpuPerWallSecond = first is null || wall <= 0 ? double.NaN : (Process.GetCurrentProcess().TotalProcessorTime - first.Cpu).TotalSeconds / wall,
        };
    }

    // The kernel keeps the high-water mark of the resident set; elsewhere only the present size is known.
    private static long PeakResident()
    {
        try
        {
            foreach (string line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line[6..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) * 1024;
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        return Environment.WorkingSet;
    }
}
