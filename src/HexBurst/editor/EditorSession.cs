using HexBurst.Engine;
using HexBurst.Launch;
using HexBurst.Levels;

namespace HexBurst.Editor;

/// <summary>
/// What the editor is working on, kept across scene loads so a test play comes back to the same board: the
/// player's saved levels, which of them is open (<see cref="Slot"/> = <see cref="Saved"/>.Count for a new one),
/// the board as painted, and the brush in hand. It is the state of the run current on the calling thread.
/// </summary>
public static class EditorSession
{
    /// <summary>The level file: the data folder's unless a test or tool points elsewhere, or the new one a save went to beside a file not read whole.</summary>
    public static string? FilePath { get => State.FilePath; set => State.FilePath = value; }

    public static LevelData Board { get => State.Board; private set => State.Board = value; }

    public static int Slot { get => State.Slot; private set => State.Slot = value; }

    public static char Brush { get => State.Brush; set => State.Brush = value; }

    /// <summary>The board differs from what the open slot holds on disk.</summary>
    public static bool Changed { get => State.Changed; private set => State.Changed = value; }

    private static RunState State => Runtime.Current.StateOf<RunState>();

    public static IReadOnlyList<LevelData> Saved => State.Saved ?? [];

    public static string Path => FilePath ?? OwnLevelFile.DefaultPath();

    /// <summary>
    /// Reads the file the first time the editor opens in a run. The levels that can be read are there to edit;
    /// a file not read whole is named in the message and never saved over (see <see cref="Save"/>).
    /// </summary>
    /// <returns>the problem to show, or none</returns>
    public static string? OpenOnce(DebugLog log)
    {
        if (State.Saved is not null) return null;
        var read = OwnLevelFile.Open(Path);
        foreach (string detail in read.Details) log.Warning(detail);
        State.Saved = [.. read.Levels];
        State.FileNotWhole = !read.Whole;
        Board = State.Saved.Count > 0 ? LevelCell.Clean(State.Saved[0]) : new LevelData();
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
        var saved = State.Saved ?? [];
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
        if (State.FileNotWhole)
            target = OwnLevelFile.FreeNameBeside(Path) ?? throw new LevelFileException(
                Language.Words.Format("editor.nofreename", FileName));
        OwnLevelFile.Save(target, levels);
        string? kept = null;
        if (State.FileNotWhole)
        {
            kept = FileName;
            FilePath = target;
            State.FileNotWhole = false;
        }
        State.Saved = levels;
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

    private sealed class RunState
    {
        public List<LevelData>? Saved;
        // The file holds levels that could not be read: saving over it would lose them.
        public bool FileNotWhole;
        public string? FilePath;
        public LevelData Board = new();
        public int Slot;
        public char Brush = '0';
        public bool Changed;
    }
}
