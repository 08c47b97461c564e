/*
 * Builds the editor's objects and hands the ones that change to the EditorScreen component, which
 * does all the work once the scene runs. Build creates that component first, because the buttons
 * bind straight to its methods, then places the fixed parts and calls BoardCells and BrushRow.
 * Those two fill arrays that EditorScreen reads by index, so their order has to match
 * LevelCell.Editable and LevelCell.All. The class keeps no state of its own.
 */
using System.Numerics;
using HexBurst.Board;
using HexBurst.Editor;
using HexBurst.Engine;
using HexBurst.Language;
using HexBurst.Levels;
using HexBurst.Scenes;
using HexBurst.Screens.Common;
using HexBurst.Screens.Menu;

namespace HexBurst.Editor;

/// <summary>
/// Lays out the level editor: the ten rows of the board in the play board's spacing inside a frame, the row of
/// brushes (eight colours, random, empty) below it, the board's warnings and messages, and the buttons.
/// </summary>
public static class EditorScene
{
    /// <summary>
    /// The orders stack the layers: frame, then cells, then controls. Code below also uses the
    /// neighbouring values, up to two under UiOrder and one over CellOrder and UiOrder, so keep
    /// gaps between them.
    /// </summary>
    public const int BoardOrder = 10;
    public const int CellOrder = 20;
    public const int UiOrder = 100;

    public const float BrushRowY = -184f;
    /// <summary>
    /// Six units wider than a brush: the ring reaches 4 beyond the brush in hand and still stops 2
    /// short of the next one.
    /// </summary>
    public const float BrushPitch = 46f;
    public const float BrushSize = 40f;

    /// <summary>The widest the editor's message lines are drawn, clear of the view's edges.</summary>
    public const float MessageWidth = 440f;

    /// <summary>
    /// Button centres stand 150 apart across and 60 down, which leaves 10 between neighbours either
    /// way.
    /// </summary>
    private static readonly Vector2 _buttonSize = new(140, 50);

    public static void Build(Scene scene)
    {
        scene.Create("Background").Add<SpriteView>(v => { v.Sprite = Art.Background; v.Order = MainMenuScene.BackOrder; });
        scene.Create("Music").Add<SceneMusic>(m => m.Loop = Loops.Menu);
        var holder = scene.Create("EditorScreen");
        // The cell and brush arrays start empty, and the screen's OnSceneStart indexes them for
        // the whole board, so they must be filled before the scene starts.
        var screen = holder.Add<EditorScreen>();
        screen.btnSound = scene.Create("ClickSound").Add<SoundSource>();
        screen.soundclip = Clips.Click;

        // The title may take 236, or 118 each side of the middle; the buttons beside it begin at
        // 128.
        Ui.Label(scene, "Title", null, new Vector2(0, 404), Words.Key("menu.editor"), 34, UiPalette.Text, UiOrder).Within(236, 20);
        Ui.Secondary(scene, "Back", null, new Vector2(-178, 404), new Vector2(100, 44), Words.Key("menu.back"), UiOrder, screen.Back, 20);
        Ui.Secondary(scene, "New", null, new Vector2(178, 404), new Vector2(100, 44), Words.Key("editor.new"), UiOrder, screen.NewLevel, 20);

        BoardCells(scene, screen);
        BrushRow(scene, screen);

        // The messages are sentences: two lines across the view, smaller only when two lines are not enough.
        screen.Warning = Ui.Label(scene, "Warning", null, new Vector2(0, -136), "", 15, UiPalette.Warning, UiOrder).Within(MessageWidth, 12, lines: 1);
        screen.Status = Ui.Label(scene, "Status", null, new Vector2(0, -232), "", 15, UiPalette.Muted, UiOrder).Within(MessageWidth, 12, lines: 2);

        Ui.Primary(scene, "TestPlay", null, new Vector2(-150, -276), _buttonSize, Words.Key("own.testplay"), UiOrder, screen.TestPlay, 22);
        Ui.Secondary(scene, "Save", null, new Vector2(0, -276), _buttonSize, Words.Key("editor.save"), UiOrder, screen.Save, 22);
        Ui.Secondary(scene, "Clear", null, new Vector2(150, -276), _buttonSize, Words.Key("editor.clear"), UiOrder, screen.Clear, 22);
        Ui.Secondary(scene, "CopyCode", null, new Vector2(-75, -336), _buttonSize, Words.Key("editor.copy"), UiOrder, screen.CopyCode, 22);
        Ui.Secondary(scene, "PasteCode", null, new Vector2(75, -336), _buttonSize, Words.Key("editor.paste"), UiOrder, screen.PasteCode, 22);

        var previous = Ui.Secondary(scene, "PreviousLevel", null, new Vector2(-150, -400), new Vector2(64, 48), "<", UiOrder, screen.Previous, 28);
        var next = Ui.Secondary(scene, "NextLevel", null, new Vector2(150, -400), new Vector2(64, 48), ">", UiOrder, screen.Next, 28);
        // Kept so ShowSlot can switch them off at the ends. With three levels saved, slots 0 to 3
        // can be reached, the last being the new, unsaved one.
        screen.PreviousSlot = previous.Require<Button>();
        screen.NextSlot = next.Require<Button>();
        screen.SlotLabel = Ui.Label(scene, "Slot", null, new Vector2(0, -400), "", 22, UiPalette.Text, UiOrder).Within(220, 14);
    }

    /// <summary>
    /// Gives each editable cell three looks at one spot, bubble, random mark and empty ring, and
    /// leaves it to EditorScreen.ShowCell to show the one that fits.
    /// </summary>
    private static void BoardCells(Scene scene, EditorScreen screen)
    {
        var frame = Ui.Group(scene, "BoardFrame", null, EditorBoard.Centre);
        frame.Add<PanelView>(p =>
        {
            p.Size = EditorBoard.FrameSize;
            p.Color = UiPalette.Card;
            p.Outline = UiPalette.CardEdge;
            p.Corner = 22;
            p.Order = BoardOrder;
        });

        // EditorScreen lists the same cells for itself, so index i must mean the same cell in both
        // places.
        var cells = LevelCell.Editable().ToList();
        var bubbles = new RawImage[cells.Count];
        var random = new SceneObject[cells.Count];
        var empty = new SceneObject[cells.Count];
        for (int i = 0; i < cells.Count; i++)
        {
            var (r, c) = cells[i];
            var cell = Ui.Group(scene, $"Cell{r}_{c}", null, EditorBoard.CellCentre(r, c));
            empty[i] = Ui.Group(scene, "Empty", cell, Vector2.Zero);
            empty[i].Add<PanelView>(p =>
            {
                p.Size = new Vector2(G.radius * 1.7f, G.radius * 1.7f);
                // Half the side, which rounds the square into a circle.
                p.Corner = G.radius * 0.85f;
                p.Color = UiPalette.Board;
                p.Outline = UiPalette.BoardEdge;
                p.Order = CellOrder;
            });
            var picture = Ui.Group(scene, "Bubble", cell, Vector2.Zero, shown: false);
            // Colour 1 only fills the picture while it is hidden; ShowCell sets the cell's own
            // texture when it shows it.
            bubbles[i] = picture.Add<RawImage>(p => { p.Texture = Art.Bubble(1); p.Size = new Vector2(Art.BubbleSize, Art.BubbleSize); p.Order = CellOrder; });
            random[i] = RandomMark(scene, cell, Art.BubbleSize, CellOrder);
            // RandomMark makes its mark visible, as the brush row needs it, so a cell has to hide
            // it.
            random[i].Show(false);
        }
        screen.CellBubbles = bubbles;
        screen.CellRandom = random;
        screen.CellEmpty = empty;
    }

    /// <summary>A random-colour cell: a bubble of every colour at once, a soft rainbow ring with a question mark.</summary>
    private static SceneObject RandomMark(Scene scene, SceneObject parent, float size, int order)
    {
        // All measures scale with size, since the mark serves both board cells and the smaller
        // brushes.
        var mark = Ui.Group(scene, "Random", parent, Vector2.Zero);
        mark.Add<PanelView>(p =>
        {
            p.Size = new Vector2(size * 0.92f, size * 0.92f);
            p.Corner = size * 0.46f;
            p.Color = UiPalette.Plate;
            p.Outline = UiPalette.SecondaryEdge;
            p.Order = order;
        });
        Ui.Label(scene, "Mark", mark, new Vector2(0, 1), "?", size * 0.55f, UiPalette.Accent, order + 1);
        return mark;
    }

    private static void BrushRow(Scene scene, EditorScreen screen)
    {
        var row = Ui.Group(scene, "Brushes", null, new Vector2(0, BrushRowY));
        Ui.Card(scene, "Tray", row, Vector2.Zero, new Vector2(BrushPitch * LevelCell.All.Count + 16, BrushSize + 20), UiOrder - 2);
        // A child of the same row as the brushes, because ShowBrush moves it by copying the chosen
        // brush's local position.
        var ring = Ui.Group(scene, "BrushRing", row, Vector2.Zero);
        ring.Add<PanelView>(p =>
        {
            p.Size = new Vector2(BrushSize + 8, BrushSize + 8);
            p.Corner = (BrushSize + 8) / 2;
            p.Color = UiPalette.Accent.WithAlpha(90);
            p.Outline = UiPalette.Accent;
            p.Order = UiOrder - 1;
        });

        var brushes = new SceneObject[LevelCell.All.Count];
        for (int i = 0; i < brushes.Length; i++)
        {
            // The click handler needs its own copy: the loop variable is shared, and by the time
            // of a click it would be past the last brush.
            int index = i;
            char cell = LevelCell.All[i];
            // Centres the row on its middle. Ten brushes run from -207 to 207; the float division
            // keeps the half step for an even count.
            var at = new Vector2((i - (brushes.Length - 1) / 2f) * BrushPitch, 0);
            var brush = Ui.Group(scene, $"Brush{i}", row, at);
            brush.Add<Button>(b => { b.Size = new Vector2(BrushSize, BrushSize); b.OnClick = () => screen.ChooseBrush(index); });
            // Cell characters count from 0 but bubble pictures from 1, so '3' shows picture 4,
            // just as ShowCell draws it on the board.
            if (cell is >= '0' and <= '7')
                brush.Add<RawImage>(p => { p.Texture = Art.Bubble(cell - '0' + 1); p.Size = new Vector2(BrushSize, BrushSize); p.Order = UiOrder; });
            else if (cell == LevelCell.Random)
                RandomMark(scene, brush, BrushSize, UiOrder);
            else
            {
                brush.Add<PanelView>(p =>
                {
                    p.Size = new Vector2(BrushSize * 0.9f, BrushSize * 0.9f);
                    p.Corner = BrushSize * 0.45f;
                    p.Color = UiPalette.Board;
                    p.Outline = UiPalette.BoardEdge;
                    p.Order = UiOrder;
                });
                Ui.Label(scene, "Mark", brush, new Vector2(0, 1), "×", BrushSize * 0.6f, UiPalette.Muted, UiOrder + 1);
            }
            brushes[i] = brush;
        }
        screen.Brushes = brushes;
        screen.BrushRing = ring;
    }
}
