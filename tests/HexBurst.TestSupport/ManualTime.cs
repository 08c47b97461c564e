namespace HexBurst.TestSupport;

/// <summary>A wall clock that stands still until it is moved; its local time zone is UTC.</summary>
public sealed class ManualTime(DateTimeOffset start) : TimeProvider
{
    private readonly Lock _gate = new();
    private DateTimeOffset _now = start.ToUniversalTime();

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow()
    {
        lock (_gate) return _now;
    }

    internal void MoveTo(DateTimeOffset when)
    {
        lock (_gate)
            if (when > _now) _now = when;
    }
}
