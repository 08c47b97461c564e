using System.Numerics;
using HexBurst.Engine;
using HexBurst.Language;
using HexBurst.Scenes;
using HexBurst.Screens.Common;
using HexBurst.Settings;

namespace HexBurst.Screens.Controls;

/// <summary>
/// The controls page, the same in the menu and on the pause panel: what the mouse does, a table of the actions
/// of play with the key and the pad button each is bound to (a press on one chooses a new one), and the keys of
/// the menus, which stay as they are; over a dimming sheet that keeps the screen behind it from presses and from
/// the focus. Back closes it, and the focus goes back to the button that opened it.
/// </summary>
public static class ControlsLayout
{
    public const int Order = 700;

    /// <summary>
    /// The page's measures at 100 % and at the largest text size, where the card takes nearly the whole view
    /// and the lines and rows are further apart.
    /// </summary>
    private readonly record struct Grid(float TitleY, float TopY, float LineHeight, float RowHeight, float KeyX, float WhatX, float KeyColumn, float PadColumn,
        Vector2 KeyButton, Vector2 PadButton, Vector2 Card, float NoticeY, float ResetY, float NoteY, float BackY, Vector2 Reset, Vector2 Back)
    {
        /// <summary>The room of a line's words, from its place to the card's edge less a margin.</summary>
        public float WhatWidth => Card.X / 2 - 14 - WhatX;
    }

    private static readonly Grid _plain = new(TitleY: 330, TopY: 278, LineHeight: 22, RowHeight: 40, KeyX: -192, WhatX: -72, KeyColumn: 14, PadColumn: 150,
        KeyButton: new(124, 34), PadButton: new(132, 34), Card: new(448, 760), NoticeY: -200, ResetY: -240, NoteY: -282, BackY: -336, Reset: new(240, 44),
        Back: new(200, 52));

    private static readonly Grid _large = new(TitleY: 402, TopY: 354, LineHeight: 30, RowHeight: 46, KeyX: -220, WhatX: -100, KeyColumn: 8, PadColumn: 152,
        KeyButton: new(130, 40), PadButton: new(140, 40), Card: new(472, 872), NoticeY: -224, ResetY: -266, NoteY: -323, BackY: -390, Reset: new(340, 50),
        Back: new(230, 58));

    /// <summary>The line under the controls about playing without the clock.</summary>
    public static Say RelaxedNote => Words.Key("controls.relaxed");

    // Each line by the keys of its words: what it is, and how.
    private static readonly (string? Key, string What)[] _mouse = [("controls.aim", "controls.mouse.aim"), ("controls.fire", "controls.mouse.fire")];

    private static readonly (string? Key, string What)[] _fixed =
    [
        ("controls.stick", "controls.stick.what"), ("controls.hint", "controls.hint.what"), ("controls.back", "controls.back.what"),
        ("controls.menus", "controls.keys.menus"), (null, "controls.pad.menus"), ("controls.pages", "controls.pages.what"),
    ];

    /// <summary>The page, hidden, at the root of the scene.</summary>
    public static SceneObject Build(Scene scene, string name)
    {
        var page = Ui.Group(scene, name, null, Vector2.Zero, shown: false);
        page.Add<Motion.ShowFade>();
        Ui.Overlay(scene, page, Order);
        TextRoom.Give(Ui.Card(scene, "Card", page, new Vector2(0, 0), _plain.Card, Order + 1), size: _large.Card);
        Room(Ui.Label(scene, "Title", page, new Vector2(0, _plain.TitleY), Words.Key("controls.title"), 40, UiPalette.Text, Order + 2)
            .Within(_plain.Card.X - 40, 24), new Vector2(0, _large.TitleY), _large.Card.X - 40);
        var chooser = page.Add<BindingChooser>();

        // Down the page at both sizes at once: each place is where it sits at 100 % and at the largest size.
        Vector2 y = new(_plain.TopY, _large.TopY);
        Heading(scene, page, "Mouse", Words.Key("controls.mouse"), g => g.KeyX, y, TextAlign.Left);
        y -= Of(g => g.LineHeight + 6f);
        y = Lines(scene, page, "Mouse", _mouse, y);

        y -= new Vector2(16f);
        Heading(scene, page, "KeyboardHeading", Words.Key("controls.keyboard"), g => g.KeyColumn, y, TextAlign.Center, g => g.KeyButton.X);
        Heading(scene, page, "GamepadHeading", Words.Key("controls.gamepad"), g => g.PadColumn, y, TextAlign.Center, g => g.PadButton.X);
        y -= Of(g => g.RowHeight);
        var actions = ControlBindings.Actions;
        chooser.KeyLabels = new TextLabel[actions.Length];
        chooser.PadLabels = new TextLabel[actions.Length];
        foreach (var action in actions)
        {
            int i = (int)action;
            Room(Ui.Label(scene, $"{action}Name", page, new Vector2(_plain.KeyX, y.X), Say.Of(() => ControlNames.Of(action)), 18, UiPalette.Text, Order + 2, TextAlign.Left)
                .Within(NameWidth(_plain), 12), new Vector2(_large.KeyX, y.Y), NameWidth(_large));
            var key = Ui.Secondary(scene, $"{action}Key", page, new Vector2(_plain.KeyColumn, y.X), _plain.KeyButton, "", Order + 2, () => chooser.Choose(action, pad: false), 18);
            var pad = Ui.Secondary(scene, $"{action}Pad", page, new Vector2(_plain.PadColumn, y.X), _plain.PadButton, "", Order + 2, () => chooser.Choose(action, pad: true), 16);
            ButtonRoom(key, new Vector2(_large.KeyColumn, y.Y), _large.KeyButton);
            ButtonRoom(pad, new Vector2(_large.PadColumn, y.Y), _large.PadButton);
            chooser.KeyLabels[i] = key.FindChild("Label")!.Require<TextLabel>();
            chooser.PadLabels[i] = pad.FindChild("Label")!.Require<TextLabel>();
            y -= Of(g => g.RowHeight);
        }

        y -= new Vector2(4f);
        Lines(scene, page, "Fixed", _fixed, y);
        chooser.Notice = Ui.Label(scene, "Notice", page, new Vector2(0, _plain.NoticeY), "", 17, UiPalette.Accent, Order + 2).Within(_plain.Card.X - 28, 11);
        Room(chooser.Notice, new Vector2(0, _large.NoticeY), _large.Card.X - 28);
        ButtonRoom(Ui.Secondary(scene, "ControlsReset", page, new Vector2(0, _plain.ResetY), _plain.Reset, Words.Key("controls.reset"), Order + 2, chooser.ResetAll, 20),
            new Vector2(0, _large.ResetY), _large.Reset);
        // The small print: two lines at a larger size rather than shrink back, as tall as the room between the buttons.
        var note = Ui.Label(scene, "RelaxedNote", page, new Vector2(0, _plain.NoteY), RelaxedNote, 17, UiPalette.Good, Order + 2).Within(420, 11);
        TextRoom.Give(note.Object, new Vector2(0, _large.NoteY), width: _large.Card.X - 28, lines: 2);
        note.Height = 56;
        ButtonRoom(Ui.Primary(scene, "ControlsBack", page, new Vector2(0, _plain.BackY), _plain.Back, Words.Key("menu.back"), Order + 2, () => page.Show(false)),
            new Vector2(0, _large.BackY), _large.Back);
        BuildPrompt(scene, page, chooser);
        return page;
    }

    private static Vector2 Of(Func<Grid, float> measure) => new(measure(_plain), measure(_large));

    // From an action's name to the key button beside it.
    private static float NameWidth(Grid g) => g.KeyColumn - g.KeyButton.X / 2 - 8 - g.KeyX;

    private static void Room(TextLabel label, Vector2 largeAt, float largeWidth) => TextRoom.Give(label.Object, largeAt, width: largeWidth);

    /// <summary>A button that grows with the text size, its word keeping its padding from the rim.</summary>
    private static void ButtonRoom(SceneObject button, Vector2 largeAt, Vector2 largeSize)
    {
        TextRoom.Give(button, largeAt, largeSize);
        TextRoom.Give(button.FindChild("Label")!, width: largeSize.X - 2 * Ui.ButtonPadding);
    }

    private static void Heading(Scene scene, SceneObject page, string name, Say text, Func<Grid, float> x, Vector2 y, TextAlign align, Func<Grid, float>? width = null)
    {
        var label = Ui.Label(scene, name, page, new Vector2(x(_plain), y.X), text, 22, UiPalette.Accent, Order + 2, align);
        if (width is not null) label.Within(width(_plain), 14);
        TextRoom.Give(label.Object, new Vector2(x(_large), y.Y), width: width?.Invoke(_large));
    }

    private static Vector2 Lines(Scene scene, SceneObject page, string section, (string? Key, string What)[] lines, Vector2 y)
    {
        for (int i = 0; i < lines.Length; i++)
        {
            var (key, what) = lines[i];
            Room(Ui.Label(scene, $"{section}{i}", page, new Vector2(_plain.KeyX, y.X), key is null ? "" : Words.Key(key), 18, UiPalette.Muted, Order + 2, TextAlign.Left)
                .Within(KeyWidth(_plain), 11), new Vector2(_large.KeyX, y.Y), KeyWidth(_large));
            Room(Ui.Label(scene, $"{section}{i}What", page, new Vector2(_plain.WhatX, y.X), Words.Key(what), 18, UiPalette.Text, Order + 2, TextAlign.Left)
                .Within(_plain.WhatWidth, 11), new Vector2(_large.WhatX, y.Y), _large.WhatWidth);
            y -= Of(g => g.LineHeight);
        }
        return y;
    }

    // From a line's key to its words.
    private static float KeyWidth(Grid g) => g.WhatX - 8 - g.KeyX;

    // Over the whole page, so no button on it can hold the focus and every key pressed is the chooser's; a click
    // anywhere on it cancels, as Escape does.
    private static void BuildPrompt(Scene scene, SceneObject page, BindingChooser chooser)
    {
        var prompt = Ui.Group(scene, "Prompt", page, Vector2.Zero, shown: false);
        Ui.Overlay(scene, prompt, Order + 10);
        var anywhere = Ui.Group(scene, "Cancel", prompt, Vector2.Zero);
        anywhere.Add<Button>(b =>
        {
            b.Size = World.Size;
            b.Focusable = false;
            b.OnClick = () => chooser.Cancel();
        });
        TextRoom.Give(Ui.Card(scene, "PromptCard", prompt, Vector2.Zero, new Vector2(400, 150), Order + 11), size: new Vector2(452, 196));
        chooser.PromptText = Ui.Label(scene, "PromptText", prompt, new Vector2(0, 22), "", 24, UiPalette.Text, Order + 12).Within(372, 14);
        Room(chooser.PromptText, new Vector2(0, 30), 424);
        Room(Ui.Label(scene, "PromptHint", prompt, new Vector2(0, -26), Words.Key("controls.cancel"), 18, UiPalette.Muted, Order + 12).Within(372, 11),
            new Vector2(0, -36), 424);
        chooser.Prompt = prompt;
    }

    /// <summary>
    /// The step back on the page: it stops choosing a key if it is, else closes the page if it is up, as its Back
    /// button would; true when it did either (Escape then does nothing else).
    /// </summary>
    public static bool Close(SceneObject? page)
    {
        if (page is not { ShownSelf: true }) return false;
        if (page.Get<BindingChooser>()?.Cancel() == true) return true;
        page.Show(false);
        return true;
    }

    /// <summary>A button that opens <paramref name="page"/>.</summary>
    public static SceneObject Opener(Scene scene, SceneObject? parent, Vector2 at, Vector2 size, SceneObject page, int order, float textSize = 22) =>
        Ui.Secondary(scene, "Controls", parent, at, size, Words.Key("controls.title"), order, () => page.Show(true), textSize);
}
