namespace HexBurst.Engine;

/// <summary>
/// Game time. Every tick is 1/60 s of unscaled time; scaled time advances by that times <see cref="TimeScale"/>.
/// "Per frame" in the game means per tick, so motion per frame is the same at any display rate.
/// </summary>
public sealed class Clock
{
    public const float TickSeconds = 1f / 60f;

    private float _timeScale = 1f;

    /// <summary>The rate of game time: 1 normal, 0 stopped.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0 || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be 0 or more");
            _timeScale = value;
        }
    }

    /// <summary>Scaled duration of the current frame.</summary>
    public float DeltaTime => TickSeconds * _timeScale;

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "read off the run's clock, beside DeltaTime")]
    public float UnscaledDeltaTime => TickSeconds;

    /// <summary>Scaled seconds since the run began.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    public long Frame { get; private set; }

    internal void Advance()
    {
        Time += DeltaTime;
        UnscaledTime += TickSeconds;
        Frame++;
    }
}
