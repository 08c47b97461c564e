using System.Diagnostics;

namespace HexBurst.LevelTool;

/// <summary>A one-line progress bar on the terminal: done of total, the elapsed time and an estimate of what is left.</summary>
public sealed class ProgressBar(TextWriter terminal, int total, string what)
{
    private const int Width = 40;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private int _done;

    public void Advance()
    {
        int done = Interlocked.Increment(ref _done);
        lock (terminal)
        {
            int filled = total == 0 ? Width : done * Width / total;
            double elapsed = _clock.Elapsed.TotalSeconds;
            double left = done == 0 ? 0 : elapsed / done * (total - done);
            terminal.Write($"\r[{new string('#', filled)}{new string('-', Width - filled)}] {done}/{total} {what}  {elapsed:F0} s, about {left:F0} s left ");
            if (done == total) terminal.WriteLine();
            terminal.Flush();
        }
    }
}
