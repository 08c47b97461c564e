using HexBurst.Board;
using HexBurst.Engine;

namespace HexBurst.Levels;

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
            ReadLevels(reader, _levels, skipped: null);
        _loaded = true;
    }

    /// <summary>The levels of a text, read exactly as <see cref="Load"/> reads them (checking a level file before play).</summary>
    /// <exception cref="ArgumentOutOfRangeException">a level row holds more than <see cref="G.cols"/> cells</exception>
    public static List<LevelData> Parse(string text)
    {
        var levels = new List<LevelData>();
        using (var reader = new FastStringReader(text))
            ReadLevels(reader, levels, skipped: null);
        return levels;
    }

    /// <summary>
    /// The levels of a text in the same framing as <see cref="Parse"/>, but a level with a row too long is left
    /// out and the reading goes on with the next, so one bad level of a player's file keeps the others playable.
    /// <paramref name="skipped"/> says what was left out, an unfinished level at the end among it unless its lines
    /// are blank.
    /// </summary>
    public static List<LevelData> ParseSkipping(string text, out List<SkippedLevel> skipped)
    {
        var levels = new List<LevelData>();
        skipped = [];
        using (var reader = new FastStringReader(text))
            ReadLevels(reader, levels, skipped);
        return levels;
    }

    protected override void OnSceneStart() => Object.KeepAcrossLoads();

    /// <param name="skipped">where a bad level is noted and passed over; none to stop at the first</param>
    private static void ReadLevels(FastStringReader reader, List<LevelData> levels, List<SkippedLevel>? skipped)
    {
        int lineNumber = 0;
        while (true)
        {
            var level = new LevelData();
            int firstLine = lineNumber + 1;
            string? problem = null;
            bool anyCells = false;
            for (int i = 0; i < G.rowsInData; i++)
            {
                // A text that ends inside a level drops that level; the ones before it stand.
                if (reader.ReadLine() is not { } line)
                {
                    if (skipped is not null && (anyCells || problem is not null))
                        skipped.Add(new SkippedLevel(levels.Count + skipped.Count + 1, firstLine,
                            problem ?? $"the text ends after {i} of its {G.rowsInData} rows"));
                    return;
                }
                lineNumber++;
                string cells = Strip(line);
                anyCells |= cells.Length > 0;
                if (problem is not null) continue;
                if (cells.Length <= G.cols) FillRow(level, i, cells);
                else if (skipped is null) throw new ArgumentOutOfRangeException(null, TooLong(lineNumber, cells));
                else problem = TooLong(lineNumber, cells);
            }
            if (problem is null) levels.Add(level);
            else skipped!.Add(new SkippedLevel(levels.Count + skipped.Count + 1, firstLine, problem));

            // The separator: read and thrown away, whatever it holds.
            if (reader.ReadLine() is null) return;
            lineNumber++;
        }
    }

    // The row is quoted cut short and escaped: the text may be any file, a line of it megabytes long.
    private static string TooLong(int lineNumber, string cells) =>
        $"level text line {lineNumber}: a row holds at most {G.cols} cells: {FileExcerpt.Quote(cells)}";

    private static string Strip(string line) => line.Trim().Replace(" ", "", StringComparison.Ordinal);

    private static void FillRow(LevelData level, int row, string cells)
    {
        for (int c = 0; c < cells.Length; c++)
            level.data[row, c] = cells[c];
    }
}
