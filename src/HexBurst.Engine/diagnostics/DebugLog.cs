namespace HexBurst.Engine;

/// <summary>
/// The debug log: info, warning and error lines to the console (stderr, so tools' stdout stays clean) and
/// to a log file. The latest lines of the run are also kept in memory for tests and the in-game notice, up to
/// <see cref="MaxEntries"/> lines and <see cref="MaxChars"/> characters: a long run never grows without end.
/// </summary>
public sealed class DebugLog : IDisposable
{
    public const int MaxEntries = 10_000;
    public const long MaxChars = 4_000_000;

    private readonly Queue<LogEntry> _entries = new();
    private long _chars;
    private readonly Lock _gate = new();
    private StreamWriter? _file;
    private readonly bool _console;

    public DebugLog(string? filePath = null, bool console = true)
    {
        _console = console;
        if (filePath is null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
            _file = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            FilePath = filePath;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write(LogLevel.Warning, $"cannot write the log file {filePath}: {e.Message}");
        }
    }

    public string? FilePath { get; }

    /// <summary>The oldest lines let go of to keep within the limits (the file has them all).</summary>
    public long DroppedEntries { get; private set; }

    /// <summary>A copy of the lines so far; the log may be written from SDK threads.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (_gate) return _entries.ToArray(); }
    }

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        string line = $"{DateTime.Now:HH:mm:ss.fff} [{Label(level)}] {message}";
        lock (_gate)
        {
            _entries.Enqueue(new LogEntry(level, message));
            _chars += message.Length;
            while (_entries.Count > 1 && (_entries.Count > MaxEntries || _chars > MaxChars))
            {
                _chars -= _entries.Dequeue().Message.Length;
                DroppedEntries++;
            }
            if (_console) Console.Error.WriteLine(line);
            _file?.WriteLine(line);
        }
    }

    /// <summary>Closes the file; lines logged later (an SDK thread of an ended run) are kept in memory only.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        _ => "error",
    };
}
