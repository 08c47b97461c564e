namespace HexBurst.Engine;

/// <summary>
/// The debug log: info, warning and error lines to the console (stderr, so tools' stdout stays clean) and
/// to a log file. The latest lines of the run are also kept in memory for tests and the in-game notice, up to
/// <see cref="MaxEntries"/> lines and <see cref="MaxChars"/> characters: a long run never grows without end. The
/// file stops at <see cref="MaxFileBytes"/>, with a last line saying the rest was dropped; the run that starts a
/// file anew keeps the last few (<see cref="LogFiles"/>).
/// </summary>
public sealed class DebugLog : IDisposable
{
    public const int MaxEntries = 10_000;
    public const long MaxChars = 4_000_000;
    public const long MaxFileBytes = 1024 * 1024;

    private readonly Queue<LogEntry> _entries = new();
    private long _chars;
    private readonly Lock _gate = new();
    private StreamWriter? _file;
    private long _fileBytes;
    private readonly long _maxFileBytes;
    private readonly bool _console;

    public DebugLog(string? filePath = null, bool console = true, long maxFileBytes = MaxFileBytes)
    {
        _console = console;
        _maxFileBytes = maxFileBytes;
        if (filePath is null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
            // Opening a named pipe to append would wait for a reader; a device would take the lines anywhere.
            if (UnixFiles.NotRegular(filePath) is { } kind) throw new IOException($"it is {kind}, not a regular file");
            var stream = new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            _fileBytes = stream.Length;
            _file = new StreamWriter(stream, new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
            FilePath = filePath;
            // Full already (copies that were refused add to the file of the one that runs): it says so itself.
            if (_fileBytes >= _maxFileBytes) CloseFile();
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
            WriteToFile(line);
        }
    }

    private void WriteToFile(string line)
    {
        if (_file is null) return;
        long bytes = System.Text.Encoding.UTF8.GetByteCount(line) + Environment.NewLine.Length;
        if (_fileBytes + bytes > _maxFileBytes)
        {
            _file.WriteLine($"{DateTime.Now:HH:mm:ss.fff} [warning] the log file reached {_maxFileBytes / 1024} KB: the rest of this run's lines are dropped");
            CloseFile();
            return;
        }
        _file.WriteLine(line);
        _fileBytes += bytes;
    }

    private void CloseFile()
    {
        _file?.Dispose();
        _file = null;
    }

    /// <summary>Closes the file; lines logged later (an SDK thread of an ended run) are kept in memory only.</summary>
    public void Dispose()
    {
        lock (_gate) CloseFile();
    }

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        _ => "error",
    };
}
