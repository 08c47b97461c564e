using System.Globalization;
using System.Numerics;
using HexBurst.Daily;
using HexBurst.Engine;
using HexBurst.Language;
using HexBurst.Scenes;
using HexBurst.Screens.Common;
using HexBurst.Screens.Controls;
using HexBurst.Screens.Stages;
using HexBurst.Services;
using HexBurst.Settings;

namespace HexBurst.Screens.Menu;

/// <summary>
/// Lays out the menu scene "MainMenu": the menu controller and its five panels (main, mode choice, stage
/// selection, loading, exit question), the nine level-selection panels with their hundred level buttons each,
/// the sound buttons, the total score, and rising bubbles behind it all.
/// </summary>
public static class MainMenuScene
{
    public const int BackOrder = -100;
    public const int DecorationOrder = -90;
    public const int PanelOrder = 100;
    public const int ModeOrder = 120;
    public const int TopOrder = 150;
    public const int LoadingOrder = Layers.Dialogs;
    public const int DialogOrder = Layers.Dialogs + 100;
    public const int SettingsOrder = Layers.Dialogs + 200;

    public const int Columns = 5;
    public const int LevelsPerPage = 25;
    public const float LevelButtonSize = 72f;
    public const float LevelButtonPitch = 88f;

    private static readonly Vector2 _wide = new(260, 72);
    private static readonly Vector2 _small = new(136, 56);
    private static readonly Vector2 _soundLargeAt = new(170, 402), _soundLarge = new(128, 52);

    public static void Build(Scene scene)
    {
        scene.Create("Background").Add<SpriteView>(v => { v.Sprite = Art.Background; v.Order = BackOrder; });
        var drifts = RisingBubbles(scene);

        var controller = scene.Create("GUIMANAGER");
        var gui = controller.Add<GUIMANAGER>();
        var click = scene.Create("ClickSound").Add<SoundSource>();
        scene.Create("Music").Add<SceneMusic>(m => m.Loop = Loops.Menu);

        // Clearing the progress builds the menu afresh: every button, star and score read again from the store.
        gui.Settings = SettingsLayout.AddTo(scene, SettingsOrder, inPlay: false, afterReset: gui.Reopen);
        var (total, sound) = TopBar(scene, gui);
        var panels = new[]
        {
            MainPanel(scene, gui, gui.Settings),
            ModePanel(scene, gui),
            StagePanel(scene, gui),
            LoadingPanel(scene),
            ExitPanel(scene, gui),
        };

        var stages = new SceneObject[GUIMANAGER.StageCount];
        var contents = new SceneObject[GUIMANAGER.StageCount];
        for (int k = 1; k <= GUIMANAGER.StageCount; k++)
            (stages[k - 1], contents[k - 1]) = LevelPanel(scene, gui, k);

        gui.DailyPanel = DailyLayout.AddTo(scene, gui, PanelOrder);
        foreach (var drift in drifts) drift.AwayWhile = [panels[2], gui.DailyPanel, .. stages];
        gui.Panels = panels;
        gui.Level_Slection = stages;
        gui.SoundBtn = sound;
        gui.Contents = contents;
        gui.btnSound = click;
        gui.soundclip = Clips.Click;
        gui.TotalScore = total;
    }

    /// <summary>The level number that child <paramref name="child"/> of stage <paramref name="k"/>'s container starts.</summary>
    public static int LevelOf(int k, int child) => GUIMANAGER.LevelsPerStage * (k - 1) + child + 1;

    private static DriftLoop[] RisingBubbles(Scene scene)
    {
        (float X, float Y, float D, float Tilt)[] bubbles =
        [
            (-150, -300, 70, 6), (120, -620, 46, -8), (30, 80, 30, 3), (-60, -900, 90, -4), (180, -60, 38, 10), (-190, 260, 54, -6),
        ];
        var loops = new DriftLoop[bubbles.Length];
        for (int i = 0; i < bubbles.Length; i++)
        {
            var (x, y, d, tilt) = bubbles[i];
            loops[i] = Ui.DriftingBubble(scene, $"Drift{i}", new Vector2(x, y), d, tilt, UiPalette.Stage(i + 1), DecorationOrder).Require<DriftLoop>();
        }
        return loops;
    }

    /// <summary>The total score at the top left and the two sound buttons at the top right, over every panel.</summary>
    private static (TextLabel Total, SceneObject[] Sound) TopBar(Scene scene, GUIMANAGER gui)
    {
        // Larger text pushes the caption up and the number down, clear of each other and of the view's edge.
        TextRoom.Give(Ui.Label(scene, "TotalCaption", null, new Vector2(-214, 412), Words.Key("menu.total"), 16, UiPalette.Muted, TopOrder, TextAlign.Left)
            .Within(150, 9).Object, new Vector2(-214, 420), width: 180);
        var total = Ui.Label(scene, "TotalScore", null, new Vector2(-214, 386), "0", 30, UiPalette.Accent, TopOrder, TextAlign.Left);
        TextRoom.Give(total.Object, new Vector2(-214, 380));

        var on = Ui.Grows(Ui.Secondary(scene, "SoundOn", null, new Vector2(168, 400), new Vector2(120, 48), Ui.SoundOnText, TopOrder, () => gui.sound("Soundon"), 20),
            _soundLargeAt, _soundLarge);
        var off = Ui.Grows(Ui.Button(scene, "SoundOff", null, new Vector2(168, 400), new Vector2(120, 48), Ui.SoundOffText, UiPalette.Plate, UiPalette.Muted, TopOrder,
            () => gui.sound("Soundoff"), 20), _soundLargeAt, _soundLarge);
        off.Show(false);
        return (total, [on, off]);
    }

    private static SceneObject MainPanel(Scene scene, GUIMANAGER gui, Settings.SettingsPanel settings)
    {
        var panel = Ui.Group(scene, "MainPanel", null, Vector2.Zero);

        for (int i = 0; i < 5; i++)
        {
            var bubble = Ui.Group(scene, $"LogoBubble{i}", panel, new Vector2(-96 + i * 48, 330));
            int colour = i + 1;
            bubble.Add<RawImage>(r => { r.Texture = Art.Bubble(colour); r.Size = new Vector2(44, 44); r.Order = PanelOrder; });
        }
        TextRoom.Give(Ui.Label(scene, "Title", panel, new Vector2(0, 262), "HexBurst", 72, UiPalette.Text, PanelOrder).Object, new Vector2(0, 268));
        TextRoom.Give(Ui.Label(scene, "Subtitle", panel, new Vector2(0, 206), Words.Key("menu.subtitle"), 22, UiPalette.Muted, PanelOrder)
            .Within(World.Width - 40, 14).Object, new Vector2(0, 198));

        Ui.Primary(scene, "Play", panel, new Vector2(0, 120), new Vector2(260, 84), Words.Key("menu.play"), PanelOrder, () => gui.Buttons("Play"), 40);

        // A new board every day, the same for everyone.
        Ui.Button(scene, "Daily", panel, new Vector2(0, -92), new Vector2(260, 64), Words.Key("daily.title"), UiPalette.Good, UiPalette.PrimaryText, PanelOrder,
            () => gui.Buttons("Daily"), 28);

        // The player's own levels: make them, then play the saved ones in a row.
        // At a larger text size the buttons of a row grow into the room beside them, up to the view's margin.
        var pair = new Vector2(196, 60);
        Ui.Grows(Ui.Secondary(scene, "Editor", panel, new Vector2(-105, 10), _small, Words.Key("menu.editor"), PanelOrder, () => gui.Buttons("Editor"), 21),
            new Vector2(-108, 10), pair);
        Ui.Grows(Ui.Secondary(scene, "MyLevels", panel, new Vector2(105, 10), _small, Words.Key("menu.mylevels"), PanelOrder, () => gui.Buttons("MyLevels"), 21),
            new Vector2(108, 10), pair);

        var three = new Vector2(148, 58);
        Ui.Grows(Ui.Secondary(scene, "Rateus", panel, new Vector2(-150, -206), _small, Words.Key("menu.rate"), PanelOrder, () => gui.Buttons("Rateus"), 22),
            new Vector2(-154, -206), three);
        gui.ControlsPage = ControlsLayout.Build(scene, "ControlsPage");
        Ui.Grows(ControlsLayout.Opener(scene, panel, new Vector2(0, -206), _small, gui.ControlsPage, PanelOrder), new Vector2(0, -206), three);
        Ui.Grows(Ui.Secondary(scene, "privacy", panel, new Vector2(150, -206), _small, Words.Key("menu.privacy"), PanelOrder, () => gui.Buttons("privacy"), 22),
            new Vector2(154, -206), three);

        Ui.Label(scene, "MoreGames", panel, new Vector2(0, -264), Words.Key("menu.moregames"), 20, UiPalette.Muted, PanelOrder);
        for (int i = 1; i <= 9; i++)
        {
            string name = i.ToString(CultureInfo.InvariantCulture);
            Ui.Button(scene, name, panel, new Vector2(-192 + (i - 1) * 48, -306), new Vector2(42, 42), name, UiPalette.Stage(i), UiPalette.PrimaryText,
                PanelOrder, () => gui.Buttons(name), 22);
        }

        ServicesRow(scene, panel, settings);
        // At the top, clear of the banner strip that the bottom edge carries.
        Ui.Grows(Ui.Button(scene, "Exit", panel, new Vector2(30, 400), new Vector2(96, 48), Words.Key("menu.exit"), UiPalette.Danger, UiPalette.Text, TopOrder,
            () => gui.Buttons("Exit"), 20), new Vector2(36, 402), new Vector2(112, 52));
        return panel;
    }

    /// <summary>Achievements, sharing and the settings (with the ads switch), in a row clear of the bottom banner (its top edge is at y = -390).</summary>
    private static void ServicesRow(Scene scene, SceneObject panel, Settings.SettingsPanel settings)
    {
        var (play, _) = ServicesLayout.AddMenuServicesTo(scene);
        scene.Create("MenuBanner").Add<MenuBanner>();
        var size = new Vector2(136, 44);
        var large = new Vector2(148, 48);
        Ui.Grows(Ui.Secondary(scene, "Achievements", panel, new Vector2(-148, -358), size, Words.Key("menu.trophies"), PanelOrder, play.showAchievement, 20),
            new Vector2(-154, -360), large);
        Ui.Grows(Ui.Secondary(scene, "Share", panel, new Vector2(0, -358), size, Words.Key("menu.share"), PanelOrder,
            () => SocialNetworks.ShareURL("HexBurst", Words.Get("menu.share.text")), 20), new Vector2(0, -360), large);
        Ui.Grows(Ui.Secondary(scene, "SettingsButton", panel, new Vector2(148, -358), size, Words.Key("menu.settings"), PanelOrder, settings.Open, 20),
            new Vector2(154, -360), large);
    }

    /// <summary>The mode choice sits between the Play button and the footer, so it reads well alone and with the main panel.</summary>
    private static SceneObject ModePanel(Scene scene, GUIMANAGER gui)
    {
        var panel = Ui.Group(scene, "ModePanel", null, Vector2.Zero, shown: false);
        Ui.Card(scene, "Card", panel, new Vector2(0, -52), new Vector2(340, 232), ModeOrder);
        Ui.Label(scene, "Heading", panel, new Vector2(0, 30), Words.Key("menu.mode"), 28, UiPalette.Text, ModeOrder + 2);
        Ui.Primary(scene, "Arcade", panel, new Vector2(0, -28), _wide, Words.Key("menu.arcade"), ModeOrder + 2, () => gui.Buttons("Arcade"));
        Ui.Primary(scene, "Levels", panel, new Vector2(0, -112), _wide, Words.Key("menu.levels"), ModeOrder + 2, () => gui.Buttons("Levels"));
        return panel;
    }

    private static SceneObject StagePanel(Scene scene, GUIMANAGER gui)
    {
        var panel = Ui.Group(scene, "StagePanel", null, Vector2.Zero, shown: false);
        Ui.Label(scene, "Heading", panel, new Vector2(0, 320), Words.Key("menu.stage.choose"), 44, UiPalette.Text, PanelOrder);
        for (int k = 1; k <= GUIMANAGER.StageCount; k++)
        {
            int index = k - 1;
            var at = new Vector2(-145 + (index % 3) * 145, 180 - (index / 3) * 145);
            var size = new Vector2(130, 126);
            var stage = Ui.Button(scene, $"Stage{k}", panel, at, size, Words.Key("menu.stage", k), UiPalette.Stage(k), UiPalette.Text, PanelOrder,
                () => gui.LevelsMode(index), 24);
            // The stage's own look, framed in its colour, under its title and progress.
            Ui.Group(scene, "Tile", stage, Vector2.Zero).Add<SpriteView>(v => { v.Sprite = Art.StageTile(k); v.Order = PanelOrder; });
            ProgressLayout.AddTo(scene, stage, k, size, PanelOrder);
            // Stage 1 is where a new player starts, so the focus lands there when the stages come up.
            if (k == 1) stage.Require<Button>().FocusFirst = true;
        }
        Ui.Secondary(scene, "Back1", panel, new Vector2(0, -330), new Vector2(200, 60), Words.Key("menu.back"), PanelOrder, () => gui.Buttons("Back1"));
        return panel;
    }

    private static SceneObject LoadingPanel(Scene scene)
    {
        var panel = Ui.Group(scene, "LoadingPanel", null, Vector2.Zero, shown: false);
        Ui.Overlay(scene, panel, LoadingOrder);
        Ui.Card(scene, "Card", panel, Vector2.Zero, new Vector2(300, 150), LoadingOrder + 1);
        Ui.Label(scene, "Heading", panel, new Vector2(0, 18), Words.Key("menu.ready"), 38, UiPalette.Accent, LoadingOrder + 2);
        Ui.Label(scene, "Loading", panel, new Vector2(0, -30), Words.Key("menu.loading"), 20, UiPalette.Muted, LoadingOrder + 2);
        return panel;
    }

    private static SceneObject ExitPanel(Scene scene, GUIMANAGER gui)
    {
        var panel = Ui.Group(scene, "ExitPanel", null, Vector2.Zero, shown: false);
        Ui.Overlay(scene, panel, DialogOrder);
        Ui.Card(scene, "Card", panel, Vector2.Zero, new Vector2(380, 230), DialogOrder + 1);
        Ui.Label(scene, "Question", panel, new Vector2(0, 52), Words.Key("menu.leave"), 34, UiPalette.Text, DialogOrder + 2).Within(356, 20);
        Ui.Button(scene, "Yes", panel, new Vector2(-88, -42), new Vector2(150, 64), Words.Key("menu.yes"), UiPalette.Danger, UiPalette.Text, DialogOrder + 2,
            () => gui.Buttons("Yes"));
        Ui.Primary(scene, "No", panel, new Vector2(88, -42), new Vector2(150, 64), Words.Key("menu.no"), DialogOrder + 2, () => gui.Buttons("No"));
        return panel;
    }

    /// <summary>
    /// Stage k's level-selection panel: its container holds the stage's hundred level buttons as children 0 to 99,
    /// child i starting level 100(k − 1) + i + 1, shown a page of 5 × 5 at a time. Only the first button of stages 2
    /// to 9 can be pressed from the start; the menu enables the rest from the stored progress.
    /// </summary>
    private static (SceneObject Panel, SceneObject Contents) LevelPanel(Scene scene, GUIMANAGER gui, int k)
    {
        var panel = Ui.Group(scene, $"Level_Slection{k}", null, Vector2.Zero, shown: false);
        // The stage's backdrop over the menu's while its levels are open.
        Ui.Group(scene, "Backdrop", panel, Vector2.Zero).Add<SpriteView>(v => { v.Sprite = Art.StageBackdrop(k); v.Order = BackOrder + 1; });
        Ui.Label(scene, "Heading", panel, new Vector2(0, 330), Words.Key("menu.stage", k), 44, UiPalette.Stage(k), PanelOrder);
        Ui.Label(scene, "Range", panel, new Vector2(0, 288), Words.Key("menu.range", LevelOf(k, 0), LevelOf(k, GUIMANAGER.LevelsPerStage - 1)), 20,
            UiPalette.Muted, PanelOrder);

        var contents = Ui.Group(scene, $"Contents{k}", panel, new Vector2(0, 40));
        for (int i = 0; i < GUIMANAGER.LevelsPerStage; i++)
        {
            int level = LevelOf(k, i);
            int onPage = i % LevelsPerPage;
            var at = new Vector2((onPage % Columns - 2) * LevelButtonPitch, (2 - onPage / Columns) * LevelButtonPitch);
            var button = Ui.Button(scene, $"Level{level}", contents, at, new Vector2(LevelButtonSize, LevelButtonSize),
                level.ToString(CultureInfo.InvariantCulture), UiPalette.Stage(k), UiPalette.PrimaryText, PanelOrder, () => gui.LoadLevel(level),
                level >= 100 ? 24 : 28, interactable: k > 1 && i == 0);
            ProgressLayout.AddTo(scene, button, level, PanelOrder);
            button.Show(i < LevelsPerPage);
        }

        var pages = panel.Add<LevelPages>(p => { p.Contents = contents; p.PerPage = LevelsPerPage; });
        var previous = Ui.Secondary(scene, "PreviousPage", panel, new Vector2(-130, -206), new Vector2(80, 56), "<", PanelOrder, pages.PreviousPage, 32);
        var next = Ui.Secondary(scene, "NextPage", panel, new Vector2(130, -206), new Vector2(80, 56), ">", PanelOrder, pages.NextPage, 32);
        pages.PageLabel = Ui.Label(scene, "PageLabel", panel, new Vector2(0, -206), "1 / 4", 24, UiPalette.Text, PanelOrder);
        pages.PreviousButton = previous.Require<Button>();
        pages.NextButton = next.Require<Button>();

        Ui.Secondary(scene, "Back", panel, new Vector2(0, -330), new Vector2(200, 60), Words.Key("menu.back"), PanelOrder, () => gui.Buttons("Back"));
        return (panel, contents);
    }
}
