using System.Numerics;
using HexBurst.Engine;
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
    public const string RelaxedNote = "No rush? Relaxed in Settings hides the timer.";
    private const float KeyX = -192f, WhatX = -72f;

    private static readonly (string Heading, (string Key, string What)[] Lines)[] _sections =
    [
        ("Mouse", [("Aim", "drag above the launcher"), ("Fire", "let go"), ("Menus", "click a button")]),
        ("Keyboard", [
            ("Aim", "Left / Right or A / D"), ("Finer", "hold Shift while aiming"), ("Fire", "Space"), ("Hint", "H"), ("Pause", "Escape"),
            ("Menus", "arrows or Tab, then Enter"), ("Pages", "Page Up / Page Down"),
        ]),
        ("Gamepad", [
            ("Aim", "left stick or d-pad"), ("Finer", "hold a shoulder button"), ("Fire", "south button (A)"), ("Hint", "north button (Y)"),
            ("Pause", "Start"), ("Back", "east button (B)"), ("Menus", "d-pad or stick, then A"), ("Pages", "shoulder buttons"),
        ]),
    ];

    /// <summary>The page, hidden, at the root of the scene.</summary>
    public static SceneObject Build(Scene scene, string name)
    {
        var page = Ui.Group(scene, name, null, Vector2.Zero, shown: false);
        page.Add<Motion.ShowFade>();
        Ui.Overlay(scene, page, Order);
        Ui.Card(scene, "Card", page, new Vector2(0, 0), new Vector2(448, 760), Order + 1);
        Ui.Label(scene, "Title", page, new Vector2(0, 330), "Controls", 40, UiPalette.Text, Order + 2);

        float y = 276f;
        foreach (var (heading, lines) in _sections)
        {
            Ui.Label(scene, heading, page, new Vector2(KeyX, y), heading, 24, UiPalette.Accent, Order + 2, TextAlign.Left);
            y -= LineHeight + 8f;
            foreach (var (key, what) in lines)
            {
                Ui.Label(scene, $"{heading}{key}", page, new Vector2(KeyX, y), key, 18, UiPalette.Muted, Order + 2, TextAlign.Left);
                Ui.Label(scene, $"{heading}{key}What", page, new Vector2(WhatX, y), what, 18, UiPalette.Text, Order + 2, TextAlign.Left);
                y -= LineHeight;
            }
            y -= 14f;
        }
        Ui.Label(scene, "RelaxedNote", page, new Vector2(0, -308), RelaxedNote, 17, UiPalette.Good, Order + 2);
        Ui.Primary(scene, "ControlsBack", page, new Vector2(0, -346), new Vector2(200, 52), "Back", Order + 2, () => page.Show(false));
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
        Ui.Secondary(scene, "Controls", parent, at, size, "Controls", order, () => page.Show(true), textSize);
}
