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
    /// <summary>
    /// Where the rows and their controls sit, at 100 % and at the largest text size: there the card takes nearly
    /// the whole view, the rows are further apart and the controls larger, so the names have room to grow.
    /// </summary>
    private readonly record struct Grid(float FirstRowY, float RowPitch, float NameX, float ControlX, Vector2 Switch, Vector2 Step, float StepX,
        Vector2 Language, Vector2 Wide, float ResetY, float DoneY, float TitleY, Vector2 CardAt, Vector2 Card)
    {
        public float Row(int row) => FirstRowY - row * RowPitch;
    }

    private static readonly Grid _plain = new(FirstRowY: 214, RowPitch: 56, NameX: -180, ControlX: 110, Switch: new(124, 46), Step: new(48, 46), StepX: 62,
        Language: new(180, 46), Wide: new(260, 60), ResetY: -304, DoneY: -374, TitleY: 296, CardAt: new(0, -34), Card: new(420, 772));

    private static readonly Grid _large = new(FirstRowY: 324, RowPitch: 66, NameX: -216, ControlX: 132, Switch: new(150, 54), Step: new(54, 54), StepX: 66,
        Language: new(194, 54), Wide: new(300, 68), ResetY: -282, DoneY: -362, TitleY: 394, CardAt: new(0, 6), Card: new(464, 856));

    public const float RowPitch = 56f;
    private const float NameGap = 10f;
    private const float QuestionWidth = 372f;

    /// <param name="order">The sorting order of the card; the question sits above it.</param>
    /// <param name="inPlay">Turning ads on in play brings no banner back (the menu has the banner).</param>
    /// <param name="afterReset">Where the player goes once the progress has been cleared.</param>
    public static SettingsPanel AddTo(Scene scene, int order, bool inPlay, Action afterReset)
    {
        var root = Ui.Group(scene, "Settings", null, Vector2.Zero, shown: false);
        var panel = root.Add<SettingsPanel>();
        Ui.Overlay(scene, root, order);
        TextRoom.Give(Ui.Card(scene, "Card", root, _plain.CardAt, _plain.Card, order + 1), _large.CardAt, _large.Card);
        TextRoom.Give(Ui.Label(scene, "Title", root, new Vector2(0, _plain.TitleY), Words.Key("settings.title"), 40, UiPalette.Text, order + 2)
            .Within(_plain.Card.X - 40, 28).Object, new Vector2(0, _large.TitleY), width: _large.Card.X - 40);

        int row = 0;
        (panel.MusicValue, panel.MusicBar) = VolumeRow(scene, root, "Music", "settings.music", row++, order + 2, panel.MusicDown, panel.MusicUp);
        (panel.EffectsValue, panel.EffectsBar) = VolumeRow(scene, root, "Effects", "settings.effects", row++, order + 2, panel.EffectsDown, panel.EffectsUp);
        panel.Marks = SwitchRow(scene, root, "ColourMarks", "settings.marks", row++, order + 2, panel.ToggleMarks);
        panel.Motion = SwitchRow(scene, root, "ReducedMotion", "settings.motion", row++, order + 2, panel.ToggleMotion);
        panel.Relaxed = SwitchRow(scene, root, "Relaxed", "settings.relaxed", row++, order + 2, panel.ToggleRelaxed);
        panel.Fullscreen = SwitchRow(scene, root, "Fullscreen", "settings.fullscreen", row++, order + 2, panel.ToggleFullscreen);
        var adsLook = SwitchRow(scene, root, "Ads", "settings.ads", row++, order + 2, () => { });
        var ads = adsLook.Object;
        var toggle = ads.Add<AdsToggle>(t =>
        {
            t.Look = adsLook;
            t.ShowsBanner = !inPlay;
        });
        ads.Require<Engine.Button>().OnClick = toggle.Toggle;
        panel.Ads = toggle;
        // Wider than a switch: a language's own name can be long ("Português (Brasil)").
        panel.LanguageName = ChoiceRow(scene, root, "Language", "settings.language", row++, order + 2, panel.NextLanguage);
        panel.TextSizeName = ChoiceRow(scene, root, "TextSize", "settings.textsize", row++, order + 2, panel.NextTextSize);

        TextRoom.Give(Ui.Button(scene, "ResetProgress", root, new Vector2(0, _plain.ResetY), _plain.Wide, Words.Key("settings.reset"), UiPalette.Plate,
            UiPalette.Warning, order + 2, panel.AskReset, 24), new Vector2(0, _large.ResetY), _large.Wide);
        ButtonWord(TextRoom.Give(Ui.Primary(scene, "Done", root, new Vector2(0, _plain.DoneY), _plain.Wide, Words.Key("settings.done"), order + 2, panel.Close),
            new Vector2(0, _large.DoneY), _large.Wide));
        ButtonWord(root.FindChild("ResetProgress")!.Require<TextRoom>());

        panel.Confirm = Question(scene, root, order + 10, panel);
        panel.btnSound = scene.Create("SettingsClick", root).Add<SoundSource>();
        panel.soundclip = Clips.Click;
        panel.AfterReset = afterReset;
        return panel;
    }

    /// <summary>A button's word keeps its padding from the rim as the button grows.</summary>
    private static void ButtonWord(TextRoom button) =>
        TextRoom.Give(button.Object.FindChild("Label")!, width: button.LargeSize.X - 2 * Ui.ButtonPadding);

    /// <summary>
    /// A row's name, kept clear of the control whose left edge is <paramref name="controlLeft"/> from the control's
    /// centre: a long word shrinks, and at a larger text size takes a second line rather than shrink far.
    /// </summary>
    private static TextLabel Name(Scene scene, SceneObject root, string name, string key, int row, float dy, int order, Func<Grid, float> controlLeft, int largeLines = 2)
    {
        float Width(Grid g) => g.ControlX - controlLeft(g) - g.NameX - NameGap;
        var label = Ui.Label(scene, name + "Name", root, new Vector2(_plain.NameX, _plain.Row(row) + dy), Words.Key(key), 24, UiPalette.Text, order, TextAlign.Left)
            .Within(Width(_plain), 14);
        TextRoom.Give(label.Object, new Vector2(_large.NameX, _large.Row(row) + dy * _large.RowPitch / _plain.RowPitch), width: Width(_large), lines: largeLines);
        // Two lines stay within their row, clear of the names above and below.
        label.Height = _large.RowPitch - 8;
        return label;
    }

    /// <summary>A control of a row: at its place in the row at either size, and its size at either.</summary>
    private static SceneObject Control(SceneObject obj, int row, Func<Grid, float> dx, Func<Grid, Vector2> size)
    {
        TextRoom.Give(obj, new Vector2(_large.ControlX + dx(_large), _large.Row(row)), size(_large));
        ButtonWord(obj.Require<TextRoom>());
        return obj;
    }

    /// <summary>A volume: its name over a bar of its level, and − and + either side of the percentage.</summary>
    private static (TextLabel Value, Slider Bar) VolumeRow(Scene scene, SceneObject root, string name, string key, int row, int order, Action down, Action up)
    {
        // A volume's name stays on one line: the bar is under it.
        Name(scene, root, name, key, row, 9, order, g => g.StepX + g.Step.X / 2, largeLines: 1);
        float y = _plain.Row(row);
        var bar = Ui.Group(scene, name + "Bar", root, new Vector2(_plain.NameX + 70, y - 17)).Add<Slider>(s =>
        {
            s.Min = 0;
            s.Max = 100;
            s.Size = new Vector2(140, 8);
            s.Fill = UiPalette.Accent;
            s.Order = order;
        });
        TextRoom.Give(bar.Object, new Vector2(_large.NameX + 80, _large.Row(row) - 23));
        Control(Ui.Secondary(scene, name + "Down", root, new Vector2(_plain.ControlX - _plain.StepX, y), _plain.Step, "\u2212", order, down, 28), row,
            g => -g.StepX, g => g.Step);
        // Between the two step buttons.
        var value = Ui.Label(scene, name + "Value", root, new Vector2(_plain.ControlX, y), "", 22, UiPalette.Text, order).Within(ValueWidth(_plain), 10);
        TextRoom.Give(value.Object, new Vector2(_large.ControlX, _large.Row(row)), width: ValueWidth(_large));
        Control(Ui.Secondary(scene, name + "Up", root, new Vector2(_plain.ControlX + _plain.StepX, y), _plain.Step, "+", order, up, 28), row,
            g => g.StepX, g => g.Step);
        return (value, bar);
    }

    private static float ValueWidth(Grid g) => 2 * (g.StepX - g.Step.X / 2) - 4;

    /// <summary>An on/off setting: its name, and a button that says which it is, with a lamp lit while on, and switches it.</summary>
    private static SwitchLook SwitchRow(Scene scene, SceneObject root, string name, string key, int row, int order, Action toggle)
    {
        Name(scene, root, name, key, row, 0, order, g => g.Switch.X / 2);
        var button = Ui.Secondary(scene, name, root, new Vector2(_plain.ControlX, _plain.Row(row)), _plain.Switch, "", order, toggle, 22);
        TextRoom.Give(button, new Vector2(_large.ControlX, _large.Row(row)), _large.Switch);
        var label = button.FindChild("Label")!.Require<TextLabel>();
        label.Object.Placement.LocalPosition = new Vector3(10, 0, 0);
        // Right of the lamp: a long word shrinks rather than run over it.
        label.Within(_plain.Switch.X - 48, 12);
        TextRoom.Give(label.Object, new Vector2(13, 0), width: _large.Switch.X - 60);
        var at = new Vector2(-_plain.Switch.X / 2 + 22, 0);
        var largeAt = new Vector2(-_large.Switch.X / 2 + 26, 0);
        // The unlit socket stays; the lit lamp shows over it while the setting is on.
        var socket = Lamp(scene, "LampSocket", button, at, new Rgba(0, 0, 0, 80), order + 1);
        var lamp = Lamp(scene, "Lamp", button, at, UiPalette.Good, order + 2);
        TextRoom.Give(socket, largeAt, new Vector2(18, 18));
        TextRoom.Give(lamp, largeAt, new Vector2(18, 18));
        return button.Add<SwitchLook>(l =>
        {
            l.Label = label;
            l.Lamp = lamp;
        });
    }

    /// <summary>A setting with a few values: its name, and a button that says the one in force and steps to the next. Gives the button's word.</summary>
    private static TextLabel ChoiceRow(Scene scene, SceneObject root, string name, string key, int row, int order, Action next)
    {
        Name(scene, root, name, key, row, 0, order, g => g.Language.X / 2);
        var button = Ui.Secondary(scene, name, root, new Vector2(_plain.ControlX, _plain.Row(row)), _plain.Language, "", order, next, 20);
        Control(button, row, _ => 0, g => g.Language);
        return button.FindChild("Label")!.Require<TextLabel>();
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
        TextRoom.Give(Ui.Card(scene, "Card", question, Vector2.Zero, new Vector2(400, 270), order + 1), size: new Vector2(460, 330));
        float largeWidth = 430;
        TextRoom.Give(Ui.Label(scene, "Question", question, new Vector2(0, 82), Words.Key("settings.reset.question"), 34, UiPalette.Text, order + 2)
            .Within(QuestionWidth, 20).Object, new Vector2(0, 104), width: largeWidth);
        TextRoom.Give(Ui.Label(scene, "Line1", question, new Vector2(0, 34), Words.Key("settings.reset.line1"), 20, UiPalette.Muted, order + 2)
            .Within(QuestionWidth, 11).Object, new Vector2(0, 46), width: largeWidth);
        TextRoom.Give(Ui.Label(scene, "Line2", question, new Vector2(0, 8), Words.Key("settings.reset.line2"), 20, UiPalette.Muted, order + 2)
            .Within(QuestionWidth, 11).Object, new Vector2(0, 10), width: largeWidth);
        var answer = new Vector2(196, 70);
        ButtonWord(TextRoom.Give(Ui.Button(scene, "Reset", question, new Vector2(-94, -64), new Vector2(160, 64), Words.Key("settings.reset.yes"), UiPalette.Danger,
            UiPalette.Text, order + 2, panel.ConfirmReset), new Vector2(-108, -96), answer));
        ButtonWord(TextRoom.Give(Ui.Primary(scene, "Keep", question, new Vector2(94, -64), new Vector2(160, 64), Words.Key("settings.reset.keep"), order + 2,
            panel.CancelReset), new Vector2(108, -96), answer));
        return question;
    }
}
