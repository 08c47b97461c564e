using HexBurst.Board;
using HexBurst.Engine;

namespace HexBurst.LevelStore;

/// <summary>
/// The levels of the run, parsed from the level text once on first demand and kept across scene loads.
/// Each level is ten rows and a separator line; rows are stripped of spaces and fill the board from column 0.
/// </summary>
public sealed class Levels : Singleton<Levels>
{
    public const string ResourceName = "leveldata";

    /// <summary>The level text; looked up by <see cref="ResourceName"/> when the scene leaves it unset.</summary>
    public TextResource? data;

    private List<LevelData>? _levels;
    private bool _loaded;

    /// <summary>Counted up by the gameplay at every level set-up.</summary>
    public int current { get; set; }

    /// <summary>Parsed levels so far; asking does not load.</summary>
    public int Count => _levels?.Count ?? 0;

    // Lets a test see that the reader is closed when a load fails.
    internal Func<string, FastStringReader> ReaderFactory { get; set; } = text => new FastStringReader(text);

    /// <summary>The level at <paramref name="number"/> (0 = the first of the text), or none.</summary>
    public LevelData? GetLevel(int number)
    {
        if (!_loaded) Load();
        if (_levels is null || number < 0 || number >= _levels.Count) return null;
        return _levels[number];
    }

    /// <summary>
    /// Parses the text once. A missing text or a row that is too long leaves the store not loaded, so the next
    /// request starts over.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">a level row holds more than <see cref="G.cols"/> cells</exception>
    public void Load()
    {
        if (_loaded) return;
        _levels = [];
        data ??= Runtime.Current.Resources.Find(ResourceName) as TextResource;
        if (data is null) return;

        using (var reader = ReaderFactory(data.Text))
            ReadLevels(reader, _levels);
        _loaded = true;
    }

    /// <summary>The levels of a text, read exactly as <see cref="Load"/> reads them (checking a level file before play).</summary>
    /// <exception cref="ArgumentOutOfRangeException">a level row holds more than <see cref="G.cols"/> cells</exception>
    public static List<LevelData> Parse(string text)
    {
        var levels = new List<LevelData>();
        using (var reader = new FastStringReader(text))
            ReadLevels(reader, levels);
        return levels;
    }

    protected override void OnSceneStart() => Object.KeepAcrossLoads();

    private static void ReadLevels(FastStringReader reader, List<LevelData> levels)
    {
        int lineNumber = 0;
        while (true)
        {
            var level = new LevelData();
            for (int i = 0; i < G.rowsInData; i++)
            {
                // A text that ends inside a level drops that level; the ones before it stand.
                if (reader.ReadLine() is not { } line) return;
                lineNumber++;
                FillRow(level, i, Strip(line), lineNumber);
            }
            levels.Add(level);

            // The separator: read and thrown away, whatever it holds.
            if (reader.ReadLine() is null) return;
            lineNumber++;
        }
    }

    private static string Strip(string line) => line.Trim().Replace(" ", "", StringComparison.Ordinal);

    private static void FillRow(LevelData level, int row, string cells, int lineNumber)
    {
        if (cells.Length > G.cols)
            throw new ArgumentOutOfRangeException(null, $"level text line {lineNumber}: a row holds at most {G.cols} cells: '{cells}'");
        for (int c = 0; c < cells.Length; c++)
            level.data[row, c] = cells[c];
    }
}
