using System.Numerics;
using HexBurst.Board;
using HexBurst.Engine;
using HexBurst.Language;
using HexBurst.Scenes;
using HexBurst.Screens;
using HexBurst.Screens.Common;
using HexBurst.Settings;

namespace HexBurst.Screens.Play;

/// <summary>
/// The first-play hint of the play scene: a hand that swings the aim round above the launcher, a ring where
/// it presses, a few dots of aim, and the words on a dark backing, over the field and under the pop-ups.
/// </summary>
public static class FirstShotHintLayout
{
    public const int HintOrder = 180;
    public static Say Line => Words.Key("hint.line");

    /// <summary>The line for the keys, as the player has bound them: "or ← → to aim, Space to fire" by default.</summary>
    public static string KeysLine(Key left, Key right, Key fire) =>
        Words.Format("hint.keys", ControlNames.Of(left), ControlNames.Of(right), ControlNames.Of(fire));
    public static Say RelaxedLine => Words.Key("hint.relaxed");

    private const float HandSize = 72f;
    private const float CaptionY = -162f;

    /// <summary>
    /// Made after the gameplay controller, so in each frame the hint sees the shot fired in it and the aim line
    /// traced in it; the hand that waits by the preview stands down while the hint's own shows.
    /// </summary>
    // The caption's words keep inside its backing, a longer language's smaller.
    private const float CaptionWidth = 372f;

    public static FirstShotHint Build(Scene scene, SceneObject restingHand, HexBurst.Play.AimLine aim)
    {
        var root = scene.Create("FirstShotHint");

        var caption = Ui.Group(scene, "Caption", root, new Vector2(0, CaptionY));
        var back = caption.Add<PanelView>(p =>
        {
            p.Size = new Vector2(396, 108);
            p.Corner = 24;
            p.Color = UiPalette.Dim;
            p.Outline = UiPalette.CardEdge;
            p.Order = HintOrder;
        });
        var line = Ui.Label(scene, "Line", caption, new Vector2(0, 26), Line, 26, UiPalette.Text, HintOrder + 1).Within(CaptionWidth, 16);
        var keys = Ui.Label(scene, "Keys", caption, new Vector2(0, -6), "", 18, UiPalette.Muted, HintOrder + 1).Within(CaptionWidth, 12);
        var relaxed = Ui.Label(scene, "Relaxed", caption, new Vector2(0, -32), RelaxedLine, 17, UiPalette.Good, HintOrder + 1).Within(CaptionWidth, 12);
        // The hint is small print a new player has to read: at a larger text size its backing takes nearly the
        // width of the field and its lines move apart.
        const float largeWidth = 430f;
        TextRoom.Give(caption, size: new Vector2(456, 152));
        TextRoom.Give(line.Object, new Vector2(0, 40), width: largeWidth);
        TextRoom.Give(keys.Object, new Vector2(0, 2), width: largeWidth);
        TextRoom.Give(relaxed.Object, new Vector2(0, -36), width: largeWidth);

        var dots = new SceneObject[4];
        for (int i = 0; i < dots.Length; i++)
        {
            dots[i] = scene.Create($"Dot{i}", root);
            dots[i].Add<SpriteView>(v => { v.Sprite = Art.AimDot; v.Order = HintOrder + 1; v.Tint = Rgba.White.WithAlpha(200); });
        }

        var ring = scene.Create("Press", root).Add<PanelView>(p =>
        {
            p.Size = new Vector2(44, 44);
            p.Color = Rgba.White;
            p.Outline = Rgba.White;
            p.Order = HintOrder + 2;
        });
        var hand = scene.Create("Hand", root).Add<SpriteView>(v =>
        {
            v.Sprite = Art.Hand with { Width = HandSize, Height = HandSize };
            v.Order = HintOrder + 3;
        });

        return root.Add<FirstShotHint>(h =>
        {
            h.Hand = hand;
            // The painted fingertip sits left of the picture's centre and near its top.
            h.Fingertip = new Vector2(-0.08f * HandSize, 0.28f * HandSize);
            h.Press = ring;
            h.Dots = dots;
            h.Caption = caption;
            h.CaptionBack = back;
            h.CaptionLines = [line, keys, relaxed];
            h.KeysLine = keys;
            h.Aim = aim;
            h.Pivot = BoardGeometry.ShooterPoint;
            h.RestingHand = restingHand;
        });
    }
}
