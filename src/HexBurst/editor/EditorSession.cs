using HexBurst.Engine;
using HexBurst.Launch;
using HexBurst.Levels;

namespace HexBurst.Editor;

/// <summary>
/// What the editor is working on, kept across scene loads so a test play comes back to the same board: the
/// player's saved levels, which of them is open (<see cref="Slot"/> = <see cref="Saved"/>.Count for a new one),
/// the board as painted, and the brush in hand.
/// </summary>
public static class EditorSession
{
    private static List<LevelData>? _saved;

    // The file holds levels that could not be read: saving over it would lose them.
    private static bool _fileNotWhole;

    /// <summary>The level file: the data folder's unless a test or tool points elsewhere, or the new one a save went to beside a file not read whole.</summary>
    public static string? FilePath { get; set; }

    public static LevelData Board { get; private set; } = new();

    public static int Slot { get; private set; }

    public static char Brush { get; set; } = '0';

    /// <summary>The board differs from what the open slot holds on disk.</summary>
    public static bool Changed { get; private set; }

    public static IReadOnlyList<LevelData> Saved => _saved ?? [];

    public static string Path => FilePath ?? OwnLevelFile.DefaultPath();

    /// <summary>
    /// Reads the file the first time the editor opens in a run. The levels that can be read are there to edit;
    /// a file not read whole is named in the message and never saved over (see <see cref="Save"/>).
    /// </summary>
    /// <returns>the problem to show, or none</returns>
    public static string? OpenOnce(DebugLog log)
    {
        if (_saved is not null) return null;
        var read = OwnLevelFile.Open(Path);
        foreach (string detail in read.Details) log.Warning(detail);
        _saved = [.. read.Levels];
        _fileNotWhole = !read.Whole;
        Board = _saved.Count > 0 ? LevelCell.Clean(_saved[0]) : new LevelData();
        Slot = 0;
        Changed = false;
        return read.Problem;
    }

    public static void Paint(int row, int col, char cell)
    {
        if (!LevelCell.IsEditable(row, col)) throw new ArgumentOutOfRangeException(nameof(row), $"({row}, {col}) is no cell a level is painted in");
        if (Board.data[row, col] == cell) return;
        Board.data[row, col] = cell;
        Changed = true;
    }

    public static void Clear()
    {
        Board = new LevelData();
        Changed = true;
    }

    /// <summary>The board replaced by a level from elsewhere (a pasted code).</summary>
    public static void Replace(LevelData level)
    {
        Board = LevelCell.Clean(level);
        Changed = true;
    }

    /// <summary>Opens saved level <paramref name="slot"/>, or a new empty one past the last.</summary>
    public static void Open(int slot)
    {
        var saved = _saved ?? [];
        Slot = Math.Clamp(slot, 0, saved.Count);
        Board = Slot < saved.Count ? LevelCell.Clean(saved[Slot]) : new LevelData();
        Changed = false;
    }

    /// <summary>
    /// Writes the board into its slot of the file (a new slot is appended). A file that was not read whole is
    /// kept as it is: the levels go into a free name beside it, which the session works on from then on.
    /// </summary>
    /// <returns>the name of the file kept as it is when this save went to a new one, else none</returns>
    /// <exception cref="LevelFileException">the file could not be written, or no free name was found; nothing in memory is lost</exception>
    public static string? Save()
    {
        var levels = new List<LevelData>(Saved);
        var copy = LevelCell.Clean(Board);
        if (Slot < levels.Count) levels[Slot] = copy;
        else levels.Add(copy);
        string target = Path;
        if (_fileNotWhole)
            target = OwnLevelFile.FreeNameBeside(Path) ?? throw new LevelFileException(
                $"Not saved: no free name is left beside {FileName}.");
        OwnLevelFile.Save(target, levels);
        string? kept = null;
        if (_fileNotWhole)
        {
            kept = FileName;
            FilePath = target;
            _fileNotWhole = false;
        }
        _saved = levels;
        Changed = false;
        return kept;
    }

    /// <summary>The level file's own name, escaped for the message line.</summary>
    public static string FileName => FileExcerpt.Escape(System.IO.Path.GetFileName(Path));

    public static bool IsEmpty()
    {
        foreach (var (r, c) in LevelCell.Editable())
            if (Board.data[r, c] != LevelCell.Empty) return false;
        return true;
    }

    internal static void ResetStatics()
    {
        _saved = null;
        _fileNotWhole = false;
        FilePath = null;
        Board = new LevelData();
        Slot = 0;
        Brush = '0';
        Changed = false;
    }
}
