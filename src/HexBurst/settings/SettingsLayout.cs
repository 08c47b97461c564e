using System.Numerics;
using HexBurst.Engine;
using HexBurst.Language;
using HexBurst.Scenes;
using HexBurst.Screens.Common;
using HexBurst.Services;
using HexBurst.Settings;

namespace HexBurst.Settings;

/// <summary>
/// The settings panel as the menu and the pause panel show it: a card of rows (a name on the left, its control
/// on the right), "Reset progress" and "Done" below them, and the reset's own question over it all.
/// </summary>
public static class SettingsLayout
{
    public const float RowPitch = 58f;
    private const float FirstRowY = 196f;
    private const float NameX = -180f;
    private const float NameGap = 10f;
    private const float ControlX = 110f;

    private static readonly Vector2 _switch = new(124, 46);
    private static readonly Vector2 _step = new(48, 46);
    private static readonly Vector2 _wide = new(260, 60);
    private const float QuestionWidth = 372f;
    private static readonly Vector2 _language = new(180, 46);

    /// <param name="order">The sorting order of the card; the question sits above it.</param>
    /// <param name="inPlay">Turning ads on in play brings no banner back (the menu has the banner).</param>
    /// <param name="afterReset">Where the player goes once the progress has been cleared.</param>
    public static SettingsPanel AddTo(Scene scene, int order, bool inPlay, Action afterReset)
    {
        var root = Ui.Group(scene, "Settings", null, Vector2.Zero, shown: false);
        var panel = root.Add<SettingsPanel>();
        Ui.Overlay(scene, root, order);
        Ui.Card(scene, "Card", root, new Vector2(0, -28), new Vector2(420, 732), order + 1);
        Ui.Label(scene, "Title", root, new Vector2(0, 288), Words.Key("settings.title"), 40, UiPalette.Text, order + 2);

        int row = 0;
        float Y() => FirstRowY - row++ * RowPitch;
        (panel.MusicValue, panel.MusicBar) = VolumeRow(scene, root, "Music", "settings.music", Y(), order + 2, panel.MusicDown, panel.MusicUp);
        (panel.EffectsValue, panel.EffectsBar) = VolumeRow(scene, root, "Effects", "settings.effects", Y(), order + 2, panel.EffectsDown, panel.EffectsUp);
        panel.Marks = SwitchRow(scene, root, "ColourMarks", "settings.marks", Y(), order + 2, panel.ToggleMarks);
        panel.Motion = SwitchRow(scene, root, "ReducedMotion", "settings.motion", Y(), order + 2, panel.ToggleMotion);
        panel.Relaxed = SwitchRow(scene, root, "Relaxed", "settings.relaxed", Y(), order + 2, panel.ToggleRelaxed);
        panel.Fullscreen = SwitchRow(scene, root, "Fullscreen", "settings.fullscreen", Y(), order + 2, panel.ToggleFullscreen);
        var adsLook = SwitchRow(scene, root, "Ads", "settings.ads", Y(), order + 2, () => { });
        var ads = adsLook.Object;
        var toggle = ads.Add<AdsToggle>(t =>
        {
            t.Look = adsLook;
            t.ShowsBanner = !inPlay;
        });
        ads.Require<Engine.Button>().OnClick = toggle.Toggle;
        panel.Ads = toggle;
        float languageY = Y();
        Name(scene, root, "Language", "settings.language", languageY, order + 2, ControlX - _language.X / 2);
        // Wider than a switch: a language's own name can be long ("Português (Brasil)").
        var language = Ui.Secondary(scene, "Language", root, new Vector2(ControlX, languageY), _language, "", order + 2, panel.NextLanguage, 20);
        panel.LanguageName = language.FindChild("Label")!.Require<TextLabel>();

        Ui.Button(scene, "ResetProgress", root, new Vector2(0, -278), _wide, Words.Key("settings.reset"), UiPalette.Plate, UiPalette.Warning, order + 2,
            panel.AskReset, 24);
        Ui.Primary(scene, "Done", root, new Vector2(0, -350), _wide, Words.Key("settings.done"), order + 2, panel.Close);

        panel.Confirm = Question(scene, root, order + 10, panel);
        panel.btnSound = scene.Create("SettingsClick", root).Add<SoundSource>();
        panel.soundclip = Clips.Click;
        panel.AfterReset = afterReset;
        return panel;
    }

    /// <summary>A row's name, kept clear of the control that starts at <paramref name="controlLeft"/>: a long word shrinks.</summary>
    private static TextLabel Name(Scene scene, SceneObject root, string name, string key, float y, int order, float controlLeft) =>
        Ui.Label(scene, name + "Name", root, new Vector2(NameX, y), Words.Key(key), 24, UiPalette.Text, order, TextAlign.Left)
            .Within(controlLeft - NameX - NameGap, 14);

    /// <summary>A volume: its name over a bar of its level, and − and + either side of the percentage.</summary>
    private static (TextLabel Value, Slider Bar) VolumeRow(Scene scene, SceneObject root, string name, string key, float y, int order, Action down, Action up)
    {
        Name(scene, root, name, key, y + 9, order, ControlX - 62 - _step.X / 2);
        var bar = Ui.Group(scene, name + "Bar", root, new Vector2(NameX + 70, y - 17)).Add<Slider>(s =>
        {
            s.Min = 0;
            s.Max = 100;
            s.Size = new Vector2(140, 8);
            s.Fill = UiPalette.Accent;
            s.Order = order;
        });
        Ui.Secondary(scene, name + "Down", root, new Vector2(ControlX - 62, y), _step, "\u2212", order, down, 28);
        // Between the two step buttons.
        var value = Ui.Label(scene, name + "Value", root, new Vector2(ControlX, y), "", 22, UiPalette.Text, order).Within(124 - _step.X - 4, 10);
        Ui.Secondary(scene, name + "Up", root, new Vector2(ControlX + 62, y), _step, "+", order, up, 28);
        return (value, bar);
    }

    /// <summary>An on/off setting: its name, and a button that says which it is, with a lamp lit while on, and switches it.</summary>
    private static SwitchLook SwitchRow(Scene scene, SceneObject root, string name, string key, float y, int order, Action toggle)
    {
        Name(scene, root, name, key, y, order, ControlX - _switch.X / 2);
        var button = Ui.Secondary(scene, name, root, new Vector2(ControlX, y), _switch, "", order, toggle, 22);
        var label = button.FindChild("Label")!.Require<TextLabel>();
        label.Object.Placement.LocalPosition = new Vector3(10, 0, 0);
        // Right of the lamp: a long word shrinks rather than run over it.
        label.Within(_switch.X - 48, 12);
        var at = new Vector2(-_switch.X / 2 + 22, 0);
        // The unlit socket stays; the lit lamp shows over it while the setting is on.
        Lamp(scene, "LampSocket", button, at, new Rgba(0, 0, 0, 80), order + 1);
        var lamp = Lamp(scene, "Lamp", button, at, UiPalette.Good, order + 2);
        return button.Add<SwitchLook>(l =>
        {
            l.Label = label;
            l.Lamp = lamp;
        });
    }

    private static SceneObject Lamp(Scene scene, string name, SceneObject button, Vector2 at, Rgba color, int order)
    {
        var lamp = Ui.Group(scene, name, button, at);
        lamp.Add<PanelView>(p =>
        {
            p.Size = new Vector2(14, 14);
            p.Corner = 7;
            p.Color = color;
            p.Outline = Rgba.White.WithAlpha(70);
            p.Order = order;
        });
        return lamp;
    }

    /// <summary>Words.Key("settings.reset.question") with what it clears and what it keeps; "Keep" is the safe way out.</summary>
    private static SceneObject Question(Scene scene, SceneObject root, int order, SettingsPanel panel)
    {
        var question = Ui.Group(scene, "ResetQuestion", root, Vector2.Zero, shown: false);
        Ui.Overlay(scene, question, order);
        Ui.Card(scene, "Card", question, Vector2.Zero, new Vector2(400, 270), order + 1);
        Ui.Label(scene, "Question", question, new Vector2(0, 82), Words.Key("settings.reset.question"), 34, UiPalette.Text, order + 2).Within(QuestionWidth, 20);
        Ui.Label(scene, "Line1", question, new Vector2(0, 34), Words.Key("settings.reset.line1"), 20, UiPalette.Muted, order + 2).Within(QuestionWidth, 11);
        Ui.Label(scene, "Line2", question, new Vector2(0, 8), Words.Key("settings.reset.line2"), 20, UiPalette.Muted, order + 2).Within(QuestionWidth, 11);
        Ui.Button(scene, "Reset", question, new Vector2(-94, -64), new Vector2(160, 64), Words.Key("settings.reset.yes"), UiPalette.Danger, UiPalette.Text, order + 2,
            panel.ConfirmReset);
        Ui.Primary(scene, "Keep", question, new Vector2(94, -64), new Vector2(160, 64), Words.Key("settings.reset.keep"), order + 2, panel.CancelReset);
        return question;
    }
}
