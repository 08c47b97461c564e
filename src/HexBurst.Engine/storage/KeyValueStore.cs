using System.Text.Json;

namespace HexBurst.Engine;

/// <summary>
/// The persistent store of integers. Every change is saved at once and atomically (temporary file, flushed
/// to disk, then renamed over the old one), so a crash mid-save leaves the previous file whole.
/// A missing file gives the defaults; an unreadable one is set aside, logged, and also gives the defaults.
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

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => _values.TryGetValue(key, out int v) ? v : fallback;

    public void SetInt(string key, int value)
    {
        if (_values.TryGetValue(key, out int old) && old == value) return;
        _values[key] = value;
        Save();
    }

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) Save();
    }

    public IReadOnlyDictionary<string, int> Snapshot() => new Dictionary<string, int>(_values);

    /// <summary>Writes the file; failures are logged and the values stay in memory for the next try.</summary>
    public bool Save()
    {
        string temp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, _values, StoreJson.Default.SortedDictionaryStringInt32);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"could not save the store to {FilePath}: {e.Message}");
            TryDelete(temp);
            return false;
        }
    }

    private void ReadFile()
    {
        // A folder in the file's place is an unreadable store, not a missing one: every save would fail on it.
        if (!File.Exists(FilePath) && !Directory.Exists(FilePath)) return;
        try
        {
            using var stream = File.OpenRead(FilePath);
            var values = JsonSerializer.Deserialize(stream, StoreJson.Default.SortedDictionaryStringInt32)
                ?? throw new JsonException("the file holds null");
            foreach (var (k, v) in values) _values[k] = v;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            string aside = $"{FilePath}.bad-{DateTime.UtcNow:yyyyMMddTHHmmss}";
            _values.Clear();
            try
            {
                if (Directory.Exists(FilePath)) Directory.Move(FilePath, aside);
                else File.Move(FilePath, aside, overwrite: true);
                _log.Warning($"the store {FilePath} could not be read ({e.Message}); starting from defaults, the old file is kept as {aside}");
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                _log.Warning($"the store {FilePath} could not be read ({e.Message}) nor set aside ({moveError.Message}); starting from defaults");
            }
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
