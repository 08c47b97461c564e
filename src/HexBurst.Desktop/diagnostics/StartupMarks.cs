using System.Diagnostics;

namespace HexBurst.Desktop.Diagnostics;

/// <summary>
/// Named moments of the start-up, in seconds from the process's start, so that the time to the first frame can be
/// taken apart (written by <c>--stats FILE</c> under "startup"). Marked on the main thread only.
/// </summary>
public sealed class StartupMarks
{
    private readonly DateTime _processStart = Process.GetCurrentProcess().StartTime;
    private readonly List<(string Name, double Seconds)> _marks = [];

    public IReadOnlyList<(string Name, double Seconds)> Marks => _marks;

    public void Mark(string name) => _marks.Add((name, (DateTime.Now - _processStart).TotalSeconds));
}
