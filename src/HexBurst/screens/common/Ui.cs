using System.Numerics;
using HexBurst.Engine;
using HexBurst.Language;
using HexBurst.Scenes;

namespace HexBurst.Screens.Common;

/// <summary>
/// The pieces the screens are laid out from: groups, cards, labels and buttons, all drawn with panels and text
/// so that every screen shares one look. Positions are relative to the parent, in world units.
/// </summary>
public static class Ui
{
    public const float ButtonTextSize = 30f;

    /// <summary>The room kept between a button's word and its rim, each side.</summary>
    public const float ButtonPadding = 8f;

    /// <summary>The sound toggle's words while sound plays and while it is muted, the same in the menu and in play.</summary>
    public static Say SoundOnText => Words.Key("sound.on");
    public static Say SoundOffText => Words.Key("sound.off");

    /// <summary>An empty object that holds others (a panel of the screen, a row), shown or hidden as one.</summary>
    public static SceneObject Group(Scene scene, string name, SceneObject? parent, Vector2 at, bool shown = true)
    {
        var group = scene.Create(name, parent);
        group.Placement.LocalPosition = new Vector3(at, 0);
        group.Show(shown);
        return group;
    }

    /// <summary>A rounded card with a soft edge, the background of a panel's content.</summary>
    public static SceneObject Card(Scene scene, string name, SceneObject? parent, Vector2 at, Vector2 size, int order)
    {
        var card = Group(scene, name, parent, at);
        card.Add<PanelView>(p =>
        {
            p.Size = size;
            p.Color = UiPalette.Card;
            p.Outline = UiPalette.CardEdge;
            p.Corner = 26;
            p.Order = order;
        });
        return card;
    }

    /// <summary>A dimming sheet over the whole view, under a dialog; it takes the touches meant for what it covers.</summary>
    public static SceneObject Overlay(Scene scene, SceneObject parent, int order)
    {
        var sheet = scene.Create("Overlay", parent);
        sheet.Placement.Position = Vector3.Zero;
        sheet.Add<PanelView>(p =>
        {
            p.Size = World.Size;
            p.Color = UiPalette.Dim;
            p.Corner = 0;
            p.Order = order;
        });
        sheet.Add<TouchBlocker>();
        return sheet;
    }

    public static TextLabel Label(Scene scene, string name, SceneObject? parent, Vector2 at, Say text, float size, Rgba color, int order,
        TextAlign align = TextAlign.Center)
    {
        var obj = Group(scene, name, parent, at);
        return obj.Add<TextLabel>(t =>
        {
            t.Text = text.Text;
            t.Source = text.Source;
            t.Size = size;
            t.Color = color;
            t.Order = order;
            t.Align = align;
        });
    }

    /// <summary>A rounded button with a centred label; <paramref name="onClick"/> runs on release over it.</summary>
    public static SceneObject Button(Scene scene, string name, SceneObject? parent, Vector2 at, Vector2 size, Say text,
        Rgba fill, Rgba textColor, int order, Action onClick, float textSize = ButtonTextSize, bool interactable = true)
    {
        var obj = Group(scene, name, parent, at);
        obj.Add<PanelView>(p =>
        {
            p.Size = size;
            p.Color = fill;
            p.Outline = Rgba.White.WithAlpha(70);
            p.Corner = MathF.Min(size.X, size.Y) * 0.32f;
            p.Order = order;
        });
        obj.Add<Engine.Button>(b =>
        {
            b.Size = size;
            b.OnClick = onClick;
            b.Interactable = interactable;
        });
        // A button's word never reaches its rim: a longer one is drawn smaller.
        var label = Label(scene, "Label", obj, Vector2.Zero, text, textSize, textColor, order + 1).Within(size.X - 2 * ButtonPadding, textSize * 0.7f);
        label.Shadow = new Rgba(0, 0, 0, 0);
        return obj;
    }

    /// <summary>
    /// Gives a button of <see cref="Button"/> its place and size at the largest text size (<see cref="TextRoom"/>),
    /// its word keeping its padding from the rim as it grows; returns the button.
    /// </summary>
    public static SceneObject Grows(SceneObject button, Vector2 largeAt, Vector2 largeSize)
    {
        TextRoom.Give(button, largeAt, largeSize);
        var label = button.FindChild("Label")!;
        // A long name takes two lines rather than shrink far, as long as they stay inside the rim.
        TextRoom.Give(label, width: largeSize.X - 2 * ButtonPadding, lines: 2);
        label.Require<TextLabel>().Height = largeSize.Y - 10;
        return button;
    }

    /// <summary>The way forward of its screen, in gold; the keys' and the pad's focus lands on it when the screen comes up.</summary>
    public static SceneObject Primary(Scene scene, string name, SceneObject? parent, Vector2 at, Vector2 size, Say text, int order, Action onClick,
        float textSize = ButtonTextSize)
    {
        var button = Button(scene, name, parent, at, size, text, UiPalette.Primary, UiPalette.PrimaryText, order, onClick, textSize);
        button.Require<Engine.Button>().FocusFirst = true;
        return button;
    }

    public static SceneObject Secondary(Scene scene, string name, SceneObject? parent, Vector2 at, Vector2 size, Say text, int order, Action onClick,
        float textSize = ButtonTextSize) =>
        Button(scene, name, parent, at, size, text, UiPalette.Secondary, UiPalette.Text, order, onClick, textSize);

    /// <summary>A rising translucent bubble behind a screen: it drifts up along its own tilt and comes back in below.</summary>
    public static SceneObject DriftingBubble(Scene scene, string name, Vector2 at, float diameter, float tilt, Rgba color, int order)
    {
        var bubble = Group(scene, name, null, at);
        bubble.Placement.LocalRotation = new Vector3(0, 0, tilt);
        bubble.Add<PanelView>(p =>
        {
            p.Size = new Vector2(diameter, diameter);
            p.Corner = diameter / 2f;
            p.Color = color.WithAlpha(60);
            p.Outline = color.WithAlpha(120);
            p.Order = order;
        });
        bubble.Add<LineRendere>();
        bubble.Add<DriftLoop>();
        bubble.Add<Pose>();
        return bubble;
    }
}
