using System.Diagnostics;
using System.Globalization;

namespace HexBurst.Engine;

/// <summary>
/// The failures of components, as the log shows them: the first time a component fails a given way (its phase, the
/// error's type and where it was thrown) is one error line with the stack; after that the repeats are counted, and
/// written as one line a minute ("... and 3,599 more times") and when the run ends. A component that throws every
/// frame so costs the log a line a minute, not sixty stacks a second.
/// </summary>
internal sealed class RepeatedFailures(DebugLog log)
{
    public const double SummarySeconds = 60;

    private readonly record struct Way(Component Component, string Phase, Type Error, string? Site);

    private sealed class Tally(string heading, double since)
    {
        public readonly string Heading = heading;
        public double Since = since;
        public int More;
    }

    private readonly Dictionary<Way, Tally> _seen = [];
    private double _nextSummary = double.PositiveInfinity;

    public void Report(Component c, string phase, Exception e, double now)
    {
        var way = new Way(c, phase, e.GetType(), ThrowSite(e));
        if (_seen.TryGetValue(way, out var tally))
        {
            tally.More++;
            _nextSummary = Math.Min(_nextSummary, tally.Since + SummarySeconds);
            return;
        }
        string heading = $"{c.GetType().Name} on '{c.Object?.Name}' failed in {phase}";
        _seen[way] = new Tally($"{heading} ({e.GetType().Name}: {e.Message})", now);
        log.Error($"{heading}: {e}");
    }

    /// <summary>
    /// The method the error was thrown in, by its type and name: read from the stack frame's own record, which a
    /// trimmed or natively compiled build keeps, where the reflection of the exception's target site may be gone.
    /// </summary>
    private static string? ThrowSite(Exception e) =>
        new StackTrace(e, fNeedFileInfo: false).GetFrame(0) is { } frame && DiagnosticMethodInfo.Create(frame) is { } method
            ? $"{method.DeclaringTypeName}.{method.Name}"
            : null;

    /// <summary>Writes the counts that are a minute old (all of them when <paramref name="all"/>); cheap when none is due.</summary>
    public void Summarise(double now, bool all = false)
    {
        if (!all && now < _nextSummary) return;
        _nextSummary = double.PositiveInfinity;
        foreach (var (way, tally) in _seen)
        {
            if (tally.More > 0 && (all || now - tally.Since >= SummarySeconds))
            {
                log.Error($"{tally.Heading} ... and {tally.More.ToString("N0", CultureInfo.InvariantCulture)} more times");
                tally.More = 0;
                tally.Since = now;
            }
            if (tally.More > 0) _nextSummary = Math.Min(_nextSummary, tally.Since + SummarySeconds);
            // A destroyed component fails no more; forgetting it keeps the table as small as the live failures.
            else if (!way.Component.Alive) _seen.Remove(way);
        }
    }
}
