using System.Numerics;
using HexBurst.Engine;
using HexBurst.Language;
using HexBurst.Play;
using HexBurst.Scenes;
using HexBurst.Screens.Common;
using HexBurst.Screens.Result;

namespace HexBurst.Screens.Play;

/// <summary>
/// The hint in play: the Hint button right of the launcher, the ghost aim line (the aim line's dots, fainter and
/// in gold) and the ghost bubble, half seen, in the cell the hinted shot parks in.
/// </summary>
public static class HintLayout
{
    public static readonly Rgba GhostTint = Rgba.White.WithAlpha(140);

    public static ShotHint AddTo(Scene scene, BubbleManager manager, LevelMANAGER screen, Vector3 shooter)
    {
        const float spacing = 30f, lead = 48f;
        var line = scene.Create("HintLine");
        var dots = new SceneObject[AimLine.DotsFor(spacing, lead)];
        for (int i = 0; i < dots.Length; i++)
        {
            dots[i] = scene.Create($"HintDot{i}", line);
            dots[i].Add<SpriteView>(v => { v.Sprite = Art.AimDot; v.Order = LevelsScene.BubbleOrder - 1; v.Tint = UiPalette.Accent.WithAlpha(200); });
            dots[i].Show(false);
        }
        var ghost = Ui.Group(scene, "HintGhost", null, Vector2.Zero, shown: false);
        var view = ghost.Add<SpriteView>(v => { v.Sprite = Art.Bubble(1); v.Order = LevelsScene.BubbleOrder + 1; v.Tint = GhostTint; });
        var aim = line.Add<AimLine>(a => { a.Dots = dots; a.Spacing = spacing; a.Lead = lead; a.Ghost = view; });

        var hint = scene.Create("ShotHint").Add<ShotHint>(h => { h.Manager = manager; h.Line = aim; });
        var button = Ui.Secondary(scene, "Hint", null, new Vector2(shooter.X + 182, shooter.Y - 6), new Vector2(84, 48), Words.Key("controls.hint"), LevelsScene.HudOrder + 2,
            hint.Ask, 22);
        // As the pause button: in play the keys and the pad are the game's, and H asks for the hint.
        button.Require<Button>().Focusable = false;
        screen.Hint = hint;
        // Shown and hidden with the rest of the play view's head-up objects.
        screen.fields = [.. screen.fields, button];

        var video = screen.LevelFail.FindChild("Watch a video") ?? throw new InvalidOperationException("the failed panel has no video button");
        var offer = Ui.Primary(scene, "TryHint", screen.LevelFail, new Vector2(video.Placement.LocalPosition.X, video.Placement.LocalPosition.Y),
            new Vector2(260, 72), ResultWords.TryHint, LevelScreenLayout.PanelOrder + 2, screen.TryHint, 25);
        offer.Show(false);
        screen.HintOfferButton = offer;
        screen.VideoButton = video;
        return hint;
    }
}
