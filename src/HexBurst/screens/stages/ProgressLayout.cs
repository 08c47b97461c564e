using System.Numerics;
using HexBurst.Engine;
using HexBurst.Scenes;
using HexBurst.Screens.Common;

namespace HexBurst.Screens.Stages;

/// <summary>
/// The progress shown on the menu's buttons: each level button's padlock, tick, stars and glow, and each stage
/// button's levels won, its bar and its stars.
/// </summary>
public static class ProgressLayout
{
    private static readonly (float X, float Y, float Size)[] _levelStars = [(-19, -21, 17), (0, -18, 20), (19, -21, 17)];

    /// <summary>The parts a level button shows for the player's progress; the button's own label is its number.</summary>
    public static void AddTo(Scene scene, SceneObject button, int level, int order)
    {
        button.Require<Button>().Opaque = true;

        var highlight = Ui.Group(scene, "Highlight", button, Vector2.Zero, shown: false);
        highlight.Add<SpriteView>(v => { v.Sprite = Art.Highlight; v.Order = order - 1; });
        highlight.Add<Pulse>();

        var padlock = Ui.Group(scene, "Lock", button, Vector2.Zero, shown: false);
        padlock.Add<SpriteView>(v => { v.Sprite = Art.Padlock; v.Order = order + 2; });

        var tick = Ui.Group(scene, "Tick", button, new Vector2(27, 27), shown: false);
        tick.Add<SpriteView>(v => { v.Sprite = Art.Tick with { Width = 26, Height = 26 }; v.Order = order + 3; });

        var stars = new SpriteView[_levelStars.Length];
        for (int i = 0; i < stars.Length; i++)
        {
            var (x, y, size) = _levelStars[i];
            var star = Ui.Group(scene, $"Star{i + 1}", button, new Vector2(x, y), shown: false);
            stars[i] = star.Add<SpriteView>(v => { v.Sprite = Art.StarSlot with { Width = size, Height = size }; v.Order = order + 2; });
        }

        button.Add<LevelButton>(b =>
        {
            b.Level = level;
            b.Number = button.FindChild("Label")!.Require<TextLabel>();
            b.Lock = padlock;
            b.Tick = tick;
            b.Highlight = highlight;
            b.Stars = stars;
        });
    }

    /// <summary>A stage button's title over its levels won ("37 / 100"), a bar of them, and the stars earned there.</summary>
    public static void AddTo(Scene scene, SceneObject stageButton, int k, Vector2 size, int order)
    {
        // Light text with a shadow, over the stage's picture.
        var ink = UiPalette.Text;
        var shadow = new Rgba(0, 0, 0, 170);
        var title = stageButton.Child(0);
        title.Placement.LocalPosition = new Vector3(0, size.Y / 2 - 30, 0);
        title.Require<TextLabel>().Shadow = shadow;

        var progress = Ui.Label(scene, "Progress", stageButton, new Vector2(0, 2), "0 / 100", 19, ink, order + 1);
        progress.Shadow = shadow;

        var bar = Ui.Group(scene, "Bar", stageButton, new Vector2(0, -20)).Add<Slider>(s =>
        {
            s.Size = new Vector2(size.X - 34, 8);
            s.Fill = UiPalette.Stage(k);
            s.Back = new Rgba(0, 0, 0, 120);
            s.Order = order + 1;
        });

        var icon = Ui.Group(scene, "StarIcon", stageButton, new Vector2(-14, -43));
        icon.Add<SpriteView>(v => { v.Sprite = Art.Star with { Width = 24, Height = 24 }; v.Order = order + 2; });
        var stars = Ui.Label(scene, "Stars", stageButton, new Vector2(2, -43), "0", 20, ink, order + 1, TextAlign.Left);
        stars.Shadow = shadow;

        stageButton.Add<StageButton>(s =>
        {
            s.Stage = k;
            s.Progress = progress;
            s.Bar = bar;
            s.Stars = stars;
        });
    }
}
