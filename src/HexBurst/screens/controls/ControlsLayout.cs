using System.Numerics;
using HexBurst.Engine;
using HexBurst.Language;
using HexBurst.Screens.Common;

namespace HexBurst.Screens.Controls;

/// <summary>
/// The controls page, the same in the menu and on the pause panel: what the mouse, the keyboard and a gamepad
/// each do, over a dimming sheet that keeps the screen behind it from presses and from the focus. Its one
/// button closes it, and the focus goes back to the button that opened it.
/// </summary>
public static class ControlsLayout
{
    public const int Order = 700;
    private const float LineHeight = 22f;

    /// <summary>The line under the controls about playing without the clock.</summary>
    public static Say RelaxedNote => Words.Key("controls.relaxed");
    private const float KeyX = -192f, WhatX = -72f;

    private static readonly (string Heading, (string Key, string What)[] Lines)[] _sections =
    [
        ("Mouse", [("Aim", "mouse.aim"), ("Fire", "mouse.fire"), ("Menus", "mouse.menus")]),
        ("Keyboard", [
            ("Aim", "keys.aim"), ("Finer", "keys.finer"), ("Fire", "keys.fire"), ("Hint", "keys.hint"), ("Pause", "keys.pause"),
            ("Menus", "keys.menus"), ("Pages", "keys.pages"),
        ]),
        ("Gamepad", [
            ("Aim", "pad.aim"), ("Finer", "pad.finer"), ("Fire", "pad.fire"), ("Hint", "pad.hint"),
            ("Pause", "pad.pause"), ("Back", "pad.back"), ("Menus", "pad.menus"), ("Pages", "pad.pages"),
        ]),
    ];

    /// <summary>The page, hidden, at the root of the scene.</summary>
    public static SceneObject Build(Scene scene, string name)
    {
        var page = Ui.Group(scene, name, null, Vector2.Zero, shown: false);
        page.Add<Motion.ShowFade>();
        Ui.Overlay(scene, page, Order);
        Ui.Card(scene, "Card", page, new Vector2(0, 0), new Vector2(448, 760), Order + 1);
        Ui.Label(scene, "Title", page, new Vector2(0, 330), Words.Key("controls.title"), 40, UiPalette.Text, Order + 2);

        float y = 276f;
        foreach (var (heading, lines) in _sections)
        {
            Ui.Label(scene, heading, page, new Vector2(KeyX, y), Words.Key("controls." + heading.ToLowerInvariant()), 24, UiPalette.Accent, Order + 2, TextAlign.Left);
            y -= LineHeight + 8f;
            foreach (var (key, what) in lines)
            {
                Ui.Label(scene, $"{heading}{key}", page, new Vector2(KeyX, y), Words.Key("controls." + key.ToLowerInvariant()), 18, UiPalette.Muted, Order + 2, TextAlign.Left);
                Ui.Label(scene, $"{heading}{key}What", page, new Vector2(WhatX, y), Words.Key($"controls.{what}"), 18, UiPalette.Text, Order + 2, TextAlign.Left);
                y -= LineHeight;
            }
            y -= 14f;
        }
        Ui.Label(scene, "RelaxedNote", page, new Vector2(0, -308), RelaxedNote, 17, UiPalette.Good, Order + 2).Within(420, 11);
        Ui.Primary(scene, "ControlsBack", page, new Vector2(0, -346), new Vector2(200, 52), Words.Key("menu.back"), Order + 2, () => page.Show(false));
        return page;
    }

    /// <summary>Closes the page if it is up, as its Back button would; true when it was (Escape then does nothing else).</summary>
    public static bool Close(SceneObject? page)
    {
        if (page is not { ShownSelf: true }) return false;
        page.Show(false);
        return true;
    }

    /// <summary>A button that opens <paramref name="page"/>.</summary>
    public static SceneObject Opener(Scene scene, SceneObject? parent, Vector2 at, Vector2 size, SceneObject page, int order, float textSize = 22) =>
        Ui.Secondary(scene, "Controls", parent, at, size, Words.Key("controls.title"), order, () => page.Show(true), textSize);
}
