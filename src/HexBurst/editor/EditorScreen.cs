using System.Globalization;
using HexBurst.Engine;
using HexBurst.LevelStore;
using HexBurst.Scenes;
using HexBurst.Screens;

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

    public SoundSource? btnSound;
    public AudioClip? soundclip;

    private static readonly (int Row, int Col)[] Cells = [.. LevelCell.Editable()];

    /// <summary>The cell a drag last painted, so holding still over a cell paints it once.</summary>
    private (int Row, int Col)? _lastPainted;

    protected override void OnSceneStart()
    {
        Run.Clock.TimeScale = 1;
        // Back from a test play the game is no longer playing the player's level.
        OwnPlay.Stop();
        string? problem = EditorSession.OpenOnce();
        ShowBoard();
        ShowBrush();
        ShowSlot();
        Say(problem ?? (EditorSession.Saved.Count == 0 ? "Pick a colour below and paint the board." : ""), problem is not null);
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
        ShowCell(Array.IndexOf(Cells, (row, col)));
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
            Say("Paint some bubbles first: an empty board is won before it starts.", problem: true);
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
            EditorSession.Save();
            Say(string.Create(CultureInfo.InvariantCulture, $"Saved as level {EditorSession.Slot + 1} in {EditorSession.Path}"), problem: false);
        }
        catch (LevelFileException e)
        {
            Say(e.Message, problem: true);
        }
        ShowSlot();
    }

    public void Clear()
    {
        Click();
        EditorSession.Clear();
        ShowBoard();
        ShowSlot();
        Say("The board is cleared.", problem: false);
    }

    public void NewLevel()
    {
        Click();
        EditorSession.Open(EditorSession.Saved.Count);
        ShowBoard();
        ShowSlot();
        Say("A new level: paint it and save it.", problem: false);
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
        Say("The level's code is on the clipboard: paste it to a friend.", problem: false);
    }

    /// <summary>A code from the clipboard replaces the board; a bad code says what is wrong and the board stays.</summary>
    public void PasteCode()
    {
        Click();
        if (Run.Outside.Clipboard is not { } clipboard)
        {
            Say(NoClipboard, problem: true);
            return;
        }
        try
        {
            EditorSession.Replace(ShareCode.Decode(clipboard.GetText()));
        }
        catch (FormatException e)
        {
            Say(e.Message, problem: true);
            return;
        }
        ShowBoard();
        ShowSlot();
        Say("The pasted level is on the board: save it to keep it.", problem: false);
    }

    public const string NoClipboard = "There is no clipboard to share through here.";

    public void Back()
    {
        Click();
        Run.Scenes.Load(GameScenes.MainMenu);
    }

    private void OpenSlot(int slot)
    {
        Click();
        EditorSession.Open(slot);
        ShowBoard();
        ShowSlot();
        Say("", problem: false);
    }

    private void ShowBoard()
    {
        for (int i = 0; i < Cells.Length; i++) ShowCell(i);
        BoardChanged();
    }

    private void ShowCell(int i)
    {
        var (r, c) = Cells[i];
        char cell = EditorSession.Board.data[r, c];
        bool colour = cell is >= '0' and <= '7';
        CellBubbles[i].Object.Show(colour);
        if (colour)
        {
            CellBubbles[i].Texture = Art.Bubble(cell - '0' + 1);
            CellBubbles[i].Apply();
        }
        CellRandom[i].Show(cell == LevelCell.Random);
        CellEmpty[i].Show(cell == LevelCell.Empty);
    }

    /// <summary>Called whenever the board changes; the checks of the board hang off it.</summary>
    private void BoardChanged()
    {
    }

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
            string where = slot < count
                ? string.Create(CultureInfo.InvariantCulture, $"Level {slot + 1} of {count}")
                : string.Create(CultureInfo.InvariantCulture, $"New level {slot + 1}");
            SlotLabel.Text = EditorSession.Changed ? where + " *" : where;
        }
        if (PreviousSlot is not null) PreviousSlot.Interactable = slot > 0;
        if (NextSlot is not null) NextSlot.Interactable = slot < count;
    }

    private void Say(string text, bool problem)
    {
        if (Status is null) return;
        Status.Text = text;
        Status.Color = problem ? Palette.Warning : Palette.Muted;
    }

    private void Click() => btnSound?.PlayOnce(soundclip);
}
