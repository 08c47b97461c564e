/*
 * Drives the menu through ScreenRun and reads label texts before and after the language changes.
 * One test goes the player's way, clicking the language button in the settings, and also checks
 * the stored index; the other calls LanguageState.Use directly. Both tick the run once before they
 * look up panels or objects.
 */
using HexBurst.Engine;
using HexBurst.Language;
using HexBurst.Screens.Common;
using HexBurst.Tests.Screens;

namespace HexBurst.Tests.Language;

/// <summary>The language picked in the settings: stored, and on every label at once, hidden panels' too, without a reload.</summary>
public sealed class LanguageSwitchTests
{
    /// <summary>
    /// Looks for the button by name under root, then for its child object named Label, which
    /// carries the text.
    /// </summary>
    private static string Label(SceneObject root, string name) => root.FindChild(name)!.FindChild("Label")!.Require<TextLabel>().Text;

    [Fact]
    public void Each_press_of_the_language_button_steps_to_the_next_language_stores_it_and_relabels_the_menu()
    {
        var menu = new ScreenRun(ScreenRun.Menu);
        menu.Run.Tick();
        menu.Click(menu.Gui.Panels[0], "SettingsButton");
        var settings = menu.Gui.Settings!;
        var scene = menu.Run.Scenes.Active;
        Assert.Equal("Play", Label(menu.Gui.Panels[0], "Play"));

        menu.Click(settings.Object, "Language");
        Assert.Equal(1, menu.Run.Store.GetInt(StoreKeys.Language, -1));
        Assert.Equal("Deutsch", settings.LanguageName.Text);
        Assert.Equal("Spielen", Label(menu.Gui.Panels[0], "Play")); // hidden under the settings, relabelled all the same
        Assert.Equal("Einstellungen", settings.Object.FindChild("Title")!.Require<TextLabel>().Text);
        Assert.Equal("An", Label(settings.Object, "ColourMarks")); // the switches' words too
        // The same scene instance as before the press shows that the relabelling did not load the
        // scene again.
        Assert.Same(scene, menu.Run.Scenes.Active);

        menu.Click(settings.Object, "Language");
        Assert.Equal("Jouer", Label(menu.Gui.Panels[0], "Play"));
        // Two presses came before, so these three make five, which take the stored index from 0
        // through the languages and back to 0.
        for (int i = 0; i < 3; i++) menu.Click(settings.Object, "Language");
        // The fallback is -1 because a fallback of 0 would let a missing entry pass as the stored
        // first language.
        Assert.Equal(0, menu.Run.Store.GetInt(StoreKeys.Language, -1));
        Assert.Equal("Play", Label(menu.Gui.Panels[0], "Play"));
    }

    [Fact]
    public void A_label_with_formatted_words_is_made_again_in_the_new_language()
    {
        var menu = new ScreenRun(ScreenRun.Menu);
        menu.Run.Tick();
        var stage = menu.Run.Scenes.AllObjects().First(o => o.Name == "Stage3");
        Assert.Equal("Stage 3", stage.FindChild("Label")!.Require<TextLabel>().Text);
        LanguageState.Use(menu.Run, "pt-BR");
        Assert.Equal("Mundo 3", stage.FindChild("Label")!.Require<TextLabel>().Text);
    }
}
