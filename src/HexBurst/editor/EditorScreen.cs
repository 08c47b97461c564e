using HexBurst.Bot;
using HexBurst.Engine;
using HexBurst.Language;
using HexBurst.Launch;
using HexBurst.Levels;
using HexBurst.Scenes;
using HexBurst.Screens.Common;
using HexBurst.Screens.Menu;

namespace HexBurst.Editor;

/// <summary>
/// The level editor: a press or a drag over the board paints the cells under it with the brush in hand; the
/// buttons test-play the board at once, save it into the player's level file, step through the saved levels,
/// and copy or paste the board as a share code through the clipboard.
/// </summary>
public sealed class EditorScreen : Component
{
    /// <summary>Per editable cell, in <see cref="LevelCell.Editable"/> order: the bubble picture, the random-colour mark, the empty ring.</summary>
    public RawImage[] CellBubbles = [];
    public SceneObject[] CellRandom = [];
    public SceneObject[] CellEmpty = [];

    /// <summary>Per brush, in <see cref="LevelCell.All"/> order; the ring stands around the one in hand.</summary>
    public SceneObject[] Brushes = [];
    public SceneObject? BrushRing;

    public TextLabel? Status;
    public TextLabel? Warning;
    public TextLabel? SlotLabel;
    public Button? PreviousSlot;
    public Button? NextSlot;

    /// <summary>Whether the full-skill bot can win a level; off this thread, so the window never waits on it.</summary>
    public Func<LevelData, CancellationToken, Task<SolveAnswer?>> WinCheck = BotWinCheck.Run;

    /// <summary>Seconds of calm after the last stroke before the bot tries the board, so a drag starts one check, not twenty.</summary>
    public float CheckDelay = 0.6f;

    public SoundSource? btnSound;
    public AudioClip? soundclip;

    private static readonly (int Row, int Col)[] _cells = [.. LevelCell.Editable()];

    public static string Checking => Words.Get("editor.checking");
    public static string CheckFailed => Words.Get("editor.checkfailed");

    private int _generation;
    private CancellationTokenSource? _checking;
    private bool _gone;
    private bool _dropArmed;
    private string _verdict = "";
    private bool _verdictGood;
    private List<(int Row, int Col)> _floating = [];

    /// <summary>The cell a drag last painted, so holding still over a cell paints it once.</summary>
    private (int Row, int Col)? _lastPainted;

    protected override void OnSceneStart()
    {
        Run.Clock.TimeScale = 1;
        // Back from a test play the game is no longer playing the player's level.
        OwnPlay.Stop();
        string? problem = EditorSession.OpenOnce(Run.Log);
        ShowBoard();
        ShowBrush();
        ShowSlot();
        Say(problem ?? (EditorSession.Saved.Count == 0 ? Words.Get("editor.start") : ""), problem is not null);
    }

    protected override void OnFrame()
    {
        if (Run.Touch.First is not { } touch || touch.Phase == TouchPhase.Ended)
        {
            _lastPainted = null;
            return;
        }
        var world = Run.Camera.ScreenToWorld(new System.Numerics.Vector3(touch.Position, 0));
        if (EditorBoard.CellAt(new System.Numerics.Vector2(world.X, world.Y)) is not { } cell || cell == _lastPainted) return;
        _lastPainted = cell;
        Paint(cell.Row, cell.Col);
    }

    /// <summary>Paints one cell with the brush in hand.</summary>
    public void Paint(int row, int col)
    {
        EditorSession.Paint(row, col, EditorSession.Brush);
        ShowCell(Array.IndexOf(_cells, (row, col)));
        ShowSlot();
        BoardChanged();
    }

    public void ChooseBrush(int index)
    {
        EditorSession.Brush = LevelCell.All[index];
        ShowBrush();
        Click();
    }

    public void TestPlay()
    {
        Click();
        if (EditorSession.IsEmpty())
        {
            Say(Words.Get("editor.empty"), problem: true);
            return;
        }
        OwnPlay.Start([LevelCell.Clean(EditorSession.Board)], 0, fromEditor: true);
        GUIMANAGER.ChooseFromCommandLine(arcade: false, level: 0);
        Run.Scenes.Load(GameScenes.Levels);
    }

    public void Save()
    {
        Click();
        try
        {
            string? kept = EditorSession.Save();
            // The line names the file only, so it fits the panel however deep the data folder is; the log has the path.
            Run.Log.Info(FileExcerpt.Escape($"level {EditorSession.Slot + 1} saved in {EditorSession.Path}"));
            Say(kept is null ? Saved(EditorSession.Slot + 1, EditorSession.FileName) : SavedBeside(EditorSession.Slot + 1, EditorSession.FileName, kept),
                problem: false);
        }
        catch (LevelFileException e)
        {
            Run.Log.Warning(e.Detail);
            Say(e.Message, problem: true);
        }
        ShowSlot();
    }

    public static string Saved(int level, string file) => Words.Format("editor.saved", level, file);

    /// <summary>The first save after a file that could not be read whole: the levels went to a new file, the old one is untouched.</summary>
    public static string SavedBeside(int level, string file, string kept) =>
        Words.Format("editor.saved.beside", level, file, kept);

    public void Clear()
    {
        Click();
        EditorSession.Clear();
        ShowBoard();
        ShowSlot();
        Say(Words.Get("editor.cleared"), problem: false);
    }

    public void NewLevel()
    {
        Click();
        if (KeepsUnsaved()) return;
        EditorSession.Open(EditorSession.Saved.Count);
        ShowBoard();
        ShowSlot();
        Say(Words.Get("editor.newlevel"), problem: false);
    }

    public void Previous() => OpenSlot(EditorSession.Slot - 1);

    public void Next() => OpenSlot(EditorSession.Slot + 1);

    /// <summary>The board as one line on the clipboard, to paste into a message or another player's editor.</summary>
    public void CopyCode()
    {
        Click();
        if (Run.Outside.Clipboard is not { } clipboard)
        {
            Say(NoClipboard, problem: true);
            return;
        }
        clipboard.SetText(ShareCode.Encode(EditorSession.Board));
        Say(Words.Get("editor.copied"), problem: false);
    }

    /// <summary>
    /// A code from the clipboard replaces the board; a bad code says what is wrong and the board stays. Whoever
    /// holds the clipboard answers in its own time, so the frames go on meanwhile and a press while it is asked
    /// asks nothing more; an answer that never came says so.
    /// </summary>
    public void PasteCode()
    {
        Click();
        if (Run.Outside.Clipboard is not { } clipboard)
        {
            Say(NoClipboard, problem: true);
            return;
        }
        if (_pasting) return;
        var read = clipboard.ReadText();
        if (read.IsCompleted)
        {
            Pasted(read);
            return;
        }
        _pasting = true;
        Say(ReadingClipboard, problem: false);
        var run = Run;
        _ = read.ContinueWith(done => run.MainThread.Post(() => Pasted(done)), TaskScheduler.Default);
    }

    public static string ReadingClipboard => Words.Get("editor.reading");
    public static string ClipboardSilent => Words.Get("editor.silent");
    public static string ClipboardUnreadable => Words.Get("editor.unreadable");

    private bool _pasting;

    private void Pasted(Task<string?> read)
    {
        _pasting = false;
        if (_gone) return;
        if (!read.IsCompletedSuccessfully)
        {
            // A read given up on is one that did not answer; anything but the two failures the clipboard names is a fault.
            var failure = read.Exception?.InnerException;
            if (failure is not (null or TimeoutException or IOException)) throw new InvalidOperationException("the clipboard failed", failure);
            Run.Log.Warning($"paste: {failure?.Message ?? "the clipboard read was cancelled"}");
            Say(failure is IOException ? ClipboardUnreadable : ClipboardSilent, problem: true);
            return;
        }
        try
        {
            EditorSession.Replace(ShareCode.Decode(read.Result));
        }
        catch (FormatException e)
        {
            Say(e.Message, problem: true);
            return;
        }
        ShowBoard();
        ShowSlot();
        Run.Log.Info("paste: a level code from the clipboard is on the board");
        Say(Words.Get("editor.pasted"), problem: false);
    }

    public static string NoClipboard => Words.Get("editor.noclipboard");

    public void Back()
    {
        Click();
        Run.Scenes.Load(GameScenes.MainMenu);
    }

    public static string UnsavedChanges => Words.Get("editor.unsaved");

    /// <summary>Leaving a changed board for another slot takes a second press, so a stray click loses nothing.</summary>
    private bool KeepsUnsaved()
    {
        if (!EditorSession.Changed || _dropArmed)
        {
            _dropArmed = false;
            return false;
        }
        _dropArmed = true;
        Say(UnsavedChanges, problem: true);
        return true;
    }

    private void OpenSlot(int slot)
    {
        Click();
        if (KeepsUnsaved()) return;
        EditorSession.Open(slot);
        ShowBoard();
        ShowSlot();
        Say("", problem: false);
    }

    private void ShowBoard()
    {
        for (int i = 0; i < _cells.Length; i++) ShowCell(i);
        BoardChanged();
    }

    private void ShowCell(int i)
    {
        if (i < 0) return;
        var (r, c) = _cells[i];
        char cell = EditorSession.Board.data[r, c];
        bool colour = cell is >= '0' and <= '7';
        CellBubbles[i].Object.Show(colour);
        if (colour)
        {
            // A floating bubble is drawn faint: it drops at the first shot.
            CellBubbles[i].Color = _floating.Contains((r, c)) ? Rgba.White.WithAlpha(90) : Rgba.White;
            CellBubbles[i].Texture = Art.Bubble(cell - '0' + 1);
            CellBubbles[i].Apply();
        }
        CellRandom[i].Show(cell == LevelCell.Random);
        CellEmpty[i].Show(cell == LevelCell.Empty);
    }

    protected override void OnDestroyed()
    {
        _gone = true;
        _checking?.Cancel();
    }

    /// <summary>
    /// After every change: the floating bubbles at once, and the bot's try a moment later in the background. A
    /// change while the bot plays makes its answer stale: that check is stopped and its answer never shown.
    /// </summary>
    private void BoardChanged()
    {
        _dropArmed = false;
        _generation++;
        _checking?.Cancel();
        _checking = null;

        var before = _floating;
        _floating = FloatingCells.Find(EditorSession.Board);
        foreach (var cell in before.Concat(_floating)) ShowCell(Array.IndexOf(_cells, cell));

        if (EditorSession.IsEmpty()) SetVerdict("", good: false);
        else
        {
            SetVerdict(Checking, good: false);
            int generation = _generation;
            CallLater(() => StartCheck(generation), CheckDelay);
        }
    }

    private void StartCheck(int generation)
    {
        if (generation != _generation || _gone) return;
        var cancel = new CancellationTokenSource();
        _checking = cancel;
        var level = LevelCell.Clean(EditorSession.Board);
        var run = Run;
        var check = WinCheck;
        _ = Task.Run(async () =>
        {
            SolveAnswer? answer;
            try
            {
                answer = await check(level, cancel.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            catch (Exception e)
            {
                run.MainThread.Post(() =>
                {
                    run.Log.Error($"the win check failed: {e}");
                    CheckDone(generation, null);
                });
                return;
            }
            run.MainThread.Post(() => CheckDone(generation, answer));
        });
    }

    private void CheckDone(int generation, SolveAnswer? answer)
    {
        if (generation != _generation || _gone) return;
        _checking = null;
        if (answer is null) SetVerdict(CheckFailed, good: false);
        else if (answer.Won) SetVerdict(WinnableIn(answer.Shots), good: true);
        else SetVerdict(Unwinnable, good: false);
    }

    public static string Unwinnable => Words.Get("editor.unwinnable");

    public static string WinnableIn(int shots) => Words.Format(shots == 1 ? "editor.winnable.one" : "editor.winnable", shots);

    public static string FloatingWarning(int count) => Words.Format(count == 1 ? "editor.floating.one" : "editor.floating", count);

    private void SetVerdict(string verdict, bool good)
    {
        _verdict = verdict;
        _verdictGood = good;
        if (Warning is null) return;
        var parts = new List<string>();
        if (_floating.Count > 0) parts.Add(FloatingWarning(_floating.Count));
        if (verdict.Length > 0) parts.Add(verdict);
        Warning.Text = string.Join("  ·  ", parts);
        Warning.Color = _floating.Count > 0 || (verdict.Length > 0 && !good && verdict != Checking) ? UiPalette.Warning
            : good ? UiPalette.Good : UiPalette.Muted;
    }

    /// <summary>What the warning line says now (tests and the gallery read it).</summary>
    public string Verdict => _verdict;

    public bool VerdictGood => _verdictGood;

    public IReadOnlyList<(int Row, int Col)> Floating => _floating;

    private void ShowBrush()
    {
        int index = LevelCell.All.ToList().IndexOf(EditorSession.Brush);
        if (BrushRing is not null && index >= 0)
            BrushRing.Placement.LocalPosition = Brushes[index].Placement.LocalPosition;
    }

    private void ShowSlot()
    {
        int count = EditorSession.Saved.Count;
        int slot = EditorSession.Slot;
        if (SlotLabel is not null)
        {
            string where = slot < count ? Words.Format("editor.slot", slot + 1, count) : Words.Format("editor.slot.new", slot + 1);
            SlotLabel.Text = EditorSession.Changed ? where + " *" : where;
        }
        if (PreviousSlot is not null) PreviousSlot.Interactable = slot > 0;
        if (NextSlot is not null) NextSlot.Interactable = slot < count;
    }

    private void Say(string text, bool problem)
    {
        if (Status is null) return;
        Status.Text = text;
        Status.Color = problem ? UiPalette.Warning : UiPalette.Muted;
    }

    private void Click() => btnSound?.PlayOnce(soundclip);
}
