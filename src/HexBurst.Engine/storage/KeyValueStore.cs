using System.Text.Json;

namespace HexBurst.Engine;

/// <summary>
/// The persistent store of integers. Every change is saved at once and atomically (<see cref="AtomicFile"/>), so a
/// crash mid-save leaves the previous file whole; the changes of one event made inside a <see cref="Batch"/> are
/// saved together, in one write, so a crash keeps all of them or none. A missing file gives the defaults; a value that is not a whole
/// number is dropped with a warning and the rest are kept; a file that cannot be read as JSON at all is set aside,
/// logged, and also gives the defaults. A save that fails keeps the values in memory and is tried again on the
/// next change.
/// </summary>
public sealed class KeyValueStore
{
    public const string FileName = "store.json";

    private readonly SortedDictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly DebugLog _log;

    public KeyValueStore(string folder, DebugLog log)
    {
        _log = log;
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        ReadFile();
    }

    public string Folder { get; }
    public string FilePath { get; }

    /// <summary>Why the last save failed, in a player's words; none while saving works.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>A save failed after the one before it worked (or was the first): raised once for each run of failures.</summary>
    public event Action<string>? SavingFailed;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => _values.TryGetValue(key, out int v) ? v : fallback;

    /// <summary>How many saves this store has tried, failed ones included: one event, one write.</summary>
    public int Writes { get; private set; }

    public void SetInt(string key, int value)
    {
        if (_values.TryGetValue(key, out int old) && old == value) return;
        _values[key] = value;
        Changed();
    }

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) Changed();
    }

    /// <summary>
    /// Until the returned scope is disposed, changes wait in memory; then they are saved in one write (none when
    /// nothing changed). Batches may nest: the outermost one saves.
    /// </summary>
    public Scope Batch()
    {
        _batchDepth++;
        return new Scope(this);
    }

    /// <summary>The end of a <see cref="Batch"/>, disposed once by its <c>using</c>.</summary>
    public readonly struct Scope(KeyValueStore store) : IDisposable
    {
        public void Dispose() => store.EndBatch();
    }

    private int _batchDepth;
    private bool _unsaved;

    private void EndBatch()
    {
        if (_batchDepth == 0) throw new InvalidOperationException("a batch of the store was ended more often than it was begun");
        if (--_batchDepth > 0 || !_unsaved) return;
        _unsaved = false;
        SaveUnlessHeld();
    }

    private void Changed()
    {
        if (_batchDepth > 0) _unsaved = true;
        else SaveUnlessHeld();
    }

    /// <summary>True while changes stay in memory and are undone at <see cref="Release"/>.</summary>
    public bool IsHeld => _held is not null;

    /// <summary>
    /// From now on changes are kept in memory only, and <see cref="Release"/> puts the values back as they are
    /// now: what runs in between (a replay of a level) reads the store as usual and leaves nothing behind.
    /// </summary>
    public void Hold() => _held ??= new SortedDictionary<string, int>(_values, StringComparer.Ordinal);

    /// <summary>Undoes every change since <see cref="Hold"/>; nothing is written, as nothing the file holds changed.</summary>
    public void Release()
    {
        if (_held is null) return;
        _values.Clear();
        foreach (var (key, value) in _held) _values[key] = value;
        _held = null;
    }

    private SortedDictionary<string, int>? _held;

    private void SaveUnlessHeld()
    {
        if (_held is null) Save();
    }

    /// <summary>Deletes every key <paramref name="which"/> picks, in one save: on disk they go all together or not at all.</summary>
    /// <returns>how many keys were deleted</returns>
    public int DeleteKeys(Func<string, bool> which)
    {
        var doomed = _values.Keys.Where(which).ToList();
        foreach (string key in doomed) _values.Remove(key);
        if (doomed.Count > 0) Changed();
        return doomed.Count;
    }

    public IReadOnlyDictionary<string, int> Snapshot() => new Dictionary<string, int>(_values);

    /// <summary>
    /// Writes the file (while held, the values from before the hold); failures are logged and the values stay in
    /// memory for the next try.
    /// </summary>
    public bool Save()
    {
        try
        {
            Directory.CreateDirectory(Folder);
            Writes++;
            AtomicFile.Replace(FilePath, stream => JsonSerializer.Serialize(stream, _held ?? _values, StoreJson.Default.SortedDictionaryStringInt32));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"could not save the store to {FilePath}: {e.Message}");
            bool first = SaveProblem is null;
            SaveProblem = WriteProblem.Describe(e);
            if (first) SavingFailed?.Invoke(SaveProblem);
            return false;
        }
        if (SaveProblem is not null)
        {
            _log.Info($"the store {FilePath} is saved again");
            SaveProblem = null;
        }
        return true;
    }

    private void ReadFile()
    {
        // A folder in the file's place is an unreadable store, not a missing one: every save would fail on it.
        if (!File.Exists(FilePath) && !Directory.Exists(FilePath)) return;
        try
        {
            var (values, dropped) = StoreFile.Parse(BoundedFile.ReadAllText(FilePath));
            foreach (var (k, v) in values) _values[k] = v;
            // One line for the file, however many keys it loses: a player's damaged file is no program error.
            if (dropped.Count > 0)
                _log.Warning($"the store {FilePath}: {string.Join("; ", dropped)}; {(dropped.Count == 1 ? "it is" : "they are")} dropped and the other values are kept");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            SetAside(e.Message);
        }
    }

    private void SetAside(string why)
    {
        string aside = $"{FilePath}.bad-{DateTime.UtcNow:yyyyMMddTHHmmss}";
        _values.Clear();
        try
        {
            if (Directory.Exists(FilePath)) Directory.Move(FilePath, aside);
            else File.Move(FilePath, aside, overwrite: true);
            _log.Warning($"the store {FilePath} could not be read ({why}); starting from defaults, the old file is kept as {aside}");
        }
        catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"the store {FilePath} could not be read ({why}) nor set aside ({moveError.Message}); starting from defaults");
        }
    }
}
