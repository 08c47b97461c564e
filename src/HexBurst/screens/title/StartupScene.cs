using System.Numerics;
using HexBurst.Engine;
using HexBurst.Language;
using HexBurst.Scenes;
using HexBurst.Screens;
using HexBurst.Screens.Common;
using HexBurst.Screens.Menu;

namespace HexBurst.Screens.Title;

/// <summary>
/// Lays out the start-up scene (build index 0): the title for the three seconds before the hand-off to the menu (or until a press or a key),
/// and the object that carries the start-up services.
/// </summary>
public static class StartupScene
{
    public const int TitleOrder = 100;

    public static void Build(Scene scene)
    {
        scene.Create("Background").Add<SpriteView>(v => { v.Sprite = Art.Background; v.Order = MainMenuScene.BackOrder; });
        Ui.DriftingBubble(scene, "Drift0", new Vector2(-140, -260), 64, 5, UiPalette.Stage(1), MainMenuScene.DecorationOrder);
        Ui.DriftingBubble(scene, "Drift1", new Vector2(150, -520), 42, -7, UiPalette.Stage(5), MainMenuScene.DecorationOrder);
        Ui.DriftingBubble(scene, "Drift2", new Vector2(40, 120), 28, 2, UiPalette.Stage(3), MainMenuScene.DecorationOrder);

        var title = Ui.Group(scene, "Title", null, new Vector2(0, 40));
        for (int i = 0; i < 7; i++)
        {
            int colour = i % 8 + 1;
            // A small arch of bubbles over the name.
            float x = (i - 3) * 50f, y = 110f - MathF.Abs(i - 3) * 12f;
            Ui.Group(scene, $"Bubble{i}", title, new Vector2(x, y))
                .Add<RawImage>(r => { r.Texture = Art.Bubble(colour); r.Size = new Vector2(46, 46); r.Order = TitleOrder; });
        }
        Ui.Label(scene, "Name", title, new Vector2(0, 20), "HexBurst", 80, UiPalette.Text, TitleOrder);
        Ui.Label(scene, "Tagline", title, new Vector2(0, -40), Words.Key("title.tagline"), 26, UiPalette.Accent, TitleOrder);
        Ui.Label(scene, "Hint", null, new Vector2(0, -360), Words.Key("title.hint"), 20, UiPalette.Muted, TitleOrder);

        // The ad layer and the once-per-run set-up of the outside services.
        ServicesLayout.AddTo(scene);

        var handoff = scene.Create("AAA").Add<AAA>();
        handoff.Object.Add<TitleSkip>(t => t.Handoff = handoff);
        scene.Create("Music").Add<SceneMusic>(m => m.Loop = Loops.Menu);
    }
}
