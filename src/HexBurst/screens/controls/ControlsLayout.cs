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
    private const float LineHeight = 22f, RowHeight = 40f;
    private const float KeyX = -192f, WhatX = -72f, KeyColumn = 14f, PadColumn = 150f;
    private static readonly Vector2 _keyButton = new(124, 34), _padButton = new(132, 34);

    // An action's name keeps clear of its key's button; a line's words keep inside the card.
    private const float NameWidth = KeyColumn - 124 / 2f - KeyX - 6, WhatWidth = 448 / 2f - 12 - WhatX;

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
        Ui.Card(scene, "Card", page, new Vector2(0, 0), new Vector2(448, 760), Order + 1);
        Ui.Label(scene, "Title", page, new Vector2(0, 330), Words.Key("controls.title"), 40, UiPalette.Text, Order + 2);
        var chooser = page.Add<BindingChooser>();

        float y = 278f;
        Ui.Label(scene, "Mouse", page, new Vector2(KeyX, y), Words.Key("controls.mouse"), 22, UiPalette.Accent, Order + 2, TextAlign.Left);
        y -= LineHeight + 6f;
        y = Lines(scene, page, "Mouse", _mouse, y);

        y -= 16f;
        Ui.Label(scene, "KeyboardHeading", page, new Vector2(KeyColumn, y), Words.Key("controls.keyboard"), 22, UiPalette.Accent, Order + 2).Within(_keyButton.X, 14);
        Ui.Label(scene, "GamepadHeading", page, new Vector2(PadColumn, y), Words.Key("controls.gamepad"), 22, UiPalette.Accent, Order + 2).Within(_padButton.X, 14);
        y -= RowHeight;
        var actions = ControlBindings.Actions;
        chooser.KeyLabels = new TextLabel[actions.Length];
        chooser.PadLabels = new TextLabel[actions.Length];
        foreach (var action in actions)
        {
            int i = (int)action;
            Ui.Label(scene, $"{action}Name", page, new Vector2(KeyX, y), Say.Of(() => ControlNames.Of(action)), 18, UiPalette.Text, Order + 2, TextAlign.Left)
                .Within(NameWidth, 11);
            var key = Ui.Secondary(scene, $"{action}Key", page, new Vector2(KeyColumn, y), _keyButton, "", Order + 2, () => chooser.Choose(action, pad: false), 18);
            var pad = Ui.Secondary(scene, $"{action}Pad", page, new Vector2(PadColumn, y), _padButton, "", Order + 2, () => chooser.Choose(action, pad: true), 16);
            chooser.KeyLabels[i] = key.FindChild("Label")!.Require<TextLabel>();
            chooser.PadLabels[i] = pad.FindChild("Label")!.Require<TextLabel>();
            y -= RowHeight;
        }

        y -= 4f;
        Lines(scene, page, "Fixed", _fixed, y);
        chooser.Notice = Ui.Label(scene, "Notice", page, new Vector2(0, -200), "", 17, UiPalette.Accent, Order + 2).Within(420, 11);
        Ui.Secondary(scene, "ControlsReset", page, new Vector2(0, -240), new Vector2(240, 44), Words.Key("controls.reset"), Order + 2, chooser.ResetAll, 20);
        Ui.Label(scene, "RelaxedNote", page, new Vector2(0, -282), RelaxedNote, 17, UiPalette.Good, Order + 2).Within(420, 11);
        Ui.Primary(scene, "ControlsBack", page, new Vector2(0, -336), new Vector2(200, 52), Words.Key("menu.back"), Order + 2, () => page.Show(false));
        BuildPrompt(scene, page, chooser);
        return page;
    }

    private static float Lines(Scene scene, SceneObject page, string section, (string? Key, string What)[] lines, float y)
    {
        for (int i = 0; i < lines.Length; i++)
        {
            var (key, what) = lines[i];
            Ui.Label(scene, $"{section}{i}", page, new Vector2(KeyX, y), key is null ? "" : Words.Key(key), 18, UiPalette.Muted, Order + 2, TextAlign.Left)
                .Within(WhatX - KeyX - 8, 11);
            Ui.Label(scene, $"{section}{i}What", page, new Vector2(WhatX, y), Words.Key(what), 18, UiPalette.Text, Order + 2, TextAlign.Left)
                .Within(WhatWidth, 11);
            y -= LineHeight;
        }
        return y;
    }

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
        Ui.Card(scene, "PromptCard", prompt, Vector2.Zero, new Vector2(400, 150), Order + 11);
        chooser.PromptText = Ui.Label(scene, "PromptText", prompt, new Vector2(0, 22), "", 24, UiPalette.Text, Order + 12).Within(376, 14);
        Ui.Label(scene, "PromptHint", prompt, new Vector2(0, -26), Words.Key("controls.cancel"), 18, UiPalette.Muted, Order + 12).Within(376, 12);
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
